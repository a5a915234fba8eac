namespace Krum.Ui;

/// <summary>
/// Builders for the interface pieces every panel uses, in the game's look. Pieces given a position are
/// anchored in their parent; pieces given only a size (or nothing, for text) are placed by the row,
/// column or stack they are put in.
/// </summary>
public static class UiKit
{
    /// <summary>A column filling its parent (or placed by the parent's container), children top to bottom.</summary>
    public static SceneObject Column(SceneObject parent, string name, float spacing = Palette.Gap, Insets padding = default, bool active = true)
    {
        var obj = Fill(parent, name, active: active);
        obj.Add(LayoutBox.Column(spacing, padding));
        return obj;
    }

    /// <summary>A row filling its parent (or placed by the parent's container), children left to right, centred across.</summary>
    public static SceneObject Row(SceneObject parent, string name, float spacing = Palette.Gap, Insets padding = default, bool active = true)
    {
        var obj = Fill(parent, name, active: active);
        obj.Add(LayoutBox.Row(spacing, padding));
        return obj;
    }

    /// <summary>Children on top of each other, each across the whole inner area unless it says otherwise.</summary>
    public static SceneObject Stack(SceneObject parent, string name, Insets padding = default, bool active = true)
    {
        var obj = Fill(parent, name, active: active);
        obj.Add(LayoutBox.Stack(padding));
        return obj;
    }

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static SceneObject Spacer(SceneObject parent, float grow = 1f)
    {
        var obj = parent.World.CreateObject("Spacer", parent);
        obj.Add(new LayoutItem { Grow = grow });
        return obj;
    }

    /// <summary>Fixes a size in design pixels and a share of the spare room for an object in a container.</summary>
    public static SceneObject Sized(this SceneObject obj, float? width = null, float? height = null, float grow = 0f, LayoutAlign? align = null, float shrink = 0f)
    {
        var item = obj.GetComponent<LayoutItem>() ?? obj.Add(new LayoutItem());
        if (width != null) item.Width = width;
        if (height != null) item.Height = height;
        item.Grow = grow;
        item.Shrink = shrink;
        item.Align = align;
        return obj;
    }

    public static T Sized<T>(this T widget, float? width = null, float? height = null, float grow = 0f, LayoutAlign? align = null, float shrink = 0f)
        where T : Component
    {
        widget.Object.Sized(width, height, grow, align, shrink);
        return widget;
    }

    /// <summary>An empty node of a fixed size, for a container to place.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 size, bool active = true) =>
        Node(parent, name, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size, active);

    /// <summary>Text sized by its measured width, for a container to place.</summary>
    public static Label Text(SceneObject parent, string name, string text, float size, Color? color = null, TextAlign align = TextAlign.Left,
        bool bold = false, bool wrap = false)
    {
        var obj = parent.World.CreateObject(name, parent);
        return obj.Add(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, Bold = bold, Wrap = wrap });
    }

    /// <summary>A card of a bar: a row with its picture and its texts, centred across.</summary>
    public static SceneObject BarCard(SceneObject bar, string name, float width, float height, float padding)
    {
        var card = Row(bar, name, spacing: 8, padding: new Insets(padding, 0, 8, 0));
        card.Sized(width, height);
        Card(card);
        return card;
    }

    /// <summary>
    /// A label on a <see cref="TextChip"/> as wide as its text, for a container to place: for texts drawn in
    /// colours the rules fix.
    /// </summary>
    public static Label ChipText(SceneObject parent, string name, string text, float size, float height, bool bold = true)
    {
        var chipObject = parent.World.CreateObject(name + "Chip", parent);
        chipObject.Add(Engine.LayoutBox.Stack(new Insets(6, 0)));
        chipObject.Sized(height: height);
        var chip = chipObject.Add(new Image { Color = Color.Clear, CornerRadius = Math.Min(Palette.Radius, height / 2), RaycastTarget = false });
        var label = Text(chipObject, name, text, size, Palette.Text, TextAlign.Center, bold);
        chipObject.Add(new TextChip { label = label, chip = chip });
        return label;
    }

    /// <summary>A panel's title with an optional picture before it and a close button at the end.</summary>
    public static Button Header(SceneObject parent, string title, string closeName, string? icon = null, Color? iconTint = null, bool centred = false,
        float closeSize = Palette.ButtonHeight, Color? closeColor = null)
    {
        var header = centred ? Stack(parent, "Header") : Row(parent, "Header", spacing: 10);
        header.Sized(height: closeSize);
        if (icon != null) Picture(header, "Icon", icon, new Vector2(30, 30), iconTint);
        var text = Text(header, "Title", title, Palette.PanelTitle, align: centred ? TextAlign.Center : TextAlign.Left, bold: true);
        if (!centred) text.Sized(grow: 1);
        var close = Button(header, closeName, "", new Vector2(closeSize, closeSize), closeColor ?? Palette.CardAlt, icon: "close");
        if (centred) close.Sized(align: LayoutAlign.End);
        return close;
    }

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

    /// <summary>A text field in the game's colours.</summary>
    public static TextInput Field(SceneObject obj, TextInput input)
    {
        input.TextColor = UiLook.InputText;
        input.PlaceholderColor = UiLook.Placeholder;
        input.BorderColor = Palette.InputBorder;
        input.FocusColor = Palette.Accent;
        return obj.Add(input);
    }

    public static Button Button(SceneObject parent, string name, string caption, Vector2 size,
        Color? color = null, float fontSize = Palette.RowTitle, Color? textColor = null, string? icon = null) =>
        Button(parent, name, caption, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size, color, fontSize, textColor, icon);

    public static Slider Bar(SceneObject parent, string name, Vector2 size, Color fill, float max = 1f) =>
        Bar(parent, name, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size, fill, max);

    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 size, Color? tint = null) =>
        Picture(parent, name, sprite, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size, tint);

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
