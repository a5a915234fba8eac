namespace Krum.Ui;

/// <summary>Builders for the interface pieces every panel uses, in the game's look.</summary>
public static class UiKit
{
    public static SceneObject Canvas(World world, string name, int sortOrder, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add(new Engine.Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An empty interface node placed in its parent.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = parent.World.CreateObject(name, parent, active);
        obj.Rect.Place(anchor, pivot, position, size);
        return obj;
    }

    public static SceneObject Fill(SceneObject parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0, bool active = true)
    {
        var obj = parent.World.CreateObject(name, parent, active);
        obj.Rect.Stretch(left, top, right, bottom);
        return obj;
    }

    public static Image Card(SceneObject obj, Color? color = null, float radius = Palette.Radius, bool shadow = true)
    {
        var img = obj.Add(new Image { Color = color ?? Palette.Card, CornerRadius = radius, Shadow = shadow });
        return img;
    }

    /// <summary>A full-screen panel: a dimmed backdrop that blocks the world and a centred card.</summary>
    public static (SceneObject panel, SceneObject card) ModalPanel(SceneObject parent, string name, Vector2 cardSize, bool active = false)
    {
        var panel = Fill(parent, name, active: active);
        DimLayer.On(panel.Add(new Image { Color = Palette.Dim }));
        panel.Add(new CanvasGroup());
        var card = Node(panel, "Card", Anchor.Center, Anchor.Center, Vector2.Zero, cardSize);
        Card(card);
        return (panel, card);
    }

    public static Label Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 box,
        Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var obj = Node(parent, name, anchor, pivot, position, box);
        return obj.Add(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, Bold = bold });
    }

    public static Label FillLabel(SceneObject parent, string name, string text, float size, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var obj = Fill(parent, name);
        return obj.Add(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, Bold = bold });
    }

    /// <summary>
    /// A label on a <see cref="TextChip"/> of the box's size, for texts drawn in colours the rules fix; the
    /// text is centred on the chip.
    /// </summary>
    public static Label ChipLabel(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 box, bool bold = true)
    {
        var chipObject = Node(parent, name + "Chip", anchor, pivot, position, box);
        var chip = chipObject.Add(new Image { Color = Color.Clear, CornerRadius = Math.Min(Palette.Radius, box.Y / 2) });
        chip.RaycastTarget = false;
        var label = Fill(chipObject, name, 6, 0, 6, 0).Add(new Label { Text = text, FontSize = size, Color = Palette.Text, Bold = bold });
        chipObject.Add(new TextChip { label = label, chip = chip });
        return label;
    }

    /// <summary>A rounded button with a centred caption; the caption label is the child "Text".</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size,
        Color? color = null, float fontSize = Palette.RowTitle, Color? textColor = null, string? icon = null)
    {
        var obj = Node(parent, name, anchor, pivot, position, size);
        obj.Add(new Image { Color = color ?? Palette.Accent, CornerRadius = Math.Min(Palette.Radius, size.Y / 2), Sprite = icon == null ? null : new Sprite(icon) });
        var button = obj.Add(new Engine.Button());
        var text = Fill(obj, "Text", icon == null ? 6 : size.Y, 0, 6, 0);
        text.Add(new Label { Text = caption, FontSize = fontSize, Color = textColor ?? Color.White, Bold = true });
        return button;
    }

    /// <summary>A horizontal bar: track image on the object, fill image on the child "Fill".</summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color fill, float max = 1f)
    {
        var obj = Node(parent, name, anchor, pivot, position, size);
        var slider = obj.Add(new Slider { MaxValue = max, FillColor = fill, BackColor = Palette.Track });
        return slider;
    }

    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color? tint = null)
    {
        var obj = Node(parent, name, anchor, pivot, position, size);
        var img = obj.Add(new Image { Color = Color.Clear, Sprite = new Sprite(sprite, tint ?? Color.White) });
        img.RaycastTarget = false;
        return img;
    }
}
