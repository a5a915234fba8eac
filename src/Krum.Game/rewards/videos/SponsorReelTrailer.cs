/*
 * Plays a three-shot clip whose position follows the clock of the rewarded video, not a timer of
 * its own. Build creates the shots under a screen object and hands their widgets to the component.
 * When shown, Begin picks the content and writes the texts; PerFrame then turns the time left into
 * a progress from 0 to 1, and Animate switches shots and moves the parts of the current one. _shot
 * and _lit remember what is on screen so that shots and stars are touched only on a change.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// The clip the sponsor reel plays: a trailer of one of the studio's released games in three shots (its
/// type and name, its theme and genre, its verdict with stars), timed by the video on screen. A studio
/// without a released game gets a short reel about itself.
/// </summary>
public sealed class SponsorReelTrailer : GameReferences
{
    public const int StarCount = 5;
    public static readonly Color ScreenColor = Color.FromHex("#334155");
    public static readonly Color StarOffColor = Color.FromHex("#64748B");
    public static readonly Color StarColor = Color.FromHex("#F5B301");
    private static readonly Color[] StripeColors = [Color.FromHex("#3B82F6"), Color.FromHex("#22A447"), Color.FromHex("#F59E0B"), Color.FromHex("#EC4899")];

    public SceneObject shotTitle = null!;
    public SceneObject shotPitch = null!;
    public SceneObject shotVerdict = null!;
    public Image typePicture = null!;
    public Label gameNameText = null!;
    public Label studioText = null!;
    public Label pitchText = null!;
    public Label typeText = null!;
    public Label verdictText = null!;
    public Label outNowText = null!;
    public SceneObject[] stars = [];
    public SceneObject[] stripes = [];

    /// <summary>The released game the trailer shows, or −1 when the studio has none.</summary>
    public int gameIndex = -1;
    /// <summary>
    /// Stars the verdict ends with, from 0 to StarCount; Animate lights them one after another.
    /// </summary>
    private int _filledStars;
    /// <summary>
    /// Here and in _lit, -1 equals no real value, so the first Animate after Begin applies its shot
    /// and its stars.
    /// </summary>
    private int _shot = -1;
    private int _lit = -1;
    private readonly Sprite _starOn = new("star", StarColor);
    private readonly Sprite _starOff = new("star_empty", StarOffColor);

    /// <summary>What the reel's title line says.</summary>
    public string TitleText { get; private set; } = "";

    /// <summary>
    /// SponsorReelPanel reads TitleText right after activating its object, so Begin sets the title
    /// on both of its paths.
    /// </summary>
    protected override void Shown() => Begin();

    /// <summary>Picks the game (one of the released ones, by the game's random source) and writes the shots.</summary>
    public void Begin()
    {
        _shot = -1;
        _lit = -1;
        int games = HistoryGameName.Count;
        gameIndex = games > 0 ? World.Random.Range(0, games) : -1;
        if (gameIndex < 0)
        {
            // The studio reel writes the same picture, labels and star count as a game trailer, so
            // nothing from an earlier trailer stays visible.
            TitleText = "A day at " + NameCompanyInput;
            typePicture.Sprite = new Sprite("logo");
            gameNameText.Text = NameCompanyInput;
            studioText.Text = "Your studio";
            pitchText.Text = "Ideas, code, pictures and music";
            typeText.Text = "Games in the making";
            verdictText.Text = "Coming soon";
            outNowText.Text = "Stay tuned";
            _filledStars = 0;
            return;
        }
        // The history lists are matched by index. At supplies a fallback if one is shorter than
        // the list of names, while the name itself is indexed directly because gameIndex was drawn
        // from that list's count.
        var type = GameTypes.Clamped(At(HistoryIndexTypeGame, gameIndex, 0));
        string name = HistoryGameName[gameIndex];
        TitleText = "Trailer: " + name;
        typePicture.Sprite = new Sprite(type.Picture);
        gameNameText.Text = name;
        studioText.Text = "A game by " + NameCompanyInput;
        pitchText.Text = At(HistoryThemes, gameIndex, "") + " · " + At(HistoryGenre, gameIndex, "");
        typeText.Text = type.PrintedName;
        verdictText.Text = At(HistoryTextVote, gameIndex, "");
        outNowText.Text = "Out now";
        // Keeps the vote within the stars that exist: 7 would light 5, and a negative vote none.
        _filledStars = Math.Clamp(At(HistoryIndexVote, gameIndex, 0), 0, StarCount);
    }

    protected override void PerFrame()
    {
        var video = RewardedVideo;
        // The length check also prevents a division by zero in the next step.
        if (!video.IsShowing || video.Length <= 0) return;
        // With 12 seconds left of a 30-second video, the progress is 1 - 0.4 = 0.6.
        Animate(1 - video.SecondsLeft / video.Length);
    }

    /// <summary>Puts the clip at a point of the reel, 0 (start) to 1 (end).</summary>
    public void Animate(double progress)
    {
        float t = (float)Math.Clamp(progress, 0, 1);
        // Each shot takes a third of the reel, and u runs from 0 to 1 within it. Progress 0.6
        // gives 1.8, so shot 1 at u = 0.8. At progress 1 the product is 3; Min holds the last shot
        // and u becomes 1.
        int shot = Math.Min(2, (int)(t * 3));
        float u = t * 3 - shot;
        if (shot != _shot)
        {
            _shot = shot;
            shotTitle.SetActive(shot == 0);
            shotPitch.SetActive(shot == 1);
            shotVerdict.SetActive(shot == 2);
        }
        switch (shot)
        {
            case 0:
                // The picture grows from 70 to 160 and reaches full size at two thirds of the
                // shot. At u = 1/3 the eased value is 0.75, so the size is 137.5.
                float size = 70 + 90 * EaseOut(Math.Min(1, u * 1.5f));
                typePicture.Object.Rect.Place(Anchor.Center, Anchor.Center, new Vector2(0, -40), new Vector2(size, size));
                // The name stays transparent for the first quarter of the shot and is opaque from
                // about u = 0.58.
                gameNameText.Color = gameNameText.Color with { A = (byte)(255 * Math.Clamp((u - 0.25f) * 3, 0, 1)) };
                break;
            case 1:
                for (int i = 0; i < stripes.Length; i++)
                {
                    // Each stripe travels 700 units to the right and wraps from 350 back to -350.
                    // The offset of 175 is a quarter of that path, which spaces four stripes
                    // evenly.
                    float x = (u * 700 + i * 175) % 700 - 350;
                    stripes[i].Rect.Place(Anchor.Bottom, Anchor.Bottom, new Vector2(x, -24 - 14 * i), new Vector2(150, 8));
                }
                break;
            default:
                // The stars light up during the first half of the shot. With 4 to fill, u = 0.25
                // gives 0.5 * 4 = 2 lit; Ceiling makes the first appear as soon as u passes 0.
                int lit = (int)Math.Ceiling(Math.Min(1, u * 2) * _filledStars);
                if (lit == _lit) break;
                _lit = lit;
                for (int i = 0; i < stars.Length; i++)
                    stars[i].GetComponent<Image>()!.Sprite = i < lit ? _starOn : _starOff;
                break;
        }
    }

    /// <summary>
    /// Rises quickly and then slows down: 0 gives 0, 0.5 gives 0.75 and 1 gives 1.
    /// </summary>
    private static float EaseOut(float x) => 1 - (1 - x) * (1 - x);

    private static T At<T>(List<T> list, int i, T fallback) => i >= 0 && i < list.Count ? list[i] : fallback;

    /// <summary>Builds the trailer's three shots on the reel's screen.</summary>
    public static SponsorReelTrailer Build(SceneObject screen)
    {
        var title = UiKit.Fill(screen, "Shot_Title");
        var picture = UiKit.Picture(title, "TypePicture", "logo", Anchor.Center, Anchor.Center, new Vector2(0, -40), new Vector2(70, 70));
        var name = UiKit.Label(title, "GameNameText", "", Palette.Figure, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -52), new Vector2(520, 40), Color.White, bold: true);
        var studio = UiKit.Label(title, "StudioText", "", Palette.Body, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -24), new Vector2(520, 22), Color.FromHex("#CBD5E1"));

        // This shot and the verdict start switched off, leaving the title shot visible until
        // Animate takes over.
        var pitch = UiKit.Fill(screen, "Shot_Pitch", active: false);
        var pitchText = UiKit.Label(pitch, "PitchText", "", Palette.Figure, Anchor.Center, Anchor.Center, new Vector2(0, -30), new Vector2(520, 40), Color.White, bold: true);
        var typeText = UiKit.Label(pitch, "TypeText", "", Palette.RowTitle, Anchor.Center, Anchor.Center, new Vector2(0, 14), new Vector2(520, 28), Color.FromHex("#CBD5E1"));
        // One stripe per colour. Changing the number of colours also calls for a new spacing in
        // Animate, where 175 fits four.
        var stripes = new SceneObject[StripeColors.Length];
        for (int i = 0; i < stripes.Length; i++)
        {
            // The height, anchor and size repeat those in Animate, which places the stripes again
            // on each frame of this shot.
            stripes[i] = UiKit.Node(pitch, "Stripe" + i, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -24 - 14 * i), new Vector2(150, 8));
            stripes[i].Add(new Image { Color = StripeColors[i], CornerRadius = 4 }).RaycastTarget = false;
        }

        var verdict = UiKit.Fill(screen, "Shot_Verdict", active: false);
        var verdictText = UiKit.Label(verdict, "VerdictText", "", 40f, Anchor.Center, Anchor.Center, new Vector2(0, -50), new Vector2(520, 52), Color.White, bold: true);
        // Each star gets a 52-wide slot, 260 in all for five; a 48-wide star set in by 2 leaves a
        // gap of 4 between neighbours.
        var row = UiKit.Node(verdict, "Stars", Anchor.Center, Anchor.Center, new Vector2(0, 16), new Vector2(StarCount * 52, 48));
        var stars = new SceneObject[StarCount];
        for (int i = 0; i < StarCount; i++)
            stars[i] = UiKit.Picture(row, "Star" + i, "star_empty", Anchor.Left, Anchor.Left, new Vector2(i * 52 + 2, 0), new Vector2(48, 48), StarOffColor).Object;
        var outNow = UiKit.Label(verdict, "OutNowText", "", Palette.RowTitle, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -24), new Vector2(520, 28), Color.FromHex("#4ADE80"), bold: true);

        return screen.Add(new SponsorReelTrailer
        {
            shotTitle = title, shotPitch = pitch, shotVerdict = verdict, typePicture = picture, gameNameText = name, studioText = studio,
            pitchText = pitchText, typeText = typeText, verdictText = verdictText, outNowText = outNow, stars = stars, stripes = stripes,
        });
    }
}
