/*
 * Overwrites or clamps members of a record in place, many of them derived from a seed, and hands
 * the same record back. Array lengths and null names stay as they are, and members not touched
 * here keep the caller's values. The arrays must already be there, since they are indexed without
 * a check.
 */
using Krum;

namespace Krum.SaveProbe;

/// <summary>
/// Brings a sample record's values into what play can produce: indexes within the studio's tables, theme
/// names that are themes, counts not below zero. The values still follow from <paramref name="seed"/>, so
/// samples built from different seeds stay told apart.
/// </summary>
public static class PlayableValues
{
    private static readonly string[] Themes = new GameData().THEMES.ToArray();

    public static SaveData Apply(SaveData r, int seed)
    {
        // The remainder is taken first, because Math.Abs throws on int.MinValue. n runs from 0 to
        // 999, so seeds 3 and 1003 share it and their records differ only in values not derived
        // from n.
        var n = Math.Abs(seed % 1000);
        r.releaseVersionNumSaved = Math.Max(0, r.releaseVersionNumSaved);
        r.indexSceneSaved = 1 + n % 3;
        r.indexMaxStaffSaved = n % 5;
        r.staffMinSaved = n % 11;
        r.daySaved = 1 + n % 28;
        r.monthSaved = 1 + n % 12;
        r.yearSaved = 2000 + n;
        r.numVoteSaved = n % 6;
        r.buttonCreateIndexSaved = n % 4;
        r.indexThemeSaved = n % 36;
        r.indexGenreSaved = n % 7;
        r.countThemesMaxLvSaved = n % 37;
        r.amountToMultiplyVideoSaved = 2;
        r.timeLeftRewardSaved = n % 7200;
        r.playerCharacterNumSaved = n % 4;
        r.createBonusJudgeSaved = n % 12;
        r.indexDeliveryProgressSaved = n % 3;
        // A cap, not a new value: smaller amounts pass through and still carry the caller's
        // number.
        r.timeLeftNextRestartSaved = Math.Min(r.timeLeftNextRestartSaved, 172800);
        r.amountCurrentPermaBonusSaved = Math.Min(r.amountCurrentPermaBonusSaved, 1e6f);
        r.playerMaxExpSaved = Math.Max(1, r.playerMaxExpSaved);
        r.amountCommissionsActiveSaved = n % 10;
        Fill(r.staffCharacterNumSaved, i => (n + i) % 4);
        Fill(r.screenIndexNumSaved, i => (n + i) % 4);
        Fill(r.pcIndexNumSaved, i => (n + i) % 4);
        Fill(r.levelsSpendLayersSaved, i => (n + i) % 100);
        for (var i = 0; i < r.levelComponentDeskSaved.GetLength(0); i++)
            for (var j = 0; j < r.levelComponentDeskSaved.GetLength(1); j++)
                r.levelComponentDeskSaved[i, j] = (n + i + j) % 100;
        Fill(r.themeLevelSaved, i => (n + i) % 6);
        Fill(r.indexGameCreateSpriteListSaved, i => (n + i) % 4);
        Fill(r.indexVoteGameReciveListSaved, i => (n + i) % 6);
        // Fill calls the function before it stores the result, so the old value at i is still
        // there to read.
        Fill(r.themeExpMaxSaved, i => Math.Max(1, r.themeExpMaxSaved[i]));
        for (var i = 0; i < r.powerUpLevelSaved.Length; i++) r.powerUpLevelSaved[i] = (n + i) % 501;
        for (var i = 0; i < r.powerUpTimeSaved.Length; i++) r.powerUpTimeSaved[i] = Math.Max(0.5f, r.powerUpTimeSaved[i]);
        // Steps of 0.25 from 1.25 to 6: n = 7 and i = 0 give 1.25 + 7 * 0.25 = 3.
        for (var i = 0; i < r.earningDivisorsListSaved.Length; i++) r.earningDivisorsListSaved[i] = 1.25 + (n + i) % 20 * 0.25;
        // Can only clear the flag: version 1 turns it off, version 3 leaves it as it was. The
        // points below get their floor of 1 only while it is set.
        r.isYourTeamCreatingSaved &= r.releaseVersionNumSaved >= 2;
        if (r.isYourTeamCreatingSaved)
        {
            r.totalPointsSaved = Math.Max(1, r.totalPointsSaved);
            r.totalPointsExtraSaved = Math.Max(1, r.totalPointsExtraSaved);
        }
        for (var i = 0; i < r.staffMaxExpSaved.Length; i++) r.staffMaxExpSaved[i] = Math.Max(1, r.staffMaxExpSaved[i]);
        for (var i = 0; i < r.staffEnergySaved.Length; i++) r.staffEnergySaved[i] = Math.Min(r.staffEnergySaved[i], 100);
        Names(r.gameThemesUnlockSaved, n);
        Names(r.themesUsedSaved, n);
        return r;
    }

    private static void Fill(int[] values, Func<int, int> value)
    {
        for (var i = 0; i < values.Length; i++) values[i] = value(i);
    }

    private static void Names(string?[] names, int n)
    {
        // Null slots stay null; the others take the theme at their own offset from n, wrapping
        // round at the end of the table.
        for (var i = 0; i < names.Length; i++)
            if (names[i] != null) names[i] = Themes[(n + i) % Themes.Length];
    }
}
