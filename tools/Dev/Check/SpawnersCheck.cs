/*
 * Checks that creeps in wave patterns have balance records, and that no spawner leads back to its
 * owner. The first pass reads the pattern files, the second the spawner components of all balance
 * records. For each of those, CheckSpawner starts a search in which Spawns follows creeps and
 * PatternsOf gives the formations each one brings on.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>Follows the balance records into the formations that their spawners and waves bring on.</summary>
public sealed class SpawnersCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var file in Content.ListFiles(WavePatternObject.Folder, "*.csv"))
        {
            var pattern = Content.Load<WavePatternObject>(file.TrimExtension())?.Data;
            foreach (var key in (pattern?.Items ?? []).Select(item => item.EntityKey).Distinct())
            {
                // None is passed over here because ScenariosCheck reports it.
                if (key != EntityKey.None && SettingsStorage.GetEntitySetting(key) is null)
                    report.Fault(file, key.ToString(), $"'{key}' has no balance record");
            }
        }

        foreach (var setting in SettingsStorage.All)
        {
            foreach (var spawner in (setting.Components ?? []).OfType<SpawnerComponentSetting>())
                CheckSpawner(report, setting.Key, spawner);
        }
    }

    // A spawner that is in its own formation would bring on spawners without end.
    private static void CheckSpawner(CheckReport report, EntityKey owner, SpawnerComponentSetting spawner)
    {
        // Only a ConfigWavePattern has a path to name in the report.
        var path = spawner.WavePattern is ConfigWavePattern tunable ? tunable.Path : null;
        if (spawner.WavePattern?.GetValue() is not { } pattern)
        {
            report.Fault(path is null ? "" : path + ".csv", 0, $"the spawner of {owner} has no wave pattern here");
            return;
        }
        // FirstOrDefault gives the enum's zero value when no creep leads back, and the pattern
        // reads None as "no loop".
        if (pattern.Items.Select(item => item.EntityKey).Distinct().FirstOrDefault(key => Spawns(key, owner, [])) is not EntityKey.None and var via)
            report.Fault(path + ".csv", via.ToString(), via == owner ? $"{owner} spawns itself" : $"{owner} spawns itself through {via}");
    }

    /// <summary>
    /// If A spawns B and B spawns A, the search for A enters B and finds A. A loop between B and C
    /// alone ends when seen.Add returns false.
    /// </summary>
    private static bool Spawns(EntityKey spawned, EntityKey owner, HashSet<EntityKey> seen) =>
        spawned == owner
        || (seen.Add(spawned) && PatternsOf(spawned).Any(pattern => pattern.Items.Any(item => Spawns(item.EntityKey, owner, seen))));

    /// <summary>
    /// OfType also drops nulls, so a spawner without a pattern adds nothing to the search.
    /// </summary>
    private static IEnumerable<WavePattern> PatternsOf(EntityKey key) =>
        (SettingsStorage.GetEntitySetting(key)?.Components ?? []).OfType<SpawnerComponentSetting>()
            .Select(spawner => spawner.WavePattern?.GetValue()).OfType<WavePattern>();
}
