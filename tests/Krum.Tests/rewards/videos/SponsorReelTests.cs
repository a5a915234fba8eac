/*
 * Checks the sponsor reel that plays as a rewarded video: which trailer it makes, how its shots
 * and countdown advance, and when it pays. VideoStudio shortens the reel to 3 seconds, and the
 * tests step through it by running game time and reading the panel between steps. Release fills
 * the manager's history first when a trailer needs a released game; with an empty history the reel
 * is about the studio itself. The last test covers the length setting and its limits.
 */
using Krum.Engine;
using Krum.Rewards;

namespace Krum.Tests.rewards.videos;

public class SponsorReelTests
{
    /// <summary>
    /// Adds one entry to each history list used here. The lists are parallel, with one index
    /// standing for one game, so a new history list needs its entry here too or the rows no longer
    /// line up.
    /// </summary>
    private static void Release(GameManager m, string name, string verdict, int verdictIndex, int type)
    {
        m.historyGameName.Add(name);
        m.historyTextVote.Add(verdict);
        m.historyIndexVote.Add(verdictIndex);
        m.historyIndexTypeGame.Add(type);
        m.historyThemes.Add("Pirates");
        m.historyGenre.Add("Adventure");
        // The rest of the history row, as a game out of sale leaves it.
        m.historyTimerCrackGame.Add(0);
        m.historyGameCraked.Add(false);
        m.historyAmountCopySell.Add(1200);
        m.historyDaysTimer.Add(0);
        m.historyDayPassFactor.Add(1);
        m.historyTotalMoney.Add(6000);
        m.historyDescription.Add("Pirates / Adventure");
        m.historyGameVote.Add(8.1f);
        m.historyDayMoney.Add(0);
        m.historyFansGenerate.Add(40);
    }

    [Fact]
    public void The_reel_plays_a_trailer_of_a_released_game_with_its_name_verdict_and_countdown()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        m.nameCompanyInput = "Pixel Forge";
        // Verdict index 4 is what lights four stars below, and type 1 is what gives the game_2d
        // picture and the text "2D Game".
        Release(m, "Sea Legends", "Very Good", 4, 1);
        s.AskForMultiplierVideo();

        Assert.Equal("Trailer: Sea Legends", s.Game.TextOf("TitleText"));
        Assert.True(s.Game.IsShown("Shot_Title"));
        Assert.Equal("Sea Legends", s.Game.TextOf("GameNameText"));
        Assert.Equal("A game by Pixel Forge", s.Game.TextOf("StudioText"));
        Assert.Equal("game_2d", s.Game.Find<SponsorReelTrailer>().typePicture.Sprite!.Name);
        Assert.Equal("Reward in 3s", s.Game.TextOf("CountdownText"));

        // Half of 3 seconds leaves 1.5, which the countdown rounds up to 2.
        s.Game.Run(VideoStudio.ReelSeconds / 2);
        Assert.True(s.Game.IsShown("Shot_Pitch"));
        Assert.Equal("Pirates · Adventure", s.Game.TextOf("PitchText"));
        Assert.Equal("2D Game", s.Game.TextOf("TypeText"));
        Assert.Equal("Reward in 2s", s.Game.TextOf("CountdownText"));

        // Now 1.5 + 1.2 = 2.7 seconds have played. The verdict is on screen with 0.3 seconds to
        // go, and the multiplier must still be unpaid.
        s.Game.Run(VideoStudio.ReelSeconds * 0.4);
        Assert.True(s.Game.IsShown("Shot_Verdict"));
        Assert.Equal("Very Good", s.Game.TextOf("VerdictText"));
        var lit = s.Game.Find<SponsorReelTrailer>().stars.Count(star => star.GetComponent<Image>()!.Sprite!.Name == "star");
        Assert.Equal(4, lit);
        Assert.Equal(0, m.timerVideoReward);

        // This passes the end at 3.1 seconds, so the panel closes and the reward of 1800 seconds
        // arrives. The check above 1790 leaves room for the timer already counting down.
        s.Game.Run(0.4);
        Assert.True(s.Video.SecondsLeft == 0, $"{s.Video.SecondsLeft} s of the reel left");
        Assert.False(s.Game.IsShown("Panel_SponsorReel"));
        Assert.True(m.timerVideoReward > 1790);
    }

    [Fact]
    public void A_studio_without_a_released_game_gets_a_reel_about_itself()
    {
        using var s = new VideoStudio();
        s.Manager.nameCompanyInput = "Garage Games";
        s.AskForMultiplierVideo();
        Assert.Equal("A day at Garage Games", s.Game.TextOf("TitleText"));
        // An index of -1 means that the trailer belongs to no game in the history.
        Assert.Equal(-1, s.Game.Find<SponsorReelTrailer>().gameIndex);
    }

    [Fact]
    public void The_reel_lasts_as_long_as_the_setting_and_the_setting_is_checked()
    {
        using var s = new VideoStudio();
        Assert.Equal(VideoStudio.ReelSeconds, s.Video.Length);
        Assert.Equal(15, new GameSettings().RewardedVideoSeconds);
        // Validate returns null for accepted settings and something else for a problem: 0 and 601
        // seconds are refused, 30 is accepted.
        Assert.NotNull(new GameSettings { RewardedVideoSeconds = 0 }.Validate());
        Assert.NotNull(new GameSettings { RewardedVideoSeconds = 601 }.Validate());
        Assert.Null(new GameSettings { RewardedVideoSeconds = 30 }.Validate());
    }
}
