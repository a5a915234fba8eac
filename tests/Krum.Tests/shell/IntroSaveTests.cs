using Krum.Engine;
using Krum.Scenes;

namespace Krum.Tests.shell;

public class IntroSaveTests
{
    [Fact]
    public void A_saved_studio_loads_straight_into_the_game_with_its_character_and_the_first_chapter_again()
    {
        using var folder = new TempDataFolder();
        using (var first = new FirstMinutes(folder: folder))
        {
            first.StartNewGame("Moon Forge", male: false);
            first.PressPanelButton(TutorialPanel.Intro);
            first.Game.Quit();
        }

        using var second = new FirstMinutes(folder: folder);
        int introShown = 0;
        // Nothing of the intro may come up during the frames after loading either.
        for (int i = 0; i < 30; i++)
        {
            if (second.Game.IsShown("IntroInterface") || second.Game.IsShown("Intro3D")) introShown++;
            second.Game.Frames(1);
        }

        Assert.Equal(0, introShown);
        Assert.True(second.Game.IsShown("InGameInterface"));
        Assert.Equal("Moon Forge", second.Manager.nameCompanyInput);
        Assert.Equal(CharacterModel.PlayerFemale.Shirt, second.Game.World.Find("Player")!.FindChild("Body")!.Require<Shape>().Color);
        // The first chapter is not finished before the first 20 money, so it starts again at its first panel.
        Assert.Equal([(int)TutorialPanel.Intro], second.ShownPanels());
        Assert.True(second.Manager.isTutorialOpen);
    }
}
