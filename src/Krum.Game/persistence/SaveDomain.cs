using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Krum.Core;
using M = Krum.Persistence.SaveMembers;

namespace Krum.Persistence;

/// <summary>
/// Whether every value a record would put into the studio is one that play can produce: indexes and
/// counts within what the studio has, money, fans and timers finite and within reach, texts of a sane
/// length. A record outside these is treated like one that does not decode: it is never applied, so a
/// damaged file cannot crash the game at every start or leave it with NaN money.
/// Only members that loading reads for the record's release number are checked.
/// </summary>
public static class SaveDomain
{
    /// <summary>Beyond anything an idle studio reaches, yet far from where sums and doublings overflow.</summary>
    public const double MaxAmount = 1e300;
    /// <summary>Incomes, prices and per-game sales: far below <see cref="MaxAmount"/>, so play cannot carry money past it.</summary>
    public const double MaxRate = 1e200;
    public const int MaxCount = 1_000_000_000;
    public const int MaxTextLength = 4096;
    /// <summary>The longest a video boost can run (two hours).</summary>
    public const double MaxVideoBoostSeconds = 7200;
    /// <summary>A countdown can be saved one frame past zero before it is clamped.</summary>
    private const double FramePastZero = -1;

    private const int Scenes = 3, StaffSteps = 5, Votes = 6, GameTypes = 4, Stages = 3, ThemeLevels = 5;

    // The design's constants, read once from a studio record that is never attached to a scene.
    private static readonly System.Collections.Frozen.FrozenSet<string> ThemeNames =
        System.Collections.Frozen.FrozenSet.ToFrozenSet(new GameData().THEMES, StringComparer.Ordinal);
    private static readonly int MaxImprovementLevel = new GameData().MAX_LEVEL_IMPROVE;
    private static readonly double MaxTimeNextRestart = new GameData().MAX_TIME_NEXT_RESTART;

    /// <summary>Null when every value is within its domain; otherwise the first one that is not.</summary>
    public static string? Problem(DecodedSave save)
    {
        var r = save.Record;
        if (r.releaseVersionNumSaved < 0) return $"releaseVersionNumSaved is {r.releaseVersionNumSaved}, not a release any build writes";
        var check = new Checker(r, save, repair: false);
        Rules(r, check);
        return check.First;
    }

    /// <summary>
    /// Brings every value of a record built from the live studio into its domain, so the game never writes
    /// a save it would refuse to load: a value play pushed past its bound is held at the bound, a value
    /// that is not a number becomes the nearest one in range. Returns the members it changed.
    /// </summary>
    public static IReadOnlyList<string> Repair(SaveData record)
    {
        var check = new Checker(record, held: null, repair: true);
        Rules(record, check);
        return check.Repaired;
    }

    private static void Rules(SaveData r, Checker check)
    {
        check.Int(M.indexSceneSaved, r.indexSceneSaved, 1, Scenes);
        check.Amount(M.amountCurrentMoneySaved, r.amountCurrentMoneySaved, -MaxAmount);
        check.Amount(M.amountDiamondsSaved, r.amountDiamondsSaved);
        check.Amount(M.amountFansDoubleSaved, r.amountFansDoubleSaved);
        check.Amount(M.amountToPrintAndIncreaseSaved, r.amountToPrintAndIncreaseSaved, -MaxAmount);
        check.Amount(M.gamesEarningsPrintAddSaved, r.gamesEarningsPrintAddSaved, -MaxAmount);
        check.Amount(M.amountCreativitySaved, r.amountCreativitySaved, -MaxAmount);
        check.Int(M.indexMaxStaffSaved, r.indexMaxStaffSaved, 0, StaffSteps - 1);
        check.Int(M.staffMinSaved, r.staffMinSaved, 0, SaveFit.Desks);
        check.Int(M.daySaved, r.daySaved, 0, 31);
        check.Int(M.monthSaved, r.monthSaved, 0, 12);
        check.Int(M.yearSaved, r.yearSaved, 0, MaxCount);
        check.Int(M.numVoteSaved, r.numVoteSaved, 0, Votes - 1);
        check.Amount(M.judgeVoteNumSaved, r.judgeVoteNumSaved, -MaxAmount);
        check.Int(M.buttonCreateIndexSaved, r.buttonCreateIndexSaved, 0, GameTypes - 1);
        check.Int(M.indexThemeSaved, r.indexThemeSaved, 0, SaveFit.ThemeSlots - 1);
        check.Int(M.indexGenreSaved, r.indexGenreSaved, 0, SaveFit.Genres - 1);
        check.Int(M.countThemesMaxLvSaved, r.countThemesMaxLvSaved, 0, SaveFit.ThemeSlots);
        check.Int(M.amoutVideosWatchSaved, r.amoutVideosWatchSaved, 0, MaxCount);
        check.Int(M.amountToMultiplyVideoSaved, r.amountToMultiplyVideoSaved, 1, 2);
        check.Amount(M.timeLeftRewardSaved, r.timeLeftRewardSaved, FramePastZero, MaxVideoBoostSeconds);
        check.Int(M.playerCharacterNumSaved, r.playerCharacterNumSaved, 0, 1000);
        check.Amount(M.allTimePlayingSaved, r.allTimePlayingSaved);
        check.Amount(M.timeReviewsSaved, r.timeReviewsSaved);
        check.Text(M.nameGameTypeToPrintSaved, r.nameGameTypeToPrintSaved);
        check.Text(M.gameNameSaved, r.gameNameSaved);
        check.Text(M.buttonCreateGameNameSaved, r.buttonCreateGameNameSaved);
        check.Text(M.nameCompanyInputSaved, r.nameCompanyInputSaved);

        check.Amounts(M.powerUpPriceSaved, r.powerUpPriceSaved, 0, MaxRate);
        check.Amounts(M.powerUpPriceModifySaved, r.powerUpPriceModifySaved, 0, MaxRate);
        check.Amounts(M.powerUpEffectsSaved, r.powerUpEffectsSaved, 0, MaxRate);
        check.Amounts(M.powerUpInitialEffectAmountSaved, r.powerUpInitialEffectAmountSaved, 0, MaxRate);
        check.Amounts(M.powerUpLevelSaved, r.powerUpLevelSaved, 0, MaxImprovementLevel);
        check.Amounts(M.powerUpTakeTimeSaved, r.powerUpTakeTimeSaved, FramePastZero);
        check.Amounts(M.powerUpTimeSaved, r.powerUpTimeSaved);
        check.Intervals(M.powerUpTimeSaved, r.powerUpTimeSaved, r.powerUpLevelSaved);
        check.Ints(M.staffCharacterNumSaved, r.staffCharacterNumSaved, 0, 1000);
        check.Ints(M.themeLevelSaved, r.themeLevelSaved, 0, ThemeLevels);
        check.Ints(M.themeExpMaxSaved, r.themeExpMaxSaved, 1, MaxCount);
        check.Ints(M.themeCurrentExpSaved, r.themeCurrentExpSaved, 0, MaxCount);
        check.Names(M.gameThemesUnlockSaved, r.gameThemesUnlockSaved, allowEmpty: true);
        check.Ints(M.levelsSpendLayersSaved, r.levelsSpendLayersSaved, 0, 1000);

        check.Ints(M.screenIndexNumSaved, r.screenIndexNumSaved, 0, 1000);
        check.Ints(M.pcIndexNumSaved, r.pcIndexNumSaved, 0, 1000);
        check.Ints(M.levelComponentDeskSaved, r.levelComponentDeskSaved, 0, 1000);
        check.Amounts(M.bonusPercentageDeskSaved, r.bonusPercentageDeskSaved, 0, MaxRate);
        check.Amounts(M.priceComponentDeskSaved, r.priceComponentDeskSaved, 0, MaxRate);
        check.Amounts(M.takeTimeBeforeBrokenSaved, r.takeTimeBeforeBrokenSaved, -MaxAmount);
        check.Amounts(M.modifyTimeBrokenSaved, r.modifyTimeBrokenSaved);

        check.Int(M.playerLvSaved, r.playerLvSaved, 0, MaxCount);
        check.Int(M.amountSkillsPointsSaved, r.amountSkillsPointsSaved, 0, MaxCount);
        check.Amount(M.playerExpSaved, r.playerExpSaved);
        check.Amount(M.playerMaxExpSaved, r.playerMaxExpSaved, 1);
        check.Ints(M.playerSkillLvSaved, r.playerSkillLvSaved, 0, MaxCount);
        check.Ints(M.staffBestExperienceSaved, r.staffBestExperienceSaved, 0, MaxCount);
        check.Ints(M.staffLvSaved, r.staffLvSaved, 0, MaxCount);
        check.Amounts(M.staffExpSaved, r.staffExpSaved);
        check.Amounts(M.staffMaxExpSaved, r.staffMaxExpSaved, 1);
        check.Ints(M.staffSkillLvSaved, r.staffSkillLvSaved, 0, MaxCount);
        check.Amount(M.takeTimeGeneratePointsSaved, r.takeTimeGeneratePointsSaved);
        check.Ints(M.totalsWorkDeliverySaved, r.totalsWorkDeliverySaved, 0, MaxCount);
        check.Ints(M.currentWorkDeliverySaved, r.currentWorkDeliverySaved, 0, MaxCount);
        check.Ints(M.totalsSkillPointsSaved, r.totalsSkillPointsSaved, 0, MaxCount);
        check.Ints(M.currentCreateGameSkillPointsSaved, r.currentCreateGameSkillPointsSaved, 0, MaxCount);
        check.Int(M.totalDeliverySaved, r.totalDeliverySaved, 0, MaxCount);
        check.Int(M.totalPointsSaved, r.totalPointsSaved, 0, MaxCount);
        check.Int(M.totalPointsExtraSaved, r.totalPointsExtraSaved, 0, MaxCount);
        check.Int(M.indexDeliveryProgressSaved, r.indexDeliveryProgressSaved, 0, Stages - 1);
        check.Int(M.playerSkillGenToPrintSaved, r.playerSkillGenToPrintSaved, 0, MaxCount);
        check.Ints(M.staffSkillGenToPrintSaved, r.staffSkillGenToPrintSaved, 0, MaxCount);
        check.Texts(M.priorityTipsSaved, r.priorityTipsSaved);
        check.Amount(M.newRecordCopySelledDoubleSaved, r.newRecordCopySelledDoubleSaved);
        check.Int(M.amountFiveStarsSaved, r.amountFiveStarsSaved, 0, MaxCount);
        check.Int(M.createBonusJudgeSaved, r.createBonusJudgeSaved, 0, 11);
        if (r.isYourTeamCreatingSaved)
        {
            // A game in development scores its skill points against these totals; they are never 0 while it runs,
            // and records from before release 2 do not hold them at all.
            check.Holds(M.isYourTeamCreatingSaved, r.releaseVersionNumSaved >= 2, "a game in development, without the totals it is scored against");
            check.Int(M.totalPointsSaved, r.totalPointsSaved, 1, MaxCount);
            check.Int(M.totalPointsExtraSaved, r.totalPointsExtraSaved, 1, MaxCount);
        }

        check.Int(M.hypeSaved, r.hypeSaved, 0, MaxCount);
        check.Amount(M.timeLeftNextRestartSaved, r.timeLeftNextRestartSaved, -MaxAmount, MaxTimeNextRestart);
        check.Amount(M.amountCurrentPermaBonusSaved, r.amountCurrentPermaBonusSaved, 0, 1e6);
        check.Int(M.amountCommissionsActiveSaved, r.amountCommissionsActiveSaved, 0, 1000);
        check.Amounts(M.staffEnergySaved, r.staffEnergySaved, 0, 1e6);

        check.Texts(M.gameCreateNameListSaved, r.gameCreateNameListSaved);
        check.Texts(M.gameCreateDescriptionListSaved, r.gameCreateDescriptionListSaved);
        check.Texts(M.gameVoteTextListSaved, r.gameVoteTextListSaved);
        check.Texts(M.genreUsedSaved, r.genreUsedSaved);
        check.Names(M.themesUsedSaved, r.themesUsedSaved, allowEmpty: true);
        check.Ints(M.indexGameCreateSpriteListSaved, r.indexGameCreateSpriteListSaved, 0, GameTypes - 1);
        check.Ints(M.indexVoteGameReciveListSaved, r.indexVoteGameReciveListSaved, 0, Votes - 1);
        check.Amounts(M.gameVoteNumListSaved, r.gameVoteNumListSaved, -MaxAmount);
        check.Amounts(M.totalAmountMoneyListSaved, r.totalAmountMoneyListSaved, -MaxAmount);
        check.Amounts(M.amountMoneyGameCreatedListSaved, r.amountMoneyGameCreatedListSaved, -MaxRate, MaxRate);
        check.Amounts(M.amountFansGenListDoubleSaved, r.amountFansGenListDoubleSaved, -MaxRate, MaxRate);
        check.Amounts(M.historyAmountCopySellListDoubleSaved, r.historyAmountCopySellListDoubleSaved);
        check.Amounts(M.takeTimeGameEarnListSaved, r.takeTimeGameEarnListSaved, -MaxAmount);
        check.Divisors(M.earningDivisorsListSaved, r.earningDivisorsListSaved, r.amountMoneyGameCreatedListSaved);
        check.Amounts(M.takeTimeCrackListSaved, r.takeTimeCrackListSaved, -MaxAmount);
    }

    /// <summary>
    /// Checks each value against its domain, looking only at members loading will read. Checking, it keeps
    /// the first value out of its domain; repairing, it puts each such value back into its domain.
    /// </summary>
    private sealed class Checker(SaveData record, DecodedSave? held, bool repair)
    {
        private readonly int _release = record.releaseVersionNumSaved;
        private readonly List<string> _repaired = new();

        public string? First { get; private set; }
        public IReadOnlyList<string> Repaired => _repaired;

        /// <summary>Checking is over, or loading does not read this member from this record (a record being repaired holds every member).</summary>
        private bool Skip(SaveMember member) =>
            (!repair && First != null) || (held != null && !held.Has(member)) || _release < SaveFit.FirstReleaseReading(member);

        /// <summary>True when checking should go on to the next value.</summary>
        private bool Outside(SaveMember member, string message)
        {
            if (repair)
            {
                if (!_repaired.Contains(member.Name)) _repaired.Add(member.Name);
                return false;
            }
            First ??= message;
            return true;
        }

        private void Set(SaveMember member, object? value) => member.Field.SetValue(record, value);

        private static double Into(double value, double min, double max) => double.IsNaN(value) ? Math.Clamp(0, min, max) : Math.Clamp(value, min, max);

        /// <summary>A condition the record must meet; never false for a record built from the live studio.</summary>
        public void Holds(SaveMember member, bool condition, string what)
        {
            if (Skip(member) || condition) return;
            Outside(member, $"{member.Name} describes {what}");
        }

        public void Int(SaveMember member, int value, int min, int max)
        {
            if (Skip(member) || (value >= min && value <= max)) return;
            if (!Outside(member, $"{member.Name} is {value}, outside {min}..{max}")) Set(member, Math.Clamp(value, min, max));
        }

        public void Amount(SaveMember member, double value, double min = 0, double max = MaxAmount)
        {
            if (Skip(member) || (double.IsFinite(value) && value >= min && value <= max)) return;
            if (Outside(member, $"{member.Name} is {value}, outside {min}..{max}")) return;
            var field = member.Field;
            var fixedValue = Into(value, min, max);
            field.SetValue(record, field.FieldType == typeof(float) ? (object)(float)fixedValue : fixedValue);
        }

        public void Ints(SaveMember member, int[]? values, int min, int max)
        {
            if (Skip(member) || values == null) return;
            Ints(member, values.AsSpan(), min, max);
        }

        public void Ints(SaveMember member, int[,]? values, int min, int max)
        {
            if (Skip(member) || values == null) return;
            Ints(member, Elements<int>(values), min, max);
        }

        private void Ints(SaveMember member, Span<int> values, int min, int max)
        {
            for (var i = 0; i < values.Length; i++)
            {
                var value = values[i];
                if (value >= min && value <= max) continue;
                if (Outside(member, $"{member.Name} holds {value}, outside {min}..{max}")) return;
                values[i] = Math.Clamp(value, min, max);
            }
        }

        public void Amounts(SaveMember member, double[]? values, double min = 0, double max = MaxAmount)
        {
            if (Skip(member) || values == null) return;
            Amounts(member, values.AsSpan(), min, max);
        }

        public void Amounts(SaveMember member, double[,]? values, double min = 0, double max = MaxAmount)
        {
            if (Skip(member) || values == null) return;
            Amounts(member, Elements<double>(values), min, max);
        }

        public void Amounts(SaveMember member, float[]? values, double min = 0, double max = MaxAmount)
        {
            if (Skip(member) || values == null) return;
            Amounts(member, values.AsSpan(), min, max);
        }

        public void Amounts(SaveMember member, float[,]? values, double min = 0, double max = MaxAmount)
        {
            if (Skip(member) || values == null) return;
            Amounts(member, Elements<float>(values), min, max);
        }

        private void Amounts(SaveMember member, Span<double> values, double min, double max)
        {
            for (var i = 0; i < values.Length; i++)
            {
                var value = values[i];
                if (double.IsFinite(value) && value >= min && value <= max) continue;
                if (Outside(member, $"{member.Name} holds {value}, outside {min}..{max}")) return;
                values[i] = Into(value, min, max);
            }
        }

        private void Amounts(SaveMember member, Span<float> values, double min, double max)
        {
            for (var i = 0; i < values.Length; i++)
            {
                double value = values[i];
                if (double.IsFinite(value) && value >= min && value <= max) continue;
                if (Outside(member, $"{member.Name} holds {value}, outside {min}..{max}")) return;
                values[i] = (float)Into(value, min, max);
            }
        }

        /// <summary>A game's sales divisor starts at 1.25 and only grows; 0 is written for a game whose sales stopped with a restart.</summary>
        public void Divisors(SaveMember member, double[]? divisors, double[]? dayMoney)
        {
            if (Skip(member) || divisors == null) return;
            for (var i = 0; i < divisors.Length; i++)
            {
                var d = divisors[i];
                var stopped = d == 0 && dayMoney != null && i < dayMoney.Length && dayMoney[i] == 0;
                if (stopped || (d >= 1 && d <= MaxCount)) continue;
                if (Outside(member, $"{member.Name} holds {d}, outside 1..{MaxCount}")) return;
                divisors[i] = Into(d, 1, MaxCount);
            }
        }

        /// <summary>A bought improvement pays out every so many seconds, never every instant.</summary>
        public void Intervals(SaveMember member, float[]? intervals, double[]? levels)
        {
            if (Skip(member) || intervals == null || levels == null) return;
            for (var i = 0; i < intervals.Length && i < levels.Length; i++)
            {
                if (levels[i] <= 0 || intervals[i] > 0) continue;
                if (Outside(member, $"{member.Name} holds {intervals[i]} for a bought improvement")) return;
                intervals[i] = 1;
            }
        }

        public void Text(SaveMember member, string? text)
        {
            if (Skip(member) || text is not { Length: > MaxTextLength }) return;
            if (!Outside(member, $"{member.Name} is {text.Length} characters long")) Set(member, text[..MaxTextLength]);
        }

        public void Texts(SaveMember member, string?[]? texts)
        {
            if (Skip(member) || texts == null) return;
            Texts(member, texts.AsSpan());
        }

        public void Texts(SaveMember member, string?[,]? texts)
        {
            if (Skip(member) || texts == null) return;
            Texts(member, Elements<string?>(texts));
        }

        private void Texts(SaveMember member, Span<string?> texts)
        {
            for (var i = 0; i < texts.Length; i++)
            {
                if (texts[i] is not { Length: > MaxTextLength } text) continue;
                if (Outside(member, $"{member.Name} holds a text {text.Length} characters long")) return;
                texts[i] = text[..MaxTextLength];
            }
        }

        /// <summary>Theme names: each one of the game's themes (or, where slots may be unused, no text).</summary>
        public void Names(SaveMember member, string?[]? names, bool allowEmpty)
        {
            if (Skip(member) || names == null) return;
            for (var i = 0; i < names.Length; i++)
            {
                var name = names[i];
                if (string.IsNullOrEmpty(name) ? allowEmpty : ThemeNames.Contains(name)) continue;
                if (Outside(member, $"{member.Name} holds \"{Shorten(name)}\", which is not a theme")) return;
                names[i] = null;
            }
        }

        /// <summary>The elements of a matrix row by row, in place.</summary>
        private static Span<T> Elements<T>(Array matrix) =>
            MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref MemoryMarshal.GetArrayDataReference(matrix)), matrix.Length);

        private static string Shorten(string? text) => text == null ? "no text" : text.Length > 40 ? text[..40] + "…" : text;
    }
}
