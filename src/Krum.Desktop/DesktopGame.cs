using System.Runtime.InteropServices;
using Krum.Desktop.Notifications;
using Krum.Desktop.Audio;
using Krum.Desktop.Rendering;
using Krum.Desktop.Window;
using Krum.Engine;
using Krum.Hosting;
using Raylib_cs;

namespace Krum.Desktop;

/// <summary>
/// The window's main loop. It only pumps input, steps the runtime, draws and plays sound; the game
/// itself lives in the world. Minimised is the app in the background (paused, sleeping between polls),
/// closing the window is quit.
/// </summary>
public sealed class DesktopGame(CommandLineOptions options, GameSettings settings)
{
    public const int DesignWidth = 1280, DesignHeight = 720;
    public const int MinWidth = DesignWidth / 2, MinHeight = DesignHeight / 2;
    public const int MinimisedSleepMilliseconds = 100;

    public int Run()
    {
        // Everything the game and its libraries report goes to the log file; the console stays quiet.
        using var log = new Log(Path.Combine(options.DataDirectory, GameBoot.LogFileName));
        SoftwareGl.Configure();
        NativeLog.Attach(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always-run keeps raylib from blocking inside its event poll while minimised: the loop below
        // must see the minimise to pause the game, and then sleeps on its own. The window opens hidden
        // so it can be fitted to the screen before it is shown.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DesignWidth, DesignHeight, "Krum");
        if (!Raylib.IsWindowReady())
        {
            NativeLog.Detach();
            Console.Error.WriteLine("Krum: the window could not be opened (is a display available?)");
            return 1;
        }
        FitToScreen();
        Raylib.SetExitKey(KeyboardKey.Null);

        var app = new DesktopApplication(options.DataDirectory, settings.VersionText, log) { TargetFrameRate = DesktopApplication.DefaultFrameRate };
        var clock = new HostClock();
        var audio = new AudioDevice(log, Path.Combine(options.DataDirectory, $".krum-sound-{Environment.ProcessId}.txt"));
        var renderer = new Renderer(log);
        renderer.SetWindowIcon();
        renderer.WriteIconOnce(options.DataDirectory, log);
        var reminders = new DesktopNotifications(
            new DesktopNotifier(DesktopNotifier.SessionBusAddress, Path.Combine(options.DataDirectory, StudioIcon.FileName)),
            new SystemdScheduler(new SystemProcessRunner(), options.DataDirectory, SystemdScheduler.CurrentGameCommand(), log), log);
        if (DesktopNotifier.SessionBusAddress == null) log.Write("Reminders: there is no session bus; the game goes on without them");
        // A logout or `kill` ends the game as closing the window does: the studio is saved on the way out.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            app.Quit();
        });
        try
        {
            var world = GameBoot.Start(new GameServices
            {
                Settings = settings,
                App = app,
                Clock = clock,
                Random = new SeededRandom(options.Seed),
                Log = log,
                Content = GameContent.Synthesised,
                ServicesClient = new CloudFolderClient(options.DataDirectory, clock),
                Notifications = reminders,
                ScreenWidth = Raylib.GetScreenWidth(),
                ScreenHeight = Raylib.GetScreenHeight(),
                TextMeasure = renderer.TextMeasure,
            });
            log.Write($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, seed {options.Seed}");

            Loop(world, app, clock, audio, renderer, reminders, log);
            if (!world.HasQuit) world.Quit();
            reminders.HandOver(clock.Now);
            log.Write("Krum closed");
        }
        finally
        {
            // GPU and sound resources go before the window and device they belong to.
            renderer.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
            NativeLog.Detach();
        }
        return Program.ExitOk;
    }

    /// <summary>Sizes the hidden window by <see cref="WindowSize.Opening"/>, centres it on its screen and shows it.</summary>
    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowSize.Opening(DesignWidth, DesignHeight, screenWidth, screenHeight, MinWidth, MinHeight);
        Raylib.SetWindowMinSize(Math.Min(MinWidth, width), Math.Min(MinHeight, height));
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private void Loop(World world, DesktopApplication app, HostClock clock, AudioDevice audio, Renderer renderer, DesktopNotifications reminders, Log log)
    {
        var pacer = new FramePacer();
        var input = new InputPump();
        bool minimised = false;
        long frames = 0;
        var processorAtStart = Environment.CpuUsage.TotalTime;
        bool drawn = false;
        // Made once: the runtime calls it at the drawing point of every frame.
        Action draw = () =>
        {
            renderer.Draw(world, pacer.ElapsedSeconds);
            app.WritePendingScreenshots();
            Raylib.EndDrawing();
            drawn = true;
            frames++;
        };
        while (!world.HasQuit && !app.QuitRequested && !Raylib.WindowShouldClose())
        {
            if (options.QuitAfterSeconds is { } limit && pacer.ElapsedSeconds >= limit)
            {
                log.Write($"Quitting after {limit} s as asked");
                break;
            }
            reminders.Poll(clock.Now);
            if (Raylib.IsWindowMinimized())
            {
                if (!minimised) { minimised = true; log.Write("Window minimised: pausing"); world.Pause(); }
                Thread.Sleep(MinimisedSleepMilliseconds);
                Raylib.PollInputEvents();
                continue;
            }
            if (minimised)
            {
                minimised = false;
                log.Write("Window restored: resuming");
                world.Resume();
                pacer.Restart();
            }

            var gapStarted = pacer.LastFrameLocal;
            double seconds = pacer.Next(out bool longGap);
            if (longGap)
            {
                // The machine slept with the game open: the game went to the background when the gap began.
                log.Write($"No frame for {(DateTime.Now - gapStarted).TotalSeconds:0} s: handling it as a pause");
                clock.HeldAt(gapStarted, world.Pause);
                world.Resume();
                seconds = 1.0 / app.TargetFrameRate;
            }

            if (world.Screen.Width != Raylib.GetScreenWidth() || world.Screen.Height != Raylib.GetScreenHeight())
                world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Pump(world.Input);

            drawn = false;
            world.Step(seconds, draw);
            if (!drawn) Raylib.PollInputEvents();
            audio.Update(world.Audio);
        }
        if (options.ScreenshotFile is { } shot && !world.HasQuit)
        {
            // One more drawing of the final state (no step), captured before it is shown.
            renderer.Draw(world, pacer.ElapsedSeconds);
            ScreenCapture.WritePng(shot, log);
            Raylib.EndDrawing();
        }
        double wall = Math.Max(pacer.ElapsedSeconds, 1e-3);
        double cores = (Environment.CpuUsage.TotalTime - processorAtStart).TotalSeconds / wall;
        log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Drew {frames} frames in {wall:0.0} s ({frames / wall:0.0} per second), using {cores:0.00} processor cores on average"));
    }
}
