/*
 * Checks that AddStaff itself rewrites the money-per-minute text, with no frame run between the
 * hire and the check.
 */
namespace Krum.Tests.core;

public class AddStaffTests
{
    [Fact]
    public void A_hire_shows_the_new_money_per_minute_in_the_top_bar_at_once()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        Array.Fill(m.isTutorialFinish, true);
        m.improveLevel[(int)Improve.Study] = 1;
        m.improveEffects[(int)Improve.Study] = 5;
        m.improveTime[(int)Improve.Study] = 2;
        // Brings the text up to date with the income set above, so that the later difference comes
        // from the hire alone.
        m.topManager!.UpdateMoneyMinuteUI();
        string before = m.topManager.amountMoneyMinText!.Text;

        m.AddStaff();

        Assert.Equal(m.topManager.TextValue(s.Refs.AmountMoneyMin, true, "", ""), m.topManager.amountMoneyMinText.Text);
        Assert.NotEqual(before, m.topManager.amountMoneyMinText.Text);
    }
}
