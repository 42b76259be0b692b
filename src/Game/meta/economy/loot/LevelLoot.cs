namespace RirazOvuviru;

/// <summary>What the loot of a story level depends on, as the campaign reads it from the level and its row.</summary>
/// <param name="Difficulty">The level's difficulty, which is the loot level of its rewards.</param>
/// <param name="WinsCount">Wins so far, this one included.</param>
/// <param name="Stars">Stars now, this win included.</param>
public readonly record struct StoryLevelLoot(
    MapLevelType LevelType,
    int Difficulty,
    int WinsCount,
    int Stars,
    string? DefaultLoot,
    string? FirstLoot,
    string? TwoStarsReward,
    string? ThreeStarsReward);

/// <summary>What the loot of a grind level depends on: the level, its saved shards and its category's row.</summary>
public readonly record struct GrindLevelLoot(
    MapLevelType LevelType,
    int Difficulty,
    string? ShardsKey,
    int ShardsAmount,
    string? LootKey,
    float LootAmountCoef,
    string? KeyReward,
    float KeyRewardChance,
    float KeysAmountCoef,
    string? ThreeStarsReward);
