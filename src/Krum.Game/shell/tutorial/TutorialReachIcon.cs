/*
 * Follows the player's money up to FirstMoneyGoal on a small card and hands over to
 * TutorialManager when the goal is met. Build creates the label and bar first and passes them in
 * with the component, because Created already draws into both. From then on OnCallMoneyChange
 * drives CheckMoney, which redraws, tests the goal and finally destroys the card.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The first-money hint: shows the way to 20 money and, once reached, starts the improvements chapter.</summary>
public sealed class TutorialReachIcon : GameReferences
{
    public const string ObjectName = "TutorialReachIcon";
    public Label progressText = null!;
    public Slider progressBar = null!;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallMoneyChange.Subscribe(this, CheckMoney);
        ShowProgress();
    }

    // Money booked before the icon existed (earnings while away during the first chapter) counts at once.
    protected override void FirstActive() => CheckMoney();

    private void CheckMoney()
    {
        ShowProgress();
        // Money of exactly 20 passes this test, while 19.5 stops here with only the display
        // refreshed. A card already destroyed or a finished Basic chapter also stops, so the
        // reward is not paid again.
        if (Object.IsDestroyed || IsTutorialFinish[(int)Tutorial.Basic] || AmountCurrentMoney < TutorialManager.FirstMoneyGoal) return;
        _TutorialManager?.ReachFirstMoney();
        World.Destroy(Object);
    }

    private void ShowProgress()
    {
        // Clamping keeps label and bar within the goal: 35 counts as 20, and a negative balance as
        // 0.
        double money = Math.Clamp(AmountCurrentMoney, 0, TutorialManager.FirstMoneyGoal);
        var progress = NewText(stackalloc char[32]);
        progress.Value(money, false);
        progress.Value(TutorialManager.FirstMoneyGoal, false, "/");
        progress.ShowIn(progressText);
        progressBar.Value = (float)money;
    }

    public static TutorialReachIcon Build(SceneObject column)
    {
        var icon = UiKit.Node(column, ObjectName, Anchor.Top, Anchor.Top, new Vector2(0, 48), new Vector2(96, 104));
        UiKit.Card(icon);
        UiKit.Picture(icon, "Icon", "money", Anchor.Top, Anchor.Top, new Vector2(0, 8), new Vector2(36, 36), Palette.Money);
        UiKit.Label(icon, "Goal", "Goal", Palette.Body - 2, Anchor.Top, Anchor.Top, new Vector2(0, 46), new Vector2(90, 16), Palette.Muted);
        var text = UiKit.Label(icon, "Progress", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 62), new Vector2(90, 20), bold: true);
        var bar = UiKit.Bar(icon, "ProgressBar", Anchor.Top, Anchor.Top, new Vector2(0, 86), new Vector2(76, 8), Palette.Money, (float)TutorialManager.FirstMoneyGoal);
        return icon.Add(new TutorialReachIcon { progressText = text, progressBar = bar });
    }
}
