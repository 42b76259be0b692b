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

    private IEnumerable<(int Row, ISystem System)> CombatRows()
    {
        var c = Contexts;
        yield return (12, new s_destroy_entities_with_zero_life_tick(c));
        yield return (24, new s_remove_dead_or_destroyed_targets(c));
        yield return (29, new s_transit_to_spawning_state(c));
        yield return (30, new s_exit_spawning_state(c));
        yield return (31, new s_transit_to_alive_state(c));
        yield return (37, new sr_update_map_after_occupier_appear(c));
        yield return (38, new s_update_map_manager(c));
        yield return (39, new sr_init_entity_path_mover(c));
        yield return (40, new s_move_along_td_path(c));
        yield return (41, new s_check_path_mover_reached_next_node(c));
        yield return (42, new sr_calculate_next_node_after_current_node_update(c));
        yield return (44, new s_move_physics(c));
        yield return (45, new s_move_arch_followers(c));
        yield return (46, new s_move_binded_to_caster(c));
        yield return (47, new s_move_children_after_parent(c));
        yield return (48, new sr_look_for_bouncing_target(c));
        yield return (49, new s_look_for_target(c));
        yield return (50, new s_look_for_target_with_sorters(c));
        yield return (51, new s_rotate_to_target(c));
        yield return (53, new s_attacker_transit_to_ready_attack_target_state(c));
        yield return (54, new s_attacker_transit_to_ready_targetless_attack_state(c));
        yield return (55, new s_attacker_transit_to_attack_preparation_state(c));
        yield return (56, new s_update_preparation_for_attack(c));
        yield return (57, new s_exit_attack_preparation_state(c));
        yield return (58, new s_transit_to_attack_state_after_reaching_targets(c));
        yield return (59, new s_transit_to_attack_state_after_hitting_any_unique_target(c));
        yield return (60, new s_attacker_transit_to_targetless_attack_state(c));
        yield return (61, new s_attacker_transit_to_target_attack_state(c));
        yield return (62, new s_break_attack_of_silenced_entities(c));
        yield return (63, new s_collect_targets(c));
        yield return (64, new s_collect_chain_targets(c));
        yield return (65, new s_collect_targets_for_cone_damage(c));
        yield return (66, new s_set_self_or_parent_as_target(c));
        yield return (67, new s_stop_attack_duration_without_targets(c));
        yield return (68, new s_shoot_at_target(c));
        yield return (70, new StrikeInsteadOfSpells(c));
        yield return (74, new s_set_spell_controller_as_target(c));
        yield return (75, new s_process_bouncing_target(c));
        yield return (76, new s_kill_projectiles_after_attack(c));
        yield return (77, new s_kill_projectiles_without_any_target(c));
        yield return (78, new s_process_hit_limit_attack(c));
        yield return (79, new s_update_attacking_state(c));
        yield return (81, new s_destroy_entites_after_attack(c));
        yield return (82, new s_clear_rune_target_after_attack(c));
        yield return (83, new s_exit_attack_state(c));
        yield return (84, new sr_reset_scheduled_index_after_attack_exit(c));
        yield return (85, new s_transit_to_attack_cooldown_state(c));
        yield return (86, new s_update_attack_cooldown(c));
        yield return (87, new s_exit_attack_cooldown_state(c));
        yield return (109, new s_clear_hits(c));
        yield return (117, new s_check_health(c));
        yield return (123, new s_update_map_after_occupier_death(c));
        yield return (126, new s_reset_ai_update(c.game));
        yield return (127, new s_destroy_dead_entities(c));
        yield return (128, new s_destroy_children_of_destroyed_game_entities(c));
        yield return (134, new s_remove_transition_state(c));
        yield return (191, new s_reset_tick_time(c));
        yield return (192, new s_reset_ai_update(c.game));
        yield return (193, new s_update_ai_tick(c));
        yield return (194, new s_update_time(c));
        yield return (195, new s_update_life_tick(c));
        yield return (196, new s_update_tower_spawning_tick_during_pause(c));
        yield return (197, new s_update_tower_despawning_tick_during_pause(c));
        yield return (202, new s_auto_remove_added_targets(c));
        yield return (203, new s_auto_remove_initialize_tag(c));
        yield return (204, new s_auto_remove_new_grade(c));
    }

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
