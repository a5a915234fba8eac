/*
 * Builds the hire card and the job chooser out of UI nodes and wires their clicks, while the
 * attached PanelHire and PopupChoseStaff keep the texts and button states current. The card's
 * button first calls HireStaffImprove and then opens the chooser, which reads MethodHire and
 * IndexDesk as it is shown, so they must be set by then. In the chooser, a tile's click runs
 * through ButtonChose to PopupChoseStaff, which charges for the choice, applies it and closes the
 * panel.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>The hire card of the staff overview and the job chooser ("Popup_ChoseStaff").</summary>
public static class HiringBuilder
{
    public const string ChooserName = "Popup_ChoseStaff";
    public const string HireButtonName = "button_hire_staff";
    public const string CancelButtonName = "button_cancel_chose_staff";
    /// <summary>
    /// Entry j here, in JobIcons and in JobLines describes the job with the value j in StaffJob, so
    /// all of them must keep the same order. This array's length sets the number of tiles; a
    /// shorter icon or line array would throw while building.
    /// </summary>
    public static readonly string[] JobButtonNames = ["button_job_programmer", "button_job_graphic", "button_job_music"];
    private static readonly string[] JobIcons = ["stage_code", "stage_graphics", "stage_music"];
    private static readonly string[] JobLines = ["Strong in programming", "Strong in graphics", "Strong in music"];

    /// <summary>The card with the hire button; the button sets the hire up and opens the chooser.</summary>
    public static PanelHire BuildHireCard(SceneObject parent, Vector2 at, float width, StatsManager stats)
    {
        var card = UiKit.Node(parent, "PanelHire", Anchor.TopLeft, Anchor.TopLeft, at, new Vector2(width, 72));
        UiKit.Card(card, Color.FromHex("#EAF2FE"), shadow: false);
        UiKit.Picture(card, "Icon", "staff", Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40), Palette.Accent);
        UiKit.Label(card, "Title", "Hire staff", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(66, 10), new Vector2(160, 24), align: TextAlign.Left, bold: true);
        var count = UiKit.Label(card, "hire_staff_count", "x0", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(66, 38), new Vector2(50, 22), align: TextAlign.Left, bold: true);
        var reduce = UiKit.Label(card, "hire_staff_reduce", "-0%", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(116, 38), new Vector2(60, 22), Palette.Text, TextAlign.Left);
        UiKit.Label(card, "ReduceCaption", "development time", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(170, 38), new Vector2(150, 22), Palette.Muted, TextAlign.Left);
        // Takes the room the card's width leaves: a width of 900 gives this label 430, and 470 or
        // less gives it none.
        var places = UiKit.Label(card, "hire_staff_places", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(230, 10), new Vector2(width - 470, 24), Palette.Muted, TextAlign.Left);
        UiKit.Picture(card, "PriceIcon", "money", Anchor.Right, Anchor.Right, new Vector2(-324, 0), new Vector2(24, 24));
        var price = UiKit.Label(card, "hire_staff_price", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-176, 0), new Vector2(144, 28), Palette.Text, TextAlign.Right, bold: true);
        var hire = UiKit.Button(card, HireButtonName, "Hire", Anchor.Right, Anchor.Right, new Vector2(-14, 0), new Vector2(150, Palette.ButtonHeight), Palette.Money, icon: "staff");
        // The labels go in through the initializer because CheckUI, run when the card is shown,
        // writes to them without a null check; only capacityText may be missing.
        var panel = card.Add(new PanelHire { buttonHiringStaff = hire, amountMoneyStaffText = count, amountReduceStaffText = reduce, hiringPriceText = price, capacityText = places });
        hire.Clicked += () =>
        {
            // Must stay before the opening, since the chooser fixes its desk and price text when
            // shown.
            panel._ImproveManager?.HireStaffImprove();
            panel.RewardPopups?.OpenChoseStaff();
        };
        return panel;
    }

    public static PopupChoseStaff BuildChooser(StudioContext ctx)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, ChooserName, new Vector2(640, 400));
        UiKit.Label(card, "Title", "Choose a job", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(400, 32), bold: true);
        var desk = UiKit.Label(card, "chose_staff_desk", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 56), new Vector2(400, 24), Palette.Accent, bold: true);
        var price = UiKit.Label(card, "chose_staff_price", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 84), new Vector2(560, 22), Palette.Muted);

        var chooser = new PopupChoseStaff { deskNumText = desk, priceText = price, jobButtons = new Button[JobButtonNames.Length] };
        for (int j = 0; j < JobButtonNames.Length; j++)
        {
            var job = (StaffJob)j;
            // Tiles are 192 wide at steps of 200, so they start at 24, 224 and 424 and the last
            // ends at 616, 24 short of the 640 width. A fourth would not fit.
            var tile = UiKit.Node(card, "Job_" + j, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24 + j * 200, 122), new Vector2(192, 180));
            UiKit.Card(tile, Palette.CardAlt, shadow: false);
            UiKit.Picture(tile, "Icon", JobIcons[j], Anchor.Top, Anchor.Top, new Vector2(0, 14), new Vector2(44, 44), Palette.Accent);
            UiKit.Label(tile, "Name", StaffJobs.Name(job), Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(180, 24), bold: true);
            UiKit.Label(tile, "Line", JobLines[j], Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 90), new Vector2(180, 22), Palette.Muted);
            var button = UiKit.Button(tile, JobButtonNames[j], "Choose", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -14), new Vector2(160, Palette.ButtonHeight));
            // Looks its chooser up among the parents only when clicked, so it can be attached
            // before the chooser itself is.
            var chose = button.Object.Add(new ButtonChose { staffJob = job });
            button.Clicked += chose.ChoseJob;
            chooser.jobButtons[j] = button;
        }
        var cancel = UiKit.Button(card, CancelButtonName, "Cancel", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -18), new Vector2(160, Palette.ButtonHeight), Palette.Track, textColor: Palette.Text);
        chooser.cancelButton = cancel;
        // Added only after the labels, the cancel button and every job slot are filled, because
        // Shown and PerFrame use them without null checks.
        panel.Add(chooser);
        // Cancelling costs nothing, as payment happens only in ChoseStaffJob.
        cancel.Clicked += () => chooser.OpenOrClosePanel(panel);
        if (ctx.Manager.popupsManager is { } popups) popups.popupChoseStaff = panel;
        return chooser;
    }
}
