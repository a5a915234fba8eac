/*
 * Clicks through the settings panel of a headless game by object name and checks what is shown,
 * which state changes and which panels count as open. The constructor boots a fresh game in its
 * own temporary folder and moves it past the intro, so the tests begin with the in-game UI up and
 * share no state, since xUnit creates a new instance for each test. Dispose ends the game before
 * removing the folder the game was given as its data directory.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.shell;

public class SettingsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessGame _game;

    public SettingsTests()
    {
        _game = HeadlessGame.Boot(new HeadlessOptions
        {
            DataDirectory = _folder.Path,
            Configure = s => { s.VersionText = "2.7.1"; s.PrivacyPolicyLink = "https://example.org/krum/privacy"; },
        });
        // Past the intro, as its start button leaves the studio.
        var m = _game.Manager;
        m.isntFirstTimeGame = true;
        // The intro and in-game UI are swapped by hand and the open panels reset; the frame that
        // follows lets the game settle before a test clicks.
        m.mainCanvas!.introUI.SetActive(false);
        m.mainCanvas.inGameUI.SetActive(true);
        m.ResetPanelsOpens(null);
        _game.Frames(1);
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_bottom_bar_button_opens_the_panel_and_its_close_button_closes_it_through_the_panel_list()
    {
        Assert.False(_game.IsShown("Panel_Settings"));
        _game.Click("button_settings");
        Assert.True(_game.IsShown("Panel_Settings"));
        Assert.Equal("Panel_Settings", Assert.Single(_game.Manager.listPanelsOpen).Name);
        _game.Click("button_close_settings");
        Assert.False(_game.IsShown("Panel_Settings"));
        // The panel is hidden right after the click, but its list entry is only expected to be
        // gone after a short run, so the list is checked 0.3 s later.
        _game.Run(0.3);
        Assert.Empty(_game.Manager.listPanelsOpen);
    }

    [Fact]
    public void The_panel_shows_the_version_and_the_privacy_button_opens_the_configured_page()
    {
        _game.Click("button_settings");
        Assert.Equal("v.2.7.1", _game.TextOf("GameVersionText"));
        _game.Click("button_privacy");
        Assert.Equal(["https://example.org/krum/privacy"], _game.Application.OpenedUrls);
    }

    [Fact]
    public void Each_switch_shows_the_button_of_its_state_and_pressing_it_flips_the_state()
    {
        // Music keeps its default, so the panel opens with a mix: look-around on, music on,
        // effects off. The mute flags run opposite to the button names: isSFXMute = true shows
        // button_sfx_off.
        _game.Manager.isLookAroundOn = true;
        _game.Manager.soundManager!.isSFXMute = true;
        _game.Click("button_settings");
        Assert.True(_game.IsShown("button_look_around_on") && !_game.IsShown("button_look_around_off"));
        Assert.True(_game.IsShown("button_music_on") && !_game.IsShown("button_music_off"));
        Assert.True(_game.IsShown("button_sfx_off") && !_game.IsShown("button_sfx_on"));

        _game.Click("button_look_around_on");
        Assert.False(_game.Manager.isLookAroundOn);
        Assert.True(_game.IsShown("button_look_around_off") && !_game.IsShown("button_look_around_on"));
        _game.Click("button_look_around_off");
        Assert.True(_game.Manager.isLookAroundOn);

        _game.Click("button_music_on");
        Assert.True(_game.Manager.soundManager.isMusicMute);
        Assert.True(_game.IsShown("button_music_off") && !_game.IsShown("button_music_on"));
        _game.Click("button_sfx_off");
        Assert.False(_game.Manager.soundManager.isSFXMute);
        Assert.True(_game.IsShown("button_sfx_on"));
    }

    [Fact]
    public void Replaying_tutorials_is_offered_only_when_the_tutorial_has_its_list()
    {
        var tutorial = _game.Manager.tutorialManager;
        if (tutorial == null)
        {
            tutorial = _game.World.CreateObject("TutorialManager").Add(new TutorialManager());
            _game.Manager.tutorialManager = tutorial;
        }
        var list = tutorial.panelTutorials;
        tutorial.panelTutorials = null;
        _game.Click("button_settings");
        Assert.False(_game.IsShown("button_tutorials"));
        _game.Click("button_close_settings");

        // A list made here starts inactive, so finding it active later proves that the button
        // opened it.
        list ??= _game.World.CreateObject("Panel_Tutorials", _game.World.Find("PanelCanvas"), active: false);
        tutorial.panelTutorials = list;
        // Gives the closed panel time to leave the open list before it is opened again with the
        // tutorial list in place.
        _game.Run(0.3);
        _game.Click("button_settings");
        Assert.True(_game.IsShown("button_tutorials"));
        _game.Click("button_tutorials");
        Assert.True(list.ActiveInHierarchy);
        Assert.Same(list, _game.Manager.listPanelsOpen[^1]);
    }
}
