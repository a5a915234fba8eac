namespace Krum.Shell;

/// <summary>One keyboard shortcut: the key the player types and what it does, as the overlay lists it.</summary>
public sealed record Shortcut(string Keys, string Action, char? Character = null, string? Button = null);

/// <summary>
/// The keyboard shortcuts, the only list of them: the overlay and the README show these rows. A shortcut
/// with a button presses it the way a click at its centre would, so whatever covers the button (a panel,
/// a tutorial step) blocks the key too.
/// </summary>
public static class Shortcuts
{
    public static readonly IReadOnlyList<Shortcut> All =
    [
        new("I", "Company improvements", 'i', "button_improvements"),
        new("G", "Create a game", 'g', "button_create_games"),
        new("S", "Your staff", 's', "button_stats"),
        new("Y", "You: your character's skills", 'y', "button_player"),
        new("T", "Themes", 't', "button_themes"),
        new("H", "History of released games", 'h', "button_history"),
        new("D", "Diamond shop", 'd', "button_shop"),
        new("A", "Trophies: your achievements", 'a', "button_achivements"),
        new("O", "Settings", 'o', "button_settings"),
        new("? or F10", "Show or hide this list", '?'),
        new("Esc", "Close the open panel"),
        new("F1", "Hide or show the interface"),
        new("F2", "Save a screenshot into the data folder"),
    ];

    /// <summary>The shortcut of a typed character (either case), if any.</summary>
    public static Shortcut? ForCharacter(char typed)
    {
        char c = char.ToLowerInvariant(typed);
        foreach (var shortcut in All)
            if (shortcut.Character == c) return shortcut;
        return null;
    }
}
