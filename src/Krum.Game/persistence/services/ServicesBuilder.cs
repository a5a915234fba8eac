/*
 * Builds the services UI as object trees and wires the clicks; the behaviour itself sits in the
 * components it attaches and in PlayService and ButtonGoogle. Build obtains the play service
 * first, creates the front, and then calls one private builder per panel. Those builders return
 * the panel, and Build stores it in the field through which the front or the play service later
 * opens it. BuildLoadFound also fills fields of the front directly, so the front must exist before
 * the builders run. Title, Close, Text and Choice at the end give the cards their common layout.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Persistence;

/// <summary>
/// The game-services front of scene 1: the play service, the cloud copy, the sign-in button's popups
/// (sign in, save found, sign out), the game-services panel and the achievements and leaderboards screens.
/// </summary>
public static class ServicesBuilder
{
    public const string PanelName = "Panel_GameServices";
    public const string LoginPopupName = "Popup_LoginGoogle";
    public const string LoadFoundPopupName = "Popup_LoadFound";
    public const string LogOutPopupName = "Popup_LogOut";
    public const string AchievementsScreenName = "Panel_ServiceAchievements";
    public const string LeaderboardsScreenName = "Panel_ServiceLeaderboards";
    private const float Pad = Palette.Padding;

    public static ButtonGoogle Build(StudioContext ctx)
    {
        var manager = ctx.Manager;
        var play = PlayService.Instance(manager);
        // The result is not kept, because ButtonGoogle obtains the same singleton through its own
        // Cloud property.
        CloudSaveManager.Instance(manager);
        var front = ctx.World.CreateObject("ButtonGoogle", manager.Object).Add(new ButtonGoogle());
        manager.gameServicesFront = front;

        // The front reads both popup fields without a null check, in Login, Logout and AfterLoad,
        // so they must be set before any sign-in or sign-out can run.
        front.popupLoadFound = BuildLoadFound(ctx, front);
        front.popupLogOut = BuildLogOut(ctx, front);
        // PlayService.ShowScreen opens this popup instead of the requested screen while nobody is
        // signed in.
        play.popupLoginGoogle = BuildLogin(ctx, front);
        play.achievementsScreen = BuildAchievements(ctx);
        play.leaderboardsScreen = BuildLeaderboards(ctx);
        front.panelServices = BuildPanel(ctx, front, play);
        return front;
    }

    private static SceneObject BuildPanel(StudioContext ctx, ButtonGoogle front, PlayService play)
    {
        var size = new Vector2(560, 430);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, size);
        // Created ahead of the controls so that their handlers can bind to its methods, but
        // attached to the panel only at the end, when its label, input and button fields are
        // filled.
        var view = new ServicesPanel { front = front };
        Title(card, "Game services", "trophy");
        Close(card, "button_close_services", view.Close);
        view.statusText = Text(card, "StatusText", "", new Vector2(Pad, 62), new Vector2(size.X - Pad * 2, 46));

        UiKit.Label(card, "FolderCaption", "Cloud folder", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 116), new Vector2(300, 24),
            align: TextAlign.Left, bold: true);
        var field = UiKit.Node(card, "input_cloud_folder", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 144), new Vector2(size.X - Pad * 2, 44));
        field.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        view.folderInput = field.Add(new TextInput { Placeholder = "Full path, e.g. /home/me/Sync/Krum", CharacterLimit = 260, FontSize = Palette.Body });
        Text(card, "FolderHint", "A folder your sync tool keeps the same on every computer. Signed in, every save is copied there.",
            new Vector2(Pad, 194), new Vector2(size.X - Pad * 2, 44));

        // Two buttons and three gaps fill the card: 2 * half + 3 * Pad = 560.
        var half = new Vector2((size.X - Pad * 3) / 2, Palette.ButtonHeight);
        view.buttonSignIn = UiKit.Button(card, "button_sign_in", "Sign in", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 252), half, icon: "check");
        view.buttonSignIn.Clicked += view.SignIn;
        // Takes the same position and size as the sign-in button, so the two must not be active
        // together; this one starts hidden.
        view.buttonSignOut = UiKit.Button(card, "button_sign_out", "Sign out", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 252), half,
            Palette.Track, Palette.RowTitle, Palette.Text, "close");
        view.buttonSignOut.Clicked += view.SignOut;
        view.buttonSignOut.Object.SetActive(false);

        var achievements = UiKit.Button(card, "button_show_achievements", "Achievements", Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(Pad, 320), half, Palette.CardAlt, Palette.RowTitle, Palette.Text, "trophy");
        // Goes through the play service rather than opening the screen directly, so a signed-out
        // player gets the sign-in popup. The screen field is read at the click, not here.
        achievements.Clicked += play.ShowAchievement;
        // Anchored to the right edge, so the negative x moves it inwards by Pad.
        var leaderboards = UiKit.Button(card, "button_show_leaderboards", "Leaderboards", Anchor.TopRight, Anchor.TopRight,
            new Vector2(-Pad, 320), half, Palette.CardAlt, Palette.RowTitle, Palette.Text, "star");
        leaderboards.Clicked += play.ShowLeaderboard;
        panel.Add(view);
        return panel;
    }

    private static SceneObject BuildLogin(StudioContext ctx, ButtonGoogle front)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, LoginPopupName, new Vector2(460, 250));
        var popup = panel.Add(new LoginGooglePopup { front = front });
        Title(card, "Sign in", "lock");
        Text(card, "Text", "Achievements and leaderboards need a signed-in player. Sign in with your cloud folder?",
            new Vector2(Pad, 62), new Vector2(460 - Pad * 2, 70));
        Choice(card, "button_accept_login", "Sign in", popup.ButtonAcceptLogin, "button_cancel_login", "Not now", popup.Close);
        return panel;
    }

    /// <summary>
    /// Besides returning the popup, this sets the front's textLoadFound and its three buttons,
    /// which AfterLoad fills and LockChoiceButtons disables for a moment each time the choice is
    /// offered.
    /// </summary>
    private static SceneObject BuildLoadFound(StudioContext ctx, ButtonGoogle front)
    {
        var size = new Vector2(520, 330);
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, LoadFoundPopupName, size);
        Title(card, "Cloud save found", "clock");
        Text(card, "Question", "Load the studio of the cloud copy, or overwrite the cloud copy with the studio on this computer?",
            new Vector2(Pad, 58), new Vector2(size.X - Pad * 2, 48));
        // Starts empty; AfterLoad writes three lines into it: the cloud time, the local time and
        // which of them is newer.
        front.textLoadFound = Text(card, "Times", "", new Vector2(Pad, 112), new Vector2(size.X - Pad * 2, 84));
        front.textLoadFound.Color = Palette.Text;
        // Three buttons and four gaps fill the width: 3 * third + 4 * Pad = 520. Anchored left,
        // centre and right, they end up Pad apart.
        var third = new Vector2((size.X - Pad * 4) / 3, Palette.ButtonHeight);
        front.loadButton = UiKit.Button(card, "button_load_cloud", "Load", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad), third, icon: "arrow_left");
        // Bound directly because LoadCloudSave closes the popup itself, and leaves it open when
        // the copy cannot be stored. OverwriteSaveFiles closes it too.
        front.loadButton.Clicked += front.LoadCloudSave;
        front.overwriteButton = UiKit.Button(card, "button_overwrite_cloud", "Overwrite", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -Pad), third,
            Palette.Money, Palette.RowTitle, icon: "arrow_right");
        front.overwriteButton.Clicked += front.OverwriteSaveFiles;
        front.logoutButton = UiKit.Button(card, "button_logout_found", "Sign out", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-Pad, -Pad), third,
            Palette.Track, Palette.RowTitle, Palette.Text, "close");
        // Logout closes just the sign-out popup, so this one has to be closed here first.
        // OpenOrClosePanel toggles, and the button can be clicked only while the panel is open, so
        // the call closes it.
        front.logoutButton.Clicked += () =>
        {
            front.OpenOrClosePanel(panel);
            front.Logout();
        };
        return panel;
    }

    private static SceneObject BuildLogOut(StudioContext ctx, ButtonGoogle front)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, LogOutPopupName, new Vector2(460, 240));
        Title(card, "Signed in", "check");
        Text(card, "Text", "Sign out? The studio stays on this computer; the cloud copy is no longer written.",
            new Vector2(Pad, 62), new Vector2(460 - Pad * 2, 60));
        // Logout closes this popup itself when it is active, while cancelling needs the explicit
        // toggle.
        Choice(card, "button_logout", "Sign out", front.Logout, "button_cancel_logout", "Cancel", () => front.OpenOrClosePanel(panel));
        return panel;
    }

    private static SceneObject BuildAchievements(StudioContext ctx)
    {
        var all = Enum.GetValues<Achivement>();
        const float row = 20f;
        // The integer division rounds the row count up, so an odd last entry still gets a row: 5
        // entries give 3 rows and a height of 110 + 60 = 170. Rows start at 64, which leaves 46
        // below the last one.
        var size = new Vector2(620, 110 + (all.Length + 1) / 2 * row);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, AchievementsScreenName, size);
        // Index i in both arrays stands for the i-th value of Enum.GetValues, so code that fills
        // the labels must use that same order.
        var screen = new ServiceAchievementsScreen { names = new Label[all.Length], states = new Label[all.Length] };
        Title(card, "Achievements", "trophy");
        Close(card, "button_close_service_achievements", screen.Close);
        float column = (size.X - Pad * 3) / 2;
        for (int i = 0; i < all.Length; i++)
        {
            // Entries run left to right, then down: i = 3 lands in the right column of the second
            // row, at y = 64 + 20 = 84.
            var at = new Vector2(Pad + i % 2 * (column + Pad), 64 + i / 2 * row);
            screen.names[i] = UiKit.Label(card, "Achievement_" + i, "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, at, new Vector2(column - 80, row),
                align: TextAlign.Left);
            // Takes the last 80 units of the column, which the name label leaves free.
            screen.states[i] = UiKit.Label(card, "AchievementState_" + i, "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, at + new Vector2(column - 80, 0),
                new Vector2(80, row), align: TextAlign.Right, bold: true);
        }
        panel.Add(screen);
        return panel;
    }

    private static SceneObject BuildLeaderboards(StudioContext ctx)
    {
        var size = new Vector2(480, 260);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, LeaderboardsScreenName, size);
        var screen = new ServiceLeaderboardsScreen();
        Title(card, "Leaderboards", "star");
        Close(card, "button_close_service_leaderboards", screen.Close);
        // Captions are recoloured to the stronger text colour, while the value labels keep the
        // muted default of Text.
        Text(card, "MostCopiesCaption", "Most copies sold by one game", new Vector2(Pad, 70), new Vector2(size.X - Pad * 2, 24)).Color = Palette.Text;
        screen.mostCopies = Text(card, "MostCopies", "", new Vector2(Pad, 96), new Vector2(size.X - Pad * 2, 28));
        Text(card, "FiveStarsCaption", "Games with the top verdict", new Vector2(Pad, 140), new Vector2(size.X - Pad * 2, 24)).Color = Palette.Text;
        screen.fiveStars = Text(card, "FiveStars", "", new Vector2(Pad, 166), new Vector2(size.X - Pad * 2, 28));
        panel.Add(screen);
        return panel;
    }

    private static void Title(SceneObject card, string title, string icon)
    {
        UiKit.Picture(card, "Icon", icon, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30), Palette.Accent);
        // The offset of 40 is the 30 wide icon plus a gap of 10.
        UiKit.Label(card, "Title", title, Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad), new Vector2(360, 30),
            align: TextAlign.Left, bold: true);
    }

    private static void Close(SceneObject card, string name, Action close)
    {
        // Sits 4 units nearer the corner than the card's padding, on both axes.
        var button = UiKit.Button(card, name, "", Anchor.TopRight, Anchor.TopRight, new Vector2(-Pad + 4, Pad - 4),
            new Vector2(Palette.ButtonHeight, Palette.ButtonHeight), Palette.CardAlt, icon: "close");
        button.Clicked += close;
    }

    /// <summary>
    /// Returns the label so that callers can keep it for later updates or change its colour.
    /// Wrapping is on, so the box height must allow for the expected number of lines.
    /// </summary>
    private static Label Text(SceneObject card, string name, string text, Vector2 at, Vector2 box)
    {
        var label = UiKit.Label(card, name, text, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, at, box, Palette.Muted, TextAlign.Left);
        label.Wrap = true;
        return label;
    }

    /// <summary>
    /// Adds nothing to close the popup after a click, so both handlers must see to that themselves.
    /// The two 180 wide buttons need a card wider than 360 + 2 * Pad to stay apart.
    /// </summary>
    private static void Choice(SceneObject card, string yesName, string yes, Action onYes, string noName, string no, Action onNo)
    {
        var size = new Vector2(180, Palette.ButtonHeight);
        UiKit.Button(card, yesName, yes, Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad), size).Clicked += onYes;
        UiKit.Button(card, noName, no, Anchor.BottomRight, Anchor.BottomRight, new Vector2(-Pad, -Pad), size, Palette.Track, Palette.RowTitle, Palette.Text)
            .Clicked += onNo;
    }
}
