/*
 * Checks that the achievement and shop tables agree with the enum, the settings, the drawn icons
 * and the save they are tied to. The row tests walk the live tables. The round-trip test writes a
 * distinct value into each row's slot through one manager, then reads it back through a second
 * manager on the same folder. The refusal tests hand deliberately broken copies to the validators
 * and expect an ArgumentException naming the rows.
 */
using System.Reflection;
using Krum.Desktop.Rendering.Icons;
using Krum.Tests.Persistence;

namespace Krum.Tests.rewards;

/// <summary>
/// The achievements and the shop rows are each one table: every row has its text, a picture the desktop
/// draws and a place in the save that survives a save and a load.
/// </summary>
public class RewardTablesTests
{
    [Fact]
    public void Every_achievement_row_has_its_text_a_drawn_picture_a_service_key_and_its_threshold()
    {
        var data = new GameData();
        // One row per enum value, and as many distinct service keys as rows, so two achievements
        // can't share a key.
        Assert.Equal(Enum.GetValues<Achivement>().Length, AchievementTable.Count);
        Assert.Equal(AchievementTable.Count, AchievementTable.Rows.Select(r => r.ServiceKey).Distinct().Count());
        foreach (var row in AchievementTable.Rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Description), $"{row.Achivement} has no text");
            Assert.True(IconRegistry.Has(row.Picture), $"no picture is drawn for {row.Achivement}: {row.Picture}");
            // SaveSlot doubles as the index into the threshold array, so a row whose slot is moved
            // would be compared with another achievement's goal.
            Assert.Equal(row.Threshold, data.AMOUNT_ACHIV_REACH[row.SaveSlot]);
        }
        // This compares sequences, so the settings must list the keys in table order and not
        // merely hold the same set.
        Assert.Equal(AchievementTable.Rows.Select(r => r.ServiceKey), new GameSettings().AchievementIds);
    }

    [Fact]
    public void Every_shop_row_has_its_texts_a_drawn_picture_and_a_save_member()
    {
        foreach (var row in ShopTable.Upgrades)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Title + row.Effect), $"{row.Bonus} has no text");
            Assert.True(IconRegistry.Has(row.Picture), $"no picture is drawn for {row.Bonus}: {row.Picture}");
        }
        foreach (var row in ShopTable.Buys)
        {
            Assert.True(IconRegistry.Has(row.Picture), $"no picture is drawn for {row.Buy}: {row.Picture}");
            // SaveMember is matched by name through reflection. GetField sees fields only, so
            // renaming the save field or turning it into a property makes this null.
            Assert.NotNull(typeof(SaveData).GetField(row.SaveMember, BindingFlags.Public | BindingFlags.Instance));
        }
        Assert.Equal([5, 20, 10, 20, 10, 10], ShopTable.SHOPBONUSINITIAL);
        // The names are matched by position: the first upgrade has no suffix and the sixth ends in
        // (5).
        Assert.Equal(["Layer_Upgrade", "Layer_Upgrade (1)", "Layer_Upgrade (2)", "Layer_Upgrade (3)", "Layer_Upgrade (4)", "Layer_Upgrade (5)"],
            ShopTable.Upgrades.Select(u => u.RowName));
        Assert.Equal(["button_buy_Theme", "button_buy_Staff", "button_buy_Manager"], ShopTable.Buys.Select(b => b.ButtonName));
    }

    /// <summary>Every achievement's claim, every upgrade's level and the manager come back from the save.</summary>
    [Fact]
    public void Every_row_has_a_save_slot_that_survives_a_save_and_a_load()
    {
        using var folder = new TempDataFolder();
        var now = new DateTime(2026, 7, 1, 9, 0, 0, DateTimeKind.Local);
        // The first rig is disposed at the end of this block, before the second opens the same
        // folder, so the values below can only come from the save.
        using (var first = new ManagerRig(folder.Path, now))
        {
            var m = first.Manager;
            m.isntFirstTimeGame = true;
            // Claims alternate by slot, slot 0 true and slot 1 false, so a load that leaves them
            // all alike or shifts them by one is caught.
            foreach (var row in AchievementTable.Rows) m.isAchivementClaim[row.SaveSlot] = row.SaveSlot % 2 == 0;
            // Slot + 1 gives each slot its own level and none the default 0.
            foreach (var row in ShopTable.Upgrades) m.levelsSpendLayers[row.SaveSlot] = row.SaveSlot + 1;
            m.isManagerHired = true;
            m.LocalSave();
        }
        using var second = new ManagerRig(folder.Path, now.AddMinutes(1));
        var loaded = second.Manager;
        Assert.True(loaded.isPresentLocalSave);
        foreach (var row in AchievementTable.Rows)
            Assert.True(loaded.isAchivementClaim[row.SaveSlot] == (row.SaveSlot % 2 == 0), $"claim of {row.Achivement}");
        foreach (var row in ShopTable.Upgrades)
        {
            Assert.True(loaded.levelsSpendLayers[row.SaveSlot] == row.SaveSlot + 1, $"level of {row.Bonus}");
            // The test sets levels only, so the bonus has to follow from them: slot 2 is at level
            // 3 and must give 3 * Step.
            Assert.True(loaded.amountShopBonusLayers[row.SaveSlot] == (row.SaveSlot + 1) * row.Step, $"bonus of {row.Bonus}");
        }
        Assert.True(loaded.isManagerHired);
    }

    /// <summary>
    /// Each case is a function, so its table is built when the test calls it. The with expressions
    /// change a copy of one row and leave the shared table intact for the other tests.
    /// </summary>
    public static TheoryData<string, Func<AchievementRow[]>> BadAchievementTables => new()
    {
        { "a missing row", () => [.. AchievementTable.Rows.Take(22)] },
        { "a row out of order", () => [.. AchievementTable.Rows.Reverse()] },
        { "a row without text", () => [.. AchievementTable.Rows.Take(3), AchievementTable.Rows[3] with { Description = " " }, .. AchievementTable.Rows.Skip(4)] },
        { "a row without a picture", () => [.. AchievementTable.Rows.Take(7), AchievementTable.Rows[7] with { Picture = "" }, .. AchievementTable.Rows.Skip(8)] },
        { "a row without a service key", () => [.. AchievementTable.Rows.Take(12), AchievementTable.Rows[12] with { ServiceKey = "" }, .. AchievementTable.Rows.Skip(13)] },
    };

    [Theory]
    [MemberData(nameof(BadAchievementTables))]
    public void An_achievements_table_with_a_gap_or_a_row_without_text_picture_or_key_is_refused(string what, Func<AchievementRow[]> rows)
    {
        // Throws accepts exactly ArgumentException, not a subclass, and the ParamName check below
        // ties the refusal to the validator's argument.
        var refused = Assert.Throws<ArgumentException>(() => AchievementTable.Validated(rows()));
        Assert.True(refused.ParamName == "rows", what);
    }

    /// <summary>
    /// Each case breaks one table and passes the other whole, so the refusal can only come from the
    /// broken one.
    /// </summary>
    public static TheoryData<string, Func<ShopUpgradeRow[]>, Func<ShopBuyRow[]>> BadShopTables => new()
    {
        { "an upgrade without text", () => [ShopTable.Upgrades[0] with { Title = "" }, .. ShopTable.Upgrades.Skip(1)], () => [.. ShopTable.Buys] },
        { "an upgrade without a picture", () => [.. ShopTable.Upgrades.Take(5), ShopTable.Upgrades[5] with { Picture = " " }], () => [.. ShopTable.Buys] },
        { "an upgrade out of order", () => [.. ShopTable.Upgrades.Reverse()], () => [.. ShopTable.Buys] },
        { "a buy without a save slot", () => [.. ShopTable.Upgrades], () => [.. ShopTable.Buys.Take(2), ShopTable.Buys[2] with { SaveMember = "" }] },
        { "a buy without a picture", () => [.. ShopTable.Upgrades], () => [ShopTable.Buys[0] with { Picture = "" }, .. ShopTable.Buys.Skip(1)] },
    };

    [Theory]
    [MemberData(nameof(BadShopTables))]
    public void A_shop_table_with_a_row_without_text_picture_or_save_slot_is_refused(string what, Func<ShopUpgradeRow[]> upgrades, Func<ShopBuyRow[]> buys)
    {
        var refused = Assert.Throws<ArgumentException>(() =>
        {
            // Upgrades are validated first, so a case with a bad buy reaches the second call only
            // because its upgrades pass.
            ShopTable.ValidatedUpgrades(upgrades());
            ShopTable.ValidatedBuys(buys());
        });
        Assert.True(refused.ParamName == "rows", what);
    }
}
