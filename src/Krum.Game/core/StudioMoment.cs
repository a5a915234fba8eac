namespace Krum.Core;

/// <summary>
/// Things the player does or the studio reaches that other components may want to follow (the tutorial
/// above all), raised by the feature that owns them so that no feature needs to know who listens.
/// </summary>
public enum StudioMoment
{
    /// <summary>A level of an improvement was bought; the index is the <see cref="Improve"/>, the level the new level.</summary>
    ImprovementBought,
    /// <summary>An improvement's buy button was pressed.</summary>
    ImproveBuyPressed,
    /// <summary>The computers tab of the improvements panel was opened.</summary>
    ComputersTabOpened,
    /// <summary>A staff member was hired; the index is the new number of staff.</summary>
    StaffHired,
    /// <summary>A game type was chosen on the type panel; the index is the type.</summary>
    GameTypeChosen,
    /// <summary>The theme of the game being set up was changed with its arrows.</summary>
    ThemeBrowsed,
    /// <summary>A game's development is about to start: every open panel is going to close.</summary>
    GameStarting,
    /// <summary>A game's development has started and the panels are closed.</summary>
    GameStarted,
}

/// <summary>One moment with the numbers that go with it.</summary>
public readonly record struct StudioEvent(StudioMoment Moment, int Index = 0, int Level = 0);
