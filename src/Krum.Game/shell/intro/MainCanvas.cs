using Krum.Engine;

namespace Krum;

/// <summary>The main interface root: the intro screen and the in-game interface.</summary>
public partial class MainCanvas : GameReferences
{
    public SceneObject inGameUI = null!;
    public SceneObject introUI = null!;
    public TextInput? inputCompanyName;
    public Button? startButton;
    public Button? introButtonFemale;
    public Button? introButtonMale;
}
