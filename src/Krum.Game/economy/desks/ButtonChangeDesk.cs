using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The two arrows of the computers tab ("ButtonChange_Left", "ButtonChange_Right"): the previous or
/// next hired desk, wrapping around. The whole tab is shown again for the new desk, so its figures,
/// rows and prices never belong to the desk chosen before.
/// </summary>
public sealed class ButtonChangeDesk : GameReferences
{
    public const string LeftName = "ButtonChange_Left";
    public const string RightName = "ButtonChange_Right";

    public ComputersPanel? computersPanel;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive() => computersPanel ??= GetComponentInParent<ComputersPanel>();

    public void ButtonChageDesk()
    {
        _SoundManager?.buttonClickSound.Play();
        switch (Object.Name)
        {
            case LeftName: ChangeDeskLeft(); break;
            case RightName: ChangeDeskRight(); break;
        }
        _ImproveManager?.SetSelectedDeskValues();
        computersPanel?.UpdateComputerUI();
    }

    public void ChangeDeskLeft() => DeskSelectedIndex = DeskSelectedIndex <= 0 ? Math.Max(0, CurrentStaff - 1) : DeskSelectedIndex - 1;

    public void ChangeDeskRight() => DeskSelectedIndex = DeskSelectedIndex >= CurrentStaff - 1 ? 0 : DeskSelectedIndex + 1;
}
