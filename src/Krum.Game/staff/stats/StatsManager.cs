using Krum.Core;

namespace Krum.Staff;

/// <summary>The player's and the staff's skills and experience, and the rows of the staff overview.</summary>
public partial class StatsManager : GameReferences
{
    public const int ADD_SKILL_POINTS = 2;
    public const int PLAYER_START_STATS = 20;
    public const int MAX_LEVEL_AND_SKILL = 100;
    public static readonly string[] DESK_STATUS_PC = ["Good", "Normal", "Bad", "Broken"];

    public int AddSkillPoints => ADD_SKILL_POINTS;
    public int PlayerStartStats => PLAYER_START_STATS;
    public int MaxLevelAndSkill => MAX_LEVEL_AND_SKILL;

    /// <summary>Shown in the staff overview while there are no staff.</summary>
    public SceneObject? NoStaffText;
    /// <summary>Builds one overview row for a staff member, inside the given container.</summary>
    public Func<SceneObject, int, SceneObject>? staffLayerTemplate;
    public SceneObject? staffLayerSpawner;
    public List<SceneObject> staffLayers = new();

    protected override bool WantsPerFrame => false;

    /// <summary>The player's skill buttons: one unspent point into skill <paramref name="indexSkill"/>.</summary>
    public void PlayerSpendPoints(int indexSkill)
    {
        _SoundManager?.buttonClickSound.Play();
        PlayerSkillLv[indexSkill] += 1;
        AmountSkillsPoints -= 1;
    }

    /// <summary>The no-staff text, then one row per staff member, numbered from 0.</summary>
    public void IstantiateStaffLayer()
    {
        NoStaffText?.SetActive(CurrentStaff == 0);
        if (staffLayerTemplate == null || staffLayerSpawner == null) return;
        for (int i = 0; i < CurrentStaff; i++)
        {
            int index = i;
            staffLayers.Add(World.Instantiate(w => staffLayerTemplate(staffLayerSpawner, index)));
        }
    }

    public void DestroyAllLayers()
    {
        foreach (var layer in staffLayers) if (!layer.IsDestroyed) World.Destroy(layer);
        staffLayers.Clear();
    }
}
