namespace RirazOvuviru;

/// <summary>
/// Everything the player has, saved as one JSON text. The fields are written in this order under these names,
/// so renaming or reordering one changes every stored profile: change the layout only with a new
/// <see cref="DataFormatVersion"/> and an upgrader to it. Lists may be absent from an old text; each owner
/// creates its own when it finds none.
/// </summary>
public class PlayerProfileData
{
    public const int DataFormatVersion = 12;

    /// <summary>The most real-money payment ids remembered, so that one payment is never granted twice.</summary>
    public const int ProcessedItemsKept = 10;

    public string Name = "";

    /// <summary>The player level minus 1.</summary>
    public int LevelIndex;

    public int DifficultyLevel;

    /// <summary>The key of the last story level first won.</summary>
    public string MaxStoryLevel = "";

    public List<PlayerResource>? Resources;
    public List<CardState>? Cards;
    public List<StoryChapterState>? Chapters;
    public List<StoryLevelState>? Levels;

    /// <summary>Carried from older builds; nothing reads it.</summary>
    public long ShopResetTime;

    public List<ShopState>? Shops;
    public List<ShopItemState>? Shop;
    public List<QuestState>? Quests;
    public List<RewardState>? Rewards;
    public List<TalentState>? Talents;
    public List<string>? Registry;
    public List<GrindLevelState>? Grinds;
    public List<GameEventState>? GameEvents;
    public List<OfferState>? Offers;
    public List<BoosterState>? Boosters;

    /// <summary>Counts every change over the life of the profile.</summary>
    public int ProgressVersion;

    public List<string>? FulfilledConditions;
    public List<CardBioState>? CardBios;
    public List<StoryState>? Stories;

    /// <summary>When the profile was made, in the binary date form; 0 until it is stamped.</summary>
    public long RegistrationDateTime;

    public List<InfoAlertState>? Alerts;
    public List<OneStageChallengeState>? Challenges;
    public List<RetentionChallengeState>? RetentionChallenges;

    /// <summary>The slots of the single random box of older builds; only the upgrade to format 10 reads them.</summary>
    public List<RandomBoxItemState>? GachaItems;

    public List<RandomBoxState>? RandomBoxes;

    /// <summary>The story level that opens after a delay; empty when none.</summary>
    public string TimedLevelKey = "";

    /// <summary>The UTC tick count at which <see cref="TimedLevelKey"/> opens; 0 when none.</summary>
    public long NextLevelOpenTicks;

    /// <summary>The ids of the latest real-money payments already granted, oldest first.</summary>
    public List<string>? ProcessedItems;

    public List<GameTimerState>? Timers;
    public int LastSavedDataFormatVersion;
    public List<DynamicFloat>? DynamicFloats;
    public LocalPvpState? LocalPvp;
    public List<GemCardState>? Gems;
    public List<MineState>? Mines;

    /// <summary>The extra loot that the next mine collection adds, as the city's tour left it; absent when none waits.</summary>
    public List<CardState>? MinesCustomReward;
    public DungeonState? Dungeon;
    public BattlePassState? BattlePass;

    public bool IsDataFormatUpToDate() => LastSavedDataFormatVersion == DataFormatVersion;

    /// <summary>Remembers a granted payment; the caller has checked that it is not known yet.</summary>
    public void AddProcessedItem(string id)
    {
        ProcessedItems ??= [];
        ProcessedItems.Add(id);
        if (ProcessedItems.Count > ProcessedItemsKept)
            ProcessedItems.RemoveAt(0);
    }
}
