using Krum.Core;
using Krum.Scenes;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The new-game intro: the form on the intro interface and the small 3D scene of the two greeting characters.</summary>
public static class IntroBuilder
{
    public const string Intro3DName = "Intro3D";
    /// <summary>How far in front of the camera the intro scene stands, and how far right of the view's centre.</summary>
    public const float Distance = 6.2f;
    public const float RightShift = 1.9f;
    public const float DownShift = 0.75f;
    /// <summary>The scene leans back towards the camera a little less than the camera looks down, so its floor shows.</summary>
    public const float TiltDegrees = -36f;

    public static void Build(StudioContext ctx)
    {
        var canvas = ctx.Manager.mainCanvas ?? throw new InvalidOperationException("The main canvas is built before the intro");
        var (male, female) = BuildScene(ctx);
        canvas.introCharacterMale = male;
        canvas.introCharacterFemale = female;
        BuildForm(ctx, canvas);
    }

    private static (IntroCharacterMale, IntroCharacterFemale) BuildScene(StudioContext ctx)
    {
        var forward = Vector3.Normalize(StudioScene.CameraLookAt - StudioScene.CameraStart);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var root = ctx.World.CreateObject(Intro3DName, active: false);
        root.Transform.LocalPosition = StudioScene.CameraStart + forward * Distance + right * RightShift - up * DownShift;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathF.PI / 180f);
        ctx.Manager.intro3D = root;

        Props.Part(root, "Stage", ShapeKind.Cylinder, new Vector3(0, -0.06f, 0), new Vector3(3.0f, 0.12f, 1.8f), Color.FromHex("#FDE68A"));
        Props.Box(root, "Backdrop", new Vector3(0, 1.15f, -0.75f), new Vector3(3.4f, 2.5f, 0.08f), Color.FromHex("#DBEAFE"));
        Props.Box(root, "BackdropStripe", new Vector3(0, 0.35f, -0.7f), new Vector3(3.4f, 0.18f, 0.04f), Color.FromHex("#93C5FD"));

        var maleObject = CharacterModel.Build(root, ctx.World, "IntroCharacterMale", CharacterModel.PlayerMale, new Vector3(-0.62f, 0, 0));
        var femaleObject = CharacterModel.Build(root, ctx.World, "IntroCharacterFemale", CharacterModel.PlayerFemale, new Vector3(0.62f, 0, 0));
        maleObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.18f);
        femaleObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.18f);
        var male = maleObject.Add(new IntroCharacterMale());
        var female = femaleObject.Add(new IntroCharacterFemale());
        root.Add(new IntroGreeter { male = male, female = female });
        return (male, female);
    }

    private static void BuildForm(StudioContext ctx, MainCanvas canvas)
    {
        var backdrop = UiKit.Fill(ctx.IntroUI, "IntroShade");
        backdrop.Add(new Image { Color = new Color(244, 241, 234, 90) }).RaycastTarget = false;

        var card = UiKit.Node(ctx.IntroUI, "IntroCard", Anchor.Left, Anchor.Left, new Vector2(64, 0), new Vector2(460, 540));
        UiKit.Card(card);
        UiKit.Picture(card, "Logo", "logo", Anchor.Top, Anchor.Top, new Vector2(0, 24), new Vector2(72, 72));
        UiKit.Label(card, "Title", "Your game studio", Palette.Figure, Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(420, 36), bold: true);
        UiKit.Label(card, "Subtitle", "Found a company, make games, grow from a garage to the top.", Palette.Body, Anchor.Top, Anchor.Top,
            new Vector2(0, 142), new Vector2(420, 22), Palette.Muted);

        UiKit.Label(card, "NameCaption", "Company name", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 186), new Vector2(396, 24), align: TextAlign.Left, bold: true);
        var field = UiKit.Node(card, "input_company_name", Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 216), new Vector2(396, 48));
        field.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        var input = field.Add(new TextInput { Placeholder = "Type a name, e.g. Pixel Garage", CharacterLimit = 24, FontSize = Palette.RowTitle });
        input.Changed += _ => canvas.InputNameCompany();
        canvas.inputCompanyName = input;

        UiKit.Label(card, "CharacterCaption", "Your character", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 290), new Vector2(396, 24), align: TextAlign.Left, bold: true);
        var male = UiKit.Button(card, MainCanvas.MaleButtonName, "Male", Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 322), new Vector2(190, 56), Palette.Accent, icon: "staff");
        var female = UiKit.Button(card, MainCanvas.FemaleButtonName, "Female", Anchor.TopRight, Anchor.TopRight, new Vector2(-32, 322), new Vector2(190, 56), Color.FromHex("#EC4899"), icon: "staff");
        male.Clicked += () => canvas.SelectGender(male);
        female.Clicked += () => canvas.SelectGender(female);
        canvas.introButtonMale = male;
        canvas.introButtonFemale = female;
        canvas.chosenCharacterText = UiKit.Label(card, "CharacterHint", "Pick who waits for you at your desk.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(32, 388), new Vector2(396, 22), Palette.Muted, TextAlign.Left);

        // A player who already has a studio in the cloud folder takes it instead of starting a new one.
        var signIn = UiKit.Button(card, "button_intro_sign_in", "Already playing on another computer? Sign in", Anchor.Bottom, Anchor.Bottom,
            new Vector2(0, -96), new Vector2(396, 30), Palette.CardAlt, Palette.Body, Palette.Accent);
        signIn.Clicked += () => canvas.GameServicesFront?.OpenServicesPanel();

        var start = UiKit.Button(card, "start_button", "Start", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -32), new Vector2(396, 56), Palette.Money, Palette.PanelTitle, icon: "play");
        start.Interactable = false;
        start.Clicked += canvas.StartGame;
        canvas.startButton = start;
    }
}
