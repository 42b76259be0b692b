namespace RirazOvuviru;

/// <summary>One hardness level of a grind type. Its hardness is its place in the type's list, not <see cref="LevelIndex"/>.</summary>
public class HardModeSetting
{
    /// <summary>A record below 0 is dropped when the table is read.</summary>
    public int LevelIndex = -1;

    public int MinStep;
    public float LevelDifficultyCoef;
    public string RewardKey = "";

    /// <summary>The creeps' hit points at this hardness as a percentage of the normal: 150 is half as many again.</summary>
    public float HpBonus;
}

public class MapLevelHardModes
{
    public MapLevelType MapLevelType;

    /// <summary>Carried with the row; nothing reads it.</summary>
    public string OpenConditionKey = "";

    public HardModeSetting[] HardModes = [];
}

public class MapLevelTypeAmount
{
    public MapLevelType MapLevelType;
    public int Amount;
}

/// <summary>How many grinds of each type a player is offered from a player level on.</summary>
public class PlayerLevelGrindParams
{
    public int PlayerLevel;
    public MapLevelTypeAmount[] GrindTypeAmounts = [];
}
