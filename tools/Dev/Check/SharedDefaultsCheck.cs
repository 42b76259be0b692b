using System.Globalization;

namespace RirazOvuviru.Dev;

/// <summary>
/// The card screens read a tower's, spell's or creep's numbers from its balance record, and a campaign battle from
/// the records that its set-up builds; both read the same keys. Where their code gives one key two defaults, only a
/// configuration row keeps the card and the battle on one number, so such a key must have its row.
/// </summary>
public sealed class SharedDefaultsCheck : IContentCheck
{
    /// <summary>
    /// Keys that the two read with a meaning of their own, so that one row cannot serve both. An upkeep step is a
    /// percentage of the use price on the balance records and whole coins on the campaign battle's blueprints.
    /// </summary>
    internal static readonly (string Part, string Reason)[] ReadApart = [("/Upkeep/", "percent on the cards, coins in a campaign battle")];

    /// <summary>
    /// One number under two names, the first read for the cards and the second by a campaign battle: a lingering
    /// spell's damage a second (which the battle splits into ticks), the earthquake's slow (which the battle keeps on
    /// its aura), the frost magus's cut in fire rate (a slow and a normal kind in the battle) and the demon commander's
    /// flight.
    /// </summary>
    public static readonly (string Cards, string Battle)[] NamedTwice =
    [
        .. new[] { "MagicCyclone", "MagicStarfall", "MagicAntimagic", "MagicRustingCurse", "MagicEarthquake" }
            .Select(magic => (magic + "/AttackDot", magic + "/AttackDamage")),
        ("MagicEarthquake/Aura/MoveSpeedPercentReduction", "MagicEarthquakeAura/MoveSpeedPercentReduction"),
        ("CreepMagusFrostNormal/Attack/FireRatePercentReduction", "CreepMagusFrostSlow/Attack/FireRatePercentReduction"),
        ("CreepBossDemonCommander/Fly/Duration", "CreepBossDemonCommander/Duration"),
    ];

    public void Run(CheckReport report)
    {
        var rows = new Dictionary<(string Key, bool Whole), float>();
        foreach (var (key, row) in ConfigurationSetting.Files.SelectMany(CheckReport.KeyedRows))
        {
            if (row.Count > 4 && row[3] is "int" or "float" && float.TryParse(row[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                rows[(key, row[3] == "int")] = value;
        }
        var cards = ConfigurationKeysCheck.BalanceRecordDefaults();
        var battle = ConfigurationKeysCheck.BattleBuildDefaults();
        foreach (var fault in Faults(cards, battle, [.. rows.Keys]).Concat(Renamed(cards, battle, rows)))
            report.Fault(FileFor(fault.Key), fault.Key.Split('/')[0], fault.Message);
    }

    /// <summary>The numbers of <see cref="NamedTwice"/> whose two names come to two values.</summary>
    public static IEnumerable<(string Key, string Message)> Renamed(
        IEnumerable<TunableDefault> cards, IEnumerable<TunableDefault> battle, Dictionary<(string Key, bool Whole), float> rows)
    {
        var onCards = cards.Where(read => !read.Whole).GroupBy(read => read.Key).ToDictionary(reads => reads.Key, reads => reads.First().Value);
        var inBattle = battle.Where(read => !read.Whole).GroupBy(read => read.Key).ToDictionary(reads => reads.Key, reads => reads.First().Value);
        foreach (var (key, other) in NamedTwice)
        {
            if (!onCards.TryGetValue(key, out var cardDefault) || !inBattle.TryGetValue(other, out var battleDefault))
            {
                yield return (key, $"'{key}' and '{other}' are no longer read as one number; the list of numbers named twice is out of date");
                continue;
            }
            var shown = rows.GetValueOrDefault((key, false), cardDefault);
            var used = rows.GetValueOrDefault((other, false), battleDefault);
            if (shown != used)
                yield return (key, $"'{key}' ({Number(shown)}) and '{other}' ({Number(used)}) are one number: the card shows the first and a campaign battle uses the second");
        }
    }

    /// <summary>The keys that two readers default differently, or read as a whole number and as a float, and no row sets.</summary>
    public static IEnumerable<(string Key, string Message)> Faults(
        IEnumerable<TunableDefault> cards, IEnumerable<TunableDefault> battle, HashSet<(string Key, bool Whole)> set)
    {
        var byKey = cards.Select(read => (Read: read, Side: "the balance records"))
            .Concat(battle.Select(read => (Read: read, Side: "a campaign battle")))
            .GroupBy(entry => entry.Read.Key, StringComparer.Ordinal);
        foreach (var reads in byKey.Where(reads => !ReadApart.Any(apart => reads.Key.Contains(apart.Part, StringComparison.Ordinal))))
        {
            var kinds = reads.Select(entry => entry.Read.Whole).Distinct().ToList();
            if (kinds.Count > 1)
            {
                yield return (reads.Key, $"'{reads.Key}' is read as a whole number by one side and as a float by the other, so one row cannot set both");
                continue;
            }
            var defaults = reads.Select(entry => (entry.Side, entry.Read.Value)).Distinct().ToList();
            if (defaults.Select(entry => entry.Value).Distinct().Count() < 2 || set.Contains((reads.Key, kinds[0])))
                continue;
            var said = string.Join(" and ", defaults.Select(entry => $"{Number(entry.Value)} in {entry.Side}"));
            yield return (reads.Key, $"'{reads.Key}' needs a row: without one the code gives {said}");
        }
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>The table that already holds rows of the key's entity, or the one where its kind belongs.</summary>
    private static string FileFor(string key)
    {
        var prefix = key.Split('/')[0];
        var holder = ConfigurationSetting.Files.FirstOrDefault(file => CheckReport.KeyedRows(file).Any(row => row.Key.Split('/')[0] == prefix));
        if (holder is not null)
            return holder;
        var table = prefix switch
        {
            _ when prefix.StartsWith("Tower", StringComparison.Ordinal) || prefix.StartsWith("Bullet", StringComparison.Ordinal) => "Towers",
            _ when prefix.StartsWith("Magic", StringComparison.Ordinal) => "Magic",
            _ when prefix.StartsWith("Creep", StringComparison.Ordinal) || prefix.StartsWith("Boss", StringComparison.Ordinal) => "Creeps",
            _ when prefix.StartsWith("Gem", StringComparison.Ordinal) => "Gems",
            _ => "Global",
        };
        return $"Settings/Configuration/{table}.csv";
    }
}
