using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Every spell, entity record and blueprint of one tower-defence battle, built anew at its set-up, so that a loaded
/// configuration reaches the next battle. The dictionaries' insertion order is the order in which blueprints are created.
/// </summary>
public partial class EcsEntitiesStaticConfigs
{
    public EcsEntitiesStaticConfigs()
    {
        AddPlaceholder();
        AddCreeps();
        InitTowers();
        InitMagic();
        InitGems();
        InitRunes();
        AddTalents();
        AddUserAvatar();
    }

    public Dictionary<string, SpellConfig> SpellConfigs { get; set; } = [];

    /// <summary>One slot per talent kind, left empty: talent spells are in <see cref="SpellConfigs"/>.</summary>
    public SpellConfig[] TalentConfigs { get; set; } = new SpellConfig[21];
    public Dictionary<EntityKey, GameEntityConfig> GameEntityConfigs { get; set; } = [];
    public Dictionary<EntityKey, BlueprintConfig> BlueprintConfigs { get; set; } = [];

    private void Add(GameEntityConfig config) => GameEntityConfigs.Add(config.EntityKey, config);

    private void Add(BlueprintConfig config) => BlueprintConfigs.Add(config.EntityKey, config);

    private void Add(SpellConfig spell) => SpellConfigs.Add(spell.Key, spell);

    private void Add(IEnumerable<SpellConfig> spells)
    {
        foreach (var spell in spells)
            Add(spell);
    }

    /// <summary>A record that names itself after its kind, as the factory expects.</summary>
    private static GameEntityConfig Entity(EntityKey key) => new() { Key = key.ToString(), EntityKey = key };

    private static BlueprintConfig Blueprint(EntityKey key) => new() { Key = key.ToString(), EntityKey = key };

    private static ConfigKeys Keys(EntityKey key) => key;

    /// <summary>Every key that a build reads, with its default and whether it is a whole number.</summary>
    internal static event Action<string, float, bool>? Reading;

    private static float Float(string key, float defaultValue)
    {
        Reading?.Invoke(key, defaultValue, false);
        return Configuration.GetFloat(key, defaultValue);
    }

    private static int Int(string key, int defaultValue)
    {
        Reading?.Invoke(key, defaultValue, true);
        return Configuration.GetInt(key, defaultValue);
    }

    /// <summary>A value configured in percent, as a fraction.</summary>
    private static float Percent(string key, float defaultPercent) => Float(key, defaultPercent) / 100f;

    /// <summary>
    /// A value that something is divided by, a cooldown among them since a fire rate is one over it. A configured 0 gives
    /// way to the default, with a warning.
    /// </summary>
    private static float Divisor(string key, float defaultValue)
    {
        if (Float(key, defaultValue) is not 0 and var value)
            return value;
        Log.Warning($"{key} must not be 0; using {defaultValue}");
        return defaultValue;
    }

    /// <summary>1 over a configured rate, so a cooldown from attacks per second.</summary>
    private static float Reciprocal(string key, float defaultValue) => 1f / Divisor(key, defaultValue);

    private static EffectParam Status(StatKey key, float value = 1) => new(key, value, CalcMode.Bool, ModifierGroup.None);
}
