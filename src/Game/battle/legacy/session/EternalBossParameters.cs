namespace RirazOvuviru.Entities;

/// <summary>The chests that the eternal boss drops as it falls, and how often and how long they show.</summary>
public sealed class EternalBossParameters
{
    public const string Path = "SessionParameters/EternalBossParameters";

    /// <summary>The chests, by key, one after the other as the boss falls again and again.</summary>
    public string[] LevelLootPrefabKeys { get; set; } = ["Chest", "RareChest", "EpicChest"];

    /// <summary>Seconds between two chests.</summary>
    public float SpawnCooldown { get; set; } = 2;

    /// <summary>Seconds that a chest stays.</summary>
    public float ChestLifeDuration { get; set; } = 3;

    public static EternalBossParameters Load() => Content.Load<EternalBossParameters>(Path) ?? new EternalBossParameters();
}
