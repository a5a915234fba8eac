/*
 * Checks the tutorial panels as built, without starting a game: one per enum value, with the names
 * other code looks up and texts that match the rewards. A panel's place in tutorialPanel is its
 * TutorialPanel value, which lets the loop derive each button's name from the index.
 */
using Krum.Engine;

namespace Krum.Tests.shell;

public class TutorialPanelsTests
{
    [Fact]
    public void Every_panel_has_its_own_name_a_written_text_and_a_button()
    {
        using var s = new FirstMinutes();
        var panels = s.Tutorial.tutorialPanel;
        Assert.Equal(Enum.GetValues<TutorialPanel>().Length, panels.Length);
        Assert.Equal(panels.Length, panels.Select(p => p.Name).Distinct().Count());
        for (int i = 0; i < panels.Length; i++)
        {
            // Inactive labels are included because the panels are not open here. A brace left in a
            // text would mean a placeholder that was never filled in.
            var labels = panels[i].GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToArray();
            Assert.All(labels, text => Assert.DoesNotContain("{", text));
            Assert.True(labels.Length >= 3 && labels.All(t => t.Length > 0), $"panel {(TutorialPanel)i}");
            Assert.NotNull(panels[i].FindChild("button_tutorial_" + (TutorialPanel)i)?.GetComponent<Button>());
        }
    }

    /// <summary>
    /// Names must match letter for letter, odd spellings included, and cannot be derived from the
    /// enum. Bracketed numbers count from zero: Improvements4 is (3), Staff2 is (1).
    /// </summary>
    [Theory]
    [InlineData(TutorialPanel.StartEarn1, "HowStartEarn1_Tutoral")]
    [InlineData(TutorialPanel.Improvements4, "Tutorial_Improvements (3)")]
    [InlineData(TutorialPanel.GameCreation4, "GameCreation_Tutorial (3)")]
    [InlineData(TutorialPanel.ImproveComputers1, "ComputerImproves_Tutorial (0)")]
    [InlineData(TutorialPanel.Staff2, "Employees_Tutorial (1)")]
    [InlineData(TutorialPanel.SkillPoints1, "SkillPoints_Tutorial")]
    [InlineData(TutorialPanel.Intro, "Intro")]
    [InlineData(TutorialPanel.LookAround3, "LookAround3")]
    public void Panels_carry_the_names_the_replay_and_the_panel_order_expect(TutorialPanel panel, string name)
    {
        using var s = new FirstMinutes();
        Assert.Equal(name, s.Tutorial.Panel(panel)!.Name);
    }

    [Fact]
    public void Texts_state_the_amounts_the_chapters_pay()
    {
        using var s = new FirstMinutes();
        // The amounts are written out here, so changing a reward or the 20 money goal means
        // changing these strings as well.
        Assert.Equal("Your first 20 money!", s.Tutorial.Panel(TutorialPanel.Improvements1)!.FindChild("Title")!.Require<Label>().Text);
        Assert.Contains("10 diamonds", s.Tutorial.Panel(TutorialPanel.Improvements1)!.FindChild("Text")!.Require<Label>().Text);
        Assert.Equal("Collect 50 diamonds", s.Tutorial.Panel(TutorialPanel.GameCreation13)!.FindChild("button_tutorial_GameCreation13")!.FindChild("Text")!.Require<Label>().Text);
    }
}
