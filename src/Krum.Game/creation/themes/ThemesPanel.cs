using Krum.Core;

namespace Krum.Creation;

/// <summary>The 36 theme slots, the studio's creativity and the unlock of a random theme for 50 creativity.</summary>
public sealed class ThemesPanel : GameReferences
{
    public const int PRICEUNLOCKTHEME = 50;

    public Theme[] themes = null!;
    public Label creativityText = null!;
    public Label priceText = null!;
    public Button unlockButton = null!;

    protected override void Shown() => UpdateThemesPanel();

    protected override void PerFrame()
    {
        unlockButton.Interactable = AmountCreativity >= PRICEUNLOCKTHEME && Themes.Count > 0;
    }

    public void UpdateThemesPanel()
    {
        for (int k = 0; k < themes.Length; k++) themes[k].UpdateTheme(k);
        UpdateTextValue(AmountCreativity, creativityText, true, "", "");
        UpdateTextValue(PRICEUNLOCKTHEME, priceText, false, "x ", "");
    }

    public void UnlockNewTheme()
    {
        var creations = _CreationsManager;
        if (creations == null) return;
        AmountCreativity -= PRICEUNLOCKTHEME;
        creations.UnlockTheme(_ => UpdateThemesPanel());
    }
}

/// <summary>One theme slot: a question mark while empty, else the theme's picture, name and level stars.</summary>
public sealed class Theme : GameReferences
{
    public SceneObject questionMark = null!;
    public SceneObject content = null!;
    public Image icon = null!;
    public Label nameText = null!;
    /// <summary>Star objects by level: entry k shows k stars (entry 0 the empty row).</summary>
    public SceneObject[] stars = null!;

    protected override bool WantsPerFrame => false;

    public void UpdateTheme(int numTheme)
    {
        // The panel redraws its slots before they have run their own creation.
        var unlocked = Unlocked;
        string? name = numTheme < unlocked.Length ? unlocked[numTheme] : null;
        if (string.IsNullOrEmpty(name))
        {
            questionMark.SetActive(true);
            content.SetActive(false);
            return;
        }
        questionMark.SetActive(false);
        content.SetActive(true);
        SelectThemeIcon(name);
        nameText.Text = name;
        for (int k = 1; k < stars.Length; k++) stars[k].SetActive(false);
        int level = LevelOf(numTheme);
        if (level > 0 && level < stars.Length) stars[level].SetActive(true);
    }

    public void SelectThemeIcon(string themeName) =>
        icon.Sprite = new Sprite(CreationPictures.Theme(Manager.themesCopy.IndexOf(themeName)));

    /// <summary>Set by the panel that owns the slot, so a slot can draw before its own creation has run.</summary>
    public GameManager? owner;

    private GameManager Manager => owner ?? gameManager;
    private string?[] Unlocked => Manager.themesUnlocked;
    private int LevelOf(int slot) => Manager.themeLevel[slot];
}
