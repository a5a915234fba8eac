/*
 * Checks that desk state survives quitting and starting again. One game buys parts, breaks a desk
 * and quits; a second game boots on the same folder, and its manager and office desks are compared
 * with what was left. The first must be closed before the second starts, because the folder is
 * their link.
 */
using Krum.Hosting;

namespace Krum.Tests.economy.desks;

public class DeskSaveTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private HeadlessGame Boot() => HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Seed = 3 });

    [Fact]
    public void The_desks_come_back_from_the_save_with_their_figures_models_and_breakdowns()
    {
        using (var first = Boot())
        {
            PlayingStudio.LeaveIntro(first);
            var m = first.Manager;
            m.currentStaff = 3;
            m.desksManager!.PlaceStaff();
            m.amountCurrentMoney = 1e30;
            var improve = m.improveManager!;
            m.deskSelectedIndex = 1;
            foreach (var c in new[] { DeskComponent.Screen, DeskComponent.Screen, DeskComponent.Screen, DeskComponent.Case, DeskComponent.Fan, DeskComponent.Power, DeskComponent.Cpu })
                improve.UpgradeComputer((int)c);
            m.deskSelectedIndex = 2;
            improve.UpgradeComputer((int)DeskComponent.Mouse);
            // Desk 2 breaks on the first frame, since 0.001 s is less than 1/60 s, so the
            // breakdown exists before the game quits.
            m.takeTimeBeforeBroken[2] = 0.001f;
            m.takeTimeBeforeBroken[0] = 42.5f;
            first.Frames(2);
            Assert.True(m.isPCBroken[2]);
            first.Quit();
        }

        using var second = Boot();
        var n = second.Manager;
        Assert.Equal(3, n.currentStaff);
        Assert.Equal((3, 1, 1, 1), (n.levelComponentDesk[1, (int)DeskComponent.Screen], n.levelComponentDesk[1, (int)DeskComponent.Case],
            n.levelComponentDesk[1, (int)DeskComponent.Fan], n.levelComponentDesk[2, (int)DeskComponent.Mouse]));
        // Three screen levels give 3 × 13.5 = 40.5 %. Each level multiplies the price by 1000, so
        // 10,000 becomes 1e7, 1e10 and then 1e13.
        Assert.Equal(40.5f, n.bonusPercentageDesk[1, (int)DeskComponent.Screen]);
        Assert.Equal(1e13, n.priceComponentDesk[1, (int)DeskComponent.Screen]);
        Assert.Equal((3, 1), (n.screenIndexNum[1], n.pcIndexNum[1]));
        Assert.Equal(330f, n.modifyTimeBroken[1]);
        // Saved at 42.5 s left, then worn down through the few seconds of the loading screen.
        Assert.InRange(n.takeTimeBeforeBroken[0], 42.5f - 4f, 42.5f - 1f);
        Assert.Equal([false, false, true], n.isPCBroken.Take(3));

        // The figures are rebuilt when loading ends: desk 2 is broken, so only desk 1's money extra counts.
        Assert.Equal(40.5 + 2, n.totalPercentageMoneyExtra, 4);
        Assert.Equal(0.2f, n.totalGamesTimeReduce, 5);
        // The 2 s wait first loses 15 % with three staff, giving 1.7 s, and then 0.2 % of that for
        // the Cpu, about 1.6966 s.
        Assert.Equal(2f - 2f / 100f * 15f - (2f - 2f / 100f * 15f) / 100f * n.totalGamesTimeReduce, n.timeWaitWorkDelivery, 5);

        // Loading ends with the hired desks in the office showing their models; the broken one smokes.
        var desks = second.FindAll<Desk>().Where(d => !d.IsPreview).OrderBy(d => d.numDesk).ToList();
        // Three staff are hired, so the fourth desk must stay hidden.
        Assert.Equal([true, true, true, false], desks.Take(4).Select(d => d.Object.ActiveInHierarchy));
        Assert.Equal("Screen (3)", desks[1].currentScreen!.Name);
        Assert.Equal("Case (1)", desks[1].currentPCPosTwo!.Name);
        second.Frames(1);
        Assert.True(desks[2].particelSmoke.IsPlaying);
        Assert.False(desks[0].particelSmoke.IsPlaying);
    }
}
