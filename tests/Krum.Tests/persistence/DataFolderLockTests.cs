/*
 * Takes the lock of a data folder a second time under different conditions and checks whether that
 * is refused. Acquire returns a holder, and the lock lasts until the holder is disposed or its
 * process dies. A rival may be this process or a child started with "hold-lock". A refusal comes
 * as DataFolderInUseException, once the patience passed to Acquire has run out.
 */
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
        // Waiting for this line makes sure the child owns the lock; otherwise this process could
        // take it first.
        Assert.Equal("locked", holder.ReadLine(TimeSpan.FromSeconds(30)));

        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));

        // A killed process disposes nothing, so the lock has to go with the process itself.
        holder.Kill();
        using var mine = DataFolderLock.Acquire(folder.Path);
    }

    [Fact]
    public void A_lock_let_go_while_this_process_starts_others_can_be_taken_again_at_once()
    {
        // A started process shares the lock until it runs its own program; on the landed code about one
        // in eight of these re-takes was refused as "another copy".
        using var folder = new TempDataFolder();
        using var stop = new CancellationTokenSource();
        var starter = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var child = Process.Start(new ProcessStartInfo("/bin/true") { UseShellExecute = false })!;
                child.WaitForExit();
            }
        });
        starter.Start();
        try
        {
            // One refusal among the 2000 throws and fails the test.
            for (var i = 0; i < 2000; i++) DataFolderLock.Acquire(folder.Path).Dispose();
        }
        finally
        {
            // Done in finally because a foreground thread left running would go on starting
            // processes and keep the test host alive.
            stop.Cancel();
            starter.Join();
        }
    }

    [Fact]
    public void A_lock_held_past_the_patience_is_refused_after_it()
    {
        using var folder = new TempDataFolder();
        using var first = DataFolderLock.Acquire(folder.Path);
        // Started after the first lock is taken, so it times the refused attempt alone.
        var clock = Stopwatch.StartNew();
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path, TimeSpan.FromMilliseconds(300)));
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(300), TimeSpan.FromSeconds(30));
    }
}
