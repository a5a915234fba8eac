namespace Krum.Creation;

public partial class CreationsManager
{
    public const int INCREASE_EXP_THEME = 250;
    public const string OldPoliticsName = "Policy";
    public const string PoliticsName = "Politics";

    /// <summary>Unlocks one random locked theme into the next free slot, announces it, then calls back.</summary>
    public void UnlockTheme(Action<bool> isFinish)
    {
        var locked = Themes;
        if (locked.Count > 0)
        {
            int slot = FilledThemeSlots();
            int a = World.Random.Range(0, locked.Count);
            string name = locked[a];
            if (slot < ThemesUnlocked.Length)
            {
                ThemesUnlocked[slot] = name;
                _TopAlert?.PrintText("New Theme!", "The theme " + name + " has been unlocked");
                locked.RemoveAt(a);
            }
        }
        isFinish(true);
    }

    /// <summary>Renames the theme of older saves and removes every unlocked theme from the locked list.</summary>
    public void CheckThemesRemain()
    {
        var unlocked = ThemesUnlocked;
        for (int i = 0; i < unlocked.Length; i++)
            if (unlocked[i] == OldPoliticsName) unlocked[i] = PoliticsName;
        foreach (var name in unlocked)
            if (!string.IsNullOrEmpty(name)) Themes.Remove(name);
    }

    /// <summary>The game just voted gives its theme experience; five level-ups make the theme complete.</summary>
    public void AddThemeExp()
    {
        int t = IndexTheme;
        if (ThemeLevel[t] >= ThemesMaxLevel) return;
        ThemeCurrentExp[t] += INCREASE_EXP_THEME;
        if (ThemeCurrentExp[t] < ThemeExpMax[t]) return;
        if (ThemeLevel[t] + 1 >= ThemesMaxLevel)
        {
            ThemeCurrentExp[t] = ThemeExpMax[t];
            ThemeLevel[t] += 1;
            CountThemesMaxLv += 1;
            CheckAchievements();
            return;
        }
        ThemeCurrentExp[t] %= ThemeExpMax[t];
        ThemeExpMax[t] += InitialExpMaxTheme;
        ThemeLevel[t] += 1;
    }

    /// <summary>Number of filled theme slots (they fill from slot 0 without gaps).</summary>
    public int FilledThemeSlots()
    {
        int n = 0;
        foreach (var name in ThemesUnlocked) if (!string.IsNullOrEmpty(name)) n++;
        return n;
    }

    /// <summary>Highest filled theme slot, or 0 when none is filled.</summary>
    public int LastFilledThemeSlot()
    {
        for (int i = ThemesUnlocked.Length - 1; i >= 0; i--)
            if (!string.IsNullOrEmpty(ThemesUnlocked[i])) return i;
        return 0;
    }
}
