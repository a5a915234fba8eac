namespace Krum.Ui;

/// <summary>
/// A rounded chip behind a label whose colour the rules fix (verdicts, combination ratings): the chip is
/// near-black or white, whichever the label's colour reads better on, so every such colour keeps its
/// hue and still reads at 4.5:1 or more.
/// </summary>
public sealed class TextChip : Component
{
    public static readonly Color Dark = new(8, 10, 12);
    public static readonly Color Light = Color.White;

    public Label label = null!;
    public Image chip = null!;

    public static Color For(Color text) => UiLook.Contrast(text, Dark) >= UiLook.Contrast(text, Light) ? Dark : Light;

    protected override void Shown() => Follow();
    protected override void PerFrame() => Follow();

    private Color _followed;
    private Color _chipFor;
    private bool _hasFollowed;

    private void Follow()
    {
        // An empty or hidden label shows no chip.
        if (label.Characters.Length == 0 || !label.Object.ActiveSelf) { chip.Color = Color.Clear; return; }
        // Working out the contrast takes powers; the chip's colour only changes with the label's.
        if (!_hasFollowed || label.Color != _followed)
        {
            _followed = label.Color;
            _chipFor = For(_followed);
            _hasFollowed = true;
        }
        chip.Color = _chipFor;
    }
}
