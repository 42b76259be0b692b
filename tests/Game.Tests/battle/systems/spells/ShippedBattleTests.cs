using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Shipped towers and creeps standing on open ground, with the combat and spell rows in the battle's order.</summary>
public class ShippedBattleTests : SpellsFixture
{
    private readonly EntityFactory _factory = new(Shipped());

    public ShippedBattleTests()
    {
        Game.ReplaceEntityFactory(_factory);
        Use([.. Rows().Select(row => row.System)]);
    }

    private List<(int Target, int? Author)> FinalBlows { get; } = [];

    [Fact]
    public void A_buff_tower_strengthens_the_towers_in_its_range_only_and_only_while_it_stands()
    {
        var buff = Build(nameof(EntityKey.TowerBuff), Vector3.Zero);
        var near = Build(nameof(EntityKey.TowerSentry), new Vector3(2, 0, 0));
        var far = Build(nameof(EntityKey.TowerSentry), new Vector3(30, 0, 0));
        var bonus = 1 + Configuration.GetFloat("TowerBuff/Aura/AttackDamagePercentBonus", 30) / 100f;
        Step(120);
        Assert.Equal(near.attackDamageBase.value * bonus, near.attackDamage.value, 0.01f);
        Assert.Equal(far.attackDamageBase.value, far.attackDamage.value);

        buff.isForDestroy = true;
        Step(120);
        Assert.Equal(near.attackDamageBase.value, near.attackDamage.value);
        Assert.Empty(near.appliedEffects.ids);
    }

    [Theory]
    [InlineData(nameof(EntityKey.TowerSuperSniper), EntityFlags.Creep | EntityFlags.Fly, "TowerSuperSniper/Aura/FlyDamagePercentBonus", 10)]
    [InlineData(nameof(EntityKey.TowerSuperAstral), EntityFlags.Creep | EntityFlags.Orc, "TowerSuperAstral/Aura/OrcDamagePercentBonus", 3)]
    public void A_super_towers_aura_makes_its_neighbours_hit_its_kind_of_creep_harder(string superTower, EntityFlags kind, string key, float percent)
    {
        Build(superTower, Vector3.Zero);
        var near = Build(nameof(EntityKey.TowerSentry), new Vector3(2, 0, 0));
        Step(120);
        var shot = Effects.CreateEntity();
        shot.AddAuthor(near.id.value);
        var target = Game.CreateEntity();
        target.AddEntityFlag(kind);
        var plain = Game.CreateEntity();
        plain.AddEntityFlag(EntityFlags.Creep);
        var bonus = new KindDamageBonus(Contexts);
        Assert.Equal(1 + Configuration.GetFloat(key, percent) / 100, bonus.Factor(shot, target), 0.0001f);
        Assert.Equal(1, bonus.Factor(shot, plain));
    }

    public static TheoryData<string> AttackingTowers()
    {
        var data = new TheoryData<string>();
        foreach (var config in new EcsEntitiesStaticConfigs().GameEntityConfigs.Values)
        {
            if (config.Flags.Is(EntityFlags.Tower) && config.IsAttacker && config.Key is not nameof(EntityKey.TowerBuff))
                data.Add(config.Key);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AttackingTowers))]
    public void Every_attacking_tower_hurts_or_hinders_a_creep_in_its_range(string tower)
    {
        Build(tower, Vector3.Zero);
        var config = _factory.GetGameEntityConfig(tower)!;
        var fliersOnly = config.RequiredTargetFlags.Is(EntityFlags.Fly) || config.AnyTargetFlags == EntityFlags.Fly;
        var creep = _factory.CreateGameEntity(fliersOnly ? nameof(EntityKey.CreepWyvern) : nameof(EntityKey.CreepGoblin), Contexts)!;
        creep.ReplacePosition(new Vector3(0, 0, 2));
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.AddTickTime(0, false);
        creep.healthMax.value = creep.health.value = 1e6f;
        var hindered = false;
        for (var pass = 0; pass < 60 * 6; pass++)
        {
            Step();
            hindered |= creep.hasAppliedEffects && creep.appliedEffects.ids.Count > 0;
            Assert.False(float.IsNaN(creep.health.value));
        }
        Assert.True(creep.health.value < 1e6f || hindered, $"{tower} did nothing to a creep beside it");
    }

    public static TheoryData<string> Creeps()
    {
        var data = new TheoryData<string>();
        foreach (var config in Shipped().GameEntityConfigs.Values)
        {
            if (config.IsCreep)
                data.Add(config.Key);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Creeps))]
    public void Every_creep_casts_and_takes_spells_beside_a_tower_and_its_kin_without_fault(string key)
    {
        Build(nameof(EntityKey.TowerFrost), Vector3.Zero);
        var creeps = new[] { Stand(key, new Vector3(0, 0, 2)), Stand(nameof(EntityKey.CreepGoblin), new Vector3(1, 0, 2)) };
        Step(60 * 4);
        Assert.All(creeps, creep => Assert.False(creep.IsEnabled
            && (float.IsNaN(creep.health.value) || (creep.hasMoveSpeedMax && float.IsNaN(creep.moveSpeedMax.value)))));
    }

    [Fact]
    public void A_sentry_shoots_a_creep_dead_and_the_kill_is_recorded_once()
    {
        Game.GetGroup(GameMatcher.FinalBlow).OnEntityAdded += (blow, _) =>
            FinalBlows.Add((blow.target.id, blow.hasAuthor ? blow.author.id : null));
        var sentry = Build(nameof(EntityKey.TowerSentry), Vector3.Zero);
        var creep = _factory.CreateGameEntity(nameof(EntityKey.CreepGoblin), Contexts)!;
        creep.ReplacePosition(new Vector3(0, 0, 3));
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.AddTickTime(0, false);
        var id = creep.id.value;
        for (var pass = 0; pass < 60 * 30 && Game.GetEntityWithId(id) is { isDead: false }; pass++)
            Step();
        Assert.True(Game.GetEntityWithId(id) is null or { isDead: true });
        Assert.Equal((id, sentry.id.value), Assert.Single(FinalBlows));
        Step(120);
        Assert.Single(FinalBlows);
        Assert.Equal(0, Effects.Count);
    }

    private static EcsEntitiesStaticConfigs Shipped()
    {
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        return configs;
    }

    private GameEntity Stand(string key, Vector3 position)
    {
        var creep = _factory.CreateGameEntity(key, Contexts)!;
        creep.ReplacePosition(position);
        creep.isAlive = true;
        creep.AddEntityState(EntityState.Alive);
        creep.ReplaceTickTime(0, false);
        creep.ReplaceAiTime(0, 0.2f);
        return creep;
    }

    private GameEntity Build(string key, Vector3 position)
    {
        var tower = _factory.CreateGameEntity(key, Contexts)!;
        tower.ReplacePosition(position);
        tower.isAlive = true;
        tower.AddEntityState(EntityState.Alive);
        tower.AddAiTime(0, 0.2f);
        return tower;
    }

    private IEnumerable<(int Row, ISystem System)> Rows()
    {
        var c = Contexts;
        yield return (11, new s_destroy_exhausted_spells(c));
        yield return (12, new s_destroy_entities_with_zero_life_tick(c));
        yield return (24, new s_remove_dead_or_destroyed_targets(c));
        yield return (29, new s_transit_to_spawning_state(c));
        yield return (30, new s_exit_spawning_state(c));
        yield return (31, new s_transit_to_alive_state(c));
        yield return (32, new sr_add_level_to_new_enemies(c));
        yield return (33, new sr_add_fuse_level_to_new_enemies(c));
        yield return (34, new sr_modify_new_entity_base_parameters_by_level(c));
        yield return (35, new sr_modify_new_entity_base_parameters_by_fuse_level(c));
        yield return (36, new sr_set_additional_parameters_after_entity_creation(c));
        yield return (44, new s_move_physics(c));
        yield return (45, new s_move_arch_followers(c));
        yield return (46, new s_move_binded_to_caster(c));
        yield return (47, new s_move_children_after_parent(c));
        yield return (48, new sr_look_for_bouncing_target(c));
        yield return (49, new s_look_for_target(c));
        yield return (50, new s_look_for_target_with_sorters(c));
        yield return (51, new s_rotate_to_target(c));
        yield return (52, new sr_activate_rune_when_tower_placed(c));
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
        yield return (69, new s_add_scheduled_attack_spells(c));
        yield return (70, new s_cast_attack_spells_at_targets(c));
        yield return (71, new s_cast_spells_at_position(c));
        yield return (72, new s_cast_on_hit_spells(c));
        yield return (73, new s_cast_queued_spells(c));
        yield return (74, new s_set_spell_controller_as_target(c));
        yield return (75, new s_process_bouncing_target(c));
        yield return (76, new s_kill_projectiles_after_attack(c));
        yield return (77, new s_kill_projectiles_without_any_target(c));
        yield return (78, new s_process_hit_limit_attack(c));
        yield return (79, new s_update_attacking_state(c));
        yield return (80, new s_cast_spells_at_attack_end(c));
        yield return (81, new s_destroy_entites_after_attack(c));
        yield return (82, new s_clear_rune_target_after_attack(c));
        yield return (83, new s_exit_attack_state(c));
        yield return (84, new sr_reset_scheduled_index_after_attack_exit(c));
        yield return (85, new s_transit_to_attack_cooldown_state(c));
        yield return (86, new s_update_attack_cooldown(c));
        yield return (87, new s_exit_attack_cooldown_state(c));
        yield return (88, new s_activate_spells(c));
        yield return (89, new s_trigger_damage_spells(c));
        yield return (92, new sr_activate_talents_for_new_entities(c));
        yield return (93, new sr_collect_targets_for_new_talents(c));
        yield return (94, new s_apply_grade_modifiers(c));
        yield return (95, new sr_apply_evolution_modifiers(c));
        yield return (96, new sr_target_gems_on_their_card(c));
        yield return (97, new sr_extend_card_spells_on_spawned_entities(c));
        yield return (98, new s_update_constant_aura(c));
        yield return (99, new s_update_cycle_aura(c));
        yield return (100, new sr_add_new_game_entities_to_level_effects_potential_targets(c));
        yield return (101, new s_update_tag_switchers(c));
        yield return (102, new sr_apply_effects_of_new_spells(c));
        yield return (103, new s_extend_spell_to_added_targets(c));
        yield return (104, new sr_process_spell_destroy(c));
        yield return (105, new s_recalculate_effects_influence(c));
        yield return (106, new s_remove_effect_update_mask(c));
        yield return (107, new sr_translate_range_param_to_dependent_entities(c));
        yield return (108, new s_effects_retranslate_modifier_values(c));
        yield return (109, new s_clear_hits(c));
        yield return (110, new s_update_bleeding(c));
        yield return (111, new sr_process_damage_effect_actions(c));
        yield return (112, new s_remove_effect_action_state(c));
        yield return (113, new s_transit_effect_to_attack_cooldown_state(c));
        yield return (114, new s_tag_wounded_entities(c));
        yield return (115, new s_heal_wounded(c));
        yield return (117, new s_check_health(c));
        yield return (126, new s_reset_ai_update(c.game));
        yield return (127, new s_destroy_dead_entities(c));
        yield return (128, new s_destroy_children_of_destroyed_game_entities(c));
        yield return (129, new sr_destroy_applied_effects_of_dead_entities(c));
        yield return (130, new sr_destroy_spells_of_dead_owners(c));
        yield return (131, new s_destroy_children_spells_of_destroyed_auras(c));
        yield return (132, new s_destroy_children_effects_of_destroyed_spells(c));
        yield return (133, new s_process_destroyed_effects(c));
        yield return (134, new s_remove_transition_state(c));
        yield return (191, new s_reset_tick_time(c));
        yield return (192, new s_reset_ai_update(c.game));
        yield return (193, new s_update_ai_tick(c));
        yield return (194, new s_update_time(c));
        yield return (195, new s_update_life_tick(c));
        yield return (202, new s_auto_remove_added_targets(c));
        yield return (203, new s_auto_remove_initialize_tag(c));
        yield return (204, new s_auto_remove_new_grade(c));
    }
}
