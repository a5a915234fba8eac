namespace Krum.Creation;

/// <summary>
/// When a released game is on sale. The live sales row and the rows made again at the end of a load
/// both ask here, so the price of a copy and the end of the sales are written once.
/// </summary>
public static class GameSales
{
    /// <summary>The price of one copy of a released game of the stored type: the studio's copy price times (type + 1).</summary>
    public static double CopyPrice(double gameCopyPrice, int type) => gameCopyPrice * (type + 1);

    /// <summary>After a game day: a game whose copy is worth more than its daily money goes out of order.</summary>
    public static bool GoesOutOfOrder(double dayMoney, double copyPrice) => copyPrice > dayMoney;

    /// <summary>
    /// At the end of a load a game gets its sales row again only while its daily money is above the copy
    /// price; a game left exactly at the price stays off sale.
    /// </summary>
    public static bool ResumesAfterLoad(double dayMoney, double copyPrice) => dayMoney > copyPrice;
}
