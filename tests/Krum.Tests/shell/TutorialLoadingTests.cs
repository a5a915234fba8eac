/*
 * Checks which tutorial card comes back when loading ends. No save file is read: each case writes
 * the loaded state straight into the manager and then calls CallFinishLoading, the step under
 * test.
 */
namespace Krum.Tests.shell;

public class TutorialLoadingTests
{
    /// <summary>
    /// Each row gives the setup words, the expected panel number or -1 for none, and whether
    /// BGPanel shows. With computers alone nothing opens; with staff and the earlier chapters
    /// finished as well, ImproveComputers1 does.
    /// </summary>
    public static TheoryData<string, int, bool> Cases => new()
    {
        { "", (int)TutorialPanel.Intro, true },
        { "Basic", (int)TutorialPanel.Improvements1, false },
        { "Basic Improve commissions", (int)TutorialPanel.Commission, true },
        { "Basic Improve Commissions staff", (int)TutorialPanel.Staff1, true },
        { "Basic Improve Commissions Employees text", (int)TutorialPanel.GameCreation1, false },
        { "Basic Improve Commissions Employees CreateGame computers staff", (int)TutorialPanel.ImproveComputers1, true },
        { "Basic Improve Commissions Employees CreateGame Computers scene2", (int)TutorialPanel.LookAround1, false },
        { "Basic Improve Commissions Employees CreateGame Computers", -1, false },
        { "Basic Improve computers", -1, false },
    };

    /// <summary>Finished chapters by name; lower-case words set up the studio.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void After_loading_the_first_due_chapter_reopens(string setup, int expected, bool background)
    {
        using var s = new FirstMinutes();
        var m = s.Manager;
        // These two values mark a game already started; the last test leaves them unset and gets
        // no card.
        m.isntFirstTimeGame = true;
        m.playerNumCharacter = 1;
        foreach (var word in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "commissions": m.improveLevel[(int)Improve.Commissions] = 1; break;
                case "text": m.improveLevel[(int)Improve.TextGame] = 1; break;
                case "computers": m.improveLevel[(int)Improve.Computers] = 1; break;
                case "staff": m.currentStaff = 1; break;
                case "scene2": m.indexScene = 2; break;
                // Case matters: "commissions" buys the improvement, while "Commissions" lands here
                // and marks the chapter finished. A misspelt word makes Enum.Parse throw, so the
                // case fails instead of testing the wrong setup.
                default: m.isTutorialFinish[(int)Enum.Parse<Tutorial>(word)] = true; break;
            }
        }
        m.CallFinishLoading();
        s.Game.Frames(1);

        Assert.Equal(expected < 0 ? [] : [expected], s.ShownPanels());
        Assert.Equal(expected >= 0, m.isTutorialOpen);
        Assert.Equal(background, s.Game.IsShown("BGPanel"));
    }

    [Fact]
    public void Nothing_opens_after_loading_before_the_game_has_started()
    {
        using var s = new FirstMinutes();
        s.Manager.CallFinishLoading();
        Assert.Empty(s.ShownPanels());
        Assert.False(s.Manager.isTutorialOpen);
    }
}
