using System.Reflection;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// Which configuration keys the balance tables and the battle's build read, each with its code default. The balance
/// side is found by walking its records for tunables, closures included.
/// </summary>
internal static class ConfigKeyAudit
{
    /// <summary>A key's default, and whether it is read from the store's whole numbers.</summary>
    public readonly record struct Tunable(float Default, bool Whole, bool Disputed = false);

    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void LoadShippedConfiguration()
    {
        var setting = new ConfigurationSetting();
        Assert.True(setting.ReadFiles(ConfigurationSetting.DefaultPath));
        Configuration.Init(setting);
    }

    public static Dictionary<string, Tunable> BattleKeys()
    {
        var keys = new Dictionary<string, Tunable>();
        void Record(string key, float value, bool whole) => Add(keys, key, new(value, whole));
        EcsEntitiesStaticConfigs.Reading += Record;
        try
        {
            _ = new EcsEntitiesStaticConfigs();
        }
        finally
        {
            EcsEntitiesStaticConfigs.Reading -= Record;
        }

        return keys;
    }

    public static Dictionary<string, Tunable> BalanceKeys()
    {
        var keys = new Dictionary<string, Tunable>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var record in SettingsStorage.All)
            Walk(record, keys, seen, 0);
        foreach (var key in GemKeys())
        {
            if (GemEntitiesSettingsStorage.Get(key) is { } gem)
                Walk(gem, keys, seen, 0);
        }

        foreach (var field in typeof(GameConstants).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            Walk(field.GetValue(null), keys, seen, 0);
        return keys;
    }

    public static IEnumerable<string> GemKeys() =>
        from type in new[] { "Damage", "Range", "Penetration", "Price", "Ability", "Time" }
        from rarity in Enum.GetNames<Rarity>().Where(name => name != "_Count")
        from grade in Enumerable.Range(0, GemEntitiesSettingsStorage.Grades)
        select $"Gem{type}{rarity}{grade}";

    private static void Walk(object? value, Dictionary<string, Tunable> keys, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null or string or Type or Pointer or MemberInfo:
                return;
            case ConfigFloat tunable:
                Add(keys, tunable, new((float)Field(tunable, "_value")!, false));
                return;
            case ConfigInt tunable:
                Add(keys, tunable, new((int)Field(tunable, "_value")!, true));
                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || depth > 40 || (!type.IsValueType && !seen.Add(value)))
            return;
        if (value is Delegate function)
        {
            Walk(function.Target, keys, seen, depth + 1);
            return;
        }

        if (value is System.Collections.IEnumerable items and not System.Collections.IDictionary)
        {
            foreach (var item in items)
                Walk(item, keys, seen, depth + 1);
            return;
        }

        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.Name.Contains('<'))
            return;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Fields | BindingFlags.DeclaredOnly))
                Walk(field.GetValue(value), keys, seen, depth + 1);
        }
    }

    /// <summary>A key read with two defaults keeps the first, marked as disputed.</summary>
    private static void Add(Dictionary<string, Tunable> keys, string key, Tunable value)
    {
        if (!keys.TryAdd(key, value) && keys[key].Default != value.Default)
            keys[key] = keys[key] with { Disputed = true };
    }

    private static void Add(Dictionary<string, Tunable> keys, object tunable, Tunable value)
    {
        if (Field(tunable, "_key") is string { Length: > 0 } key)
            Add(keys, key, value);
    }

    private static object? Field(object value, string name) => value.GetType().GetField(name, Fields)!.GetValue(value);
}
