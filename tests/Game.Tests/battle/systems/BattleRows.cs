/*
 * Holds a table of the battle's systems numbered by hand, and picks from it those a fixture wants
 * to run. Each entry pairs one or more row numbers with a kind and a factory. Of filters the
 * entries by kind, spreads an entry with several numbers into one item per number, sorts by number
 * and only then builds the systems. The sort follows the spreading because an entry such as [126,
 * 192] has to land in two distant places. The sequence is lazy: systems are made as it is
 * enumerated, and a second enumeration makes new ones. With no kinds given it is empty.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

/// <summary>
/// What a logic row of the battle does, so that a fixture can run some parts of the battle without the rest: life and
/// death, states, targets, attacks, cooldowns, time and the pass's tidying (combat); the map's upkeep and the walk along
/// the roads; spells, effects, auras, talents and runes; the level and fuse level that new enemies grow by; the towers
/// that rise or fall while the battle stands paused.
/// </summary>
public enum BattleRowKind { Combat, Roads, Spells, Growth, Pause }

/// <summary>
/// The battle's logic rows that the headless fixtures run, numbered by their place in the battle's own list, so that
/// a row is named once for every fixture and a fixture takes the kinds of rows it plays.
/// </summary>
public static class BattleRows
{
    /// <summary>
    /// The number, not the position in this table, decides when a system runs, so a changed number
    /// moves the system within the pass. Asking for Roads alone yields rows 37 to 42 and then 123.
    /// An entry with two numbers calls its factory once for each, which gives two separate
    /// instances. Numbers without an entry leave room for a fixture's own systems, as the probe at
    /// row 27 in FactoryTests shows. The factories take the contexts as an argument, so one static
    /// table serves fixtures that each have their own contexts.
    /// </summary>
    private static readonly (int[] Rows, BattleRowKind Kind, Func<Contexts, ISystem> Make)[] All =
    [
        ([11], BattleRowKind.Spells, c => new s_destroy_exhausted_spells(c)),
        ([12], BattleRowKind.Combat, c => new s_destroy_entities_with_zero_life_tick(c)),
        ([24], BattleRowKind.Combat, c => new s_remove_dead_or_destroyed_targets(c)),
        ([29], BattleRowKind.Combat, c => new s_transit_to_spawning_state(c)),
        ([30], BattleRowKind.Combat, c => new s_exit_spawning_state(c)),
        ([31], BattleRowKind.Combat, c => new s_transit_to_alive_state(c)),
        ([32], BattleRowKind.Growth, c => new sr_add_level_to_new_enemies(c)),
        ([33], BattleRowKind.Growth, c => new sr_add_fuse_level_to_new_enemies(c)),
        ([34], BattleRowKind.Growth, c => new sr_modify_new_entity_base_parameters_by_level(c)),
        ([35], BattleRowKind.Growth, c => new sr_modify_new_entity_base_parameters_by_fuse_level(c)),
        ([36], BattleRowKind.Growth, c => new sr_set_additional_parameters_after_entity_creation(c)),
        ([37], BattleRowKind.Roads, c => new sr_update_map_after_occupier_appear(c)),
        ([38], BattleRowKind.Roads, c => new s_update_map_manager(c)),
        ([39], BattleRowKind.Roads, c => new sr_init_entity_path_mover(c)),
        ([40], BattleRowKind.Roads, c => new s_move_along_td_path(c)),
        ([41], BattleRowKind.Roads, c => new s_check_path_mover_reached_next_node(c)),
        ([42], BattleRowKind.Roads, c => new sr_calculate_next_node_after_current_node_update(c)),
        ([44], BattleRowKind.Combat, c => new s_move_physics(c)),
        ([45], BattleRowKind.Combat, c => new s_move_arch_followers(c)),
        ([46], BattleRowKind.Combat, c => new s_move_binded_to_caster(c)),
        ([47], BattleRowKind.Combat, c => new s_move_children_after_parent(c)),
        ([48], BattleRowKind.Combat, c => new sr_look_for_bouncing_target(c)),
        ([49], BattleRowKind.Combat, c => new s_look_for_target(c)),
        ([50], BattleRowKind.Combat, c => new s_look_for_target_with_sorters(c)),
        ([51], BattleRowKind.Combat, c => new s_rotate_to_target(c)),
        ([52], BattleRowKind.Spells, c => new sr_activate_rune_when_tower_placed(c)),
        ([53], BattleRowKind.Combat, c => new s_attacker_transit_to_ready_attack_target_state(c)),
        ([54], BattleRowKind.Combat, c => new s_attacker_transit_to_ready_targetless_attack_state(c)),
        ([55], BattleRowKind.Combat, c => new s_attacker_transit_to_attack_preparation_state(c)),
        ([56], BattleRowKind.Combat, c => new s_update_preparation_for_attack(c)),
        ([57], BattleRowKind.Combat, c => new s_exit_attack_preparation_state(c)),
        ([58], BattleRowKind.Combat, c => new s_transit_to_attack_state_after_reaching_targets(c)),
        ([59], BattleRowKind.Combat, c => new s_transit_to_attack_state_after_hitting_any_unique_target(c)),
        ([60], BattleRowKind.Combat, c => new s_attacker_transit_to_targetless_attack_state(c)),
        ([61], BattleRowKind.Combat, c => new s_attacker_transit_to_target_attack_state(c)),
        ([62], BattleRowKind.Combat, c => new s_break_attack_of_silenced_entities(c)),
        ([63], BattleRowKind.Combat, c => new s_collect_targets(c)),
        ([64], BattleRowKind.Combat, c => new s_collect_chain_targets(c)),
        ([65], BattleRowKind.Combat, c => new s_collect_targets_for_cone_damage(c)),
        ([66], BattleRowKind.Combat, c => new s_set_self_or_parent_as_target(c)),
        ([67], BattleRowKind.Combat, c => new s_stop_attack_duration_without_targets(c)),
        ([68], BattleRowKind.Combat, c => new s_shoot_at_target(c)),
        ([69], BattleRowKind.Spells, c => new s_add_scheduled_attack_spells(c)),
        ([70], BattleRowKind.Spells, c => new s_cast_attack_spells_at_targets(c)),
        ([71], BattleRowKind.Spells, c => new s_cast_spells_at_position(c)),
        ([72], BattleRowKind.Spells, c => new s_cast_on_hit_spells(c)),
        ([73], BattleRowKind.Spells, c => new s_cast_queued_spells(c)),
        ([74], BattleRowKind.Combat, c => new s_set_spell_controller_as_target(c)),
        ([75], BattleRowKind.Combat, c => new s_process_bouncing_target(c)),
        ([76], BattleRowKind.Combat, c => new s_kill_projectiles_after_attack(c)),
        ([77], BattleRowKind.Combat, c => new s_kill_projectiles_without_any_target(c)),
        ([78], BattleRowKind.Combat, c => new s_process_hit_limit_attack(c)),
        ([79], BattleRowKind.Combat, c => new s_update_attacking_state(c)),
        ([80], BattleRowKind.Spells, c => new s_cast_spells_at_attack_end(c)),
        ([81], BattleRowKind.Combat, c => new s_destroy_entites_after_attack(c)),
        ([82], BattleRowKind.Combat, c => new s_clear_rune_target_after_attack(c)),
        ([83], BattleRowKind.Combat, c => new s_exit_attack_state(c)),
        ([84], BattleRowKind.Combat, c => new sr_reset_scheduled_index_after_attack_exit(c)),
        ([85], BattleRowKind.Combat, c => new s_transit_to_attack_cooldown_state(c)),
        ([86], BattleRowKind.Combat, c => new s_update_attack_cooldown(c)),
        ([87], BattleRowKind.Combat, c => new s_exit_attack_cooldown_state(c)),
        ([88], BattleRowKind.Spells, c => new s_activate_spells(c)),
        ([89], BattleRowKind.Spells, c => new s_trigger_damage_spells(c)),
        ([92], BattleRowKind.Spells, c => new sr_activate_talents_for_new_entities(c)),
        ([93], BattleRowKind.Spells, c => new sr_collect_targets_for_new_talents(c)),
        ([94], BattleRowKind.Spells, c => new s_apply_grade_modifiers(c)),
        ([95], BattleRowKind.Spells, c => new sr_apply_evolution_modifiers(c)),
        ([96], BattleRowKind.Spells, c => new sr_target_gems_on_their_card(c)),
        ([97], BattleRowKind.Spells, c => new sr_extend_card_spells_on_spawned_entities(c)),
        ([98], BattleRowKind.Spells, c => new s_update_constant_aura(c)),
        ([99], BattleRowKind.Spells, c => new s_update_cycle_aura(c)),
        ([100], BattleRowKind.Spells, c => new sr_add_new_game_entities_to_level_effects_potential_targets(c)),
        ([101], BattleRowKind.Spells, c => new s_update_tag_switchers(c)),
        ([102], BattleRowKind.Spells, c => new sr_apply_effects_of_new_spells(c)),
        ([103], BattleRowKind.Spells, c => new s_extend_spell_to_added_targets(c)),
        ([104], BattleRowKind.Spells, c => new sr_process_spell_destroy(c)),
        ([105], BattleRowKind.Spells, c => new s_recalculate_effects_influence(c)),
        ([106], BattleRowKind.Spells, c => new s_remove_effect_update_mask(c)),
        ([107], BattleRowKind.Spells, c => new sr_translate_range_param_to_dependent_entities(c)),
        ([108], BattleRowKind.Spells, c => new s_effects_retranslate_modifier_values(c)),
        ([109], BattleRowKind.Combat, c => new s_clear_hits(c)),
        ([110], BattleRowKind.Spells, c => new s_update_bleeding(c)),
        ([111], BattleRowKind.Spells, c => new sr_process_damage_effect_actions(c)),
        ([112], BattleRowKind.Spells, c => new s_remove_effect_action_state(c)),
        ([113], BattleRowKind.Spells, c => new s_transit_effect_to_attack_cooldown_state(c)),
        ([114], BattleRowKind.Spells, c => new s_tag_wounded_entities(c)),
        ([115], BattleRowKind.Spells, c => new s_heal_wounded(c)),
        ([117], BattleRowKind.Combat, c => new s_check_health(c)),
        ([123], BattleRowKind.Roads, c => new s_update_map_after_occupier_death(c)),
        // The AI flag is cleared twice a pass: after the deaths and again before the AI clock ticks.
        ([126, 192], BattleRowKind.Combat, c => new s_reset_ai_update(c.game)),
        ([127], BattleRowKind.Combat, c => new s_destroy_dead_entities(c)),
        ([128], BattleRowKind.Combat, c => new s_destroy_children_of_destroyed_game_entities(c)),
        ([129], BattleRowKind.Spells, c => new sr_destroy_applied_effects_of_dead_entities(c)),
        ([130], BattleRowKind.Spells, c => new sr_destroy_spells_of_dead_owners(c)),
        ([131], BattleRowKind.Spells, c => new s_destroy_children_spells_of_destroyed_auras(c)),
        ([132], BattleRowKind.Spells, c => new s_destroy_children_effects_of_destroyed_spells(c)),
        ([133], BattleRowKind.Spells, c => new s_process_destroyed_effects(c)),
        ([134], BattleRowKind.Combat, c => new s_remove_transition_state(c)),
        ([191], BattleRowKind.Combat, c => new s_reset_tick_time(c)),
        ([193], BattleRowKind.Combat, c => new s_update_ai_tick(c)),
        ([194], BattleRowKind.Combat, c => new s_update_time(c)),
        ([195], BattleRowKind.Combat, c => new s_update_life_tick(c)),
        ([196], BattleRowKind.Pause, c => new s_update_tower_spawning_tick_during_pause(c)),
        ([197], BattleRowKind.Pause, c => new s_update_tower_despawning_tick_during_pause(c)),
        ([202], BattleRowKind.Combat, c => new s_auto_remove_added_targets(c)),
        ([203], BattleRowKind.Combat, c => new s_auto_remove_initialize_tag(c)),
        ([204], BattleRowKind.Combat, c => new s_auto_remove_new_grade(c)),

    ];

    /// <summary>The rows of the kinds asked for, in the battle's order, each made fresh on the contexts.</summary>
    public static IEnumerable<(int Row, ISystem System)> Of(Contexts contexts, params BattleRowKind[] kinds) =>
        All.Where(entry => kinds.Contains(entry.Kind))
            .SelectMany(entry => entry.Rows.Select(row => (Row: row, entry.Make)))
            .OrderBy(row => row.Row)
            .Select(row => (row.Row, row.Make(contexts)));
}
