using Krum.Engine;
using Krum.SaveProbe;
using Xunit.Abstractions;

namespace Krum.Tests.Persistence;

/// <summary>
/// A process saving in a loop is killed at random moments; the save must always load whole, the backup
/// must always be there and load, and no temporary file may outlive the next start. The number of kills
/// is 200, or the number in KRUM_SAVE_KILLS for a longer run; each kill comes up to 25 ms after the probe
/// is ready, or up to KRUM_SAVE_KILL_WINDOW_MS, so that more kills land after several finished saves.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    private static int Kills => Setting("KRUM_SAVE_KILLS", 200);
    private static int KillWindowMs => Setting("KRUM_SAVE_KILL_WINDOW_MS", 25);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var n) && n > 0 ? n : fallback;

    [Fact]
    public void A_save_killed_at_any_moment_loads_as_the_old_or_the_new_studio_and_keeps_a_backup()
    {
        using var folder = new TempDataFolder();
        var saves = new SaveSystem(folder.Path, new Log(), new ManualClock(DateTime.Now));
        var random = new Random(20261223);
        var known = 0;
        saves.CopySave(NumberedStudio.Make(known));
        saves.CopySave(NumberedStudio.Make(known));
        int asOld = 0, asNew = 0, tempsLeftByKills = 0, missingBackups = 0, staleAfterStart = 0;
        var temporaries = SaveFile.FileName + SaveFile.TempSuffix + "*";

        for (var kill = 0; kill < Kills; kill++)
        {
            int? lastFinished;
            using (var probe = SaveProbeProcess.Start(folder.Path, (known + 1).ToString()))
            {
                Assert.Equal("ready", probe.ReadLine(TimeSpan.FromSeconds(30)));
                Thread.Sleep(random.Next(0, KillWindowMs));
                probe.Kill();
                lastFinished = probe.LastNumber;
            }
            tempsLeftByKills += Directory.GetFiles(folder.Path, temporaries).Length;
            var backup = Path.Combine(folder.Path, SaveFile.FileName + SaveFile.BackupSuffix);
            if (!File.Exists(backup) || NrbfSaveReader.TryDecode(File.ReadAllBytes(backup), out _) is not { } decoded || NumberedStudio.NumberOf(decoded.Record) == null)
                missingBackups++;

            var loaded = NumberedStudio.NumberOf(saves.Load());
            staleAfterStart += Directory.GetFiles(folder.Path, temporaries).Length;

            // The file holds the last finished save, or the one being written when the kill came.
            var oldest = lastFinished ?? known;
            Assert.True(loaded == oldest || loaded == oldest + 1, $"kill {kill}: loaded studio {loaded?.ToString() ?? "mixed"}, last finished {oldest}");
            if (loaded == oldest) asOld++; else asNew++;
            known = loaded!.Value;
        }

        output.WriteLine($"{Kills} kills: {asOld} loaded the last finished save, {asNew} the save in flight, 0 lost; " +
                         $"{missingBackups} without a loadable backup; the kills left {tempsLeftByKills} temporary files, {staleAfterStart} outlived the next load; {known} saves in all");
        Assert.Equal(0, missingBackups);
        Assert.Equal(0, staleAfterStart);
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + SaveFile.UnreadableMarker + "*"));
    }
}
