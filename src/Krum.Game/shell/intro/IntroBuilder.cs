/*
 * Builds the new-game intro in two halves and hands their parts to the MainCanvas, which runs
 * them. BuildScene makes the hidden 3D stage with the two characters; BuildForm lays out the card
 * on the intro interface and wires its field and buttons to the canvas's methods. The halves share
 * CardLeft and CardWidth: the form places the card by them and IntroFraming keeps the stage clear
 * of the same strip. Build needs the manager's main canvas to exist already, and MainCanvas later
 * decides whether the intro is shown.
 */
using Krum.Core;
using Krum.Scenes;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The new-game intro: the form on the intro interface and the small 3D scene of the two greeting characters.</summary>
public static class IntroBuilder
{
    public const string Intro3DName = "Intro3D";
    /// <summary>The scene leans back towards the camera a little less than the camera looks down, so its floor shows.</summary>
    public const float TiltDegrees = -36f;
    /// <summary>The intro card, in design pixels from the window's left edge.</summary>
    public const float CardLeft = 64f, CardWidth = 460f;

    public static void Build(StudioContext ctx)
    {
        // Both halves end up in this canvas's fields and handlers, so a wrong build order stops
        // here, before any object is created.
        var canvas = ctx.Manager.mainCanvas ?? throw new InvalidOperationException("The main canvas is built before the intro");
        var (male, female) = BuildScene(ctx);
        canvas.introCharacterMale = male;
        canvas.introCharacterFemale = female;
        BuildForm(ctx, canvas);
    }

    private static (IntroCharacterMale, IntroCharacterFemale) BuildScene(StudioContext ctx)
    {
        // Starts inactive, so the greeter's turns begin when the scene is switched on for a studio
        // that has not started yet.
        var root = ctx.World.CreateObject(Intro3DName, active: false);
        // Framed once by hand because Shown has not run on an inactive object. The covered width
        // is 64 + 460 = 524 design pixels; in a 1600-pixel window at UI scale 1 the free part
        // starts at 2 * 524 / 1600 - 1 = -0.345, and the stage is centred at about 0.33 in the
        // view's -1..1.
        root.Add(new IntroFraming { tiltDegrees = TiltDegrees, coveredDesignWidth = CardLeft + CardWidth }).Frame();
        ctx.Manager.intro3D = root;

        // The stage is 0.12 thick around y = -0.06, which puts its top at 0, where the characters
        // stand. The widest part here is 3.4, or 1.7 to each side, inside IntroFraming's halfWidth
        // of 2.0; anything wider needs that value raised too, or a narrow window cuts it off.
        Props.Part(root, "Stage", ShapeKind.Cylinder, new Vector3(0, -0.06f, 0), new Vector3(3.0f, 0.12f, 1.8f), Color.FromHex("#FDE68A"));
        Props.Box(root, "Backdrop", new Vector3(0, 1.15f, -0.75f), new Vector3(3.4f, 2.5f, 0.08f), Color.FromHex("#DBEAFE"));
        Props.Box(root, "BackdropStripe", new Vector3(0, 0.35f, -0.7f), new Vector3(3.4f, 0.18f, 0.04f), Color.FromHex("#93C5FD"));

        var maleObject = CharacterModel.Build(root, ctx.World, "IntroCharacterMale", CharacterModel.PlayerMale, new Vector3(-0.62f, 0, 0));
        var femaleObject = CharacterModel.Build(root, ctx.World, "IntroCharacterFemale", CharacterModel.PlayerFemale, new Vector3(0.62f, 0, 0));
        // Mirrored turns of 0.18 radians, about 10 degrees: a positive angle swings local +Z
        // towards +X, so each character's +Z side turns in towards the middle.
        maleObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.18f);
        femaleObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.18f);
        // IntroCharacter looks for the Animator on its own object, so it is added to the model's
        // object; without an Animator a greeting does nothing.
        var male = maleObject.Add(new IntroCharacterMale());
        var female = femaleObject.Add(new IntroCharacterFemale());
        // The greeter and the canvas drive the same two components, so a greeting from a button
        // press can fall into a running one and then extends it to a full 1.3 s from the press.
        root.Add(new IntroGreeter { male = male, female = female });
        return (male, female);
    }

    /// <summary>
    /// What a chosen character button shows over itself: the button in full colour, ringed, with a tick.
    /// The button underneath cannot be pressed again, but it must not look like one that cannot be used.
    /// </summary>
    private static SceneObject ChosenMark(SceneObject card, Button button, string caption, Color color)
    {
        var rect = button.Object.Rect;
        var mark = card.World.CreateObject(button.Object.Name + "_chosen", card, active: false);
        // Anchors and offsets are copied once, so the mark covers the button exactly; code that
        // moves the button later must move the mark as well.
        mark.Rect.AnchorMin = rect.AnchorMin;
        mark.Rect.AnchorMax = rect.AnchorMax;
        mark.Rect.OffsetMin = rect.OffsetMin;
        mark.Rect.OffsetMax = rect.OffsetMax;
        var image = mark.Add(new Image { Color = color, CornerRadius = Palette.Radius, Outline = Palette.Text, Sprite = new Sprite("staff") });
        image.RaycastTarget = false;
        // The left inset equals the button's height (56), keeping the caption off the icon; the
        // right inset of 40 clears the tick, which takes 10 + 28 = 38.
        UiKit.FillLabel(UiKit.Fill(mark, "Caption", rect.Size.Y, 0, 40, 0), "Text", caption, Palette.RowTitle, Color.White, bold: true);
        var tick = UiKit.Node(mark, "Tick", Anchor.Right, Anchor.Right, new Vector2(-10, 0), new Vector2(28, 28));
        tick.Add(new Image { Color = Color.White, CornerRadius = 14 }).RaycastTarget = false;
        UiKit.Picture(tick, "Check", "check", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(22, 22));
        return mark;
    }

    private static void BuildForm(StudioContext ctx, MainCanvas canvas)
    {
        var backdrop = UiKit.Fill(ctx.IntroUI, "IntroShade");
        backdrop.Add(new Image { Color = Palette.Background with { A = 90 } }).RaycastTarget = false;

        // Offsets grow downwards, so rows at the bottom anchor use negative y. The hint ends at
        // 388 + 22 = 410 and the sign-in button starts at 540 - 96 - 30 = 414, so another row
        // needs a taller card.
        var card = UiKit.Node(ctx.IntroUI, "IntroCard", Anchor.Left, Anchor.Left, new Vector2(CardLeft, 0), new Vector2(CardWidth, 540));
        UiKit.Card(card);
        UiKit.Picture(card, "Logo", "logo", Anchor.Top, Anchor.Top, new Vector2(0, 24), new Vector2(72, 72));
        UiKit.Label(card, "Title", "Your game studio", Palette.Figure, Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(420, 36), bold: true);
        UiKit.Label(card, "Subtitle", "Found a company, make games, grow from a garage to the top.", Palette.Body, Anchor.Top, Anchor.Top,
            new Vector2(0, 140), new Vector2(420, 42), Palette.Muted).Wrap = true;

        UiKit.Label(card, "NameCaption", "Company name", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 186), new Vector2(396, 24), align: TextAlign.Left, bold: true);
        var field = UiKit.Node(card, "input_company_name", Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 216), new Vector2(396, 48));
        field.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        var input = UiKit.Field(field, new TextInput { Placeholder = "Type a name, e.g. Pixel Garage", CharacterLimit = 24, FontSize = Palette.RowTitle });
        // Each edit copies the text into the game's state and closes the "no company name" popup
        // if it is open.
        input.Changed += _ => canvas.InputNameCompany();
        canvas.inputCompanyName = input;

        UiKit.Label(card, "CharacterCaption", "Your character", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 290), new Vector2(396, 24), align: TextAlign.Left, bold: true);
        // SelectGender tells the buttons apart by these names; under another name a press would
        // choose nobody.
        var male = UiKit.Button(card, MainCanvas.MaleButtonName, "Male", Anchor.TopLeft, Anchor.TopLeft, new Vector2(32, 322), new Vector2(190, 56), Palette.Accent, icon: "staff");
        var female = UiKit.Button(card, MainCanvas.FemaleButtonName, "Female", Anchor.TopRight, Anchor.TopRight, new Vector2(-32, 322), new Vector2(190, 56), Palette.PinkText, icon: "staff");
        canvas.chosenMarkMale = ChosenMark(card, male, "Male", Palette.Accent);
        canvas.chosenMarkFemale = ChosenMark(card, female, "Female", Palette.PinkText);
        male.Clicked += () => canvas.SelectGender(male);
        female.Clicked += () => canvas.SelectGender(female);
        canvas.introButtonMale = male;
        canvas.introButtonFemale = female;
        canvas.chosenCharacterText = UiKit.Label(card, "CharacterHint", "Pick who waits for you at your desk.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(32, 388), new Vector2(396, 22), Palette.Muted, TextAlign.Left);

        // A player who already has a studio in the cloud folder takes it instead of starting a new one.
        var signIn = UiKit.Button(card, "button_intro_sign_in", "Already playing on another computer? Sign in", Anchor.Bottom, Anchor.Bottom,
            new Vector2(0, -96), new Vector2(396, 30), Palette.CardAlt, Palette.Body, Palette.Accent);
        // The front is looked up at the click, so it may be set after this build; while it is null
        // the click does nothing.
        signIn.Clicked += () => canvas.GameServicesFront?.OpenServicesPanel();

        var start = UiKit.Button(card, "start_button", "Start", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -32), new Vector2(396, 56), Palette.Money, Palette.PanelTitle, icon: "play");
        // A starting value: until the studio starts, MainCanvas.PerFrame sets it each frame to
        // whether a character is chosen. The name's length is checked on the press instead, so
        // "AB" with a character chosen opens the popup.
        start.Interactable = false;
        start.Clicked += canvas.StartGame;
        canvas.startButton = start;
    }
}
