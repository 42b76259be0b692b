namespace RirazOvuviru.Entities;

/// <summary>Everything a battle needs to begin. The scenario, map and talents are shared with their owners.</summary>
public class BattleSessionProfile : ISessionProfile
{
    public string? LevelKey;
    public MapLevelType MapLevelType;

    /// <summary>Null for a story level.</summary>
    public string? GrindLevelSettingsKey;
    public int DifficultyLevel;
    public GameScenario? Scenario;
    public TileMap? Map;
    public int StartLives;
    public int StartCoins;

    /// <summary>Coins for each second by which the player calls a wave early.</summary>
    public float CallNextWaveRewardPerSecond = 1;
    public float UpkeepCoef = 1;

    /// <summary>Indexed by <see cref="TalentType"/>.</summary>
    public float[]? Talents;

    /// <summary>Whether the deck choice opens first; otherwise the battle starts by itself.</summary>
    public bool CanSelectDeck;

    /// <summary>-1 outside hard mode.</summary>
    public int HardnessLevel = -1;
    public GameResult? Result;
    public GameReward? Reward;

    public SessionKey Key => SessionKey.Battle;
}
