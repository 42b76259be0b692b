namespace RirazOvuviru;

/// <summary>The game-flow events that the trigger table reacts to. Named in the table.</summary>
public enum TriggerType
{
    NewLevel = 0,
    StartLevel = 1,
    AfterStartLevel = 2,
    WinLevel = 3,
    LoseLevel = 4,
    FinishedLevel = 5,
    NewChapter = 6,
    WinChapter = 7,
    BeforNewLevel = 8,
    MapOpened = 9,
    MapReady = 10,
    Date = 11,
    StartGame = 12,
    OpenWindow = 13,
    CardAssembled = 14,
    FulfilledCondition = 15,
    MysteryBox = 16,
    CityOpened = 17,
    CityReady = 18,
    CityUpdate = 19,
}

/// <summary>Start runs the action's target; Complete records the target so that the action never runs again.</summary>
[Flags]
public enum TriggerActionType
{
    None = 0,
    Start = 1,
    Complete = 2,
    StartAndComplete = Start | Complete,
}
