/*
 * Measures how long each save in a corpus takes to check, to start a game on, to play with
 * game.Run(30) and to quit, and prints the averages in milliseconds.
 */
using System.Diagnostics;
namespace Krum.Fuzz;
public static class Timing
{
    public static int Run(string corpus, string folderRoot)
    {
        foreach (var file in Directory.GetFiles(corpus, "*.save").Order())
        {
            var input = File.ReadAllBytes(file);
            // Eight rounds unless the environment variable holds a whole number.
            double boot = 0, play = 0, quit = 0, accept = 0; var n = int.TryParse(Environment.GetEnvironmentVariable("KRUM_FUZZ_TIME_ROUNDS"), out var rounds) ? rounds : 8;
            for (var i = 0; i < n; i++)
            {
                // Emptied first, so the game starts on this file's save and not on what an earlier
                // round left behind.
                var folder = Path.Combine(folderRoot, "t" + i); if (Directory.Exists(folder)) Directory.Delete(folder, true); Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, SaveFile.FileName), input);
                // Restarting the clock after each step times the next one from zero; writing the
                // file is not counted.
                var sw = Stopwatch.StartNew(); SaveSystem.Accept(input); accept += sw.Elapsed.TotalMilliseconds; sw.Restart();
                using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Start = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local) });
                boot += sw.Elapsed.TotalMilliseconds; sw.Restart();
                game.Run(30); play += sw.Elapsed.TotalMilliseconds; sw.Restart();
                game.Quit(); quit += sw.Elapsed.TotalMilliseconds;
            }
            Console.WriteLine($"{Path.GetFileName(file)}: accept {accept/n:0.0} boot {boot/n:0.0} play {play/n:0.0} quit {quit/n:0.0} ms");
        }
        return 0;
    }
}
