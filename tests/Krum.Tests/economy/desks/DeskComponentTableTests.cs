/*
 * Checks the table of desk components that the shop rows, the starting prices and bonuses and the
 * buy buttons rely on. The tests read DeskComponents directly and compare it with the
 * DeskComponent enum, the icon registry and a fresh GameData, so no game is booted.
 */
using Krum.Desktop.Rendering.Icons;

namespace Krum.Tests.economy.desks;

public class DeskComponentTableTests
{
    [Fact]
    public void Every_component_has_its_row_in_column_order_with_a_caption_a_drawn_picture_and_its_own_button()
    {
        var rows = DeskComponents.Rows;
        // Other code uses a component's enum value as its column, so a row out of order would give
        // one component another's price and limit.
        Assert.Equal(Enum.GetValues<DeskComponent>(), rows.Select(r => r.Component));
        Assert.All(rows, r =>
        {
            Assert.False(string.IsNullOrWhiteSpace(r.Caption), $"{r.Component} has no caption");
            Assert.True(IconRegistry.Has(r.Picture), $"{r.Component} has no drawn picture \"{r.Picture}\"");
            Assert.StartsWith("button_", r.ButtonName);
        });
        // IndexOfButton finds a column from the button name alone, so two rows sharing a name
        // could not be told apart.
        Assert.Equal(rows.Count, rows.Select(r => r.ButtonName).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.Picture).Distinct().Count());
    }

    [Fact]
    public void The_state_columns_and_the_limits_come_from_the_rows()
    {
        var data = new GameData();
        Assert.Equal(DeskComponents.Rows.Select(r => r.BonusPerLevel), data.INITIAL_COMPUTER_BONUS);
        Assert.Equal(DeskComponents.Rows.Select(r => r.FirstPrice), data.INITIAL_COMPUTER_PRICE);
        // Each studio owns its copy: a change to one leaves the list and other studios alone.
        data.INITIAL_COMPUTER_PRICE[0] = 7;
        Assert.Equal(1000, new GameData().INITIAL_COMPUTER_PRICE[0]);
        Assert.Equal(1000, DeskComponents.Row(0).FirstPrice);

        Assert.Equal(3, DeskComponents.Row((int)DeskComponent.Screen).MaxLevel);
        Assert.Equal(2, DeskComponents.Row((int)DeskComponent.Case).MaxLevel);
        Assert.All(DeskComponents.Rows.Where(r => r.Component is not (DeskComponent.Screen or DeskComponent.Case)),
            r => Assert.Equal(10, r.MaxLevel));
    }

    /// <summary>
    /// A name outside the table, an empty one and null all give -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("button_cpu", 0)]
    [InlineData("button_liquidcooler", 7)]
    [InlineData("button_keyboard", 11)]
    [InlineData("button_gpu", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void A_buy_button_name_maps_to_its_column(string? name, int column) =>
        Assert.Equal(column, DeskComponents.IndexOfButton(name));
}
