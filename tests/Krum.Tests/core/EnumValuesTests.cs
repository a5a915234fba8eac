/*
 * Pins the numeric values and member counts of several enumerations, so that inserting, removing
 * or reordering a member shows up as a failing test. The numbers matter because tables elsewhere
 * are indexed by casting such values to int. Each test stands alone and only reflects on the
 * types.
 */
namespace Krum.Tests.core;

public class EnumValuesTests
{
    [Theory]
    [InlineData(TutorialPanel.StartEarn1, 1)]
    [InlineData(TutorialPanel.Improvements1, 6)]
    [InlineData(TutorialPanel.Commission, 16)]
    [InlineData(TutorialPanel.Staff1, 17)]
    [InlineData(TutorialPanel.Staff5, 21)]
    [InlineData(TutorialPanel.GameCreation1, 27)]
    [InlineData(TutorialPanel.DontForgetToLogin, 40)]
    [InlineData(TutorialPanel.ImproveComputers1, 41)]
    [InlineData(TutorialPanel.CreationGame1, 51)]
    [InlineData(TutorialPanel.SkillPoints1, 62)]
    [InlineData(TutorialPanel.AdvCampaign1, 66)]
    [InlineData(TutorialPanel.LookAround1, 69)]
    [InlineData(TutorialPanel.LookAround3, 71)]
    public void Tutorial_panels_are_numbered_in_step_order(TutorialPanel panel, int value)
    {
        Assert.Equal(value, (int)panel);
    }

    [Fact]
    public void Enumerations_that_size_arrays_have_the_right_counts()
    {
        // LookAround3 is pinned to 71 above, so 72 members fit a run from 0 to 71 without gaps.
        Assert.Equal(72, Enum.GetValues<TutorialPanel>().Length);
        Assert.Equal(23, Enum.GetValues<Achivement>().Length);
        Assert.Equal(20, Enum.GetValues<Improve>().Length);
        Assert.Equal(10, Enum.GetValues<Tutorial>().Length);
        Assert.Equal(6, Enum.GetValues<ShopBonus>().Length);
        Assert.Equal(3, Enum.GetValues<Skill>().Length);
    }

    [Fact]
    public void Play_service_errors_are_byte_flags()
    {
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(PlayServiceError)));
        // Six is binary 110: as single bits the two flags are 2 and 4, and 8 below is the next
        // free bit.
        Assert.Equal(6, (int)(PlayServiceError.NotAuthenticated | PlayServiceError.SaveGameNotEnabled));
        Assert.Equal(8, (int)PlayServiceError.CloudSaveNameNotSet);
    }
}
