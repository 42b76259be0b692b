using System.Numerics;
using RirazOvuviru.ecs;
using RirazOvuviru.Engine;
using RirazOvuviru.Entities;
using RirazOvuviru.EntityCore;

namespace RirazOvuviru.Tests;

/// <summary>
/// A battle of the combat rows alone, in their order, on a small map. Damage stands in for the spells: an attacker's attack takes its
/// attack damage off its target or targets. Each step is one logic step of 1/60 s, then the pass's clean-up.
/// </summary>
public abstract class BattleFixture : EngineTest
{
    // Node indices: 0 1 2 above 3 (S) 4 5 6 7 (F), and the pad is 8.
    protected const string Ring = "[Grid]\n.+++.\nS+++F\n..o..\n[Pathways]\nPrimary: S F";

    private readonly SystemList _systems = new();

    protected BattleFixture(string mapText = Ring)
    {
        Contexts.SubscribeId();
        var tiles = new TileMap();
        Assert.True(MapFile.Read("Test.map", mapText, tiles));
        Map = new EcsMapManager(tiles, new GameScenario { Waves = [new() { Items = [new() { PathwayName = TilePath.Primary }] }] });
        Contexts.game.SetMapManager(Map);
        foreach (var pathway in tiles.Pathways)
        {
            var path = Contexts.game.CreateEntity();
            path.isPath = true;
            path.AddKey(pathway.Name);
            path.AddMapNodes([.. Map.GetCheckpoints(pathway.Name)!.Select(node => node.Index)]);
        }
        Contexts.battleSession.SetGameState(GameState.Play);
        Contexts.battleSession.SetSessionTime(0);
    }

    protected Contexts Contexts { get; } = new();

    protected EcsMapManager Map { get; }

    protected List<GameEntityConfig> Configs { get; } = [];

    protected List<SpellConfig> Spells { get; } = [];

    protected List<BlueprintConfig> Blueprints { get; } = [];

    protected EntityFactory Factory => Contexts.game.GetEntityFactory()!;

    /// <summary>Everything that one probe saw, pass by pass.</summary>
    protected List<string> Seen { get; } = [];

    protected static GameEntityConfig Tower(string key = "Tower", float range = 4, float cooldown = 0.5f) => new()
    {
        Key = key,
        EntityKey = EntityKey.TowerSentry,
        Flags = EntityFlags.Tower | EntityFlags.Ground,
        IsAttacker = true,
        IsRequireTargetForAttack = true,
        IsLookForTarget = true,
        HasRange = true,
        Range = range,
        HasAttackCooldown = true,
        AttackCooldown = cooldown,
        AttackDamage = 5,
        IsOccupier = true,
        RequiredTargetFlags = EntityFlags.Creep,
        TargetSorter = GameEntitySorter.DefaultSorter,
    };

    protected static GameEntityConfig Creep(string key = "Creep", float health = 20, float speed = 2) => new()
    {
        Key = key,
        EntityKey = EntityKey.CreepGoblin,
        Flags = EntityFlags.Creep | EntityFlags.Ground,
        IsCreep = true,
        CanMove = true,
        HasHealth = true,
        Health = health,
        HasMoveSpeed = true,
        MoveSpeed = speed,
        HasRotationSpeed = true,
        RotationSpeed = 90,
    };

    /// <summary>Builds the factory from the records so far and the systems in row order, with probes where asked.</summary>
    protected void Start(params (int Row, ISystem Probe)[] probes)
    {
        Contexts.game.SetEntityFactory(new EntityFactory([.. Spells], [.. Configs], [.. Blueprints]));
        foreach (var blueprint in Blueprints)
            Factory.CreateBlueprint(blueprint.EntityKey, Contexts);
        var waiting = new Queue<(int Row, ISystem Probe)>(probes.OrderBy(probe => probe.Row));
        foreach (var (row, system) in CombatRows())
        {
            // A probe takes the place of its row, which may be a row of another part of the battle.
            while (waiting.TryPeek(out var probe) && probe.Row <= row)
                _systems.Add(waiting.Dequeue().Probe);
            _systems.Add(system);
        }
    }

    protected void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _systems.Execute();
            _systems.Cleanup();
            foreach (var entity in Contexts.game.GetGroup(GameMatcher.ForDestroy))
                entity.Destroy();
            foreach (var entity in Contexts.effect.GetGroup(EffectMatcher.ForDestroy))
                entity.Destroy();
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / BattleTime.Step));

    protected bool StepUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (var step = 0; step * BattleTime.Step < withinSeconds; step++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Places a tower as a cast does: on a node, alive at once.</summary>
    protected GameEntity Build(string key, int node)
    {
        var tower = Factory.CreateGameEntity(key, Contexts)!;
        tower.ReplacePosition(Map[node].Position);
        tower.AddMapNode(node);
        tower.isAlive = true;
        tower.AddEntityState(EntityState.Alive);
        tower.AddAiTime(0, 0.2f);
        Map[node].LockBuild++;
        return tower;
    }

    /// <summary>Sends a creep down the primary pathway as a wave does.</summary>
    protected GameEntity Send(string key, int node = 3, float offset = 0)
    {
        var creep = Factory.CreateGameEntity(key, Contexts)!;
        var path = Contexts.game.GetGroup(GameMatcher.Path).First();
        creep.ReplaceRotation(Quaternion.Identity, 0, Quaternion.Identity);
        creep.AddDistanceProximity(1);
        creep.AddEntityState(EntityState.Alive);
        creep.isAlive = true;
        creep.AddTickTime(0, false);
        creep.AddMapNode(node);
        creep.AddPathMover(path.id.value, 0, -1, Vector3.Zero);
        creep.AddPathOffset(offset);
        creep.ReplacePosition(Map[node].Position);
        creep.AddPathPosition(Map[node].Position);
        return creep;
    }

    /// <summary>Places an enemy that stands still.</summary>
    protected GameEntity Place(string key, Vector3 position)
    {
        var entity = Factory.CreateGameEntity(key, Contexts)!;
        entity.ReplacePosition(position);
        entity.isAlive = true;
        return entity;
    }

    protected GameEntity? Find(int id) => Contexts.game.GetEntityWithId(id);

    // The spells' rows give way to one strike in the place of the attack spells.
    private IEnumerable<(int Row, ISystem System)> CombatRows() =>
        BattleRows.Of(Contexts, BattleRowKind.Combat, BattleRowKind.Roads, BattleRowKind.Pause)
            .Append<(int Row, ISystem System)>((70, new StrikeInsteadOfSpells(Contexts)))
            .OrderBy(row => row.Row);

    /// <summary>Where the attack spells would strike: every target of an attacking entity that has attack damage.</summary>
    private sealed class StrikeInsteadOfSpells(Contexts contexts) : IExecuteSystem
    {
        private readonly Group<GameEntity> _attacking = contexts.game.GetGroup(
            GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.AttackDamage).NoneOf(GameMatcher.Shooter));

        public void Execute()
        {
            foreach (var attacker in _attacking)
            {
                if (attacker.hasTarget)
                    Strike(attacker, attacker.target.id);
                if (attacker.hasTargets)
                {
                    foreach (var id in attacker.targets.ids)
                        Strike(attacker, id);
                }
            }
        }

        private void Strike(GameEntity attacker, int id)
        {
            if (contexts.game.GetEntityWithId(id) is not { hasHealth: true } victim)
                return;
            victim.health.value -= attacker.attackDamage.value;
            victim.isHit = true;
        }
    }
}
