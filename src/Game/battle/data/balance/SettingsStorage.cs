namespace RirazOvuviru.Entities;

/// <summary>
/// The balance record of every kind of entity. It is filled on first use, which must come after the configuration is loaded:
/// upgrade prices are read then, while every other number is read when it is used.
/// </summary>
public static class SettingsStorage
{
    private static readonly Dictionary<EntityKey, EntitySetting> _entities = [];

    static SettingsStorage() => ProcessState.OnReset(_entities.Clear);

    /// <summary>Every record, in the order of the tables.</summary>
    public static IReadOnlyCollection<EntitySetting> All => Filled().Values;

    public static EntitySetting? GetEntitySetting(EntityKey key) => Filled().GetValueOrDefault(key);

    public static float GetMoveSpeed(EntityKey key) => GetEntitySetting(key)?.MainModifiers is { } main ? main.MoveSpeed : 0f;

    public static EntityFlags GetEntityFlags(EntityKey key) => GetEntitySetting(key)?.Flags ?? EntityFlags.None;

    /// <summary>The seconds that the entity needs for a distance; the distance itself for one that does not walk.</summary>
    public static float DistanceToTime(EntityKey key, float distance) =>
        GetMoveSpeed(key) is > 0 and var speed ? distance / speed : distance;

    private static Dictionary<EntityKey, EntitySetting> Filled()
    {
        if (_entities.Count == 0)
        {
            InitOtherSettings();
            InitCreepsSettings();
            InitTowersSettings();
            InitMagicsSettings();
            InitRunesSettings();
            InitTotemsSettings();
        }

        return _entities;
    }

    private static void InitOtherSettings() => Register(FieldTable.Others());

    private static void InitCreepsSettings() => Register(CreepTable.Records());

    private static void InitTowersSettings() => Register(TowerTable.Records());

    private static void InitMagicsSettings() => Register(MagicTable.Records());

    private static void InitRunesSettings() => Register(FieldTable.Runes());

    private static void InitTotemsSettings() => Register(FieldTable.BlockersAndTotems());

    private static void Register(EntitySetting[] records)
    {
        foreach (var record in records)
            _entities[record.Key] = record;
    }
}
