/*
 * Shows the running development from the studio's shared delivery state, which this layer only
 * reads. Showing it writes the title, resets the bar to the current stage and decides whether the
 * advertising button appears. After that, each frame moves the bar and rewrites a text only when
 * its value has changed.
 */
using Krum.Ui;
using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The development on the main screen: the game's name and title, the stage caption, a bar that fills
/// smoothly between deliveries, the points of each stage and the advertising button.
/// </summary>
public sealed class GameProgressLayer : GameReferences
{
    /// <summary>
    /// Two captions per stage, in stage order: the first for the early half of its deliveries, the
    /// second for the rest.
    /// </summary>
    public static readonly string[] captions =
        ["Beginning of game development", "Scripting", "Graphics", "Animations", "Sounds", "Fixing bugs"];

    /// <summary>Bar colours per stage (programming, graphics, music).</summary>
    public static readonly Color[] StageFills = [Palette.AccentBright, Palette.Pink, Palette.Fans];

    public Label nameText = null!;
    public Label titleText = null!;
    public Label captionText = null!;
    public Label[] pointsTexts = null!;
    public Slider bar = null!;
    public Image stageIcon = null!;
    public SceneObject advertisingButton = null!;
    public SceneObject? advertisingPanel;

    private int _barStage = -1;
    /// <summary>
    /// Starts at -1 so that a stage with 0 points is still written on the first frame.
    /// </summary>
    private readonly int[] _shownPoints = [-1, -1, -1];

    protected override void Shown()
    {
        // Every run gets its own title, also one named like the game before it.
        ShowTitle();
        ResetBar();
        advertisingButton.SetActive(false);
        if (ImproveLevel[(int)Improve.Marketing] > 0) advertisingButton.SetActive(true);
    }

    private void ResetBar()
    {
        int stage = IndexDeliveryProgress;
        bar.MaxValue = TotalsWorkDelivery[stage];
        bar.Value = CurrentWorkDelivery[stage];
        bar.FillColor = StageFills[stage];
        stageIcon.Sprite = new Sprite(CreationPictures.Stages[stage]);
        _barStage = stage;
    }

    protected override void PerFrame()
    {
        int stage = IndexDeliveryProgress;
        // Between deliveries the bar gains one unit per TimeWaitWorkDelivery seconds: with a wait
        // of 4, a frame of 0.5 seconds adds 0.125. The test for a wait above 0 also guards the
        // division.
        if (bar.Value < bar.MaxValue && IsYourTeamCreating && TimeWaitWorkDelivery > 0)
            bar.Value += World.Time.DeltaSeconds / TimeWaitWorkDelivery;
        // A delivery that lands before the bar gets there pulls it up to the real count.
        if (bar.Value < CurrentWorkDelivery[stage]) bar.Value = CurrentWorkDelivery[stage];

        if (nameText.Text != GameName) ShowTitle();
        if (_barStage != stage) ResetBar();

        for (int i = 0; i < pointsTexts.Length; i++)
        {
            int points = CurrentCreateGameSkillPoints[i];
            if (_shownPoints[i] == points) continue;
            _shownPoints[i] = points;
            UpdateTextValue(points, pointsTexts[i], false, "", "");
        }

        // With stage 1 and a total of 10, 4 deliveries give index 2 (Graphics) and 5 give index 3
        // (Animations).
        string caption = captions[stage * 2 + (CurrentWorkDelivery[stage] < TotalsWorkDelivery[stage] / 2 ? 0 : 1)];
        if (!ReferenceEquals(captionText.Text, caption)) captionText.Text = caption;
    }

    private void ShowTitle()
    {
        nameText.Text = GameName;
        titleText.Text = TypeGameToPrint + ": " + ThemesUnlocked[IndexTheme] + " + " + GameGenre[IndexGenre];
    }

    protected override void Hidden()
    {
        // OpenOrClosePanel also opens panels, so it is called only while the advertising panel is
        // showing.
        if (advertisingPanel is { ActiveSelf: true }) OpenOrClosePanel(advertisingPanel);
    }
}
