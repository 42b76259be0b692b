using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Finds the largest crowd that the shipped content puts on the field at once. Every campaign level and every grind's
/// map is played without a window by a player who builds one tower and then watches, with lives enough that nothing
/// ends the battle early, so every creep sent walks the whole road. A generated level (the grinds, the tower's floors)
/// is played with the worst waves its generator can draw: every wave pattern at its largest count and tightest spacing,
/// the biggest first, so that the largest waves follow one another as a high floor's do.
/// </summary>
internal static class CrowdScout
{
    // Counting every step would only slow the search; creeps enter a few a second.
    private const int StepsPerCount = 15;
    private const int PlentyOfLives = 1_000_000;

    /// <summary>Where the crowd stood: the level, its map, the creeps alive at once by kind, and the pads a player can build on.</summary>
    public sealed record Peak(string Level, TileMap Map, int Creeps, int Pads, IReadOnlyDictionary<EntityKey, int> Kinds);

    public static Peak? Find()
    {
        EngineHost.Start(new EngineSetup { ContentFolder = Content.FindFolder(), Seed = 1 });
        try
        {
            BattleVerb.LoadTables();
            var profile = BattleVerb.OpenProfile("");
            Peak? largest = null;
            foreach (var (name, session, scenario) in Levels(profile))
            {
                if (Play(name, session, scenario) is { } peak && peak.Creeps > (largest?.Creeps ?? 0))
                    largest = peak;
            }
            return largest;
        }
        finally
        {
            EngineHost.Stop();
        }
    }

    private static IEnumerable<(string Name, BattleSessionProfile Session, GameScenarioObject? Scenario)> Levels(PlayerProfile profile)
    {
        foreach (var story in Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)?.Levels ?? [])
        {
            if (story is { Map: not null, GameScenario: { } scenario })
                yield return (story.Key, MetagameManager.CreateSessionProfile(new StoryLevel(new StoryLevelState { Key = story.Key }, story), false, profile.Talents), scenario);
        }
        foreach (var setting in GrindsSetting.GetGrindLevels())
        {
            if (setting is not { TileMap: { } map, GrindTypes: [var type, ..] } || GrindsSetting.GetGrindSetting(type) is not { } category)
                continue;
            var state = new GrindLevelState { Type = type, Difficulty = 1, SettingKey = setting.Key, Waves = WorstWaves(map) };
            yield return (setting.Key, MetagameManager.CreateSessionProfile(new GrindLevel(state, setting, category), false, profile.Talents), null);
        }
    }

    private static GrindLevelState.Wave[] WorstWaves(TileMap map)
    {
        var paths = map.Pathways.Select(path => path.Name).ToArray();
        if (paths.Length == 0)
            return [];
        return [.. GrindsSetting.GetWavePatterns().OrderByDescending(pattern => pattern.MaxCount).Select((pattern, i) => new GrindLevelState.Wave
        {
            Delay = i == 0 ? 0 : Math.Max(GameConstants.DefaultWaveDelay.GetValue() - pattern.AddWaveDelay, 0),
            PatternKey = pattern.Key,
            Count = pattern.MaxCount,
            LengthCoef = pattern.MinLengthCoef,
            PathName = paths[i % paths.Length],
        })];
    }

    private static Peak? Play(string name, BattleSessionProfile session, GameScenarioObject? scenario)
    {
        if (session.Map is not { } map)
            return null;
        session.StartLives = PlentyOfLives;
        var contexts = Contexts.sharedInstance;
        var creeps = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep).NoneOf(GameMatcher.Card, GameMatcher.ForDestroy));
        Peak? peak = null;
        var logic = new EcsDefaultBattleSessionLogic();
        logic.BeforeStep += step =>
        {
            if (step % StepsPerCount != 0 || creeps.Count <= (peak?.Creeps ?? 0))
                return;
            var alive = creeps.GetEntities().Where(creep => creep.isAlive && creep.hasEntityKey).ToArray();
            if (alive.Length <= (peak?.Creeps ?? 0))
                return;
            var pads = contexts.game.hasMapManager ? contexts.game.mapManager.value.Nodes.Count(node => node.IsBuildable && !node.IsPathable) : 0;
            peak = new Peak(name, map, alive.Length, pads, alive.GroupBy(creep => creep.entityKey.value).ToDictionary(kind => kind.Key, kind => kind.Count()));
        };
        BattleRunner.Play(logic, session, scenario, BattleTactic.Create(BattleTactic.Plain, 1, idle: true), speed: 4, playHarder: false);
        return peak;
    }
}
