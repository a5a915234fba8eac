/*
 * Builds the restart panel and the name entry nested in it, then hands back the component that
 * opens the panel. Build creates the StartNewCompany component first, fills its labels and buttons
 * while laying out the card, and attaches it to the panel last. The restart button leads to the
 * name entry, whose accept button finds StartNewCompany among its parents and passes it the
 * trimmed name. Opening and closing go through the same OpenOrClosePanel call.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>The restart panel ("Panel_NewCompany") with its name entry ("Panel_NewNameCompany") inside.</summary>
public static class RestartBuilder
{
    public const string PanelName = "Panel_NewCompany";
    public const string NamePanelName = "Panel_NewNameCompany";
    private const float Pad = Palette.Padding;

    public static RestartOpener Build(StudioContext ctx)
    {
        var size = new Vector2(560, 400);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, size);
        var restart = new StartNewCompany();

        UiKit.Picture(card, "Icon", "play", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30), Palette.Accent);
        UiKit.Label(card, "Title", "Start a new company", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad), new Vector2(380, 30),
            align: TextAlign.Left, bold: true);
        var close = UiKit.Button(card, "button_close_new_company", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-Pad + 4, Pad - 4),
            new Vector2(Palette.ButtonHeight, Palette.ButtonHeight), Palette.CardAlt, icon: "close");
        // The handler is bound before the component sits on the panel; Close reads Object only
        // when clicked, and by then the component has been attached.
        close.Clicked += restart.Close;
        // The 0.05 here repeats StartNewCompany.AMOUNTADDBONUS by hand, so change both together.
        // It counts improvements with a level above zero, not their levels: 12 such improvements
        // add 0.60.
        var intro = UiKit.Label(card, "Text",
            "Close this company and found a new one. Money, staff, improvements, computers and games in progress start again; " +
            "diamonds, themes, tutorials, achievements and diamond-shop upgrades stay. Every improvement bought adds 0.05 to the permanent bonus on all income.",
            Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 60), new Vector2(size.X - Pad * 2, 100), Palette.Muted, TextAlign.Left);
        intro.Wrap = true;

        // Two equal columns and three gaps fill the card's width: one gap at each edge and one
        // between, so the second column starts at Pad * 2 + column.
        float column = (size.X - Pad * 3) / 2;
        restart.textCurrentPermBonus = Figure(card, "CurrentBonus", "Bonus now", new Vector2(Pad, 170), column);
        restart.textNewPermBonus = Figure(card, "NewBonus", "Bonus after the restart", new Vector2(Pad * 2 + column, 170), column);
        restart.textNewPermBonus.Color = Palette.Money;

        UiKit.Label(card, "TimeLeftCaption", "Next restart allowed in", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 262),
            new Vector2(260, 24), Palette.Muted, TextAlign.Left);
        // Starts where the 260-wide caption ends and takes the rest of the row up to the right
        // padding. StartNewCompany rewrites it each frame.
        restart.textTimeLeft = UiKit.Label(card, "TimeLeftText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 260, 262),
            new Vector2(size.X - Pad * 2 - 260, 24), align: TextAlign.Right, bold: true);
        // StartNewCompany.UpdateUI sets whether this can be pressed, each frame: only once the
        // time left is zero or less.
        restart.buttonNewStart = UiKit.Button(card, "button_new_start", "Restart", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -Pad),
            new Vector2(size.X - Pad * 2, 52), Palette.Accent, icon: "play");
        restart.buttonNewStart.Clicked += restart.OpenNameEntry;

        // The name entry must stay below the restart panel, because AcceptRestart looks for
        // StartNewCompany among its parents and does nothing if it finds none.
        restart.panelNewNameCompany = BuildNameEntry(panel);
        // Attached only after its fields are set, since its first activation writes to the bonus
        // labels.
        panel.Add(restart);
        return ctx.World.CreateObject("RestartOpener", ctx.Manager.Object).Add(new RestartOpener { panel = panel });
    }

    /// <summary>
    /// Returns the value label, not the box, so the caller can hand it to the component that fills
    /// it in.
    /// </summary>
    private static Label Figure(SceneObject card, string name, string caption, Vector2 at, float width)
    {
        var box = UiKit.Node(card, name, Anchor.TopLeft, Anchor.TopLeft, at, new Vector2(width, 76));
        UiKit.Card(box, Palette.CardAlt, shadow: false);
        UiKit.Label(box, "Caption", caption, Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 8), new Vector2(width - 16, 22), Palette.Muted);
        return UiKit.Label(box, name + "Text", "", Palette.Figure, Anchor.Top, Anchor.Top, new Vector2(0, 32), new Vector2(width - 16, 36), bold: true);
    }

    private static SceneObject BuildNameEntry(SceneObject restartPanel)
    {
        var size = new Vector2(460, 250);
        var (panel, card) = UiKit.ModalPanel(restartPanel, NamePanelName, size);
        var entry = new NewNameCompany();
        UiKit.Label(card, "Title", "Name the new company", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(380, 30),
            align: TextAlign.Left, bold: true);
        var field = UiKit.Node(card, "input_new_company_name", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 70), new Vector2(size.X - Pad * 2, 48));
        field.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        // The placeholder states NewNameCompany.MinimumLength in words. The length is checked
        // after trimming, so " ab " counts as 2 and is refused.
        entry.inputCompanyName = field.Add(new TextInput { Placeholder = "3 characters or more", CharacterLimit = 24, FontSize = Palette.RowTitle });
        // Copies the typed text into the entry, where both the accept button's state and
        // AcceptRestart read it.
        entry.inputCompanyName.Changed += _ => entry.InputNameCompany();
        UiKit.Label(card, "Hint", "The restart cannot be undone.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 128),
            new Vector2(size.X - Pad * 2, 22), Palette.Muted, TextAlign.Left);
        var buttonSize = new Vector2(180, Palette.ButtonHeight);
        entry.acceptButton = UiKit.Button(card, "button_accept_restart", "Restart", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad), buttonSize,
            Palette.Danger, icon: "check");
        entry.acceptButton.Clicked += entry.AcceptRestart;
        var cancel = UiKit.Button(card, "button_cancel_restart", "Cancel", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-Pad, -Pad), buttonSize,
            Palette.Track, Palette.RowTitle, Palette.Text);
        panel.Add(entry);
        // PanelCloser acts on the object it sits on, so it goes on the name panel itself and
        // Cancel does not pass the restart panel.
        var opener = panel.Add(new PanelCloser());
        cancel.Clicked += opener.Close;
        return panel;
    }
}

/// <summary>Opens the restart panel (from the settings panel).</summary>
public sealed class RestartOpener : GameReferences
{
    public SceneObject panel = null!;

    protected override bool WantsPerFrame => false;

    public void Open()
    {
        // The call below also serves to close the panel, so one that is already open is left
        // alone.
        if (panel.ActiveSelf) return;
        panel.SetAsLastSibling();
        OpenOrClosePanel(panel);
    }
}

/// <summary>Closes the panel it sits on through the panel control.</summary>
public sealed class PanelCloser : GameReferences
{
    protected override bool WantsPerFrame => false;

    public void Close() => OpenOrClosePanel(Object);
}
