/*
 * Gives the array sizes that made-up studios need for the members of a save record, looked up by
 * member name. LengthOf answers for one-dimensional arrays and ShapeOf for two-dimensional ones.
 * Both end in a desk-based default, so an unlisted name gets a size instead of an exception.
 */
using Krum;

namespace Krum.SaveProbe;

/// <summary>The lengths the game gives each array member of a save record, for studios made up by the tests.</summary>
public static class RecordShape
{
    /// <summary>
    /// Arms are tried from the top, so the prefix test decides first for names starting with
    /// "powerUp". Only the per-game lists use games.
    /// </summary>
    public static int LengthOf(string member, int games) => member switch
    {
        _ when member.StartsWith("powerUp", StringComparison.Ordinal) => SaveFit.Improvements,
        "createGamePricesSaved" => GameTypes.Count,
        "AdvUsedSaved" => SaveFit.AdvertisingCampaigns,
        "gameThemesUnlockSaved" or "themeLevelSaved" or "themeExpMaxSaved" or "themeCurrentExpSaved" => SaveFit.ThemeSlots,
        "levelsSpendLayersSaved" => SaveFit.ShopBonuses,
        "isAchivementClaimSaved" => SaveFit.Achievements,
        "playerSkillLvSaved" or "totalsWorkDeliverySaved" or "currentWorkDeliverySaved" or "totalsSkillPointsSaved"
            or "currentCreateGameSkillPointsSaved" => SaveFit.Skills,
        "stopEarnMoneyGameListSaved" or "themesUsedSaved" or "genreUsedSaved" => games,
        _ when SaveFit.PerGameLists.Contains(member) => games,
        _ => SaveFit.Desks,
    };

    /// <summary>
    /// The type columns are flattened: 3 types and 4 genres would give 3 rows of 12.
    /// </summary>
    public static (int Rows, int Columns) ShapeOf(string member) => member switch
    {
        "priorityTipsSaved" => (SaveFit.Genres, SaveFit.Skills),
        "isTypeGenreDoneSaved" => (GameTypes.Count, GameTypes.Count * SaveFit.Genres),
        "staffSkillLvSaved" => (SaveFit.Desks, SaveFit.Skills),
        _ => (SaveFit.Desks, SaveFit.Components),
    };
}
