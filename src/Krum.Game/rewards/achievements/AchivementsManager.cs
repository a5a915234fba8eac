using Krum.Core;
using Krum.Platform;

namespace Krum.Rewards;

/// <summary>
/// Announces reached achievements (a sound, the marker on the achievements button, a report to the game
/// services) one at a time: once the marker is lit nothing more is announced until a claim puts it out.
/// </summary>
public sealed class AchivementsManager : GameReferences, IAchievementsCheck
{
    /// <summary>The notification marker on the achievements button.</summary>
    public SceneObject? notifyAchiv;

    private readonly string[] descriptionLayer = AchievementTable.Rows.Select(r => r.Description).ToArray();
    private readonly int[] amountDiamondsReward = AchievementTable.Rows.Select(r => r.Diamonds).ToArray();

    public string[] DescriptionLayer => descriptionLayer;
    public int[] AmountDiamondsReward => amountDiamondsReward;

    public bool IsMarkerShown => notifyAchiv is { ActiveSelf: true };

    protected override bool WantsPerFrame => false;

    protected override void FirstActive() => OnCallMoneyChange.Subscribe(this, CheckAchivements);

    /// <summary>The value an achievement's row counts, now.</summary>
    public double StatOf(Achivement achivement) => AchievementTable.Row(achivement).Stat switch
    {
        AchievementStat.GamesReleased => HistoryGameName.Count,
        AchievementStat.ThemesAtTopLevel => CountThemesMaxLv,
        _ => AmountCurrentMoney,
    };

    public bool IsReached(int k) => StatOf((Achivement)k) >= AmountAchivReach[k];

    public void CheckAchivements()
    {
        if (IsAchivementClaim == null) return;
        for (int k = 0; k < AchievementTable.Count; k++)
        {
            if (IsMarkerShown || IsAchivementClaim[k]) continue;
            if (!IsReached(k)) continue;
            StartRoutine(PlayUnlockSoundNextFrame());
            notifyAchiv?.SetActive(true);
            if (!IndexAchivUnlock.Contains(k)) IndexAchivUnlock.Add(k);
            UnlockGoogleAchivements(k);
            // Without a marker in the scene the first announcement still has to be the only one.
            if (notifyAchiv == null) break;
        }
    }

    /// <summary>After a sign-in: reports every reached, unclaimed achievement again; the marker stays as it is.</summary>
    public void CheckGoogleAchivements()
    {
        for (int k = 0; k < AchievementTable.Count; k++)
            if (!IsAchivementClaim[k] && IsReached(k)) UnlockGoogleAchivements(k);
    }

    public void UnlockGoogleAchivements(int indexAchiv)
    {
        var ids = gameManager.Settings.AchievementIds;
        if (indexAchiv < 0 || indexAchiv >= AchievementTable.Count || indexAchiv >= ids.Length)
        {
            World.Log.Write($"No achievement identifier for index {indexAchiv}");
            return;
        }
        GameServices.UnlockAchivement(ids[indexAchiv]);
    }

    /// <summary>Pays a row's diamonds once and puts the marker out.</summary>
    public void Claim(Achivement achivement)
    {
        int k = (int)achivement;
        if (IsAchivementClaim[k]) return;
        _SoundManager?.releaseImprovementSound.Play();
        IsAchivementClaim[k] = true;
        notifyAchiv?.SetActive(false);
        UpdateCurrentDiamonds(AmountDiamondsReward[k], false);
        IndexAchivUnlock.Remove(k);
    }

    private System.Collections.IEnumerator PlayUnlockSoundNextFrame()
    {
        yield return null;
        _SoundManager?.notifiyAchivUnluckSound.Play();
    }
}
