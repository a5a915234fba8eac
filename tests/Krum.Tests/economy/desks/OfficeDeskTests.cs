/*
 * Drives the office desks through a DeskStudio and checks what a desk shows: its models, its
 * sparks and smoke, and the preview copy in the computers tab. The tests write to the manager's
 * per-desk state, mainly takeTimeBeforeBroken and deskSelectedIndex, then advance game time or
 * click, and read the desk's effect counters. An effect therefore needs at least one frame after
 * the state changes before it can be asserted. Sounds are checked through probe sounds, which a
 * test must install before the moment it wants to hear.
 */
namespace Krum.Tests.economy.desks;

public class OfficeDeskTests
{
    [Fact]
    public void Only_the_hired_staff_have_desks_in_the_office_and_the_players_desk_is_not_one_of_them()
    {
        using var s = new DeskStudio(staff: 3);
        var desks = s.Manager.desksManager!;
        Assert.Equal(10, desks.desk.Length);
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], desks.desk.Select(d => d!.ActiveInHierarchy));
        Assert.Null(desks.playerDesk.GetComponent<Desk>());
        Assert.Equal(Enumerable.Range(0, 10), desks.desk.Select(d => d!.GetComponent<Desk>()!.numDesk));
    }

    [Fact]
    public void A_desk_shows_the_models_of_its_screen_and_case_and_the_largest_screen_moves_the_case()
    {
        using var s = new DeskStudio(staff: 2);
        var desk = s.OfficeDesk(1);
        Assert.Equal("Screen (0)", desk.currentScreen!.Name);
        Assert.Same(desk.pcSpawnPos1, desk.currentPCPosOne!.Parent);

        // UpgradeComputer takes only a component and works on the selected desk, so the index must
        // be set first. Otherwise desk 0 would change, and the last assertion would fail.
        s.Manager.deskSelectedIndex = 1;
        s.GiveMoney(1e30);
        s.Improvements.UpgradeComputer((int)DeskComponent.Case);
        for (int n = 0; n < 2; n++) s.Improvements.UpgradeComputer((int)DeskComponent.Screen);
        Assert.Equal(("Screen (2)", "Case (1)"), (desk.currentScreen!.Name, desk.currentPCPosOne!.Name));
        Assert.Null(desk.currentPCPosTwo);

        // Third screen upgrade: the desk goes from Screen (2) to Screen (3), the one that needs
        // the case in the second position. The same Case (1) must leave pcSpawnPos1 empty, not
        // appear twice.
        s.Improvements.UpgradeComputer((int)DeskComponent.Screen);
        Assert.Equal("Screen (3)", desk.currentScreen!.Name);
        Assert.Null(desk.currentPCPosOne);
        Assert.Equal("Case (1)", desk.currentPCPosTwo!.Name);
        Assert.Same(desk.pcSpawnPos2, desk.currentPCPosTwo.Parent);
        Assert.Single(desk.screenSpownPos.Children);
        Assert.Empty(desk.pcSpawnPos1.Children);
        // Desk 0 keeps its own models.
        Assert.Equal("Screen (0)", s.OfficeDesk(0).currentScreen!.Name);
    }

    [Fact]
    public void Sparks_repeat_every_ten_seconds_in_the_bad_band_and_smoke_lasts_until_the_repair()
    {
        using var s = new DeskStudio(staff: 1);
        var sounds = s.UseProbeSounds();
        var desk = s.OfficeDesk(0);
        s.Manager.takeTimeBeforeBroken[0] = 59;
        s.Game.Frames(1);
        Assert.Equal(1, desk.particelSparks.PlayCount);
        Assert.True(DeskStudio.Played(sounds.sparksSound));

        // 9.5 seconds stay inside the ten-second wait, so the count holds at 1. The next second
        // brings the total to about 10.5 and gives the second burst.
        s.Game.Run(9.5);
        Assert.Equal(1, desk.particelSparks.PlayCount);
        s.Game.Run(1);
        Assert.Equal(2, desk.particelSparks.PlayCount);

        // About 60.5 seconds have now passed against the 59 set above, so the computer has broken
        // during this run.
        s.Game.Run(50);
        Assert.True(s.Manager.isPCBroken[0]);
        Assert.True(desk.particelSmoke.IsPlaying);
        Assert.Equal(1, desk.particelExplosions.PlayCount);
        Assert.True(DeskStudio.Played(sounds.explosionSound));
        int sparks = desk.particelSparks.PlayCount;

        s.Game.Run(30);
        Assert.True(desk.particelSmoke.IsPlaying);
        Assert.Equal(1, desk.particelExplosions.PlayCount);
        Assert.Equal(sparks, desk.particelSparks.PlayCount);
        Assert.False(DeskStudio.Played(sounds.explosionSound));

        s.GiveMoney(1e9);
        s.Stats.RepairOrMaintenance(0);
        s.Game.Frames(1);
        Assert.False(desk.particelSmoke.IsPlaying);

        // Broken again: a fresh explosion, since the smoke had stopped.
        s.Manager.takeTimeBeforeBroken[0] = 0.001f;
        s.Game.Frames(2);
        Assert.Equal(2, desk.particelExplosions.PlayCount);
        Assert.True(desk.particelSmoke.IsPlaying);
    }

    [Fact]
    public void A_desk_hidden_while_its_sparks_wait_sparks_again_when_it_is_shown()
    {
        using var s = new DeskStudio(staff: 1);
        s.Manager.takeTimeBeforeBroken[0] = 50;
        s.OpenComputersTab();
        var preview = s.Preview;
        Assert.Equal(1, preview.particelSparks.PlayCount);

        s.Game.Click("button_close_improvements");
        // One second is far less than the ten-second wait, so a second burst on reopening shows
        // that the wait starts afresh when the desk is shown.
        s.Game.Run(1);
        s.OpenComputersTab();
        Assert.Equal(2, preview.particelSparks.PlayCount);
    }

    [Fact]
    public void The_preview_desk_follows_the_chosen_desk_without_sounds_or_a_character()
    {
        using var s = new DeskStudio(staff: 2);
        var m = s.Manager;
        m.deskSelectedIndex = 1;
        s.GiveMoney(1e30);
        for (int n = 0; n < 3; n++) s.Improvements.UpgradeComputer((int)DeskComponent.Screen);
        m.takeTimeBeforeBroken[1] = 0.001f;
        // Selection goes back to desk 0 before the tab opens, so that the click to the right is
        // what brings desk 1 into the preview.
        m.deskSelectedIndex = 0;
        s.OpenComputersTab();
        var sounds = s.UseProbeSounds();
        var preview = s.Preview;
        Assert.Equal(("Screen (0)", 0), (preview.currentScreen!.Name, preview.numDesk));

        s.Game.Click(ButtonChangeDesk.RightName);
        s.Game.Frames(3);
        Assert.Equal(1, preview.numDesk);
        Assert.Equal("Screen (3)", preview.currentScreen!.Name);
        Assert.NotNull(preview.currentPCPosTwo);
        Assert.True(preview.particelSmoke.IsPlaying);
        Assert.Null(preview.currentCharacter);
        // The office desk exploded with its sound; the preview added none of its own.
        Assert.Equal(1, s.OfficeDesk(1).particelExplosions.PlayCount);
        // The result is dropped because the call only uses up the office desk's explosion, leaving
        // the checks below to cover what follows.
        DeskStudio.Played(sounds.explosionSound);
        // Stopping the smoke makes the preview start its broken effects again on the next frame,
        // this time with no office explosion to mask a sound.
        preview.particelSmoke.Stop();
        s.Game.Frames(1);
        Assert.True(preview.particelSmoke.IsPlaying);
        Assert.False(DeskStudio.Played(sounds.explosionSound));
        Assert.False(DeskStudio.Played(sounds.sparksSound));
    }
}
