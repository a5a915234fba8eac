/*
 * Follows the intro from the first screen to a seated player, mostly by clicking objects by name
 * and reading the manager's record. FirstMinutes supplies a fresh studio for each test, and
 * StartNewGame takes the steps up to the start button where the intro itself is not under test.
 * Two tests call CallFinishLoading directly, to run the loading-finished handlers in a chosen
 * state. Timed effects are checked by running the game for a stretch of seconds on either side of
 * the expected moment.
 */
using System.Numerics;
using Krum.Engine;
using Krum.Scenes;

namespace Krum.Tests.shell;

public class IntroTests
{
    [Fact]
    public void A_new_studio_shows_the_intro_over_its_scene_with_start_disabled()
    {
        using var s = new FirstMinutes();
        Assert.True(s.Game.IsShown("IntroInterface"));
        Assert.True(s.Game.IsShown("Intro3D"));
        Assert.True(s.Game.IsShown("IntroCharacterMale"));
        Assert.True(s.Game.IsShown("IntroCharacterFemale"));
        Assert.False(s.Game.IsShown("InGameInterface"));
        Assert.False(s.Game.IsShown("Player"));
        Assert.False(s.Game.World.Find("start_button")!.Require<Button>().Interactable);
        Assert.Contains("No character selected, please select a character", s.Game.Log);
    }

    /// <summary>
    /// The chosen button is the disabled one, so after male then female the male button is open
    /// again and the flags have swapped. Either choice is enough to enable start.
    /// </summary>
    [Fact]
    public void Choosing_male_then_female_leaves_only_the_male_button_enabled()
    {
        using var s = new FirstMinutes();
        var male = s.Game.World.Find("male_button")!.Require<Button>();
        var female = s.Game.World.Find("female_button")!.Require<Button>();

        s.Game.Click("male_button");
        Assert.False(male.Interactable);
        Assert.True(female.Interactable);
        Assert.True(s.Game.World.Find("start_button")!.Require<Button>().Interactable);

        s.Game.Click("female_button");
        Assert.True(male.Interactable);
        Assert.False(female.Interactable);
        Assert.True(s.Manager.isFemale);
        Assert.False(s.Manager.isMale);
    }

    [Fact]
    public void A_two_letter_name_opens_the_popup_a_third_letter_closes_it_and_start_proceeds()
    {
        using var s = new FirstMinutes();
        s.Game.Click("male_button");
        s.Game.Type("input_company_name", "Ab");
        s.Game.Click("start_button");
        Assert.True(s.Game.IsShown("Popup_NoCompanyName"));
        // The refused start must leave the record untouched: this flag turns true only with the
        // accepted start further down.
        Assert.False(s.Manager.isntFirstTimeGame);
        Assert.True(s.Game.IsShown("IntroInterface"));

        // Type sets the whole text instead of adding to it, which is why the full "Abc" is given
        // and not just "c".
        s.Game.Type("input_company_name", "Abc");
        s.Game.Frames(1);
        Assert.False(s.Game.IsShown("Popup_NoCompanyName"));
        Assert.Equal("Abc", s.Manager.nameCompanyInput);

        s.Game.Click("start_button");
        Assert.True(s.Manager.isntFirstTimeGame);
        Assert.True(s.Manager.isPlayerInitialSkillDone);
        Assert.True(s.Game.IsShown("InGameInterface"));
        Assert.False(s.Game.IsShown("IntroInterface"));
        Assert.False(s.Game.IsShown("Intro3D"));
        Assert.True(s.IsShown(TutorialPanel.Intro));
        Assert.True(s.Manager.isTutorialOpen);
        Assert.True(s.Game.IsShown("BGPanel"));
        Assert.True(s.Game.IsShown("ButtonSkip"));
        Assert.Equal("Abc", s.Game.TextOf("CompanyNameText"));
    }

    /// <summary>
    /// The record stores the choice as a number, 1 for male and 2 for female, and the looks are
    /// checked against the same choice.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Start_seats_the_chosen_character_at_the_player_desk(bool male, int character)
    {
        using var s = new FirstMinutes();
        s.StartNewGame(male: male);

        Assert.Equal(character, s.Manager.playerNumCharacter);
        var player = s.Game.World.Find("Player")!;
        var look = male ? CharacterModel.PlayerMale : CharacterModel.PlayerFemale;
        Assert.Equal(look.Shirt, player.FindChild("Body")!.Require<Shape>().Color);
        // One comparison covers both rows: the long hair must be missing for the male character
        // and present for the female one.
        Assert.Equal(male, player.FindChild("HairLong") == null);
        var desk = s.Manager.desksManager!.playerDesk.Transform.Position;
        // The seat is worked out from the desk's own position, 0.75 units towards negative z, so
        // the check follows the desk wherever it stands.
        Assert.Equal(desk + new Vector3(0, 0, -0.75f), player.Transform.Position);
        Assert.NotNull(player.GetComponentInChildren<BoxCollider>());
    }

    [Fact]
    public void Fireworks_go_off_one_second_after_start()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        var first = s.Manager.vfxManager!.fireworkBlue;
        // The two runs bracket the delay: nothing has played at 0.9 seconds, and one play is
        // counted by 1.1 seconds.
        s.Game.Run(0.9);
        Assert.Equal(0, first.PlayCount);
        s.Game.Run(0.2);
        Assert.Equal(1, first.PlayCount);
    }

    [Fact]
    public void The_player_is_created_once_however_often_loading_finishes()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        // The player already stands in the scene here, so the handler has to take the branch that
        // logs a message and adds no second "Player" root.
        s.Manager.CallFinishLoading();
        Assert.Single(s.Game.World.Roots, r => r.Name == "Player");
        Assert.Contains("Character already instantiate", s.Game.Log);
    }

    [Fact]
    public void A_started_studio_shows_the_in_game_interface_when_loading_finishes()
    {
        using var s = new FirstMinutes();
        // What a loaded save leaves in the record before the loading-finished handlers run.
        s.Manager.isntFirstTimeGame = true;
        // 2 stands for the female character, hence the female shirt colour expected below.
        s.Manager.playerNumCharacter = 2;
        s.Manager.CallFinishLoading();
        s.Game.Frames(1);

        Assert.True(s.Game.IsShown("InGameInterface"));
        Assert.False(s.Game.IsShown("IntroInterface"));
        Assert.False(s.Game.IsShown("Intro3D"));
        Assert.Equal(CharacterModel.PlayerFemale.Shirt, s.Game.World.Find("Player")!.FindChild("Body")!.Require<Shape>().Color);
    }

    [Fact]
    public void Intro_characters_wave_for_a_moment_when_greeting()
    {
        using var s = new FirstMinutes();
        var female = s.Game.Find<IntroCharacterFemale>();
        var animator = female.Object.Require<Animator>();
        s.Game.Click("female_button");
        Assert.True(animator.GetBool("greet"));
        // The greet flag is set by the click itself and must have dropped again by the time 1.4
        // seconds have passed.
        s.Game.Run(1.4);
        Assert.False(animator.GetBool("greet"));
    }
}
