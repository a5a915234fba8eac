using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// "Panel_Preferences": how numbers are written, how large the interface is, the keys, and carrying the
/// studio to another machine. Each change is applied at once and kept in the preferences file of the data folder.
/// </summary>
public sealed class PreferencesPanel : GameReferences
{
    /// <summary>An amount every notation button writes in its own notation, so the player sees the choice.</summary>
    public const double SampleAmount = 2_500_000;

    /// <summary>One button per <see cref="NumberNotation"/>, in its order.</summary>
    public Button[] notationButtons = [];
    public Label[] notationCaptions = [];
    public Button scaleDown = null!;
    public Button scaleUp = null!;
    public Label scaleText = null!;
    public KeyboardShortcuts? shortcuts;
    public ImportPanel? import;
    /// <summary>What the last export or import said, under the studio row.</summary>
    public Label studioText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        studioText.Text = "";
        Refresh();
    }

    public void ChooseNotation(NumberNotation notation)
    {
        Click();
        SetPreferences(Preferences with { Notation = notation });
    }

    public void ChangeScale(int steps)
    {
        Click();
        SetPreferences(Preferences with { InterfaceScalePercent = Preferences.InterfaceScalePercent + steps * Preferences.InterfaceScaleStepPercent });
    }

    public void ShowShortcuts()
    {
        Click();
        Close();
        shortcuts?.ToggleOverlay();
    }

    public void Export()
    {
        Click();
        studioText.Text = ExportStudio();
    }

    public void Import()
    {
        Click();
        if (import == null) return;
        // Opened first: its component is created, and finds the studio, when it is first shown.
        if (!import.Object.ActiveSelf)
        {
            import.Object.SetAsLastSibling();
            OpenOrClosePanel(import.Object);
        }
        import.Offer();
    }

    public void Close() => OpenOrClosePanel(Object);

    private void SetPreferences(Preferences preferences)
    {
        ChangePreferences(preferences);
        Refresh();
    }

    private void Refresh()
    {
        var chosen = Preferences;
        for (int i = 0; i < notationButtons.Length; i++)
        {
            var notation = (NumberNotation)i;
            bool on = chosen.Notation == notation;
            notationButtons[i].Object.GetComponent<Image>()!.Color = on ? Ui.Palette.Accent : Ui.Palette.CardAlt;
            notationCaptions[i].Color = on ? Color.White : Ui.Palette.Text;
            notationCaptions[i].Text = TextFormat.ValueText(SampleAmount, true, "", "", LargeNumNames, MaxNumSize, notation);
        }
        UpdateTextValue(chosen.InterfaceScalePercent, scaleText, false, "", " %");
        scaleDown.Interactable = chosen.InterfaceScalePercent > Preferences.MinInterfaceScalePercent;
        scaleUp.Interactable = chosen.InterfaceScalePercent < Preferences.MaxInterfaceScalePercent;
    }

    private void Click() => _SoundManager?.buttonClickSound.Play();
}
