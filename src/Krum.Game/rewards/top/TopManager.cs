using Krum.Engine;

namespace Krum;

/// <summary>The top bar: company name, money, diamonds, money per minute, the staff and fans bars.</summary>
public partial class TopManager : GameReferences
{
    public Label? companyNameText;
    public Label? currentMoneyText;
    public Label? amountDiamondsText;
    public Label? amountMoneyMinText;
    public SceneObject? staffBar;
    public SceneObject? fansBar;
}
