namespace Krum.Core;

/// <summary>Desks and computers, hiring, the player and the staff.</summary>
public partial class GameData
{
    // Desks and computers.
    public double totalPercentageMoneyExtra;
    public float averageCooling;
    public float totalGamesTimeReduce;
    public double moneyExtraDesk;
    public float coolingDesk;
    public float gamesTimeReduceDesk;
    public int deskSelectedIndex;
    public float[] percentageMoneyExtraDesk = null!;
    public double[] amoutMoneyExtraDesk = null!;
    public float[] takeTimeBeforeBroken = null!;
    public float[] modifyTimeBroken = null!;
    public bool[] isPCBroken = null!;
    public int[,] levelComponentDesk = null!;
    public float[,] bonusPercentageDesk = null!;
    public double[,] priceComponentDesk = null!;

    /// <summary>Bonus one level of each computer component adds (from the component list).</summary>
    public float[] INITIAL_COMPUTER_BONUS = DeskComponents.BonusColumn();

    /// <summary>First price of each computer component (from the component list).</summary>
    public double[] INITIAL_COMPUTER_PRICE = DeskComponents.PriceColumn();

    public int MULTIPLY_PRICE = 10;

    /// <summary>Price factor used instead of MULTIPLY_PRICE for components 8 and 9.</summary>
    public int MULTIPLY_PRICE_EX = 1000;

    public int INITIAL_SECONDS_BEFORE_BROKEN = 300;
    public int indexDesk;

    // Hiring, player and staff.
    public HireStaff methodHire = HireStaff.Inizialize;
    public int playerLv;
    public int amountSkillsPoints;
    public float playerExp;
    public float playerMaxExp;
    public int[] playerSkillLv = null!;
    public bool isPlayerInitialSkillDone;
    public bool[] isStaffStatsInizialized = null!;

    /// <summary>Job of each staff member as a <see cref="StaffJob"/> value.</summary>
    public int[] staffBestExperience = null!;

    public int[] staffLv = null!;
    public float[] staffExp = null!;
    public float[] staffMaxExp = null!;
    public int[,] staffSkillLv = null!;
    public float[] staffEnergy = null!;
    public bool[] isOnVacation = null!;

    /// <summary>Percent by which the staff shorten a development.</summary>
    public int STAFF_REDUCE_CREATE => currentStaff * 5;
}
