using Krum;
using Krum.Engine;

namespace Krum.SaveProbe;

/// <summary>
/// A child process for the crash test of the save file: saves studios numbered from the given number on,
/// as fast as it can, printing each number once its save is complete, until it is killed. With "hold-lock"
/// it takes the data-folder lock instead, prints "locked" and waits. With "play" it starts the game on the
/// folder, prints "playing" with the money of the studio it loaded, plays ten seconds, prints "played" and
/// waits to be killed. With "cloud" it writes numbered studios as the cloud copy of the given cloud folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "hold-lock")
        {
            using var held = DataFolderLock.Acquire(args[1]);
            Console.WriteLine("locked");
            Thread.Sleep(Timeout.Infinite);
            return 0;
        }
        if (args.Length == 2 && args[0] == "play")
        {
            using var game = Krum.Hosting.HeadlessGame.Boot(new Krum.Hosting.HeadlessOptions { DataDirectory = args[1], Start = DateTime.Now });
            Console.WriteLine($"playing {game.Manager.amountCurrentMoney}");
            game.Run(10);
            Console.WriteLine("played");
            Thread.Sleep(Timeout.Infinite);
            return 0;
        }
        if (args.Length == 3 && args[0] == "cloud" && int.TryParse(args[2], out var first))
        {
            var cloud = new Krum.Platform.CloudFolder(args[1], "KRUM_Cloud");
            Console.WriteLine("ready");
            for (var n = first; ; n++)
            {
                cloud.Write(NrbfSaveWriter.Encode(NumberedStudio.Make(n)), "Last save : studio " + n, DateTime.Now);
                Console.WriteLine(n);
            }
        }
        if (args.Length != 2 || !int.TryParse(args[1], out var number))
        {
            Console.Error.WriteLine("usage: Krum.SaveProbe <data folder> <first studio number> | hold-lock <data folder> | play <data folder> | cloud <cloud folder> <first studio number>");
            return 64;
        }
        var saves = new SaveSystem(args[0], new Log(), new SystemClock());
        Console.WriteLine("ready");
        for (; ; number++)
        {
            saves.CopySave(NumberedStudio.Make(number));
            Console.WriteLine(number);
        }
    }
}
