/*
 * Steps through themes and genres in a ring, changing the shared IndexTheme and IndexGenre. Each
 * arrow goes through Switch, and the theme arrows then raise an event carrying the new index.
 */
using Krum.Core;

namespace Krum.Creation;

public sealed partial class PanelGameCreations
{
    public void ChangeThemeRight()
    {
        Switch(() =>
        {
            if (IndexTheme < ThemesUnlocked.Length - 1)
            {
                IndexTheme += 1;
                // The first empty slot ends the ring: with slots 0 to 2 filled, right from 2
                // reaches 3 and returns to 0.
                if (string.IsNullOrEmpty(ThemesUnlocked[IndexTheme])) IndexTheme = 0;
            }
            else IndexTheme = 0;
        });
        RaiseStudioEvent(new StudioEvent(StudioMoment.ThemeBrowsed, IndexTheme));
    }

    public void ChangeThemeLeft()
    {
        Switch(() =>
        {
            if (IndexTheme > 0) IndexTheme -= 1;
            else IndexTheme = _CreationsManager?.LastFilledThemeSlot() ?? 0;
        });
        RaiseStudioEvent(new StudioEvent(StudioMoment.ThemeBrowsed, IndexTheme));
    }

    public void ChangeGenreRight() => Switch(() => IndexGenre = (IndexGenre + 1) % GameGenre.Length);

    /// <summary>
    /// Adding the length first keeps the remainder from going negative: with 5 genres, 0 becomes 4
    /// % 5 = 4.
    /// </summary>
    public void ChangeGenreLeft() => Switch(() => IndexGenre = (IndexGenre + GameGenre.Length - 1) % GameGenre.Length);

    /// <summary>Locks the arrows, changes the choice, redraws, and unlocks them again once the redraw is done.</summary>
    private void Switch(Action change)
    {
        ToggleArrows();
        _SoundManager?.buttonClickSound?.Play();
        change();
        UpdateGameCreatePanel(_ => ToggleArrows());
    }

    /// <summary>
    /// Flips all arrows by the state of the first, so calls must come in pairs.
    /// </summary>
    private void ToggleArrows()
    {
        bool lockNow = arrows[0].Interactable;
        foreach (var arrow in arrows) arrow.Interactable = !lockNow;
    }
}
