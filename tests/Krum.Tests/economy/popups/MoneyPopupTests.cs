/*
 * Checks the amounts that rise over the heads of the player and the staff when money moves.
 * Payouts enter through UpdateCurrentMoney or PrintMoneyOnHead, whose SelectCharacter argument
 * picks the heads, and the pop-ups are read after at least one frame. The staff tests first add a
 * head for each desk with AddStaffHead, since a staff pop-up belongs to a desk number. Per-desk
 * state on the manager, such as the extra money, a broken computer or a vacation, must be set
 * before the payout.
 */
using Krum.Engine;

namespace Krum.Tests.economy.popups;

public class MoneyPopupTests
{
    private static string[] PlayerTexts(PlayingStudio s) =>
        s.Game.FindAll<TextMoneyEarningPlayer>().Select(p => p.textAmountMoney.Text).ToArray();

    /// <summary>
    /// Keeps active pop-ups only and sorts them by desk, so expected arrays can be written in desk
    /// order. PlayerTexts has no such filter, so it also returns the text of any hidden pop-up that
    /// FindAll gives it.
    /// </summary>
    private static string[] StaffTexts(PlayingStudio s) =>
        s.Game.FindAll<TextMoneyEarning>().Where(p => p.IsActive).OrderBy(p => p.numDesk).Select(p => p.textAmountMoney.Text).ToArray();

    /// <summary>
    /// Below a million the digits are written in full; above it one decimal and a suffix remain.
    /// 2.25e9 gives 2.3, so a half is rounded up here.
    /// </summary>
    [Theory]
    [InlineData(999999d, "+999999")]
    [InlineData(1500000d, "+1.5Ml")]
    [InlineData(2.25e9, "+2.3Bl")]
    [InlineData(1d, "+1")]
    public void Income_over_the_player_shows_the_readable_amount_in_white(double amount, string text)
    {
        using var s = new PlayingStudio();
        s.Refs.UpdateCurrentMoney(amount, SelectCharacter.Player, false, 0);
        s.Game.Frames(1);

        Assert.Equal([text], PlayerTexts(s));
        Assert.Equal(Color.White, s.Game.Find<TextMoneyEarningPlayer>().textAmountMoney.Color);
        Assert.Empty(StaffTexts(s));
    }

    /// <summary>
    /// The sum is formed before it is shortened: 1.5e6 + 2e6 reads +3.5Ml, while 2e9 + 3e6 is
    /// 2.003e9 and reads +2.0Bl. A small extra can thus vanish from the text and still be used up.
    /// </summary>
    [Theory]
    [InlineData(500d, 25d, "+525")]
    [InlineData(500d, 2.5e6, "+2.5Ml")]
    [InlineData(1.5e6, 25d, "+1.5Ml")]
    [InlineData(1.5e6, 2e6, "+3.5Ml")]
    [InlineData(2e9, 3e6, "+2.0Bl")]
    [InlineData(3e6, 4e9, "+4.0Bl")]
    public void A_staff_pop_up_adds_its_desk_extra_once(double perHead, double deskExtra, string text)
    {
        using var s = new PlayingStudio();
        s.AddStaffHead(0);
        s.Manager.amoutMoneyExtraDesk[0] = deskExtra;

        s.Refs.PrintMoneyOnHead(perHead, SelectCharacter.All);
        s.Game.Frames(1);

        Assert.Equal([text], StaffTexts(s));
        // The extra is cleared once shown; if it stayed, the next payout would count it again.
        Assert.Equal(0d, s.Manager.amoutMoneyExtraDesk[0]);
        Assert.Single(PlayerTexts(s));
    }

    [Fact]
    public void The_payroll_rises_in_red_over_the_staff_only()
    {
        using var s = new PlayingStudio();
        s.AddStaffHead(0);
        s.AddStaffHead(1);
        // A waiting desk extra must not leak into the payroll: desk 1 still reads -90, not -50 or
        // -130.
        s.Manager.amoutMoneyExtraDesk[1] = 40;

        s.Refs.UpdateCurrentMoney(90, SelectCharacter.Staffs, true, 0);
        s.Game.Frames(1);

        Assert.Equal(["-90", "-90"], StaffTexts(s));
        Assert.All(s.Game.FindAll<TextMoneyEarning>(), p => Assert.Equal(MoneyPopupColors.Payroll, p.textAmountMoney.Color));
        Assert.Empty(PlayerTexts(s));
    }

    [Fact]
    public void A_staff_member_at_a_broken_computer_or_on_vacation_shows_no_income()
    {
        using var s = new PlayingStudio();
        s.AddStaffHead(0);
        s.AddStaffHead(1);
        s.AddStaffHead(2);
        s.Manager.isPCBroken[1] = true;
        s.Manager.isOnVacation[2] = true;

        s.Refs.PrintMoneyOnHead(500, SelectCharacter.All);
        s.Game.Frames(2);

        Assert.Equal([0], s.Game.FindAll<TextMoneyEarning>().Where(p => p.IsActive).Select(p => p.numDesk).ToArray());
        Assert.Equal(["+500"], StaffTexts(s));
        Assert.Equal(["+500"], PlayerTexts(s));
    }

    [Fact]
    public void Beyond_the_last_suffix_only_the_first_pop_up_shows_infinity()
    {
        using var s = new PlayingStudio();
        s.AddStaffHead(0);
        // Gives each pop-up a text to fall back on. One second outlasts the pop-up's life, so the
        // head that is passed over by the infinite payout can still be recognised by its old +700.
        s.Refs.PrintMoneyOnHead(700, SelectCharacter.All);
        s.Game.Run(1);

        s.Refs.PrintMoneyOnHead(1e70, SelectCharacter.All);
        s.Game.Frames(1);

        var texts = PlayerTexts(s).Concat(StaffTexts(s)).ToArray();
        Assert.Equal(1, texts.Count(t => t == "+∞"));
        Assert.Contains("+700", texts);
        // The flag must be down again afterwards, or it would carry over into later payouts.
        Assert.False(s.Manager.isTextHeadInfinity);
    }

    [Fact]
    public void A_pop_up_rises_one_and_a_half_units_a_second_is_gone_after_six_tenths_of_a_second_and_is_shown_again_for_the_next()
    {
        using var s = new PlayingStudio();
        s.Refs.PrintMoneyOnHead(5, SelectCharacter.Player);
        s.Game.Frames(1);
        var popup = s.Game.Find<TextMoneyEarningPlayer>();
        float start = popup.Object.Transform.Position.Y;

        s.Game.Run(0.3);
        Assert.Equal(start + 1.5 * 0.3, popup.Object.Transform.Position.Y, 0.01);
        Assert.True(popup.IsActive);

        // 0.3 + 0.35 = 0.65 seconds, just past the 0.6 second life.
        s.Game.Run(0.35);
        Assert.DoesNotContain(s.Game.FindAll<TextMoneyEarningPlayer>(), p => p.IsActive);

        // The next one is the same pop-up from the start: back at the head, opaque, with the new amount.
        s.Refs.PrintMoneyOnHead(7, SelectCharacter.Player);
        s.Game.Frames(1);
        Assert.Equal([popup], s.Game.FindAll<TextMoneyEarningPlayer>());
        Assert.True(popup.IsActive);
        // The start height was also read one frame after a payout, so both readings include the
        // same small rise.
        Assert.Equal(start, popup.Object.Transform.Position.Y, 0.05);
        Assert.Equal("+7", popup.textAmountMoney.Text);
        Assert.True(popup.fade!.Alpha > 0.9f);
    }

    [Fact]
    public void A_spawn_point_that_is_destroyed_stops_listening()
    {
        using var s = new PlayingStudio();
        var head = s.AddStaffHead(0);
        s.World.DestroyNow(head.Object.Parent!);

        s.Refs.PrintMoneyOnHead(10, SelectCharacter.Staffs);
        s.Game.Frames(1);

        Assert.Empty(StaffTexts(s));
    }

    [Fact]
    public void A_player_character_made_again_carries_one_spawn_point()
    {
        using var s = new PlayingStudio();
        s.World.DestroyNow(s.World.Find("Player")!);
        s.Manager.playerNumCharacter = 2;
        s.Manager.spawnPlayerPos!.instantiatePlayer();
        s.Game.Run(0.5);
        var player = s.World.Find("Player")!;

        var points = player.GetComponentsInChildren<HeadMoneySpawnPos>();
        // A second spawn point would answer the same payout and show +12 twice.
        Assert.Single(points);
        Assert.True(points[0].IsPlayer);
        s.Refs.PrintMoneyOnHead(12, SelectCharacter.Player);
        s.Game.Frames(1);
        Assert.Equal(["+12"], PlayerTexts(s));
    }
}
