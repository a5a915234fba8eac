/*
 * Tests the priority tips revealed by votes and the repairs made when a saved studio has finished
 * loading. The tip tests set the genre on the manager, call the creations code directly and read
 * the three tips of that genre through the Tips helper, where a question mark means not yet
 * revealed. The loading tests damage or age the manager's state first and then call OnLoadingEnd.
 */
namespace Krum.Tests.creation;

public class TipsAndLoadingTests
{
    [Fact]
    public void An_unknown_tip_reveals_only_itself_and_a_known_one_reveals_the_rest_of_the_genre()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, "FPS");
        // The first call on a hidden tip opens that one only; the same call on an open tip opens
        // the other two. The third call, on a tip already open, changes nothing.
        studio.Creations.CheckPrioTip(0);
        Assert.Equal(["FPS ++", "?", "?"], Tips(m, m.indexGenre));

        studio.Creations.CheckPrioTip(0);
        Assert.Equal(["FPS ++", "FPS +++", "FPS +"], Tips(m, m.indexGenre));
        // Genre 0 is not the voted one, so its tips must stay hidden.
        Assert.Equal(["?", "?", "?"], Tips(m, 0));

        studio.Creations.CheckPrioTip(1);
        Assert.Equal(["FPS ++", "FPS +++", "FPS +"], Tips(m, m.indexGenre));
    }

    [Fact]
    public void Tips_use_the_voted_genres_priorities_even_when_the_array_holds_another_genres()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, "Casual");
        // These priorities do not belong to Casual. The tip must still read +++ for stage 2, so it
        // has to come from the genre itself and not from this array.
        m.indexsPriorityGenre = [0, 0, 0];
        studio.Creations.SelectPrioTip(2);
        Assert.Equal("Casual +++", m.priorityTips[m.indexGenre, 2]);
    }

    [Fact]
    public void About_one_vote_in_five_reveals_a_tip()
    {
        using var studio = new CreationStudio(seed: 7);
        var m = studio.Manager;
        int reveals = 0;
        for (int i = 0; i < 500; i++)
        {
            // All tips of the 7 genres and 3 stages are hidden again before each vote, so a
            // visible tip can only come from the call that follows.
            for (int g = 0; g < 7; g++) for (int s = 0; s < 3; s++) m.priorityTips[g, s] = "?";
            studio.Creations.UnlockPrioTip();
            if (Tips(m, m.indexGenre).Any(t => t != "?")) reveals++;
        }
        // One in five of 500 votes is 100; the band of 30 either way leaves room for chance, and
        // the fixed seed keeps the result repeatable.
        Assert.InRange(reveals, 70, 130);
    }

    [Fact]
    public void Load_end_sets_the_crack_protection_and_the_delivery_time_and_drops_unlocked_themes_from_the_locked_list()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.improveLevel[(int)Improve.CyberSecurity] = 74;
        m.currentStaff = 2;
        // Policy is an outdated name that loading turns into Politics. It is also put in the
        // locked list, so the clean-up is tested on a name present in both places.
        m.themesUnlocked[4] = "Policy";
        m.THEMES.Add("Policy");
        studio.Creations.OnLoadingEnd();

        Assert.Equal(2, m.percentageCrackModify);
        Assert.Equal(1.8f, m.timeWaitWorkDelivery, 5);
        Assert.Equal("Politics", m.themesUnlocked[4]);
        Assert.DoesNotContain("Politics", m.THEMES);
        Assert.All(m.themesUnlocked.Where(t => t != null), t => Assert.DoesNotContain(t!, m.THEMES));
        // Five slots are filled, so 31 of the 36 themes stay locked. Policy is left out of the
        // count because the test added it itself.
        Assert.Equal(36 - 5, m.THEMES.Count(t => t != "Policy"));
    }

    [Fact]
    public void A_history_with_lists_of_different_lengths_is_cleared_and_the_scene_restarts()
    {
        using var studio = new CreationStudio();
        // The restart brings a new manager, so the old one is kept here to check both that it was
        // emptied and that it was replaced.
        var old = studio.Manager;
        // Only two of the parallel lists get an entry, so their lengths no longer agree and no
        // index describes a whole game.
        old.historyGameName.Add("Lost Game");
        old.historyGenre.Add("RPG");
        studio.Creations.OnLoadingEnd();

        Assert.Empty(old.historyGameName);
        Assert.Empty(old.historyGenre);
        Assert.Contains(studio.Game.Log, line => line.StartsWith("History reset after loading"));
        // The restart needs game time to finish before the new manager can be read.
        studio.Game.Run(8);
        Assert.NotSame(old, studio.Game.Manager);
        Assert.Empty(studio.Game.Manager.historyGameName);
    }

    private static string[] Tips(GameManager m, int genre) => [m.priorityTips[genre, 0], m.priorityTips[genre, 1], m.priorityTips[genre, 2]];
}
