/*
 * Checks three linked tables: the start entity groups, the level modifiers and the story levels.
 * Run loads them in that order and passes the loaded arrays to the helpers, since groups refer to
 * one another and story levels refer to the modifier sets. A table that does not load counts as
 * empty, so the checks of the others still run. The helpers keep no state and write only to the
 * report.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The start entity groups, the level modifiers and the story levels that name them.</summary>
public sealed class LevelRulesCheck : IContentCheck
{
    private const string GroupsFile = StartEntitiesGroupSettings.DefaultPath + ".csv";
    private const string ModifiersFile = LevelModifiersSettings.DefaultPath + ".json";
    private const string LevelsFile = StoryMapSetting.DefaultPath + ".Levels.csv";

    public void Run(CheckReport report)
    {
        var groups = report.Load<StartEntitiesGroupSettings>(StartEntitiesGroupSettings.DefaultPath)?.StartEntitiesGroups ?? [];
        CheckUnique(report, GroupsFile, groups.Select(group => group.Key));
        foreach (var group in groups)
            CheckGroup(report, group, groups);

        var sets = report.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath)?.LevelModifierss ?? [];
        CheckUnique(report, ModifiersFile, sets.Select(set => set.Key));
        // A window is faulted when its start is above its end or above 1: 0.6 to 0.4 fails as 0.6
        // > 0.4, and 1.2 to 2 fails as 1.2 > 1. Equal ends pass. A set is reported once, however
        // many of its rules fail.
        foreach (var set in sets.Where(set => set.SpawnEntitiesModifiers.Any(rule => rule.MinWave > Math.Min(rule.MaxWave, 1))))
            report.Fault(ModifiersFile, set.Key, "a wave window must lie between 0 and 1, its start first");

        foreach (var level in report.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)?.Levels ?? [])
            CheckStoryLevel(report, level, sets);
    }

    private static void CheckStoryLevel(CheckReport report, StoryLevelSetting level, LevelModifiers[] sets)
    {
        // An empty key means that the level uses no modifiers. If the modifiers did not load, sets
        // is empty, All is true, and each level that names a key is faulted.
        if (level.LevelModifiersKey != "" && sets.All(set => set.Key != level.LevelModifiersKey))
            report.Fault(LevelsFile, level.Key, $"there are no level modifiers '{level.LevelModifiersKey}'");
        foreach (var buff in level.CardBuffs)
        {
            if (!Enum.TryParse<EntityKey>(buff.CardKey, out _))
                report.Fault(LevelsFile, level.Key, $"'{buff.CardKey}' is not a card");
            // The battle strengthens only a buffed card's attack damage; any other modifier would be shown and not felt.
            else if (buff.Modifier != ModifierType.AttackDamagePercentBonus)
                report.Fault(LevelsFile, level.Key, $"the buff of {buff.CardKey} names {buff.Modifier}; the battle applies AttackDamagePercentBonus only");
        }
    }

    private static void CheckUnique(CheckReport report, string file, IEnumerable<string> keys)
    {
        // Counting first gives one fault for a repeated key: a, b, a, a counts a as 3 and reports
        // it once.
        foreach (var (key, _) in keys.CountBy(key => key).Where(count => count.Value > 1))
            report.Fault(file, key, $"'{key}' is listed twice");
    }

    private static void CheckGroup(CheckReport report, StartEntitiesGroup group, StartEntitiesGroup[] groups)
    {
        // Except is a set difference, so a missing group is reported once for each group that
        // names it, even if it is named there twice.
        foreach (var key in group.InnerGroups.Select(inner => inner.Key).Except(groups.Select(known => known.Key)))
            report.Fault(GroupsFile, key, $"there is no group '{key}'");
        // The search starts with an empty set for each group; a shared one would hide loops from
        // the groups checked later.
        if (Reaches(group, group.Key, groups, []))
            report.Fault(GroupsFile, group.Key, $"'{group.Key}' contains itself");
        foreach (var data in group.StartEntities.SelectMany(entity => entity.ComponentsData).Where(data => !IsReadable(data)))
            report.Fault(GroupsFile, data.StringParam ?? group.Key, $"'{data.StringParam}' is not a {data.DataKey}");
    }

    /// <summary>
    /// Depth-first search for a way from a group back to key. If A holds B and B holds A, the
    /// search for A enters B and finds A. A loop that misses key still ends, because seen.Add is
    /// false on the second visit. An inner key without a group leads nowhere.
    /// </summary>
    private static bool Reaches(StartEntitiesGroup from, string key, StartEntitiesGroup[] groups, HashSet<string> seen) =>
        from.InnerGroups.Any(inner => inner.Key == key
            || (seen.Add(inner.Key) && groups.Any(group => group.Key == inner.Key && Reaches(group, key, groups, seen))));

    /// <summary>
    /// Only these three kinds hold an enum name in StringParam; data of other kinds passes unread.
    /// </summary>
    private static bool IsReadable(ComponentCustomData data) => data.DataKey switch
    {
        CustomDataKey.CardKey => Enum.TryParse<EntityKey>(data.StringParam, out _),
        CustomDataKey.ModifierType => Enum.TryParse<ModifierType>(data.StringParam, out _),
        CustomDataKey.EntityFlag => Enum.TryParse<EntityFlags>(data.StringParam, out _),
        _ => true,
    };
}
