/*
 * Sets up a battle on a generated map and drives its logic step by step under a steady load. The
 * constructor does all the preparation in a fixed order: map and path, session values, entity
 * blueprints, logic rows, then towers and the first creeps. After that Run alternates Refill and
 * Step, which a caller can also use singly. The methods share one set of contexts, which Dispose
 * resets at the end.
 */
using System.Text;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.EntityCore;

namespace RirazOvuviru.Dev;

/// <summary>
/// A battle in play on a snaking road with two rows of pads at each of its bends, the battle's own logic rows, towers on 40 pads and
/// a crowd of creeps too tough to die, topped up at the gate as they leave by the keep.
/// </summary>
internal sealed class CrowdedBattle : IDisposable
{
    private const int Width = 23;
    /// <summary>
    /// Keep this odd, so that the last road row runs left to right and ends at F. Five stretches
    /// make nine rows: 0, 2, 4, 6 and 8 are road, and the four between them hold the pads.
    /// </summary>
    private const int Stretches = 5;
    private const int TowerCount = 40;

    // Walkers of every pace and kind; tough enough that the crowd holds.
    private static readonly string[] CreepKeys =
        [nameof(EntityKey.CreepGoblin), nameof(EntityKey.CreepOrcBig), nameof(EntityKey.CreepWolf), nameof(EntityKey.CreepWyvern)];

    private readonly Contexts _contexts = new();
    private readonly EcsMapManager _map;
    private readonly EntityFactory _factory;
    private readonly SystemList _logic;
    private readonly Group<GameEntity> _creeps;
    private readonly GameEntity _path;
    private readonly int _gate;
    private readonly int _crowd;
    /// <summary>
    /// The fixed seed gives the same tiles, kinds and path offsets for the same order of draws, so
    /// an added or moved draw changes the whole crowd after it.
    /// </summary>
    private readonly Random _random = new(7);
    private readonly int[] _road;

    public CrowdedBattle(int crowd)
    {
        _crowd = crowd;
        // Comes before the first entity is created, because ids are needed later: Send reads the
        // path's id and PlaceTowers finds a tower's children by theirs.
        _contexts.SubscribeId();
        var tiles = new TileMap();
        if (!MapFile.Read("Bench.map", MazeText(), tiles))
            throw new InvalidOperationException("The bench's maze does not read.");
        var scenario = new GameScenario { Waves = [new() { Items = [new() { PathwayName = TilePath.Primary }] }] };
        _map = new EcsMapManager(tiles, scenario);
        _contexts.game.SetMapManager(_map);
        var checkpoints = _map.GetCheckpoints(TilePath.Primary)!;
        _path = _contexts.game.CreateEntity();
        _path.isPath = true;
        _path.AddKey(TilePath.Primary);
        _path.AddMapNodes([.. checkpoints.Select(node => node.Index)]);
        _gate = checkpoints[0].Index;
        // Tiles that are only road, as indexes into the map's nodes; the first crowd is scattered
        // over these.
        _road = [.. Enumerable.Range(0, _map.Nodes.Length).Where(index => _map[index].IsPathable && !_map[index].IsBuildable)];

        var session = _contexts.battleSession;
        session.SetGameState(GameState.Play);
        session.SetSessionTime(0);
        session.SetStatistics(new GameStatisticsEcs(_contexts));
        // Enemies are levelled and fused as in a battle of the first difficulty.
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        _factory = new EntityFactory(configs);
        _contexts.game.SetEntityFactory(_factory);
        foreach (var config in configs.BlueprintConfigs.Values)
            _factory.CreateBlueprint(config.EntityKey, _contexts);
        EffectData.Build();

        var profile = new BattleSessionProfile { Scenario = scenario, Map = tiles, DifficultyLevel = 1 };
        session.SetGameProfile(profile);
        _logic = SessionSystems.BuildLogic(_contexts, BattleSessionManager.Create(), new EcsDefaultBattleSessionLogic(), profile);
        _logic.Initialize();
        // Creeps marked for destruction do not count, so Refill replaces one once it is marked,
        // even if its entity still exists.
        _creeps = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep).NoneOf(GameMatcher.ForDestroy));

        PlaceTowers(configs);
        // The first crowd starts all along the road, not at the gate, so that the towers have
        // targets from the first step.
        for (var i = 0; i < crowd; i++)
            Send(_road[_random.Next(_road.Length)]);
    }

    /// <summary>What the battle holds, to tell a battle at work from one that has ended.</summary>
    public string Census() =>
        $"state={_contexts.battleSession.gameState.value} creeps={_creeps.Count} effects={_contexts.effect.Count} game={_contexts.game.Count} alive={_creeps.Count(c => c.isAlive)} aiming={_contexts.game.GetGroup(GameMatcher.Target).Count} time={_contexts.battleSession.sessionTime.sec:0.0}";

    /// <summary>
    /// One tick of the logic: Cleanup follows Execute and ends the tick. The crowd is not topped up
    /// here, so a caller that steps by itself must also call Refill.
    /// </summary>
    public void Step()
    {
        _logic.Execute();
        _logic.Cleanup();
    }

    public void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // Refilling first means that each step begins with at least the full crowd.
            Refill();
            Step();
        }
    }

    /// <summary>Creeps that left by the keep are replaced at the gate, so the crowd stays the same size.</summary>
    public void Refill()
    {
        // The shortage is worked out once, before any creep is sent: a crowd of 300 with 297 left
        // sends three. A full or larger crowd sends none.
        for (var missing = _crowd - _creeps.Count; missing > 0; missing--)
            Send(_gate);
    }

    public void Dispose()
    {
        _logic.DeactivateReactiveSystems();
        foreach (var context in _contexts.allContexts)
            context.Reset();
    }

    /// <summary>Road rows joined at alternate ends, with a row of pads between each two.</summary>
    private static string MazeText()
    {
        var text = new StringBuilder("[Grid]\n");
        for (var row = 0; row < Stretches * 2 - 1; row++)
        {
            var line = new char[Width];
            for (var column = 0; column < Width; column++)
            {
                // Even rows are road from column 1 to 21. An odd row has one road tile that joins
                // its neighbours: row 1 has it at column 21, row 3 at column 1. Both columns are
                // odd while pads take the 12 even ones, so the joint never replaces a pad and the
                // four rows hold 48.
                line[column] = row % 2 == 0
                    ? column is > 0 and < Width - 1 ? '=' : '.'
                    : column == (row % 4 == 1 ? Width - 2 : 1) ? '=' : column % 2 == 0 ? 'o' : '.';
            }
            if (row == 0)
                line[0] = 'S';
            if (row == Stretches * 2 - 2)
                line[Width - 1] = 'F';
            text.Append(string.Join(' ', line)).Append('\n');
        }
        return text.Append("[Pathways]\nPrimary: S F\n").ToString();
    }

    /// <summary>Every shipped tower kind in turn, so that auras, slows, chains, cones and shells are all at work.</summary>
    private void PlaceTowers(EcsEntitiesStaticConfigs configs)
    {
        // Sorted by key, so that a pad gets the same kind on each run, whatever order the configs
        // come in. At least one kind must pass the filter, or the remainder below divides by zero.
        var kinds = configs.GameEntityConfigs.Values
            .Where(config => config.Flags.Is(EntityFlags.Tower) && config.IsAttacker)
            .Select(config => config.Key)
            .OrderBy(key => key, StringComparer.Ordinal)
            .ToArray();
        var pads = Enumerable.Range(0, _map.Nodes.Length).Where(index => _map[index].IsBuildable && !_map[index].IsPathable).ToArray();
        for (var i = 0; i < TowerCount && i < pads.Length; i++)
        {
            // Spreads the towers over all the pads: with 48 pads, tower 4 takes pad 4, tower 5 pad
            // 6 and tower 39 pad 46. No pad repeats as long as there are at least 40.
            var node = _map[pads[i * pads.Length / TowerCount]];
            var tower = _factory.CreateGameEntity(kinds[i % kinds.Length], _contexts)!;
            tower.ReplacePosition(node.Position);
            tower.ReplaceMapNode(node.Index);
            tower.isAlive = true;
            tower.ReplaceEntityState(EntityState.Alive);
            tower.ReplaceAiTime(0, 0.2f);
            node.LockBuild++;
            if (!tower.hasChildren)
                continue;
            // Children are entities of their own, so each must be set alive and given its AI time
            // separately; an id that finds no entity is skipped.
            foreach (var id in tower.children.ids)
            {
                if (_contexts.game.GetEntityWithId(id) is { } child)
                {
                    child.isAlive = true;
                    child.ReplaceAiTime(0, 0.2f);
                }
            }
        }
    }

    private void Send(int node)
    {
        var creep = _factory.CreateGameEntity(CreepKeys[_random.Next(CreepKeys.Length)], _contexts)!;
        creep.ReplaceRotation(Quaternion.Identity, 0, Quaternion.Identity);
        creep.ReplaceDistanceProximity(1);
        creep.ReplaceEntityState(EntityState.Alive);
        creep.isAlive = true;
        creep.ReplaceTickTime(0, false);
        creep.ReplaceMapNode(node);
        creep.ReplacePathMover(_path.id.value, 0, -1, Vector3.Zero);
        // Shifts the creep by -0.5 to 0.5, so that walkers do not all share one line.
        creep.ReplacePathOffset((float)_random.NextDouble() - 0.5f);
        creep.ReplacePosition(_map[node].Position);
        creep.ReplacePathPosition(_map[node].Position);
        if (creep.hasHealth)
        {
            // Current health and both maximums are raised together, to keep them in agreement.
            creep.ReplaceHealthBaseMax(1e9f);
            creep.ReplaceHealthMax(1e9f);
            creep.ReplaceHealth(1e9f);
        }
    }
}
