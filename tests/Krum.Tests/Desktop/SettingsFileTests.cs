/*
 * Checks which files GameSettings.FromFile takes, using files in a temporary folder, a device and
 * a pipe. The refusal tests go through Refused, which demands a SettingsException with a one-line
 * message and returns it, so that the test can look for the field or the cause in the text. xUnit
 * makes a new instance of the class for each case, so each has its own folder and can write the
 * same settings.json.
 */
using System.Diagnostics;

namespace Krum.Tests.Desktop;

/// <summary>The settings file named on the command line: only a small regular file of finite, present values is taken.</summary>
public class SettingsFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Write(string json)
    {
        var path = Path.Combine(_folder.Path, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Reads the file on another thread so that a file that blocks fails the test instead of hanging it.</summary>
    private static SettingsException Refused(string path)
    {
        var reading = Task.Run(() => GameSettings.FromFile(path));
        // WhenAny gives the task that ended first, so getting the reading back means it finished
        // within the 20 seconds.
        Assert.True(Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20))).Result == reading, $"reading {path} did not finish");
        // A task wraps what its body throws in an AggregateException, hence InnerException. A file
        // that is accepted leaves Exception null, and the test fails here.
        var refused = Assert.IsType<SettingsException>(reading.Exception?.InnerException);
        Assert.DoesNotContain('\n', refused.Message);
        return refused;
    }

    /// <summary>
    /// 1e39 lies above the largest float, about 3.4e38. 1e30 would fit a float and 2147483647 is
    /// the largest int, so those two are refused for their range, not because they cannot be held.
    /// </summary>
    [Theory]
    [InlineData("""{ "AutoSaveTime": 1e39 }""", "AutoSaveTime")]
    [InlineData("""{ "AutoCloudSaveTime": 1e300 }""", "AutoCloudSaveTime")]
    [InlineData("""{ "TimerReview": -1 }""", "TimerReview")]
    [InlineData("""{ "MaxTimerCrackGame": 1e30 }""", "MaxTimerCrackGame")]
    [InlineData("""{ "VersionText": null }""", "VersionText")]
    [InlineData("""{ "AdUnitId": null }""", "AdUnitId")]
    [InlineData("""{ "ReleaseVersionNum": 2147483647 }""", "ReleaseVersionNum")]
    public void A_value_that_is_not_finite_in_range_and_present_is_refused(string json, string named)
    {
        Assert.Contains(named, Refused(Write(json)).Message);
    }

    [Fact]
    public void A_file_larger_than_any_settings_is_refused_unread()
    {
        // The text alone takes MaxFileBytes bytes, so the JSON around it carries the file over the
        // limit.
        var path = Write("{ \"VersionText\": \"" + new string('1', GameSettings.MaxFileBytes) + "\" }");
        Assert.Contains("larger than", Refused(path).Message);
    }

    [Fact]
    public void A_device_is_refused_without_reading_it_to_the_end()
    {
        // /dev/zero never ends, so a plain read of it would not return. On other systems the test
        // passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Contains("not a regular file", Refused("/dev/zero").Message);
    }

    [Fact]
    public void A_pipe_is_refused_without_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(_folder.Path, "settings.fifo");
        // Opening a pipe for reading normally blocks until a writer opens it, and nothing here
        // does.
        using (var make = Process.Start("mkfifo", fifo)) make.WaitForExit();
        Assert.Contains("not a regular file", Refused(fifo).Message);
    }

    [Fact]
    public void The_documented_example_values_are_taken()
    {
        // The sample holds a comment and a trailing comma, which strict JSON forbids, so the
        // reader must accept both.
        var settings = GameSettings.FromFile(Write("""
            {
              // Seconds of play between automatic local and cloud saves
              "AutoSaveTime": 30,
              "AutoCloudSaveTime": 300,
              "TimerReview": 1800,
              "ReleaseVersionNum": 10,
              "VersionText": "1.0.0",
            }
            """));
        Assert.Equal(30f, settings.AutoSaveTime);
    }
}
