namespace RirazOvuviru;

/// <summary>The eternal boss's ordeal: the chest that each revival drops, chosen by the boss's level, and how long it stays.</summary>
[AssetFile(DefaultPath)]
public sealed class EternalBossParameters : ScriptableSetting<EternalBossParameters>
{
    public const string DefaultPath = "SessionParameters/EternalBossParameters";

    /// <summary>The chests, in turn: level n drops the one at n modulo their number.</summary>
    public string[] LevelLootPrefabKeys = [];

    /// <summary>Seconds between chests.</summary>
    public float SpawnCooldown = 2;

    /// <summary>Seconds that a dropped chest stays on the road.</summary>
    public float ChestLifeDuration = 3;

    /// <summary>The chest of a level; none when there are no chests.</summary>
    public string? ChestOf(int level) =>
        LevelLootPrefabKeys.Length == 0 ? null : LevelLootPrefabKeys[((level % LevelLootPrefabKeys.Length) + LevelLootPrefabKeys.Length) % LevelLootPrefabKeys.Length];
}
