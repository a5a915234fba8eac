using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>
/// The world-space canvas over one character's head: the skill points the character just produced rise
/// from it as bubbles, and a staff member's energy bar shows while the energy is not full.
/// The renderer keeps world canvases facing the screen, so no turning towards the camera is needed here.
/// </summary>
public sealed class CanvasOnHead : GameReferences
{
    /// <summary>Above the main screen's cards (so bubbles over heads stay visible), below the modal panels.</summary>
    public const int HeadCanvasSortOrder = 50;

    /// <summary>The character it belongs to: −1 the player, otherwise the staff member's desk.</summary>
    public int numDesk = -1;
    public Slider? sliderEnergy;
    /// <summary>Energy bar colours by <see cref="SliderFill"/>.</summary>
    public Color[] fillSpriteSlider = [Palette.MoneyBright, Palette.Fans, Palette.DangerBright];
    public SceneObject skillsPointsSpawn = null!;
    /// <summary>Builds one bubble under the object it is given.</summary>
    public Func<SceneObject, SkillsPointsHead> skillsPointsPrefbas = SkillsPointsHead.Build;

    protected override void Created()
    {
        base.Created();
        OnCallSpawnSkillsPoints.Subscribe(this, InstantiateSkillsPoints);
    }

    protected override void PerFrame()
    {
        if (numDesk >= 0) UpdateSliderValue();
    }

    private readonly List<SkillsPointsHead> _bubbles = new();

    public void InstantiateSkillsPoints(int indexHEad, int points)
    {
        // A bubble only shows: it takes no pointer and touches nothing of the studio.
        if (indexHEad != numDesk || !Object.ActiveInHierarchy || World.Unseen) return;
        foreach (var free in _bubbles)
        {
            if (free.Object.IsDestroyed || !free.IsFree) continue;
            free.numPoints = points;
            free.Object.SetAsLastSibling();
            free.Object.SetActive(true);
            return;
        }
        AddBubble(points);
    }

    /// <summary>A new bubble, kept for later deliveries (apart from the lookup above, so reusing one builds no closure).</summary>
    private void AddBubble(int points)
    {
        World.Instantiate(w =>
        {
            var obj = w.CreateObject("SkillsPointsHead", skillsPointsSpawn);
            obj.Rect.Stretch();
            var bubble = skillsPointsPrefbas(obj);
            bubble.numPoints = points;
            bubble.owner = this;
            _bubbles.Add(bubble);
            return obj;
        });
    }

    public void UpdateSliderValue()
    {
        if (sliderEnergy == null || numDesk >= StaffEnergy.Length) return;
        float max = MaxEnergy;
        sliderEnergy.MaxValue = max;
        sliderEnergy.Value = StaffEnergy[numDesk];
        bool full = StaffEnergy[numDesk] >= max;
        if (sliderEnergy.Object.ActiveSelf == full) sliderEnergy.Object.SetActive(!full);
        if (full) return;
        float share = StaffEnergy[numDesk] / max;
        var fill = share > 0.5f ? SliderFill.Green : share > 0.25f ? SliderFill.Yellow : SliderFill.Red;
        sliderEnergy.FillColor = fillSpriteSlider[(int)fill];
    }

    /// <summary>Adds a head canvas over a character object.</summary>
    public static CanvasOnHead Build(SceneObject character, int numDesk, float headHeight = 2.1f)
    {
        var root = character.World.CreateObject("CanvasOnHead", character);
        root.Transform.LocalPosition = new Vector3(0, headHeight, 0);
        root.Add(new Engine.Canvas { WorldSpace = true, WorldSize = new Vector2(160, 130), SortOrder = HeadCanvasSortOrder });
        var spawn = UiKit.Node(root, "SkillsPointsSpawn", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -24), new Vector2(96, 44));
        Slider? energy = null;
        if (numDesk >= 0)
        {
            energy = UiKit.Bar(root, "EnergyBar", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -4), new Vector2(90, 12), Palette.Money);
            energy.Object.SetActive(false);
        }
        return root.Add(new CanvasOnHead { numDesk = numDesk, skillsPointsSpawn = spawn, sliderEnergy = energy });
    }
}
