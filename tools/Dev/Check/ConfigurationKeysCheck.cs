using System.Collections;
using System.Reflection;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// A configuration row that nothing reads changes nothing, silently. Many keys are put together only when a value is
/// needed, so only a key's first part is checked: it must name an entity or a group that some tunable uses.
/// </summary>
public sealed class ConfigurationKeysCheck : IContentCheck
{
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags AllStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public void Run(CheckReport report)
    {
        var prefixes = KnownPrefixes();
        foreach (var file in ConfigurationSetting.Files)
        {
            foreach (var (key, row) in CheckReport.KeyedRows(file))
            {
                var prefix = key.Split('/')[0];
                if (row.Count > KeyParts.Columns && row[KeyParts.Columns] != "" && !prefixes.Contains(prefix))
                    report.Fault(file, row.Line, $"nothing reads '{key}': no entity or group of settings is called '{prefix}'");
            }
        }
    }

    /// <summary>The first parts of every key that the balance records and the game's static tunables carry.</summary>
    public static HashSet<string> KnownPrefixes()
    {
        var keys = new KeyCollector();
        foreach (var setting in SettingsStorage.All)
            keys.Visit(setting);
        foreach (var type in typeof(Configuration).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(AllStatic).Where(field => !field.IsLiteral))
                keys.Visit(ValueOf(field));
        }

        return [.. Enum.GetNames<EntityKey>(), .. keys.Found.Select(key => key.Split('/')[0]), .. BattleBuildKeys().Select(key => key.Split('/')[0])];
    }

    /// <summary>The keys that building a battle's own entity records reads, some of which no balance record has.</summary>
    private static IEnumerable<string> BattleBuildKeys() => BattleBuildDefaults().Select(read => read.Key);

    /// <summary>Every key that building a battle's own entity records reads, with the default that its code gives.</summary>
    public static List<TunableDefault> BattleBuildDefaults()
    {
        var read = new List<TunableDefault>();
        void Record(string key, float defaultValue, bool whole) => read.Add(new(key, defaultValue, whole));
        EcsEntitiesStaticConfigs.Reading += Record;
        try
        {
            _ = new EcsEntitiesStaticConfigs();
        }
        finally
        {
            EcsEntitiesStaticConfigs.Reading -= Record;
        }

        return read;
    }

    /// <summary>Every tunable that the balance records carry, with the default that its code gives.</summary>
    public static List<TunableDefault> BalanceRecordDefaults()
    {
        // Some values, upgrade prices among them, are read as the tables are built and kept as plain numbers.
        var read = new List<TunableDefault>();
        void Record(string key, float defaultValue, bool whole) => read.Add(new(key, defaultValue, whole));
        ConfigKeys.Reading += Record;
        try
        {
            _ = (FieldTable.Others(), CreepTable.Records(), TowerTable.Records(), MagicTable.Records(), FieldTable.Runes(), FieldTable.BlockersAndTotems());
        }
        finally
        {
            ConfigKeys.Reading -= Record;
        }

        // The tables share some tunables that they make once, such as the evolution steps and the upkeep steps.
        var keys = new KeyCollector();
        foreach (var setting in SettingsStorage.All)
            keys.Visit(setting);
        foreach (var gem in GemKeys())
            keys.Visit(GemEntitiesSettingsStorage.Get(gem));
        foreach (var field in typeof(GameConstants).GetFields(AllStatic).Where(field => !field.IsLiteral))
            keys.Visit(ValueOf(field));
        return [.. read, .. keys.Defaults];
    }

    /// <summary>The balance record of every grade of every gem, by the name that it is kept under.</summary>
    public static IEnumerable<string> GemKeys() =>
        from type in Enum.GetValues<GemType>().Where(type => type is not (GemType.None or GemType.Universal))
        from rarity in Enum.GetValues<Rarity>().Where(rarity => rarity < Rarity._Count)
        from grade in Enumerable.Range(0, GemEntitiesSettingsStorage.Grades)
        select $"Gem{type}{rarity}{grade}";

    private static object? ValueOf(FieldInfo field)
    {
        try
        {
            return field.GetValue(null);
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>Walks an object graph of the game's own types, collections and closures, gathering tunables' keys.</summary>
    private sealed class KeyCollector
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

        public HashSet<string> Found { get; } = [];

        /// <summary>The numeric tunables among them, in the order met.</summary>
        public List<TunableDefault> Defaults { get; } = [];

        public void Visit(object? value)
        {
            if (value is null or string or Type or Pointer || value.GetType().IsPrimitive || value.GetType().IsEnum)
                return;
            var type = value.GetType();
            if (!type.IsValueType && !_seen.Add(value))
                return;

            switch (value)
            {
                case ConfigFloat { Key: { Length: > 0 } floatKey } tunable:
                    Defaults.Add(new(floatKey, tunable.Default, false));
                    break;
                case ConfigInt { Key: { Length: > 0 } intKey } tunable:
                    Defaults.Add(new(intKey, tunable.Default, true));
                    break;
            }

            if (IsTunable(type))
            {
                var keyField = Ancestors(type).SelectMany(ancestor => ancestor.GetFields(AllInstance | BindingFlags.DeclaredOnly)).FirstOrDefault(IsKeyField);
                if (keyField?.GetValue(value) is string { Length: > 0 } key)
                    Found.Add(key);
                return;
            }

            switch (value)
            {
                case Delegate action:
                    Visit(action.Target);
                    return;
                case IEnumerable items when type.IsArray || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true:
                    foreach (var item in items)
                        Visit(item);
                    return;
            }

            if (IsOwn(type))
            {
                for (var declaring = type; declaring != null && IsOwn(declaring); declaring = declaring.BaseType)
                {
                    foreach (var field in declaring.GetFields(AllInstance | BindingFlags.DeclaredOnly))
                        Visit(field.GetValue(value));
                }
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            {
                Visit(type.GetProperty("Key")!.GetValue(value));
                Visit(type.GetProperty("Value")!.GetValue(value));
            }
        }

        private static bool IsTunable(Type type) =>
            type == typeof(ConfigFloat) || type == typeof(ConfigInt) || type == typeof(ConfigString)
            || Ancestors(type).Any(ancestor => ancestor.IsGenericType && ancestor.GetGenericTypeDefinition() == typeof(ConfigObject<>));

        private static bool IsKeyField(FieldInfo field) =>
            field.FieldType == typeof(string) && field.Name.Contains("key", StringComparison.OrdinalIgnoreCase);

        // The game's own classes, and the closures that the compiler makes for them.
        private static bool IsOwn(Type type) => type.Assembly == typeof(Configuration).Assembly;

        private static IEnumerable<Type> Ancestors(Type type)
        {
            for (var current = type; current != null; current = current.BaseType)
                yield return current;
        }
    }
}
