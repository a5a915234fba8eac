using Krum.Engine;
using Krum.SaveProbe;
using Xunit.Abstractions;

namespace Krum.Tests.Persistence;

/// <summary>A process saving in a loop is killed at random moments; the save must always load whole.</summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    private const int Kills = 200;

    [Fact]
    public void A_save_killed_at_any_moment_loads_as_the_old_or_the_new_studio()
    {
        using var folder = new TempDataFolder();
        var saves = new SaveSystem(folder.Path, new Log(), new ManualClock(DateTime.Now));
        var random = new Random(20261223);
        var known = 0;
        saves.CopySave(NumberedStudio.Make(known));
        int asOld = 0, asNew = 0, tempLeft = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            int? lastFinished;
            using (var probe = SaveProbeProcess.Start(folder.Path, (known + 1).ToString()))
            {
                Assert.Equal("ready", probe.ReadLine(TimeSpan.FromSeconds(30)));
                Thread.Sleep(random.Next(0, 25));
                probe.Kill();
                lastFinished = probe.LastNumber;
            }
            if (File.Exists(Path.Combine(folder.Path, SaveFile.FileName + SaveFile.TempSuffix))) tempLeft++;

            var loaded = NumberedStudio.NumberOf(saves.Load());

            // The file holds the last finished save, or the one being written when the kill came.
            var oldest = lastFinished ?? known;
            Assert.True(loaded == oldest || loaded == oldest + 1, $"kill {kill}: loaded studio {loaded?.ToString() ?? "mixed"}, last finished {oldest}");
            if (loaded == oldest) asOld++; else asNew++;
            known = loaded!.Value;
        }

        output.WriteLine($"{Kills} kills: {asOld} loaded the last finished save, {asNew} the save in flight; a temporary file was left {tempLeft} times; {known} saves in all");
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + SaveFile.UnreadableMarker + "*"));
    }
}
