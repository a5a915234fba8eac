using System.Diagnostics;
using Krum.Hosting;

namespace Krum.Tests.Persistence;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_holder_is_refused_with_a_clear_message_until_the_first_lets_go()
    {
        using var folder = new TempDataFolder();
        var first = DataFolderLock.Acquire(folder.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Contains(folder.Path, refused.Message);
        Assert.Contains("Another copy of Krum", refused.Message);

        first.Dispose();
        using var second = DataFolderLock.Acquire(folder.Path);
    }

    [Fact]
    public void The_lock_of_another_process_holds_while_it_runs_and_goes_when_it_dies()
    {
        using var folder = new TempDataFolder();
        using var holder = SaveProbeProcess.Start("hold-lock", folder.Path);
        Assert.Equal("locked", holder.ReadLine(TimeSpan.FromSeconds(30)));

        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));

        holder.Kill();
        using var mine = DataFolderLock.Acquire(folder.Path);
    }
}
