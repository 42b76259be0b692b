namespace RirazOvuviru;

/// <summary>Which quest line a quest belongs to, and so which processor runs it. Saved by number.</summary>
public enum QuestCategory : byte
{
    None = 0,
    Main = 1,
    Daily = 2,
    Weekly = 3,
    Challenge = 4,
    Special = 5,
    DailyActivity = 6,
    WeeklyActivity = 7,
    QuestPanel = 8,
    BattlePass = 9,
    BattlePassPremium = 10,
}

/// <summary>The kinds of game event that advance a quest. Tables name them; the numbers are stored.</summary>
public enum QuestCondition
{
    None = 0,
    WinStoryLevel = 1,
    KillCreeps = 2,
    UseMagic = 3,
    BuildTowers = 4,
    KillCreepsByTowers = 5,
    KillCreepsByMagic = 6,
    KillCreepsUnderTowersDebuff = 7,
    KillCreepsUnderMagicDebuff = 8,
    UpgradeTowers = 9,
    WinGrindLevel = 10,
    CompleteQuests = 11,
    OpenWindow = 12,
    UpgradeCard = 13,
    FuseCard = 14,
    SetGem = 15,
    BuyTalent = 16,
    GetCardOfType = 17,
    AddResource = 18,
    GachaSpin = 19,
    WinHardMode = 20,
    Purchase = 21,
    ChestOpened = 22,
    StartLevel = 23,
    TryHardMode = 24,
    UseRune = 25,
    ProfileLevelUp = 26,
    UseResource = 27,
    WinMaxStoryLevel = 28,
    TryMaxStoryLevel = 29,
    StartLevelType = 30,
    PurchaseAtShop = 31,
    GetCardOfRarity = 32,
    UpgradeGem = 33,
    GetGem = 34,
    EvolveCard = 35,
    GetRarityType = 36,
    UpgradeRarityType = 37,
    FuseRarityType = 38,
}

public static class QuestStatusHelper
{
    public static bool IsNew(QuestStatus status) => (status & QuestStatus.New) != 0;

    public static QuestStatus SetNew(QuestStatus status, bool isNew) => isNew ? status | QuestStatus.New : status & ~QuestStatus.New;
}
