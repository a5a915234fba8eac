/*
 * Creates the ImproveManager and assembles the improvements panel around it. Build makes the modal
 * card, the two tabs and their pages, then adds an ImprovePanel that holds the parts it shows and
 * hides. The rows come next, since each needs the manager and the scroll list, and their count
 * sets the scroll height. At run time the bottom-bar button and the close button go through the
 * manager, while the tabs call the ImprovePanel directly.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>
/// The improvements manager (kept with the central manager across office moves), the bottom-bar
/// button and the "Panel_Improvements" panel with its tabs and one row per improvement.
/// </summary>
public static class ImprovementsBuilder
{
    public static readonly Vector2 CardSize = new(900, 620);
    private const float PageTop = 116f;

    public static ImproveManager Build(StudioContext ctx)
    {
        var managerObject = ctx.World.CreateObject("ImproveManager", ctx.Manager.Object);
        var improveManager = managerObject.Add(new ImproveManager());
        ctx.Manager.improveManager = improveManager;

        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, "Panel_Improvements", CardSize);
        improveManager.PanelImprove = panel;
        // Fills the tutorial's reference only if it is still null, so a panel set earlier is kept.
        if (ctx.Manager.tutorialManager is { } tutorial) tutorial.panelImprovements ??= panel;

        UiKit.Label(card, "Title", "Improvements", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Palette.Padding, 14), new Vector2(400, 36),
            align: TextAlign.Left, bold: true);
        var close = UiKit.Button(card, "button_close_improvements", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(44, 44),
            Palette.Track, icon: "close");
        close.Clicked += () => improveManager.OpenOrClosePanel(panel);

        var (companyTab, companyImage) = Tab(card, "button_company_tab", "Company", "gear", 0);
        var (computersTab, computersImage) = Tab(card, "button_computers_tab", "Computers", "computer", 1);
        // ImprovePanel.CheckUI sets this again at each showing: the tab opens once its page has
        // children, there is staff and the Computers improvement is owned.
        computersTab.Interactable = false;

        var pageCompany = UiKit.Fill(card, "Page_Company", Palette.Padding, PageTop, Palette.Padding, Palette.Padding);
        var header = ColumnHeader(pageCompany);
        var (listArea, scroll) = RowList(pageCompany);
        var (progression, progressionText, progressionBar) = Progression(pageCompany);

        // Created before the computers page, which covers the same area, so that it lies behind
        // it. The two are switched separately: ImprovePanel toggles the backdrop with the company
        // parts, and the page itself when a tab is opened.
        var backdrop = UiKit.Fill(card, "ComputersBackdrop", Palette.Padding, PageTop, Palette.Padding, Palette.Padding, active: false);
        UiKit.Card(backdrop, Palette.CardAlt, shadow: false);
        var pageComputers = UiKit.Fill(card, "Panel_Computers", Palette.Padding, PageTop, Palette.Padding, Palette.Padding, active: false);
        var (_, preview) = ComputersTabBuilder.Build(pageComputers);
        ctx.Manager.fakeDesk = preview.Object;

        // The parts are set before the panel is shown, because its first showing already switches
        // them. The list, header and progression strip are passed separately from their page since
        // ImprovePanel also hides them one by one.
        var improvePanel = panel.Add(new ImprovePanel
        {
            panelCompany = pageCompany, panelComputers = pageComputers,
            buttonCompanyPanel = companyTab, buttonComputersPanel = computersTab,
            imageCompanyButton = companyImage, imageComputersButton = computersImage,
            improvementsPanelBlu = listArea, otherTopUI = header, panelProgression = progression,
            fakePanelsImprovements = backdrop, fakeDesk = ctx.Manager.fakeDesk,
            progressionText = progressionText, progressionBar = progressionBar,
        });
        improveManager.improvePanel = improvePanel;
        companyTab.Clicked += improvePanel.OpenImprovCompanyPanel;
        computersTab.Clicked += improvePanel.OpenImprovComputersPanel;

        // The layers list follows the order of Rows, while each row's place on screen follows its
        // enum value.
        foreach (var row in ctx.Manager.Improvements.Rows)
            improveManager.layers.Add(ImproveRowBuilder.Build(scroll, row, improveManager));
        scroll.ContentHeight = ImproveRowBuilder.ContentHeight(improveManager.layers.Count);

        var opener = ctx.AddBottomButton("button_improvements", "Improve", "upgrade");
        opener.Clicked += () => improveManager.OpenOrClosePanel(panel);
        return improveManager;
    }

    /// <summary>A tab button; its mark (the picture the panel swaps) sits at its right end.</summary>
    private static (Button button, Image mark) Tab(SceneObject card, string name, string caption, string icon, int index)
    {
        // Tabs are 200 wide with 12 between them, so index 1 starts 212 to the right of index 0.
        var obj = UiKit.Node(card, name, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Palette.Padding + index * 212, 62), new Vector2(200, Palette.ButtonHeight));
        // Must sit on the same object as the button: ImprovePanel looks it up through the button
        // to recolour the selected tab.
        obj.Add(new Image { Color = Palette.Track, CornerRadius = Palette.Radius });
        var button = obj.Add(new Button());
        UiKit.Picture(obj, "Icon", icon, Anchor.Left, Anchor.Left, new Vector2(12, 0), new Vector2(24, 24));
        var text = UiKit.Fill(obj, "Text", 44, 0, 36, 0);
        text.Add(new Label { Text = caption, FontSize = Palette.RowTitle, Color = Palette.Text, Bold = true, Align = TextAlign.Left });
        var mark = UiKit.Picture(obj, "Mark", "check", Anchor.Right, Anchor.Right, new Vector2(-10, 0), new Vector2(20, 20));
        return (button, mark);
    }

    /// <summary>Captions over the columns of the rows.</summary>
    private static SceneObject ColumnHeader(SceneObject page)
    {
        var header = UiKit.Node(page, "ImprovementsHeader", Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(0, 24));
        // Stretches the header to the page's width; the width of 0 given above then means no extra
        // beyond the anchors.
        header.Rect.AnchorMax = new Vector2(1, 0);
        UiKit.Label(header, "ImprovementCaption", "Improvement", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(96, 0), new Vector2(200, 24),
            Palette.Muted, TextAlign.Left);
        // Lines up with the buy buttons: the same 196 width, and 20 from the right is the row's
        // margin of 8 plus the button's inset of 12.
        UiKit.Label(header, "PriceCaption", "Next level", Palette.Body, Anchor.Right, Anchor.Right, new Vector2(-20, 0), new Vector2(196, 24),
            Palette.Muted);
        return header;
    }

    private static (SceneObject area, ScrollList scroll) RowList(SceneObject page)
    {
        // Leaves room for the 24 high header plus 4 above, and the 44 high progression strip plus
        // 12 below.
        var area = UiKit.Fill(page, "ImprovementsList", 0, 28, 0, 56);
        UiKit.Card(area, Palette.AccentWash, shadow: false);
        var viewport = UiKit.Fill(area, "ImprovementsScroll", 0, 4, 0, 4);
        // One wheel step scrolls by exactly one row and its gap, 104.
        var scroll = viewport.Add(new ScrollList { WheelStep = ImproveRowBuilder.RowStep });
        return (area, scroll);
    }

    private static (SceneObject strip, Label text, Slider bar) Progression(SceneObject page)
    {
        var strip = UiKit.Node(page, "ImprovementsProgression", Anchor.BottomLeft, Anchor.BottomLeft, Vector2.Zero, new Vector2(0, 44));
        strip.Rect.AnchorMax = new Vector2(1, 1);
        UiKit.Label(strip, "OwnedCaption", "Improvements owned", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(4, 0), new Vector2(180, 24),
            Palette.Muted, TextAlign.Left);
        var text = UiKit.Label(strip, "OwnedText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(188, 0), new Vector2(70, 24),
            align: TextAlign.Left, bold: true);
        // ImprovePanel sets the range and value: with 5 of 20 owned the maximum is 20, the value
        // 5, and a quarter is filled.
        var bar = UiKit.Bar(strip, "OwnedBar", Anchor.Left, Anchor.Left, new Vector2(264, 0), new Vector2(320, 12), Palette.Accent);
        return (strip, text, bar);
    }
}
