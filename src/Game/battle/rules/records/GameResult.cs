namespace RirazOvuviru.Entities;

public class GameResult
{
    public string? LevelKey;
    public bool IsVictory;

    /// <summary>Won without a battle.</summary>
    public bool Auto;
    public int StartLives;
    public int Lives;
    public int StartCoins;
    public int Coins;
    public int AllWavesCount;

    /// <summary>The waves reached.</summary>
    public int WavesCount;

    /// <summary>Null when the battle does not count for quests.</summary>
    public BattleStatistics? Statistics;

    /// <summary>-1 outside hard mode.</summary>
    public int HardnessLevel;
}

/// <summary>The campaign's answer to a victory.</summary>
public class GameReward
{
    public int OldStars;
    public int CurrentStars;

    /// <summary>Already added to the player's collection.</summary>
    public ICard[]? Loot;

    /// <summary>Cards whose shards in the loot completed them, and the coins their assembly took.</summary>
    public List<(string Key, int Coins)> Assembled = [];
}
