namespace RirazOvuviru.Dev;

/// <summary>How a battle ended, what was fought in it and what the player used.</summary>
public sealed record BattleOutcome
{
    public required string Result { get; init; }

    public int Lives { get; init; }

    public int Coins { get; init; }

    public int Kills { get; init; }

    public int Steps { get; init; }

    public bool Won => Result == "victory";

    /// <summary>Every kind of entity that stood against the player, by key.</summary>
    public HashSet<string> Fought { get; init; } = [];

    /// <summary>What the level's scenario placed on the field at its start, by key, whether or not it appeared.</summary>
    public HashSet<string> Placed { get; init; } = [];

    /// <summary>Towers built, upgraded and spells cast, by card key.</summary>
    public Dictionary<string, int> Used { get; init; } = [];

    public bool FliersSeen { get; init; }

    /// <summary>Whether the round one hardness up that followed the victory was won; null when none was played.</summary>
    public bool? HarderWon { get; init; }

    /// <summary>Whether the player quit the battle from its menu before its end.</summary>
    public bool Left { get; init; }

    /// <summary>Whether the player restarted the battle from its menu.</summary>
    public bool Restarted { get; init; }

    public int StartCoins { get; init; }

    public int StartLives { get; init; }

    public string Line => $"result={Result} lives={Lives} coins={Coins} kills={Kills} steps={Steps}";
}
