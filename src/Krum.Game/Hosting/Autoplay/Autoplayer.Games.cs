using Krum.Core;
using Krum.Creation;

namespace Krum.Hosting;

/// <summary>The autoplayer's games, themes and commissions.</summary>
public sealed partial class Autoplayer
{
    private static readonly string[] SkillStages = ["Programming", "Graphics", "Music"];
    private double _tapCommissionUntil = double.NegativeInfinity;

    private bool TapCommissionRunning() => Now < _tapCommissionUntil;

    /// <summary>
    /// When no game is in development: the best unlocked type that costs at most a tenth of the money,
    /// the theme and genre that fit it best without repeating the last game's (a running game-vote
    /// commission fixes the genre), the genre's priorities, a name, and start.
    /// </summary>
    private void StartGame()
    {
        OfferCommission();
        if (M.isYourTeamCreating || M.waitJudgesVote || !M.isCreatingGamesUnlock || M.createGamesButton is not { Interactable: true }) return;
        double perMinute = M.topManager!.AmountMoneyMin;
        int type = -1;
        for (int k = GameTypes.Count - 1; k >= 0 && type < 0; k--)
        {
            var row = GameTypes.Rows[k];
            if (M.improveLevel[(int)row.UnlockedBy] > 0 && row.PriceFactor * perMinute <= M.amountCurrentMoney / 10) type = k;
        }
        if (type < 0) return;
        var typeButton = GameTypes.Rows[type].ButtonName;
        var (theme, genre) = ChooseThemeAndGenre(typeButton);
        if (theme < 0) return;

        if (!OpenOnly(CreationBuilder.CreateGamesButtonName, CreationBuilder.TypePanelName) || !_ui.Press(typeButton) || !_ui.IsShown(CreationBuilder.SetupPanelName))
        {
            CloseEverything();
            return;
        }
        for (int guard = 0; guard < M.themesUnlocked.Length && M.indexTheme != theme; guard++) _ui.Press("button_theme_right");
        for (int guard = 0; guard < M.GAME_GENRE.Length && M.indexGenre != genre; guard++) _ui.Press("button_genre_right");
        for (int stage = 0; stage < SkillStages.Length; stage++)
        {
            // The stage the genre values most (priority 0) takes two points, the next one one.
            int points = 2 - (CombinationRules.GenrePriority(M.GAME_GENRE[genre], (Skill)stage) ?? 2);
            if (points > 0) _ui.Press($"button_priority_{stage}_{points}");
        }
        _game.Type("InputNameGame", $"Auto {Counts.GamesStarted + 1}");
        _game.Frames(1);
        if (M.indexTheme == theme && M.indexGenre == genre && _ui.Press(CreationBuilder.StartButtonName) && M.isYourTeamCreating) Counts.GamesStarted++;
        CloseEverything();
    }

    private (int Theme, int Genre) ChooseThemeAndGenre(string typeButton)
    {
        var genres = M.GAME_GENRE;
        var themes = M.themesUnlocked;
        int last = M.historyGameName.Count - 1;
        string? lastTheme = last >= 0 ? M.historyThemes[last] : null;
        string? lastGenre = last >= 0 ? M.historyGenre[last] : null;
        var icons = M.iconsPopupManager;
        string? forced = icons is { isCommissionVoteOn: true } ? icons.genreToDo : null;

        int bestTheme = -1, bestGenre = -1, bestScore = int.MinValue;
        for (int t = 0; t < themes.Length; t++)
        {
            if (string.IsNullOrEmpty(themes[t])) continue;
            for (int g = 0; g < genres.Length; g++)
            {
                if (forced != null && genres[g] != forced) continue;
                int score = 3 * (int)CombinationRules.ThemeRating(themes[t], genres[g]) + 2 * (int)CombinationRules.TypeRating(typeButton, genres[g])
                    + M.themeLevel[t];
                if (themes[t] == lastTheme) score -= 4;
                if (genres[g] == lastGenre) score -= 4;
                if (score > bestScore) { bestScore = score; bestTheme = t; bestGenre = g; }
            }
        }
        return (bestTheme, bestGenre);
    }

    /// <summary>A new theme whenever the creativity pays for one.</summary>
    private void UnlockTheme()
    {
        if (M.amountCreativity < ThemesPanel.PRICEUNLOCKTHEME || M.creationsManager is not { } creations) return;
        if (creations.FilledThemeSlots() >= M.themesUnlocked.Length) return;
        if (!OpenOnly("button_themes", CreationBuilder.ThemesPanelName)) return;
        if (_ui.Press(CreationBuilder.UnlockThemeButtonName)) Counts.Themes++;
        Close("button_close_themes");
    }

    /// <summary>Opens a waiting offer; <see cref="AnswerOffer"/> takes it from there.</summary>
    private void OfferCommission()
    {
        if (_ui.Press("button_commission")) AnswerOffer();
    }

    /// <summary>
    /// Takes a tap job the taps can meet, a sponsor reel, and a game-vote job when none is running;
    /// refuses the rest.
    /// </summary>
    private void AnswerOffer()
    {
        if (!_ui.IsShown("Popup_CommissionOffer") || M.iconsPopupManager is not { } icons) return;
        bool take = icons.commissionSelect switch
        {
            CommissionType.Tap => icons.timerLimitClick > 0 && icons.amountToAchive <= 0.75 * Options.CommissionTapsPerSecond * icons.timerLimitClick,
            CommissionType.Video => true,
            CommissionType.GameVote => !icons.isCommissionVoteOn,
            _ => false,
        };
        var kind = icons.commissionSelect;
        float limit = icons.timerLimitClick;
        if (take && _ui.Press("button_commission_accept"))
        {
            Counts.CommissionsAccepted++;
            if (kind == CommissionType.Tap) _tapCommissionUntil = Now + limit;
        }
        else _ui.Press("button_commission_refuse");
    }
}
