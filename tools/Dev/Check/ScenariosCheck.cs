/*
 * Checks the wave patterns, then the scenarios. Each scenario that loads is tested alone for its
 * waves, then against the balance records, and last against the map of the same name if there is
 * one. CheckOnMap is public and takes both objects, so a scenario can also be tested with a map of
 * another name.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

public sealed class ScenariosCheck : IContentCheck
{
    /// <summary>Reports what a scenario needs and the map lacks. For any table that pairs the two.</summary>
    public static void CheckOnMap(CheckReport report, GameScenarioObject scenario, TileMap map)
    {
        // The path is rebuilt from the scenario's name, as callers pass no file.
        var file = $"{GameScenarioObject.Folder}{scenario.Name}.csv";
        foreach (var name in scenario.Waves.Select(wave => wave.PathName).Except(map.Pathways.Select(path => path.Name)))
            report.Fault(file, name, $"the map has no pathway '{name}'");
        // A start entity without a node name is not tied to a tile, so it passes.
        foreach (var name in scenario.Start.Select(entity => entity.NodeName ?? "").Where(name => name != "" && map.GetTile(name) is null))
            report.Fault(file, name, $"the map has no tile '{name}'");

        // The map must have at least one pathway, as the indexer throws on an empty list.
        var first = map.Pathways[0];
        var leadsToMine = scenario.Start.Any(entity => entity.EntityKey == EntityKey.Mine && entity.NodeName == first.Checkpoints[^1]);
        // Only resource theft has this rule. If the first pathway ends at tile A, a Mine must
        // stand on A, and the pathway must have a name other than Primary.
        if (scenario.Type == GameScenarioType.ResourceTheft && (!leadsToMine || first.Name == TilePath.Primary))
            report.Fault(file, scenario.Name, "the map's first pathway must end at the mine and must not be Primary");
    }

    // Event cards and start entities are made from balance records, so a name without one would fail in the battle.
    private static void CheckRecords(CheckReport report, string file, GameScenarioObject scenario)
    {
        // The order matters: key holds the card only after a successful parse, and only then is
        // its record looked up.
        foreach (var card in scenario.EventDeck.Where(card => !Enum.TryParse<EntityKey>(card, out var key) || !HasRecord(key)))
            report.Fault(file, card, $"the event card '{card}' has no balance record");
        foreach (var key in scenario.Start.Select(entity => entity.EntityKey).Where(key => key != EntityKey.None && !HasRecord(key)))
            report.Fault(file, key.ToString(), $"the start entity '{key}' has no balance record");
    }

    private static bool HasRecord(EntityKey key) => SettingsStorage.GetEntitySetting(key) is not null;

    public void Run(CheckReport report)
    {
        foreach (var file in Content.ListFiles(WavePatternObject.Folder, "*.csv"))
        {
            // A pattern that does not load gives null, which is not true, so no second fault is
            // added here.
            if (report.Load<WavePatternObject>(file.TrimExtension())?.Data.Items.Any(item => item.EntityKey == EntityKey.None) == true)
                report.Fault(file, 0, "a row names no creep");
        }

        foreach (var file in Content.ListFiles(GameScenarioObject.Folder, "*.csv"))
        {
            if (report.Load<GameScenarioObject>(file.TrimExtension()) is not { } scenario)
                continue;
            if (scenario.Waves.Length == 0 || scenario.Waves.Any(wave => wave.Count < 1 || wave.PathName == ""))
                report.Fault(file, scenario.Name, "there must be waves, each with a count and a pathway");
            CheckRecords(report, file, scenario);
            // This loads through Content and not through the report, because a scenario may have
            // no map of its own; it then skips only the map rules.
            if (Content.Load<TileMap>(TileMap.Folder + scenario.Name) is { } map)
                CheckOnMap(report, scenario, map);
        }
    }
}
