/*
 * Boots headless games on throwaway data folders and checks the state in which Boot hands them
 * back, and that advancing one leaves the other's clock alone.
 */
using Krum.Hosting;

namespace Krum.Tests.Hosting;

public class BootTests
{
    [Fact]
    public void Boot_loads_the_studio_behind_the_loading_screen_for_three_real_seconds()
    {
        using var folder = new TempDataFolder();
        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });

        Assert.Equal(1, game.Manager.FinishLoadingHandled);
        Assert.False(game.IsShown("LoadingCanvas"));
        Assert.True(game.IsShown("Office"));
        Assert.True(game.IsShown("MainCanvas"));
        Assert.True(LevelLoader.Current(game.World)!.isLoadingFinish);
        // No Run is called in this test, so the three seconds on the clock were spent inside Boot.
        Assert.InRange(game.World.Time.RealSeconds, 3.0, 3.2);
        Assert.Equal(1, game.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Two_games_run_side_by_side_without_sharing_state()
    {
        using var a = new TempDataFolder();
        using var b = new TempDataFolder();
        using var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = a.Path });
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = b.Path });
        // Only the first game advances; with a shared clock the two times compared below would be
        // equal.
        first.Run(1);
        Assert.NotSame(first.Manager, second.Manager);
        Assert.True(first.World.Time.GameSeconds > second.World.Time.GameSeconds);
    }
}
