/*
 * Kills processes that write the cloud copy and checks what they leave on disk. The tests in the
 * first class write a starting studio themselves, so a loadable copy exists before a child process
 * in "cloud" mode begins counting up from the number it is given. One test kills the child over
 * and over and carries the surviving number into the next round; the other reads while two
 * children write to one folder. Bytes go through CloudSaveManager.DeserializeState, and
 * NumberedStudio.NumberOf turns the record back into its number. The last class checks CloudFolder
 * in process, with plain bytes.
 */
using Krum.SaveProbe;
using Xunit.Abstractions;

namespace Krum.Tests.Persistence;

/// <summary>A process writing the cloud copy in a loop is killed at random moments; the cloud copy must always load.</summary>
public class CloudCrashTests(ITestOutputHelper output)
{
    private const int Kills = 200;
    private const string Name = "KRUM_Cloud";

    [Fact]
    public void A_cloud_write_killed_at_any_moment_leaves_a_copy_that_loads_as_the_old_or_the_new_studio()
    {
        using var cloud = new TempDataFolder();
        var folder = new CloudFolder(cloud.Path, Name);
        var random = new Random(20261224);
        var known = 0;
        folder.Write(NrbfSaveWriter.Encode(NumberedStudio.Make(known)), "Last save : studio 0", DateTime.Now);
        int asOld = 0, asNew = 0, undescribed = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            // Stays null when the child dies before reporting a finished write; the copy from the
            // round before is then the oldest acceptable one.
            int? lastFinished;
            using (var probe = SaveProbeProcess.Start("cloud", cloud.Path, (known + 1).ToString()))
            {
                Assert.Equal("ready", probe.ReadLine(TimeSpan.FromSeconds(30)));
                // The child's first writes also pay for loading the encoder, so the moments spread over 0 to 80 ms.
                Thread.Sleep(random.Next(0, 80));
                probe.Kill();
                lastFinished = probe.LastNumber;
            }

            var (record, failure) = CloudSaveManager.DeserializeState(folder.Read());
            Assert.True(record != null, $"kill {kill}: the cloud copy does not load ({failure})");
            var loaded = NumberedStudio.NumberOf(record);
            var oldest = lastFinished ?? known;
            // With known at 7 the child starts at 8. If it last reported 9, the copy may be 9, or
            // 10 when that write landed before its report; if it reported nothing, 7 or 8.
            Assert.True(loaded == oldest || loaded == oldest + 1, $"kill {kill}: loaded studio {loaded?.ToString() ?? "mixed"}, last finished {oldest}");
            if (loaded == oldest) asOld++; else asNew++;

            // The description shown is the one written with these bytes, or none at all.
            var description = folder.Describe()!.Description;
            if (description == "") undescribed++;
            else Assert.Equal("Last save : studio " + loaded, description);
            // The next child starts one above this, so the old and the new copy of a round never
            // share a number.
            known = loaded!.Value;
        }

        output.WriteLine($"{Kills} kills: {asOld} loaded the last finished copy, {asNew} the copy in flight; {undescribed} copies left without their description; {known} writes in all");
    }

    [Fact]
    public void Two_writers_to_one_folder_never_leave_a_torn_copy()
    {
        using var cloud = new TempDataFolder();
        var folder = new CloudFolder(cloud.Path, Name);
        folder.Write(NrbfSaveWriter.Encode(NumberedStudio.Make(0)), "start", DateTime.Now);
        // The starting numbers lie far apart, so a number read tells which writer made it as long
        // as the first makes fewer than 4000 writes.
        using var first = SaveProbeProcess.Start("cloud", cloud.Path, "1000");
        using var second = SaveProbeProcess.Start("cloud", cloud.Path, "5000");
        Assert.Equal("ready", first.ReadLine(TimeSpan.FromSeconds(30)));
        Assert.Equal("ready", second.ReadLine(TimeSpan.FromSeconds(30)));
        var seen = new HashSet<int>();
        for (int read = 0; read < 200; read++)
        {
            byte[] bytes;
            try { bytes = folder.Read(); }
            catch (IOException) { continue; } // the file is being replaced at this instant on some systems
            var (record, failure) = CloudSaveManager.DeserializeState(bytes);
            Assert.True(record != null, $"read {read}: the cloud copy does not load ({failure})");
            // A record mixed from two studios has no number, so Value throws and fails the test.
            seen.Add(NumberedStudio.NumberOf(record)!.Value);
            Thread.Sleep(2);
        }
        first.Kill();
        second.Kill();
        output.WriteLine($"{seen.Count} different studios read while two machines wrote");
        // Without this the test would also pass if neither child wrote anything during the reads.
        Assert.True(seen.Count > 1);
    }
}

public class CloudFolderTests
{
    [Fact]
    public void The_description_travels_with_its_bytes_and_is_dropped_when_the_bytes_change_under_it()
    {
        using var cloud = new TempDataFolder();
        var folder = new CloudFolder(cloud.Path, "KRUM_Cloud");
        Assert.Null(folder.Describe());
        Assert.Empty(folder.Read());
        var when = new DateTime(2026, 5, 1, 10, 30, 0, DateTimeKind.Local);
        folder.Write([1, 2, 3], "Last save : one", when);
        var meta = folder.Describe()!;
        Assert.Equal(("Last save : one", when, 3L), (meta.Description, meta.LastModified, meta.Length));
        // Three bytes again, so the length alone cannot give the change away.
        File.WriteAllBytes(folder.DataPath, [4, 5, 6]);
        Assert.Equal("", folder.Describe()!.Description);
        Assert.Empty(Directory.GetFiles(cloud.Path, "*" + CloudFolder.TempMarker + "*"));
    }
}
