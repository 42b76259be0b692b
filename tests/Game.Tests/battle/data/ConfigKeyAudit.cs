using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

/// <summary>
/// Which configuration keys the balance tables and the battle's build read, each with its code default, as the content
/// check finds them.
/// </summary>
internal static class ConfigKeyAudit
{
    /// <summary>A key's default, and whether it is read from the store's whole numbers.</summary>
    public readonly record struct Tunable(float Default, bool Whole, bool Disputed = false);

    public static void LoadShippedConfiguration()
    {
        var setting = new ConfigurationSetting();
        Assert.True(setting.ReadFiles(ConfigurationSetting.DefaultPath));
        Configuration.Init(setting);
    }

    public static Dictionary<string, Tunable> BattleKeys() => Keyed(ConfigurationKeysCheck.BattleBuildDefaults());

    public static Dictionary<string, Tunable> BalanceKeys() => Keyed(ConfigurationKeysCheck.BalanceRecordDefaults());

    public static IEnumerable<string> GemKeys() => ConfigurationKeysCheck.GemKeys();

    private static Dictionary<string, Tunable> Keyed(IEnumerable<TunableDefault> reads)
    {
        var keys = new Dictionary<string, Tunable>();
        foreach (var read in reads)
            Add(keys, read.Key, new(read.Value, read.Whole));
        return keys;
    }

    /// <summary>A key read with two defaults keeps the first, marked as disputed.</summary>
    private static void Add(Dictionary<string, Tunable> keys, string key, Tunable value)
    {
        if (!keys.TryAdd(key, value) && keys[key].Default != value.Default)
            keys[key] = keys[key] with { Disputed = true };
    }
}
