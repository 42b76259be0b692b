namespace RirazOvuviru;

public enum DifficultyMode : short
{
    None = 0,
    Default = 1,

    /// <summary>From the levels of the player's three best towers.</summary>
    Top3CardAverage = 2,
}

/// <summary>The rules of one grind type: difficulty, waves, rewards, hard modes and timers.</summary>
public class GrindCategorySetting
{
    public MapLevelType LevelType;

    /// <summary>The card of the resource that buys an automatic win; empty for none.</summary>
    public string WinKeyType = "";

    /// <summary>A progress modifier's name and a factor of the difficulty.</summary>
    public KeyFloat DifficultyCoef;

    public DifficultyMode DifficultyMode;

    /// <summary>The percentage of major waves.</summary>
    public float MajorPercentage;

    /// <summary>How many different major groups are used; a fraction is the chance of one more.</summary>
    public float MajorDiversity = 1;

    /// <summary>A progress modifier's name and a factor of the map's wave count.</summary>
    public KeyFloat WavesCountCoef;

    public string LootKey = "";
    public float LootAmountCoef = 1;
    public string ShardsReward = "";
    public float ShardsAmountCoef = 1;
    public string KeyReward = "";
    public float KeysAmountCoef = 1;
    public float KeyRewardChance = 1;
    public string ThreeStarsReward = "";
    public string AvailableAfter = "";
    public string[]? MandatoryWaveGroups;
    public bool HasHardMode;
    public string HardModeCondition = "";

    /// <summary>Above 0: the type has an activity window of that length.</summary>
    public float ActivityDuration = -1;

    /// <summary>Empty: a won grind of this type is replaced at once, without recharging.</summary>
    public string RechargeTimerKey = "";

    public string HardModeResetTimerKey = "";

    /// <summary>Carried with the row; nothing reads it.</summary>
    public string[] CustomDifficultyCoefs = [];

    /// <summary>Carried with the row; nothing reads it.</summary>
    public string[] CustomRewardCoefs = [];
}
