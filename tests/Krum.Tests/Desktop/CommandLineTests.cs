/*
 * Tests how the command line becomes either options, a request for help or a one-line error. Every
 * test goes through the Parse helper, which fixes the start folder, the default data folder and
 * the default seed, so results do not depend on where the tests run. Nothing is started and no
 * file is opened; the paths are only compared as text.
 */
using Krum.Hosting;

namespace Krum.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Built on the temp folder to be an absolute path on every platform; the folder itself need
    /// not exist.
    /// </summary>
    private static readonly string Start = Path.Combine(Path.GetTempPath(), "krum-start");
    private static readonly string DefaultData = Path.Combine(Path.GetTempPath(), "krum-default-data");

    /// <summary>
    /// The seed 42 is an arbitrary default that a test can recognise when no --seed is given.
    /// </summary>
    private static CommandLineResult Parse(params string[] args) => CommandLine.Parse(args, Start, DefaultData, defaultSeed: 42);

    [Fact]
    public void No_arguments_use_the_default_data_folder_and_seed()
    {
        var options = Parse().Options!;
        Assert.Equal(DefaultData, options.DataDirectory);
        Assert.Equal(42, options.Seed);
        Assert.Null(options.SettingsFile);
        Assert.Null(options.QuitAfterSeconds);
        Assert.Null(options.ScreenshotFile);
        Assert.False(options.Headless);
    }

    /// <summary>
    /// Mixes "--name value" with "--name=value" in one call. The negative seed also shows that a
    /// value may begin with a minus sign.
    /// </summary>
    [Fact]
    public void Relative_paths_are_resolved_against_the_start_folder_in_both_spellings()
    {
        var options = Parse("--data-dir", "saves", "--settings=conf/krum.json", "--screenshot", "shots/a.png", "--quit-after", "6", "--seed=-3").Options!;
        Assert.Equal(Path.Combine(Start, "saves"), options.DataDirectory);
        // Joined part by part so that the expected path has the platform's own separators,
        // although the argument was written with a forward slash.
        Assert.Equal(Path.Combine(Start, "conf", "krum.json"), options.SettingsFile);
        Assert.Equal(Path.Combine(Start, "shots", "a.png"), options.ScreenshotFile);
        Assert.Equal(6, options.QuitAfterSeconds);
        Assert.Equal(-3, options.Seed);
    }

    /// <summary>
    /// An absolute path must come back unchanged, not be placed under the start folder.
    /// </summary>
    [Fact]
    public void An_absolute_path_is_kept()
    {
        var absolute = Path.Combine(Path.GetTempPath(), "elsewhere");
        Assert.Equal(absolute, Parse("--data-dir", absolute).Options!.DataDirectory);
    }

    /// <summary>
    /// A fraction of a second is allowed here, whereas --seed takes whole numbers only.
    /// </summary>
    [Fact]
    public void Headless_simulation_reads_its_seconds()
    {
        var options = Parse("--headless", "--simulate", "90.5").Options!;
        Assert.True(options.Headless);
        Assert.Equal(90.5, options.SimulateSeconds);
    }

    /// <summary>
    /// The second row puts --autoplay before the options it depends on, so that dependency can only
    /// be judged once all arguments are read.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--simulate", "60", "--autoplay")]
    [InlineData("--autoplay", "--seed", "7", "--headless", "--simulate=60")]
    public void Autoplay_is_accepted_with_a_headless_simulation_in_any_order(params string[] args)
    {
        var options = Parse(args).Options!;
        Assert.True(options.Headless);
        Assert.True(options.Autoplay);
        Assert.Equal(60, options.SimulateSeconds);
        // The same call without the flag, to show that a headless simulation does not switch
        // autoplay on by itself.
        Assert.False(Parse("--headless", "--simulate", "60").Options!.Autoplay);
    }

    /// <summary>
    /// The last row has a valid option in front: help is still recognised after it, and no error is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "1", "--help")]
    public void Help_is_recognised(params string[] args)
    {
        var result = Parse(args);
        Assert.True(result.ShowHelp);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// Each row holds the expected start of the message, then the arguments. An option is not taken
    /// as the value of the one before it, so "--quit-after --seed 3" lacks a value. NaN is refused
    /// as well as 0 and negative numbers, and the upper limit of 2592000 seconds is 30 days, so
    /// 2592001 is just too much. Where two rules could apply the row fixes which one is reported:
    /// "--autoplay --simulate 10" complains about --autoplay.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("unexpected argument \"extra\"", "extra")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--quit-after needs a value", "--quit-after", "--seed", "3")]
    [InlineData("--seed needs a value", "--seed=")]
    [InlineData("--quit-after needs a number of seconds above 0", "--quit-after", "0")]
    [InlineData("--quit-after needs a number of seconds above 0", "--quit-after", "soon")]
    [InlineData("--quit-after needs a number of seconds above 0", "--quit-after", "NaN")]
    [InlineData("--simulate needs a number of seconds above 0", "--headless", "--simulate", "-5")]
    [InlineData("--simulate needs a number of seconds above 0 and at most 2592000", "--headless", "--simulate", "1e308")]
    [InlineData("--quit-after needs a number of seconds above 0 and at most 2592000", "--quit-after", "2592001")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--headless needs --simulate", "--headless")]
    [InlineData("--simulate only works with --headless", "--simulate", "10")]
    [InlineData("--screenshot needs a window", "--headless", "--simulate", "10", "--screenshot", "a.png")]
    [InlineData("--quit-after needs a window", "--headless", "--simulate", "10", "--quit-after", "3")]
    [InlineData("--screenshot needs a .png file name", "--screenshot", "shot.jpg")]
    [InlineData("--headless takes no value", "--headless=yes", "--simulate", "1")]
    [InlineData("--autoplay only works with --headless --simulate SECONDS", "--autoplay")]
    [InlineData("--autoplay only works with --headless --simulate SECONDS", "--autoplay", "--simulate", "10")]
    [InlineData("--headless needs --simulate", "--headless", "--autoplay")]
    [InlineData("--autoplay takes no value", "--headless", "--simulate", "10", "--autoplay=fast")]
    [InlineData("--autoplay is given twice", "--headless", "--simulate", "10", "--autoplay", "--autoplay")]
    public void Bad_input_gives_one_line_naming_the_problem(string expected, params string[] args)
    {
        var result = Parse(args);
        // The three outcomes exclude each other: with an error there are no options and no help.
        Assert.Null(result.Options);
        Assert.False(result.ShowHelp);
        Assert.NotNull(result.Error);
        // Only the beginning is compared, so a message may go on with more detail, as long as it
        // stays on one line.
        Assert.StartsWith(expected, result.Error);
        Assert.DoesNotContain('\n', result.Error);
    }
}
