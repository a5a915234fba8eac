/*
 * Boots the game twice over one temporary folder: the first run marks campaigns 1 and 3 as used
 * and saves, the second must read back exactly that pattern of four flags.
 */
using Krum.Hosting;

namespace Krum.Tests.persistence;

public class SaveOutsideTests
{
    [Fact]
    public void The_campaigns_used_for_the_game_in_development_survive_a_reload()
    {
        using var folder = new TempDataFolder();
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path }))
        {
            first.Manager.isntFirstTimeGame = true;
            first.Manager.creationsProgress!.isAdvUsed[1] = true;
            first.Manager.creationsProgress!.isAdvUsed[3] = true;
            first.Manager.LocalSave();
        }
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        Assert.Equal(new[] { false, true, false, true }, second.Manager.creationsProgress!.isAdvUsed);
    }
}
