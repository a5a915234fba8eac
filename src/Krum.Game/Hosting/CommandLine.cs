/*
 * Turns the game's argument list into checked options. Parse walks the arguments once, splitting
 * flags from values and keeping the raw text by flag; it then converts the numbers, checks which
 * flags may go together and makes the given paths absolute. The first problem met ends the parse
 * with a one-line error, so a result from Parse holds exactly one of options, a help request or an
 * error. Nothing is kept between calls: the start folder, default data folder and default seed
 * come from the caller.
 */
using System.Globalization;

namespace Krum.Hosting;

/// <summary>What the player asked for on the command line; every path is already absolute.</summary>
public sealed record CommandLineOptions
{
    public required string DataDirectory { get; init; }
    public string? SettingsFile { get; init; }
    public double? QuitAfterSeconds { get; init; }
    public string? ScreenshotFile { get; init; }
    public int Seed { get; init; }
    /// <summary>Seconds of game time to simulate without a window (with <c>--headless</c>).</summary>
    public double? SimulateSeconds { get; init; }
    /// <summary>
    /// Derived rather than stored, so it cannot disagree with SimulateSeconds; Parse sets that
    /// value only when --headless is given.
    /// </summary>
    public bool Headless => SimulateSeconds.HasValue;
    /// <summary>With <c>--headless</c>: the built-in player plays the simulated time (<c>--autoplay</c>).</summary>
    public bool Autoplay { get; init; }
}

/// <summary>Either options to run with, a request for help, or one line saying what is wrong.</summary>
public sealed record CommandLineResult(CommandLineOptions? Options, bool ShowHelp, string? Error);

/// <summary>
/// Reads the command line of the game. Flags take their value as the next argument or after '='
/// (<c>--seed 7</c> or <c>--seed=7</c>). Relative paths are resolved against the folder the game was
/// started from, before the game moves its working folder into the data folder.
/// </summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Krum [options]
          --data-dir DIR          folder for saves, log and screenshots (default: the local application data folder + /Krum)
          --settings FILE         JSON file overriding the game settings (see README)
          --quit-after SECONDS    quit cleanly after that many seconds
          --screenshot FILE       write a PNG of the window just before quitting
          --seed N                seed of the game's random source (default: from the clock)
          --headless --simulate SECONDS
                                  run the game without a window for that much game time and print a summary
          --autoplay              with --headless: a built-in player plays the studio; one progress line per game hour
          --help                  show this text
        """;

    /// <summary>The longest run either timed option takes: thirty days of game time.</summary>
    public const double MaxSeconds = 30 * 24 * 3600;

    /// <summary>
    /// Flags that must have a value. Parse refuses a flag that is neither here nor among the
    /// switches it tests first, so a new valued flag needs an entry here as well as code below that
    /// reads it.
    /// </summary>
    private static readonly string[] ValueFlags = ["--data-dir", "--settings", "--quit-after", "--screenshot", "--seed", "--simulate"];

    /// <summary>
    /// startFolder must be a full path, because GetFullPath refuses a relative base.
    /// defaultDataDirectory is passed on untouched, so the caller has to supply it absolute.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, string startFolder, string defaultDataDirectory, int defaultSeed)
    {
        var values = new Dictionary<string, string>();
        bool headless = false, autoplay = false, help = false;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string flag = arg, value = "";
            bool inline = false;
            // Only the first '=' splits, so --data-dir=a=b gives the value a=b.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { flag = arg[..eq]; value = arg[(eq + 1)..]; inline = true; }

            if (flag is "--help" or "-h") { help = true; continue; }
            if (flag == "--headless")
            {
                if (inline) return Fail("--headless takes no value");
                headless = true;
                continue;
            }
            if (flag == "--autoplay")
            {
                if (inline) return Fail("--autoplay takes no value");
                if (autoplay) return Fail("--autoplay is given twice");
                autoplay = true;
                continue;
            }
            if (Array.IndexOf(ValueFlags, flag) < 0)
                return Fail(arg.StartsWith('-') ? $"unknown option {flag} (try --help)" : $"unexpected argument \"{arg}\" (try --help)");
            if (values.ContainsKey(flag)) return Fail($"{flag} is given twice");
            if (!inline)
            {
                // A next argument that starts with two dashes counts as another flag: --seed
                // --headless is an error, while --seed -5 takes -5. The inline form skips this
                // test, so a value that begins with two dashes can be given after '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{flag} needs a value");
                value = args[++i];
            }
            // Catches --seed= as well as an empty quoted argument, so every stored value has text.
            if (value.Length == 0) return Fail($"{flag} needs a value");
            values[flag] = value;
        }
        // Help waits for the end of the list, so an unknown flag is still reported ahead of it. It
        // returns before values are converted: --help --seed x shows the help.
        if (help) return new CommandLineResult(null, true, null);

        string Absolute(string path) => Path.GetFullPath(path, startFolder);

        double? quitAfter = null, simulate = null;
        int seed = defaultSeed;
        if (values.TryGetValue("--quit-after", out var q))
        {
            if (!TryPositiveSeconds(q, out var s)) return Fail($"--quit-after needs a number of seconds above 0 and at most {MaxSeconds} (got \"{q}\")");
            quitAfter = s;
        }
        if (values.TryGetValue("--simulate", out var sim))
        {
            if (!TryPositiveSeconds(sim, out var s)) return Fail($"--simulate needs a number of seconds above 0 and at most {MaxSeconds} (got \"{sim}\")");
            simulate = s;
        }
        // Without --seed the && stops before TryParse, whose out argument would otherwise
        // overwrite the default seed. The style admits -7 but not 7.5 or 1,000.
        if (values.TryGetValue("--seed", out var seedText) &&
            !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
            return Fail($"--seed needs a whole number (got \"{seedText}\")");

        if (autoplay && !headless) return Fail("--autoplay only works with --headless --simulate SECONDS");
        // This check and the next leave simulate set exactly when headless is, the rule
        // CommandLineOptions.Headless rests on. They run after the loop because flags may come in
        // any order.
        if (headless && simulate == null) return Fail("--headless needs --simulate SECONDS");
        if (!headless && simulate != null) return Fail("--simulate only works with --headless");
        if (headless && values.ContainsKey("--screenshot")) return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (headless && quitAfter != null) return Fail("--quit-after needs a window; --headless stops after --simulate");

        string? screenshot = null;
        if (values.TryGetValue("--screenshot", out var shot))
        {
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"--screenshot needs a .png file name (got \"{shot}\")");
            screenshot = Absolute(shot);
        }

        try
        {
            return new CommandLineResult(new CommandLineOptions
            {
                DataDirectory = values.TryGetValue("--data-dir", out var dir) ? Absolute(dir) : defaultDataDirectory,
                SettingsFile = values.TryGetValue("--settings", out var settings) ? Absolute(settings) : null,
                QuitAfterSeconds = quitAfter,
                ScreenshotFile = screenshot,
                Seed = seed,
                SimulateSeconds = simulate,
                Autoplay = autoplay,
            }, false, null);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail($"a path on the command line is not valid: {e.Message}");
        }
    }

    /// <summary>
    /// The invariant culture reads 1.5 and 1e3 the same way on every machine. NaN, infinity, zero,
    /// negatives and anything above 2,592,000 are refused; that bound itself passes.
    /// </summary>
    private static bool TryPositiveSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds > 0 && seconds <= MaxSeconds;

    private static CommandLineResult Fail(string error) => new(null, false, error);
}
