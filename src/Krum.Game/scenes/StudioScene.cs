/*
 * Assembles the studio scene around one GameManager. Build prepares the manager, camera and first
 * office, BuildInterface creates the canvases and screen areas, and the resulting StudioContext is
 * handed to each part's builder in BuildParts. Commissions and notifications are connected
 * afterwards, and AdoptManagers finally moves the new root objects under the manager. The order
 * matters, because later steps read what earlier ones stored in the context, on the manager or in
 * the world.
 */
using Krum.Core;
using Krum.Creation;
using Krum.Economy;
using Krum.Persistence;
using Krum.Platform;
using Krum.Rewards;
using Krum.Shell;
using Krum.Shell.Synth;
using Krum.Staff;
using Krum.Ui;

namespace Krum.Scenes;

/// <summary>Scene 1: the manager, the camera, the interface canvases, the first office and every part built on them.</summary>
public static class StudioScene
{
    /// <summary>
    /// Together with CameraLookAt this also sets the pan limits of every office: OfficeLayout uses
    /// the z difference, 17.5 - 7.2 = 10.3, as the camera's distance behind the point it looks at.
    /// For the first office, z 3.5 to 12.5 becomes 13.8 to 22.8.
    /// </summary>
    public static readonly Vector3 CameraStart = new(15f, 10.5f, 17.5f);
    public static readonly Vector3 CameraLookAt = new(15f, 0f, 7.2f);

    public static StudioContext Build(World world, GameSettings settings, SoundBank sounds, ImprovementCatalogue improvements,
        INotificationService notifications, IGameServicesClient servicesClient)
    {
        var managerObject = world.CreateObject("GameManager");
        var manager = managerObject.Add(new GameManager(improvements));
        manager.ApplySettings(settings);
        // The store has to be set before LoadPreferences, and the cloud folder below is read from
        // the preferences only after that load.
        manager.preferencesStore = new PreferencesFile(world.App.DataDirectory, world.Log);
        manager.LoadPreferences();
        manager.gameServicesClient = servicesClient;
        // Only a client that also implements ICloudFolderAccount takes the saved folder; other
        // clients are left as they are.
        if (servicesClient is ICloudFolderAccount folder) folder.CloudDirectory = manager.Preferences.CloudSaveDirectory;
        manager.studioTransfer = new StudioTransfer(world.App.DataDirectory, new SaveFile(world.App.DataDirectory, world.Log, world.Clock));

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = CameraStart;
        var camera = cameraObject.Add(new Camera { FieldOfViewDegrees = 40f, Background = Palette.Background });
        camera.LookAt(CameraLookAt);

        // The camera has no CameraScript yet, so the builder skips fitting it here; CameraBuilder
        // does that later, in BuildParts.
        var desks = OfficeBuilder.Build(world, OfficeLayout.First);
        var worldCanvas = world.CreateObject("CanvasOnWorld");
        manager.canvasOnWorld = worldCanvas;

        var ctx = BuildInterface(world, settings, manager, camera, desks, worldCanvas);
        // The snapshot marks what must stay a root of its own: the manager, camera, office, desks
        // manager and canvases already exist here. Any root created from here on is a candidate
        // for adoption, so moving this line changes what follows the manager into the next office.
        var rootsBefore = world.Roots.ToHashSet();
        BuildParts(ctx, sounds);
        WireCommissions(manager);
        NotificationsBuilder.Build(ctx, notifications);
        // Comes after the notifications are built so that roots they create are included too.
        AdoptManagers(world, managerObject, rootsBefore);
        return ctx;
    }

    /// <summary>
    /// The parts' managers belong to the manager's object, so they move with it into the bigger offices
    /// and go with it on a restart; only the office itself is left behind by a move.
    /// </summary>
    private static void AdoptManagers(World world, SceneObject managerObject, HashSet<SceneObject> rootsBefore)
    {
        // Loops over a copy because SetParent takes objects out of the roots. Roots whose
        // SceneIndex is not 1 are left where they are.
        foreach (var root in world.Roots.ToArray())
            if (!rootsBefore.Contains(root) && root.SceneIndex == 1) root.SetParent(managerObject);
    }

    private static StudioContext BuildInterface(World world, GameSettings settings, GameManager manager, Camera camera, DesksManager desks, SceneObject worldCanvas)
    {
        var mainCanvasObject = UiKit.Canvas(world, "MainCanvas", sortOrder: 0);
        var inGame = UiKit.Fill(mainCanvasObject, "InGameInterface");
        var intro = UiKit.Fill(mainCanvasObject, "IntroInterface", active: false);
        var mainCanvas = mainCanvasObject.Add(new MainCanvas { inGameUI = inGame, introUI = intro });
        manager.mainCanvas = mainCanvas;

        // Zero width plus a right anchor of 1 stretches the strip across the whole screen; only
        // its height is fixed. Anchor y runs from 0 at the top to 1 at the bottom.
        var top = UiKit.Node(inGame, "TopBar", Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(0, StudioContext.TopBarHeight));
        top.Rect.AnchorMax = new Vector2(1, 0);
        var bottom = UiKit.Node(inGame, "BottomBar", Anchor.BottomLeft, Anchor.BottomLeft, Vector2.Zero, new Vector2(0, StudioContext.BottomBarHeight));
        bottom.Rect.AnchorMax = new Vector2(1, 1);
        var left = UiKit.Node(inGame, "LeftColumn", Anchor.TopLeft, Anchor.TopLeft, new Vector2(12, StudioContext.TopBarHeight + 12), new Vector2(300, 0));
        left.Rect.AnchorMax = new Vector2(0, 1);
        // Keeps the column 300 wide (12 to 312) and ends it 12 above the bottom bar. On a 720 high
        // screen it runs from 88 to 624.
        left.Rect.OffsetMax = new Vector2(312, -StudioContext.BottomBarHeight - 12);
        var right = UiKit.Node(inGame, "RightColumn", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, StudioContext.TopBarHeight + 12), new Vector2(96, 0));
        right.Rect.AnchorMax = new Vector2(1, 1);
        right.Rect.OffsetMax = new Vector2(-12, -StudioContext.BottomBarHeight - 12);
        var center = UiKit.Node(inGame, "CenterArea", Anchor.Top, Anchor.Top, new Vector2(0, StudioContext.TopBarHeight + 12), new Vector2(600, 220));

        // The sort orders stack the layers: main screen 0, panels 100, popups 200, tutorial 500. A
        // new layer needs a number that fits between its neighbours.
        var panels = UiKit.Canvas(world, "PanelCanvas", sortOrder: 100, parent: mainCanvasObject);
        var popups = UiKit.Canvas(world, "PopupCanvas", sortOrder: 200, parent: mainCanvasObject);
        var tutorial = UiKit.Canvas(world, "TutorialCanvas", sortOrder: 500, parent: mainCanvasObject);

        return new StudioContext
        {
            World = world, Settings = settings, Manager = manager, Camera = camera, Desks = desks,
            MainCanvas = mainCanvasObject, InGameUI = inGame, IntroUI = intro,
            TopBar = top, BottomBar = bottom, LeftColumn = left, RightColumn = right, CenterArea = center,
            PanelLayer = panels, PopupLayer = popups, TutorialLayer = tutorial, WorldCanvas = worldCanvas,
        };
    }

    /// <summary>A game whose creation starts while a game-vote commission runs counts for it.</summary>
    private static void WireCommissions(GameManager manager)
    {
        // Runs after BuildParts and does nothing if either manager is missing. The delegate reads
        // the flag at each call, so it follows commissions that start or end later.
        if (manager.creationsManager is { } creations && manager.iconsPopupManager is { } icons)
            creations.isCommissionVoteOn = () => icons.isCommissionVoteOn;
    }

    /// <summary>Each subsystem adds its objects here, in an order where later parts may use earlier ones.</summary>
    private static void BuildParts(StudioContext ctx, SoundBank sounds)
    {
        PopupsBuilder.Build(ctx);
        var services = ServicesBuilder.Build(ctx);
        TutorialBuilder.Build(ctx);
        StatsPanelsBuilder.Build(ctx);
        SpawnPlayerPos.Build(ctx.World, ctx.Manager, ctx.Desks);
        IntroBuilder.Build(ctx);
        CameraBuilder.Build(ctx);
        // The top bar comes before the shop and the video reward because both receive objects from
        // it; shopButton must be set by then.
        var top = TopBarBuilder.Build(ctx);
        AchievementsBuilder.Build(ctx);
        ShopBuilder.Build(ctx, top.shopButton!);
        VideoRewardBuilder.Build(ctx, top);
        CalendarBuilder.Build(ctx);
        ImprovementsBuilder.Build(ctx);
        CreationBuilder.Build(ctx);
        SoundBuilder.Build(ctx, sounds);
        var restart = RestartBuilder.Build(ctx);
        // Asks the services at each call, so a later sign-in is noticed.
        if (ctx.Manager.tutorialManager is { } tutorial) tutorial.isSignedInToGameServices = () => services.IsSignedIn;
        // The settings panel is found by name among the objects built so far. If it is absent, the
        // two buttons are left out without an error.
        if (ctx.World.FindAny(SettingsBuilder.PanelName)?.GetComponent<Settings>() is { } settings)
        {
            SettingsBuilder.AddAction(settings, "button_game_services", "Sign in and cloud", "trophy", services.OpenServicesPanel);
            SettingsBuilder.AddAction(settings, "button_new_company", "New company", "play", restart.Open);
        }
        StartQuestionBuilder.Build(ctx);
        // Looks up labels by name inside the manager's top bar, so it has to follow TopBarBuilder;
        // if one is missing, no staff indicator is added.
        StaffBindings.Bind(ctx);
    }
}
