/*
 * Main picks one of four paths: writing the icon, showing a reminder, the headless run or the
 * window. The first two return before the normal parser sees their flags. The other two share the
 * parsing, settings and folder checks, each of which can end the run with ExitBadInput and a line
 * on stderr.
 */
using Krum.Desktop.Notifications;
using Krum.Hosting;

namespace Krum.Desktop;

/// <summary>Entry point: reads the command line, prepares the data folder, then runs the window or the headless mode.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitBadInput = 2;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == IconExport.Flag) return IconExport.Run(args);
        if (NotifyCommand.Wants(args)) return NotifyCommand.Run(args, DefaultDataDirectory());
        var defaultData = DefaultDataDirectory();
        // The mask clears the sign bit, as TickCount turns negative after about 25 days of uptime:
        // -1 becomes 2147483647.
        var parsed = CommandLine.Parse(args, Directory.GetCurrentDirectory(), defaultData, Environment.TickCount & int.MaxValue);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (parsed.Options is not { } options) return Fail(parsed.Error!);

        // Settings are read before the data folder is prepared, so a bad settings file ends the
        // run with the folder untouched.
        GameSettings settings;
        try { settings = options.SettingsFile is { } file ? GameSettings.FromFile(file) : new GameSettings(); }
        catch (SettingsException e) { return Fail(e.Message); }

        if (DataFolder.Prepare(options.DataDirectory) is { } folderProblem) return Fail(folderProblem);

        try
        {
            // The headless host takes the data folder's lock itself.
            if (options.Headless) return HeadlessRun.Run(options, settings);
            // Held until the window's run returns; a second copy fails here, before the working
            // folder changes.
            using var folderLock = GameBoot.LockDataFolder(options.DataDirectory);
            // raylib's own F12 screenshots land in the working folder: keep it inside the data folder.
            Directory.SetCurrentDirectory(options.DataDirectory);
            return new DesktopGame(options, settings).Run();
        }
        catch (DataFolderInUseException e)
        {
            return options.Headless ? Fail(e.Message) : Window.SecondCopy.Refuse(e.Message, new Window.MessageWindow());
        }
        catch (DataFolderLockException e) { return Fail(e.Message); }
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet.
    /// </summary>
    private static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Krum");

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"Krum: {message}");
        return ExitBadInput;
    }
}
