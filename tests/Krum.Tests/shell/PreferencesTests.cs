/*
 * Covers preferences from the file on disk to what the player sees, then the display panel and the
 * keyboard shortcuts. The first class boots games on a temporary folder, where a second boot on
 * the same folder stands for the next run, and also uses PreferencesFile directly. The second
 * class clicks through the panel and sends typed text, checking that a key respects covering
 * panels and focused text fields. Its last two tests compare the shortcut table with the studio's
 * buttons and with the readme.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.shell;

/// <summary>The player's preferences: applied at once, kept in their own file, and never part of the save.</summary>
public class PreferencesTests
{
    [Fact]
    public void A_notation_chosen_in_one_run_writes_the_top_bar_and_is_still_chosen_in_the_next()
    {
        using var folder = new TempDataFolder();
        // The inner block disposes the first game before the second boots, so the choice can reach
        // the next run through the folder alone.
        using (var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 3 }))
        {
            PlayingStudio.LeaveIntro(game);
            game.Frames(1);
            // 12,345,678 is about 1.23 times ten to the seventh, so scientific notation has to end
            // in "e7".
            game.Manager.amountCurrentMoney = 12_345_678;
            game.Manager.SetPreferences(game.Manager.Preferences with { Notation = NumberNotation.Scientific });
            game.Frames(1);
            Assert.EndsWith("e7", game.World.Find("CurrentMoneyText")!.GetComponent<Label>()!.Text);
        }
        Assert.True(File.Exists(Path.Combine(folder.Path, PreferencesFile.FileName)));

        using var again = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 3 });
        Assert.Equal(NumberNotation.Scientific, again.Manager.Preferences.Notation);
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, a number far beyond what an integer holds, and a
    /// notation name that does not exist. Each must give the full set of defaults, not a partly
    /// read file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{ \"InterfaceScalePercent\": 1e400 }")]
    [InlineData("{ \"Notation\": \"Roman\" }")]
    public void A_broken_preferences_file_gives_the_defaults_and_the_game_starts(string content)
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(Path.Combine(folder.Path, PreferencesFile.FileName), content);
        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        Assert.Equal(new Preferences(), game.Manager.Preferences);
    }

    [Fact]
    public void Saving_preferences_replaces_a_link_instead_of_writing_through_it()
    {
        using var folder = new TempDataFolder();
        string outside = Path.Combine(folder.Path, "outside.txt");
        File.WriteAllText(outside, "keep me");
        string file = Path.Combine(folder.Path, PreferencesFile.FileName);
        // The preferences path is now a link to the outside file, so a plain write to that path
        // would land in the outside file.
        File.CreateSymbolicLink(file, outside);

        new PreferencesFile(folder.Path, new Log()).Save(new Preferences { Reminders = false });

        Assert.Equal("keep me", File.ReadAllText(outside));
        // A null LinkTarget shows that an ordinary file now stands at the path. Loading through a
        // new PreferencesFile then proves that the saved value is in it.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.False(new PreferencesFile(folder.Path, new Log()).Load().Reminders);
    }

    /// <summary>
    /// Measures the card and not the panel around it, in screen units after layout, so callers run
    /// frames before asking.
    /// </summary>
    private static float CardWidth(PlayingStudio s) =>
        s.World.Find("Panel_Settings")!.Children.First(c => c.Name == "Card").Rect.ScreenRect.Width;

    [Fact]
    public void The_interface_scale_sizes_a_panel_by_the_chosen_share()
    {
        using var s = new PlayingStudio();
        s.Game.Click("button_settings");
        s.Game.Frames(2);
        float at100 = CardWidth(s);

        s.Manager.SetPreferences(s.Manager.Preferences with { InterfaceScalePercent = 120 });
        s.Game.Frames(2);
        float at120 = CardWidth(s);

        // Comparing the ratio keeps the test free of the card's actual width: 120 percent against
        // 100 must give 1.2, to three decimals.
        Assert.Equal(1.2f, at120 / at100, 3);
        Assert.Equal(1.2f, s.World.Screen.UiScale, 3);
    }
}

/// <summary>The display panel and the keys, used the way a player does.</summary>
public class DisplayPanelTests
{
    [Fact]
    public void The_display_panel_opens_from_settings_and_its_buttons_change_notation_and_size()
    {
        using var s = new PlayingStudio();
        s.Game.Click("button_settings");
        s.Game.Click("button_preferences");
        Assert.True(s.Game.IsShown(PreferencesBuilder.PanelName));
        // The sample text may carry a decimal comma, depending on the culture the test runs under,
        // so it is turned into a point before comparing.
        Assert.Equal("2.50e6", s.Game.TextOf("button_notation_scientific")!.Replace(',', '.'));

        s.Game.Click("button_notation_engineering");
        s.Game.Click("button_scale_up");
        s.Game.Frames(1);

        Assert.Equal(NumberNotation.Engineering, s.Manager.Preferences.Notation);
        // One press of the up button moves the scale by five points, from 100 to 105.
        Assert.Equal(105, s.Manager.Preferences.InterfaceScalePercent);
        Assert.Equal("105 %", s.Game.TextOf("ScaleText"));
    }

    [Fact]
    public void The_size_buttons_stop_at_the_ends_of_the_range()
    {
        using var s = new PlayingStudio();
        // Starts at the upper limit, where the button that would go past it must be disabled while
        // the way back stays open.
        s.Manager.SetPreferences(s.Manager.Preferences with { InterfaceScalePercent = Preferences.MaxInterfaceScalePercent });
        s.Game.Click("button_settings");
        s.Game.Click("button_preferences");
        Assert.False(s.World.Find("button_scale_up")!.GetComponent<Button>()!.Interactable);
        Assert.True(s.World.Find("button_scale_down")!.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("i", "Panel_Improvements")]
    [InlineData("H", "Panel_History")]
    [InlineData("?", ShortcutsBuilder.PanelName)]
    public void A_typed_key_opens_its_panel_when_nothing_covers_its_button(string key, string panel)
    {
        using var s = new PlayingStudio();
        // The letters come in both cases, "i" and "H", and are sent as typed text with no field
        // focused.
        s.World.Input.TypedText = key;
        s.Game.Frames(2);
        Assert.True(s.Game.IsShown(panel));
    }

    [Fact]
    public void A_key_does_nothing_while_a_panel_covers_its_button()
    {
        using var s = new PlayingStudio();
        s.Game.Click("button_settings");
        s.World.Input.TypedText = "i";
        s.Game.Frames(2);
        Assert.False(s.Game.IsShown("Panel_Improvements"));
    }

    [Fact]
    public void Keys_typed_into_a_text_field_stay_in_it()
    {
        using var folder = new TempDataFolder();
        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        // The intro is not left here, because its name field is the text field under test.
        game.Frames(30);
        var field = game.World.Find("input_company_name")!;
        var centre = field.Rect.ScreenRect.Center;
        game.World.Input.PointerDown(centre);
        game.Frames(1);
        game.World.Input.PointerUp(centre);
        game.Frames(1);
        Assert.NotNull(game.World.Ui.Focused);

        // "H" and "?" are shortcuts elsewhere, so this text would set them off if the focused
        // field did not keep it.
        game.World.Input.TypedText = "Hi?";
        game.Frames(2);

        Assert.Equal("Hi?", game.TextOf("input_company_name"));
        Assert.False(game.IsShown(ShortcutsBuilder.PanelName));
    }

    [Fact]
    public void Every_shortcut_with_a_button_names_a_button_of_the_studio()
    {
        using var s = new PlayingStudio();
        // Shortcuts without a button are skipped. For the others a null result covers both a
        // missing object and an object that has no Button.
        var missing = Shortcuts.All.Where(k => k.Button != null && s.World.FindAny(k.Button)?.GetComponent<Button>() == null).Select(k => k.Button).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_readme_lists_every_shortcut()
    {
        string readme = File.ReadAllText(Path.Combine(Architecture.SourceTree.RepositoryRoot(), "README.md"));
        // A shortcut counts as listed only if its table row matches exactly, keys and action with
        // single spaces between the bars. Changing either text in the code means changing the
        // readme row too.
        var missing = Shortcuts.All.Where(k => !readme.Contains($"| {k.Keys} | {k.Action} |")).Select(k => k.Keys).ToList();
        Assert.True(missing.Count == 0, "README lacks the shortcuts " + string.Join(", ", missing));
    }
}
