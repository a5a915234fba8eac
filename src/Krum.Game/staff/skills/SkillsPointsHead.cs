using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>
/// One bubble with the points a character just produced, in the colour and icon of the current stage;
/// gone after 1.5 s. The head canvas keeps its bubbles and shows them again, so a long development does
/// not build and drop objects every delivery.
/// </summary>
public sealed class SkillsPointsHead : GameReferences
{
    public const float LifeSeconds = 1.5f;
    public const float RiseDesignPixels = 40f;

    /// <summary>Circle colours per stage: programming, graphics, music.</summary>
    public static readonly Color[] circleSprites = [Palette.AccentBright, Palette.Pink, Palette.Fans];
    public static readonly string[] skillSprites = ["stage_code", "stage_graphics", "stage_music"];

    public SceneObject headSkillObject = null!;
    public Label amountSkillText = null!;
    public Image iconSkill = null!;
    public Image circleBack = null!;
    public int numPoints;
    /// <summary>The canvas that shows it again; without one the bubble is destroyed when its time is up.</summary>
    public CanvasOnHead? owner;
    private float _age;
    private static readonly Sprite[] StageSprites = skillSprites.Select(name => new Sprite(name)).ToArray();

    public bool IsFree => !Object.ActiveSelf;

    protected override void Shown()
    {
        _age = 0;
        UpdateTextValue(numPoints, amountSkillText, false, "+", "");
        int stage = Math.Clamp(IndexDeliveryProgress, 0, 2);
        circleBack.Color = circleSprites[stage];
        iconSkill.Sprite = StageSprites[stage];
        Place(0);
    }

    protected override void PerFrame()
    {
        _age += World.Time.DeltaSeconds;
        Place(Math.Min(1f, _age / LifeSeconds));
        if (_age < LifeSeconds) return;
        if (owner != null) Object.SetActive(false);
        else World.Destroy(Object);
    }

    private void Place(float t) =>
        headSkillObject.Rect.Place(Anchor.Center, Anchor.Center, new Vector2(0, -RiseDesignPixels * t), new Vector2(96, 40));

    public static SkillsPointsHead Build(SceneObject parent)
    {
        var head = UiKit.Node(parent, "HeadSkill", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(96, 40));
        var circle = head.Add(new Image { Color = circleSprites[0], CornerRadius = 20, Shadow = true });
        circle.RaycastTarget = false;
        var icon = UiKit.Picture(head, "IconSkill", skillSprites[0], Anchor.Left, Anchor.Left, new Vector2(6, 0), new Vector2(28, 28));
        var text = UiKit.Label(head, "AmountSkillText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(38, 0), new Vector2(54, 30), Color.White, TextAlign.Left, bold: true);
        return parent.Add(new SkillsPointsHead { headSkillObject = head, amountSkillText = text, iconSkill = icon, circleBack = circle });
    }
}
