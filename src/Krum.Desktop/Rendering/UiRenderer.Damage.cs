using Krum.Engine;
using Krum.Ui;
using Image = Krum.Engine.Image;

namespace Krum.Desktop.Rendering;

/// <summary>What each interface item looks like and where it can draw, for <see cref="FrameDamage"/>.</summary>
public sealed partial class UiRenderer : IDrawnBounds
{
    private readonly List<int> _tracked = new();
    /// <summary>Where each item of the draw list drew at the last tracking (by its place in the list; empty for skipped ones).</summary>
    private Rect[] _drawnBounds = [];
    private IReadOnlyList<UiDrawItem> _trackedItems = [];
    private float _trackedScale = 1f;

    /// <summary>Hands the draw list's items (those that draw anything) to <paramref name="damage"/> and ends its frame.</summary>
    public void TrackLooks(World world, double realSeconds, FrameDamage damage)
    {
        var items = world.Ui.DrawItems;
        float scale = world.Screen.UiScale;
        _trackedItems = items;
        _trackedScale = scale;
        _tracked.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float alpha = item.Alpha * UiLook.Opacity(item.Widget);
            if (alpha <= 0.004f || item.Clip.Width <= 0 || item.Clip.Height <= 0) continue;
            _tracked.Add(i);
            damage.AddItem(item.Widget, Look(item, alpha, scale, realSeconds));
        }
        damage.End(this);
        if (_drawnBounds.Length < items.Count) _drawnBounds = new Rect[Math.Max(items.Count, _drawnBounds.Length * 2)];
        Array.Clear(_drawnBounds, 0, items.Count);
        for (int k = 0; k < _tracked.Count; k++) _drawnBounds[_tracked[k]] = damage.BoundsOf(k);
    }

    /// <summary>
    /// The draw list's index of the item that drawing <paramref name="area"/> can start with, everything
    /// under it being hidden there by its solid inside; -1 when the office and every item must be drawn.
    /// </summary>
    public int CoverStart(FrameDamage damage, Rect area)
    {
        int k = damage.TopCover(area);
        return k < 0 ? -1 : _tracked[k];
    }

    public Rect BoundsOf(int index)
    {
        var item = _trackedItems[_tracked[index]];
        var reach = item.Widget is Label label
            ? text.Extent(label.Characters, item.Rect, UiLook.TextPixels(label.FontSize, _trackedScale), label.Bold, label.Align, label.Wrap)
            : Grow(item.Rect, Reach(item, _trackedScale));
        return Scissor.Intersect(reach, item.Clip);
    }

    public Rect OpaqueOf(int index)
    {
        var item = _trackedItems[_tracked[index]];
        if (item.Widget is not Image image || image.FillAmount < 0.999f) return default;
        float alpha = item.Alpha * UiLook.Opacity(image);
        if (FillColor(image).ToRaylib(alpha).A < 255) return default;
        // The rounded corners leave their square out; a pixel more for the rasteriser's edge and the
        // clip's rounding to whole pixels.
        var inside = Grow(item.Rect, -(image.CornerRadius * _trackedScale + 1f));
        var clip = Grow(item.Clip, -1f);
        return inside.Width > 0 && inside.Height > 0 && clip.Width > 0 && clip.Height > 0 ? Scissor.Intersect(inside, clip) : default;
    }

    /// <summary>How far past its rectangle an item other than a label can draw: shadows, outlines, a slider's knob, strokes.</summary>
    private static float Reach(in UiDrawItem item, float scale) => item.Widget switch
    {
        Image image => 3f + MathF.Max(image.Shadow ? ShadowCache.Reach(scale) : 0f, image.Outline != null ? MathF.Max(1f, 2f * scale) : 0f),
        Slider => item.Rect.Height * 0.9f + 4f,
        TextInput => 2f * scale + 3f,
        _ => 2f,
    };

    /// <summary>Whether the <paramref name="index"/>-th item, tracked this frame, can draw anything inside <paramref name="area"/>.</summary>
    private bool MayTouch(int index, Rect area) => index < _drawnBounds.Length && ScreenRegions.Overlaps(_drawnBounds[index], area);

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>A hash of everything that decides the item's pixels (what <see cref="Draw"/> reads of it).</summary>
    public static int Look(in UiDrawItem item, float alpha, float scale, double realSeconds)
    {
        var hash = new HashCode();
        hash.Add(item.Rect);
        hash.Add(item.Clip);
        hash.Add(alpha);
        hash.Add(scale);
        switch (item.Widget)
        {
            case Image image:
                hash.Add(FillColor(image));
                hash.Add(image.CornerRadius);
                hash.Add(image.Shadow);
                hash.Add(image.FillAmount);
                hash.Add(image.Outline);
                hash.Add(image.Sprite);
                break;
            case Label label:
                hash.Add(TextHash(label.Characters));
                hash.Add(label.FontSize);
                hash.Add(label.Bold);
                hash.Add(label.Align);
                hash.Add(label.Wrap);
                hash.Add(UiLook.TextColor(label));
                break;
            case Slider slider:
                hash.Add(slider.BackColor);
                hash.Add(slider.FillColor);
                hash.Add(slider.Normalized);
                hash.Add(slider.Interactable);
                break;
            case TextInput input:
                var box = input.Object.GetComponent<Image>();
                hash.Add(box == null);
                hash.Add(box?.CornerRadius);
                hash.Add(input.Interactable);
                hash.Add(input.IsFocused);
                hash.Add(input.IsFocused && CaretShown(realSeconds));
                hash.Add(input.BorderColor);
                hash.Add(input.FocusColor);
                hash.Add(input.FontSize);
                hash.Add(TextHash(input.Text));
                hash.Add(input.Caret);
                hash.Add(TextHash(input.Placeholder));
                hash.Add(input.PlaceholderColor);
                hash.Add(input.TextColor);
                break;
            case ScrollList list:
                hash.Add(list.ContentHeight);
                hash.Add(list.ScrollOffset);
                hash.Add(list.MaxScroll(scale));
                break;
        }
        return hash.ToHashCode();
    }

    private static int TextHash(ReadOnlySpan<char> text) => string.GetHashCode(text);

    private static bool CaretShown(double realSeconds) => realSeconds % 1.0 < 0.55;
}
