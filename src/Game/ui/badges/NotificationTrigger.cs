namespace RirazOvuviru;

/// <summary>A kind of data change that can move a badge. The value indexes the manager's valid flags.</summary>
public enum NotificationTrigger
{
    None = 0,
    NewCard = 1,
    CardUpgrade = 2,
    ShopUpdate = 3,
    DailyShopReset = 4,
    ShopItemBought = 5,
    QuestsUpdate = 6,
    QuestClaim = 7,
    QuestComplete = 8,
    QuestClaimed = 9,
    ResourceUpdate = 10,
    BioUpdate = 11,
    StoriesUpdate = 12,
    CollectionGeneralNotification = 13,
    TalentsGeneralNotification = 14,
    ChallengeCompleted = 15,
    ChallengeUpdated = 16,
    MysteryBoxReady = 17,
    LocalPvpLeaderboardUpdate = 18,
    LocalPvpComplete = 19,
    RetentionChallengeUpdated = 20,
    NewGrinds = 21,
    PendingTutorialsUpdate = 22,
    MineRewardsAvailable = 23,
    _Count = 24,
}

/// <summary>A place on the screens where a badge sits. The value indexes the manager's counts.</summary>
public enum NotificationHolderTag
{
    None = 0,
    MainCollectionButton = 1,
    CollectionTowersTab = 2,
    CollectionMagicTab = 3,
    CollectionItemTab = 4,
    MainShopButton = 5,
    ShopDailyTab = 6,
    ShopLootboxTab = 7,
    ShopFeaturedTab = 8,
    ShopCurrencyTab = 9,
    QuestsDailyTab = 10,
    QuestsMainTab = 11,
    MainQuestsButton = 12,
    MainTalentsButton = 13,
    MainStoriesButton = 14,
    StoriesCardTabTab = 15,
    ChallengeSideTab = 16,
    HeroChallengeTab = 17,
    QuestsWeeklyTab = 18,
    MysteryBoxSideTab = 19,
    LocalPvpSideTab = 20,
    MainGrindBossButton = 21,
    PendingTutorials = 22,
    MainTraderPanel = 23,
    TraderDailyTab = 24,
    TraderLootboxTab = 25,
    TraderFeaturedTab = 26,
    TraderCurrencyTab = 27,
    QuestPanel = 28,
    Mine = 29,
    BattlePass = 30,
    _Count = 31,
}

public enum NotificationCompletionTrigger
{
    None = 0,
    LastHolderTag = 1,
}

/// <summary>What a badge shows.</summary>
public readonly record struct NotificationViewState(int Count, bool IsImportant);

[Serializable]
public sealed class NotificationData
{
    public NotificationHolderTag[] Tags = [];
    public NotificationCompletionTrigger CompletionTrigger;
    public bool IsImportant;
}

/// <summary>Turns the profile into the counts of some holders.</summary>
public interface IDataChangeProcessor<in TProfile>
{
    void Init(VisualNotificationsManager manager, TProfile profile);

    void Deinit();

    /// <summary>Recounts its holders when one of its triggers is invalid; otherwise leaves them.</summary>
    void Recalculate();
}
