using System.Globalization;
using Krum.Hosting;

namespace Krum.Desktop;

/// <summary>
/// <c>--headless --simulate SECONDS</c>: the real game without a window, then one summary line. With
/// <c>--autoplay</c> the built-in player plays that time, with one progress line per game hour, a last
/// progress line and a machine-readable summary.
/// </summary>
public static class HeadlessRun
{
    public const double ProgressEverySeconds = 3600;

    public static int Run(CommandLineOptions options, GameSettings settings)
    {
        using var game = HeadlessGame.Boot(new HeadlessOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Start = DateTime.Now,
            Configure = target => SettingsCopy.CopyInto(settings, target),
        });
        double bootSeconds = game.World.Time.GameSeconds;
        if (options.Autoplay) return Autoplay(game, options, bootSeconds);
        game.Run(options.SimulateSeconds!.Value);
        var world = game.World;
        var money = game.Manager.amountCurrentMoney;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Simulated {world.Time.GameSeconds - bootSeconds:0.##} s after a {bootSeconds:0.##} s boot in {world.Time.FrameCount} frames (seed {options.Seed}): money {money:0.##}, scene {world.Scenes.ActiveSceneIndex}, {game.Log.Count} log lines");
        game.Quit();
        Console.WriteLine(line);
        return Program.ExitOk;
    }

    private static int Autoplay(HeadlessGame game, CommandLineOptions options, double bootSeconds)
    {
        var player = new Autoplayer(game);
        double nextReport = bootSeconds + ProgressEverySeconds;
        player.Play(options.SimulateSeconds!.Value, p =>
        {
            // While a restart loads the next company the line waits for it.
            if (game.World.Time.GameSeconds + 1e-6 < nextReport || !p.StudioLoaded) return;
            nextReport += ProgressEverySeconds;
            Console.WriteLine(Progress(p, bootSeconds));
        });
        var last = AutoplaySnapshot.Of(player, bootSeconds);
        Console.WriteLine(Progress(player, bootSeconds) + " (end)");
        Console.WriteLine(last.MachineLine(options.Seed));
        game.Quit();
        return Program.ExitOk;
    }

    private static string Progress(Autoplayer player, double bootSeconds) =>
        AutoplaySnapshot.Of(player, bootSeconds).ProgressLine(player.Studio!.topManager!);
}
