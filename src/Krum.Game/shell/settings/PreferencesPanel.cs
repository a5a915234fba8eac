using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// "Panel_Preferences": how numbers are written and how large the interface is. Each change is applied
/// at once and kept in the preferences file of the data folder.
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

    protected override bool WantsPerFrame => false;

    protected override void Shown() => Refresh();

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
        scaleText.Text = TextValue(chosen.InterfaceScalePercent, false, "", " %");
        scaleDown.Interactable = chosen.InterfaceScalePercent > Preferences.MinInterfaceScalePercent;
        scaleUp.Interactable = chosen.InterfaceScalePercent < Preferences.MaxInterfaceScalePercent;
    }

    private void Click() => _SoundManager?.buttonClickSound.Play();
}
