using System.Globalization;
using Krum.Hosting;

namespace Krum.Desktop;

/// <summary><c>--headless --simulate SECONDS</c>: the real game without a window, then one summary line.</summary>
public static class HeadlessRun
{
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
        game.Run(options.SimulateSeconds!.Value);
        var world = game.World;
        var money = game.Manager.amountCurrentMoney;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Simulated {world.Time.GameSeconds - bootSeconds:0.##} s after a {bootSeconds:0.##} s boot in {world.Time.FrameCount} frames (seed {options.Seed}): money {money:0.##}, scene {world.Scenes.ActiveSceneIndex}, {game.Log.Count} log lines");
        game.Quit();
        Console.WriteLine(line);
        return Program.ExitOk;
    }
}
