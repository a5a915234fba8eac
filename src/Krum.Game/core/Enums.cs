namespace Krum.Core;

/// <summary>Whose heads a money change is shown over.</summary>
public enum SelectCharacter { Player = 0, Staffs = 1, All = 2, None = 3 }

public enum CommissionType { Tap = 0, Video = 1, GameVote = 2, Hacker = 3 }

/// <summary>The currency a reward pays in.</summary>
public enum Reward { Money = 0, Diamonds = 1 }

/// <summary>What a rewarded video pays.</summary>
public enum VideoRewards { Multiply = 0, Commission = 1, OfflineX2 = 2 }

/// <summary>The two entries of the pair returned by <c>ReadbleStatsAndIndex</c>.</summary>
public enum LargeNum { Amount = 0, Index = 1 }

/// <summary>How a staff member is obtained.</summary>
public enum HireStaff { Inizialize = 0, Improve = 1, Shop = 2, Change = 3 }

public enum StaffJob { Programmer = 0, Graphic = 1, Music = 2 }

/// <summary>Skills and development stages; sizes every per-skill array.</summary>
public enum Skill { Programmer = 0, Graphic = 1, Music = 2 }

// Improve, the company improvements, is declared beside their table in ImprovementCatalogue.cs.

/// <summary>Icons of the popup row.</summary>
public enum PopupIcon { CommissionIcon = 0, Hype = 1, TimerVideoReward = 2, TutorialReach = 3 }

/// <summary>How well a theme fits a genre.</summary>
public enum ThemesToGenre { Bad = 0, Strange = 1, Good = 2, Perfect = 3 }

/// <summary>How well a game type fits a genre.</summary>
public enum TypeToGenre { VeryBad = 0, Bad = 1, Good = 2, VeryGood = 3, Perfect = 4 }

public enum DeskStatus { Good = 0, Normal = 1, Bad = 2, Broken = 3 }

public enum Achivement
{
    Create1Game = 0,
    Create10Games = 1,
    Create25Games = 2,
    Create50Games = 3,
    Create100Game = 4,
    Create1000Game = 5,
    ReachMax1Themes = 6,
    ReachMax5Themes = 7,
    ReachMax10Themes = 8,
    ReachMax25Themes = 9,
    Reach100Dollars = 10,
    Reach1000Dollars = 11,
    Reach1MlDollars = 12,
    Reach1BlDollars = 13,
    Reach1TlDollars = 14,
    Reach1QlDollars = 15,
    Reach1QtDollars = 16,
    Reach1SxDollars = 17,
    Reach1SpDollars = 18,
    Reach1OlDollars = 19,
    Reach1NlDollars = 20,
    Reach1DlDollars = 21,
    Reach1UdDollars = 22,
}

/// <summary>The tutorials; sizes <c>isTutorialFinish</c>.</summary>
public enum Tutorial
{
    Basic = 0,
    Improve = 1,
    Commissions = 2,
    Employees = 3,
    CreateGame = 4,
    Computers = 5,
    CreationGame = 6,
    Skills = 7,
    LookAround = 8,
    AdvertisingGame = 9,
}

/// <summary>The tutorial panels, in the order the steps follow each other (a step's next panel is value + 1).</summary>
public enum TutorialPanel
{
    Intro = 0,
    StartEarn1, StartEarn2, StartEarn3, StartEarn4, StartEarn5,
    Improvements1, Improvements2, Improvements3, Improvements4, Improvements5,
    Improvements6, Improvements7, Improvements8, Improvements9, Improvements10,
    Commission,
    Staff1, Staff2, Staff3, Staff4, Staff5, Staff6, Staff7, Staff8, Staff9, Staff10,
    GameCreation1, GameCreation2, GameCreation3, GameCreation4, GameCreation5, GameCreation6, GameCreation7,
    GameCreation8, GameCreation9, GameCreation10, GameCreation11, GameCreation12, GameCreation13,
    DontForgetToLogin,
    ImproveComputers1, ImproveComputers2, ImproveComputers3, ImproveComputers4, ImproveComputers5,
    ImproveComputers6, ImproveComputers7, ImproveComputers8, ImproveComputers9, ImproveComputers10,
    CreationGame1, CreationGame2, CreationGame3, CreationGame4, CreationGame5, CreationGame6,
    CreationGame7, CreationGame8, CreationGame9, CreationGame10, CreationGame11,
    SkillPoints1, SkillPoints2, SkillPoints3, SkillPoints4,
    AdvCampaign1, AdvCampaign2, AdvCampaign3,
    LookAround1, LookAround2, LookAround3,
}

/// <summary>Diamond-shop bonuses; sizes <c>amountShopBonusLayers</c> and <c>levelsSpendLayers</c>.</summary>
public enum ShopBonus
{
    IncreaseImproveEarn = 0,
    IncreaseCharExp = 1,
    LessTimeCreateGame = 2,
    IncreaseGamesEarn = 3,
    ReducePriceComputers = 4,
    EnergyStaffs = 5,
}

public enum CharGender { Male = 0, Female = 1 }

public enum CharWorkState { Work = 0, Talk = 1 }

/// <summary>Colour of an energy slider.</summary>
public enum SliderFill { Green = 0, Yellow = 1, Red = 2 }

public enum CommissionPopup { Reward = 0, Finish = 1, Refuse = 2 }

/// <summary>Errors of the cloud save, combinable.</summary>
[Flags]
public enum PlayServiceError : byte
{
    None = 0,
    Timeout = 1,
    NotAuthenticated = 2,
    SaveGameNotEnabled = 4,
    CloudSaveNameNotSet = 8,
}

/// <summary>The store the build is published in.</summary>
public enum AndroidStore { GooglePlay = 0, AppStore = 1, Other = 2 }
