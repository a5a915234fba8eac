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
    /// <summary>The scrolling list the rows sit in; its height follows the number of rows.</summary>
    public ScrollList? staffLayerList;
    public List<SceneObject> staffLayers = new();

    protected override bool WantsPerFrame => false;

    /// <summary>The time away is caught up once per load; a move to a bigger office loads again but has been away for nothing.</summary>
    private bool isLoadCaughtUp;

    protected override void FirstActive() => OnCallFinishLoading.Subscribe(this, OnLoadingEnd);

    private void OnLoadingEnd()
    {
        if (!isLoadCaughtUp)
        {
            isLoadCaughtUp = true;
            CheckTimePass();
        }
        CheckStaffsStatsInizialized();
    }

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
        if (staffLayerList != null) staffLayerList.ContentHeight = CurrentStaff * StaffRowBuilder.RowStep;
    }

    public void DestroyAllLayers()
    {
        foreach (var layer in staffLayers) if (!layer.IsDestroyed) World.Destroy(layer);
        staffLayers.Clear();
    }
}
