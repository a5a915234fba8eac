using Krum.Desktop.Rendering.Icons;
using Krum.Engine;
using Krum.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Krum.Engine.Image;
using KColor = Krum.Engine.Color;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Draws the interface from the runtime's draw list: each widget in order, clipped by its clip rectangle
/// and faded by its canvas groups. Buttons tint their image (pressed darker, hovered lighter); a button
/// that cannot be used is drawn by <see cref="UiLook"/>'s rules (faded, its text still readable).
/// </summary>
public sealed partial class UiRenderer(TextRenderer text, IconRegistry icons) : IDisposable
{
    public const float DisabledOpacity = UiLook.DisabledOpacity;
    private readonly Scissor _scissor = new();
    private readonly ShadowCache _shadows = new();
    private readonly IconAtlas _atlas = new(icons);

    public void Dispose()
    {
        _shadows.Dispose();
        _atlas.Dispose();
    }

    /// <summary>Puts every picture of this frame's draw list into the icon atlas; call before anything is drawn.</summary>
    public void PrepareIcons(World world)
    {
        var items = world.Ui.DrawItems;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Widget is not Image { Sprite: { } sprite } image) continue;
            float alpha = item.Alpha * UiLook.Opacity(image);
            if (alpha <= 0.004f || item.Clip.Width <= 0 || item.Clip.Height <= 0) continue;
            bool onBackground = FillColor(image).ToRaylib(alpha).A > 0;
            _atlas.Prepare(sprite.Name, SpriteArea(item.Rect, onBackground), sprite.Tint.ToRaylib(alpha));
        }
    }

    /// <summary>Lays the interface out for this frame; call once before drawing any of it.</summary>
    public static void Layout(World world) => world.Ui.Layout();

    /// <summary>
    /// Draws the draw list's items from <paramref name="from"/> up to (not including) <paramref name="to"/>,
    /// all of each or only its pixels inside <paramref name="within"/> (then only the items tracked this
    /// frame by <see cref="TrackLooks"/> are drawn, and only those reaching into it).
    /// </summary>
    public void Draw(World world, double realSeconds, int from = 0, int to = int.MaxValue, Rect? within = null)
    {
        var ui = world.Ui;
        float scale = world.Screen.UiScale;
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        var items = ui.DrawItems;
        to = Math.Min(to, items.Count);
        for (int i = Math.Max(0, from); i < to; i++)
        {
            var item = items[i];
            float alpha = item.Alpha * UiLook.Opacity(item.Widget);
            if (alpha <= 0.004f || item.Clip.Width <= 0 || item.Clip.Height <= 0) continue;
            var clip = item.Clip;
            if (within is { } area)
            {
                if (!MayTouch(i, area)) continue;
                clip = Scissor.Intersect(clip, area);
                if (clip.Width <= 0 || clip.Height <= 0) continue;
            }
            _scissor.Set(clip, screen);
            switch (item.Widget)
            {
                case Image image: DrawImage(image, item.Rect, alpha, scale, screen); break;
                case Label label: DrawLabel(label, item.Rect, alpha, scale); break;
                case Slider slider: DrawSlider(slider, item.Rect, alpha, screen); break;
                case TextInput input: DrawTextInput(input, item.Rect, alpha, scale, realSeconds, screen); break;
                case ScrollList list: DrawScrollBar(list, item.Rect, alpha, scale); break;
            }
        }
        _scissor.Reset();
    }

    /// <summary>
    /// The last item that shades the whole window (a flat see-through layer over all of it: a modal's dim,
    /// the intro's veil), or -1; <paramref name="color"/> is its colour as drawn.
    /// </summary>
    public static int FindShade(World world, out KColor color)
    {
        color = default;
        var items = world.Ui.DrawItems;
        float width = world.Screen.Width, height = world.Screen.Height;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Widget is not Image { Sprite: null, Outline: null, Shadow: false, CornerRadius: <= 0f } image || image.FillAmount < 0.999f) continue;
            if (!Covers(item.Rect, width, height) || !Covers(item.Clip, width, height)) continue;
            var fill = FillColor(image);
            int alpha = (int)(fill.A * item.Alpha * UiLook.Opacity(image) + 0.5f);
            if (alpha <= 1 || alpha >= 255) continue;
            color = fill with { A = (byte)alpha };
            return i;
        }
        return -1;
    }

    private static bool Covers(Rect r, float width, float height) => r.X <= 0 && r.Y <= 0 && r.Right >= width && r.Bottom >= height;

    /// <summary>An image's colour with its button's pressed or hovered tint.</summary>
    private static KColor FillColor(Image image)
    {
        var color = image.Color;
        if (image.Object.GetComponent<Button>() is { Interactable: true } button)
        {
            if (button.IsPressed) color = color.Scaled(0.82f);
            else if (button.IsHovered) color = color.Lighter(0.14f);
        }
        return color;
    }

    private void DrawImage(Image image, Rect r, float alpha, float scale, Rect screen)
    {
        var color = FillColor(image);
        float radius = image.CornerRadius * scale;
        var fill = color.ToRaylib(alpha);
        bool visible = fill.A > 0;
        if (visible && image.Shadow) _shadows.Draw(r, radius, scale, alpha * color.A / 255f, cardOpaque: fill.A == 255 && image.FillAmount >= 0.999f);
        if (visible)
        {
            float amount = Math.Clamp(image.FillAmount, 0f, 1f);
            if (amount >= 0.999f) Shapes2D.RoundedRect(r, radius, fill);
            else if (amount > 0)
            {
                var outer = _scissor.Current;
                _scissor.Set(Scissor.Intersect(outer, r with { Width = r.Width * amount }), screen);
                Shapes2D.RoundedRect(r, radius, fill);
                _scissor.Set(outer, screen);
            }
        }
        if (image.Outline is { } outline) Shapes2D.RoundedOutline(r, radius, MathF.Max(1f, 2f * scale), outline.ToRaylib(alpha));
        if (image.Sprite is { } sprite)
        {
            var area = SpriteArea(r, visible);
            var tint = sprite.Tint.ToRaylib(alpha);
            if (!_atlas.TryDraw(sprite.Name, area, tint)) icons.Draw(sprite.Name, area, tint);
        }
    }

    /// <summary>A picture on a wide coloured button sits in the square at its left; otherwise it is centred.</summary>
    private static Rect SpriteArea(Rect r, bool onBackground)
    {
        if (onBackground && r.Width > r.Height * 1.6f)
        {
            float inset = r.Height * 0.2f;
            return new Rect(r.X + inset, r.Y + inset, r.Height - inset * 2, r.Height - inset * 2);
        }
        float side = MathF.Min(r.Width, r.Height) * (onBackground ? 0.7f : 1f);
        return new Rect(r.Center.X - side / 2, r.Center.Y - side / 2, side, side);
    }

    private void DrawLabel(Label label, Rect r, float alpha, float scale) =>
        text.DrawInBox(label.Characters, r, UiLook.TextPixels(label.FontSize, scale), label.Bold, label.Align, label.Wrap, UiLook.TextColor(label).ToRaylib(alpha));

    private void DrawSlider(Slider slider, Rect r, float alpha, Rect screen)
    {
        float radius = r.Height / 2;
        Shapes2D.RoundedRect(r, radius, slider.BackColor.ToRaylib(alpha));
        float filled = r.Width * Math.Clamp(slider.Normalized, 0f, 1f);
        if (filled > 0.5f)
        {
            var outer = _scissor.Current;
            _scissor.Set(Scissor.Intersect(outer, r with { Width = filled }), screen);
            Shapes2D.RoundedRect(r with { Width = MathF.Max(filled, r.Height) }, radius, slider.FillColor.ToRaylib(alpha));
            _scissor.Set(outer, screen);
        }
        if (slider.Interactable)
        {
            var knob = new Vector2(r.X + filled, r.Center.Y);
            float knobRadius = r.Height * 0.9f;
            Raylib.DrawCircleV(knob + new Vector2(0, 1.5f), knobRadius + 1, new Color(15, 23, 42, (int)(40 * alpha)));
            Raylib.DrawCircleV(knob, knobRadius, new Color(255, 255, 255, (int)(255 * alpha)));
            Raylib.DrawCircleV(knob, knobRadius * 0.45f, slider.FillColor.ToRaylib(alpha));
        }
    }

    private void DrawTextInput(TextInput input, Rect r, float alpha, float scale, double realSeconds, Rect screen)
    {
        if (!input.Interactable) alpha *= DisabledOpacity;
        // A field whose object has its own image keeps that box; the focus ring is drawn over it.
        var box = input.Object.GetComponent<Image>();
        float radius = (box?.CornerRadius ?? 8f) * scale;
        if (box == null)
        {
            Shapes2D.RoundedRect(r, radius, new Color(255, 255, 255, (int)(255 * alpha)));
            if (!input.IsFocused) Shapes2D.RoundedOutline(r, radius, 1.5f * scale, input.BorderColor.ToRaylib(alpha));
        }
        if (input.IsFocused) Shapes2D.RoundedOutline(r, radius, 2f * scale, input.FocusColor.ToRaylib(alpha));

        float size = UiLook.TextPixels(input.FontSize, scale);
        float pad = 12f * scale;
        var inner = new Rect(r.X + pad, r.Y, MathF.Max(0, r.Width - pad * 2), r.Height);
        float top = r.Center.Y - size * TextRenderer.LineSpacing / 2 + size * (TextRenderer.LineSpacing - 1f) / 2;
        var outer = _scissor.Current;
        _scissor.Set(Scissor.Intersect(outer, inner with { X = inner.X - 2 * scale, Width = inner.Width + 4 * scale }), screen);
        if (input.Text.Length == 0)
        {
            if (input.Placeholder.Length > 0) text.DrawLine(input.Placeholder, new Vector2(inner.X, top), size, false, input.PlaceholderColor.ToRaylib(alpha));
        }
        float caretX = text.Measure(input.Text.AsSpan(0, Math.Min(input.Caret, input.Text.Length)), size, false);
        float shift = MathF.Max(0, caretX - inner.Width);
        if (input.Text.Length > 0) text.DrawLine(input.Text, new Vector2(inner.X - shift, top), size, false, input.TextColor.ToRaylib(alpha));
        if (input.IsFocused && CaretShown(realSeconds))
        {
            float x = MathF.Round(inner.X + caretX - shift);
            Raylib.DrawRectangleRec(new Rectangle(x, r.Center.Y - size * 0.6f, MathF.Max(1.5f, 1.5f * scale), size * 1.2f), input.FocusColor.ToRaylib(alpha));
        }
        _scissor.Set(outer, screen);
    }

    /// <summary>A thin bar showing where a list is scrolled, when its content is taller than it.</summary>
    private static void DrawScrollBar(ScrollList list, Rect r, float alpha, float scale)
    {
        float viewport = r.Height / MathF.Max(scale, 1e-3f);
        if (list.ContentHeight <= viewport + 1) return;
        float share = viewport / list.ContentHeight;
        float barHeight = MathF.Max(24 * scale, r.Height * share);
        float max = list.MaxScroll(scale);
        float t = max > 0 ? Math.Clamp(list.ScrollOffset / max, 0, 1) : 0;
        var bar = new Rect(r.Right - 6 * scale, r.Y + (r.Height - barHeight) * t, 4 * scale, barHeight);
        Shapes2D.RoundedRect(bar, 2 * scale, new Color(107, 114, 128, (int)(90 * alpha)));
    }
}
