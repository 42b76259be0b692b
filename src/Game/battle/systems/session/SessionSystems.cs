/*
 * Puts together the systems that SetupGame stores as ClientSystems and LogicSystems. The client
 * list runs once per Update, while the logic list runs once per fixed step, so a frame may hold
 * several logic passes or none. The two lists meet in the contexts: commands posted from the
 * client side wait there for the next logic pass. The map type and the scenario type are read
 * while building, so a list fits the one profile it was built for. Adding a system means choosing
 * its place by what it must read and who must read it.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// The battle's two system lists, built once per battle. Their order is the battle's rulebook: a system sees at once what the
/// systems before it did in the pass, and what those after it do only in the next pass.
/// </summary>
public static class SessionSystems
{
    /// <summary>The player's pointer gestures: the dragged card's ghost, and the releases and drops that post casts.</summary>
    public static SystemList BuildClient(Contexts c, BattleSessionProfile profile, BattleSessionManager? sm = null)
    {
        // SetupGame may add one more system after these, the one that follows the map, when the
        // host has a map view.
        var list = new SystemList();
        PresentationSystems.AddCardPick(list, c, sm);
        list.Add(new s_drag_placeholder_on_map(c));
        PresentationSystems.AddCreepTap(list, c, sm);
        list.Add(new sr_command_cast_on_pointer_up(c));
        list.Add(new sr_command_cast_on_drag_end(c));
        list.Add(new sr_create_placeholder_for_selected_card_dragging(c));
        PresentationSystems.AddTowerTap(list, c, sm, profile);
        return list;
    }

    /// <summary>
    /// SetupGame assigns LogicSystems after this returns, so logic.LogicSystems does not hold this
    /// list yet while the constructors run. A system given the logic has to read that property when
    /// it executes.
    /// </summary>
    public static SystemList BuildLogic(Contexts c, BattleSessionManager sm, IEcsSessionLogic logic, BattleSessionProfile profile)
    {
        // These two flags compare the same field and so exclude each other, while theft comes from
        // the scenario and can go with either. A profile without a scenario counts as no theft.
        var ordeal = profile.MapLevelType == MapLevelType.GrindEternalBoss;
        var enemyBase = profile.MapLevelType == MapLevelType.GrindEnemyBase;
        var theft = profile.Scenario?.Type == GameScenarioType.ResourceTheft;
        var list = new SystemList();
        // FixedUpdate works out its number of steps before the first of them, so a speed changed
        // here alters the step count from the next FixedUpdate on.
        list.Add(new sr_process_time_scale_change(c, sm));
        // Restart stands before both Prepare systems, so a Prepare command posted here can still
        // be taken in the same pass.
        list.Add(new s_execute_restart_battle_command(c, sm));
        if (ordeal)
            list.Add(new s_execute_prepare_ordeal_command(c, sm, logic));
        // Placed just before the system that executes Start, so a Start command posted here need
        // not wait a pass.
        if (ordeal)
            list.Add(new sr_call_start_command_for_ready_ordeal(c));
        if (ordeal)
            list.Add(new s_execute_start_ordeal_command(c));
        // The usual course to the start: prepare, then the hard-level and deck choices, then
        // Start. SetupGame posts the first Prepare after the list is built, so the first step
        // finds it waiting.
        if (!ordeal)
            list.Add(new s_execute_prepare_battle_command(c, sm, logic));
        if (!ordeal)
            list.Add(new s_auto_play_for_hard_levels(c));
        if (!ordeal)
            list.Add(new s_execute_play_harder_command(c));
        if (!ordeal)
            list.Add(new sr_call_start_command_for_deck_skip(c));
        if (!ordeal)
            list.Add(new s_execute_start_battle_command(c));
        list.Add(new s_destroy_exhausted_spells(c));
        list.Add(new s_destroy_entities_with_zero_life_tick(c));
        list.Add(new s_update_use_cooldown_state(c));
        list.Add(new s_execute_battle_pause_command(c));
        list.Add(new s_execute_battle_resume_command(c));
        // The node check, the payment and the use limit stand before the execution, which
        // therefore meets a command with their verdicts already on it.
        list.Add(new s_check_node_for_card_cast(c));
        list.Add(new s_try_pay_for_card_cast(c));
        list.Add(new s_check_use_limit_for_card_cast(c));
        list.Add(new s_execute_success_cast_card_command(c));
        list.Add(new s_validate_tower_upgrade_command(c));
        list.Add(new s_execute_tower_upgrade_command(c));
        list.Add(new s_execute_tower_sell_command(c));
        // The second argument is evaluated once, while the list is built, and not in each pass.
        list.Add(new s_try_execute_call_next_wave_command(c, PresentationSystems.CallWaveRewardShown(sm)));
        // Dead targets go before the targeting and attack systems below, which would otherwise
        // work with them in this pass.
        list.Add(new s_remove_dead_or_destroyed_targets(c));
        list.Add(new sr_activate_hard_mode_modifiers(c));
        // Waves are created before the spawning system, and the set-up of new enemies follows
        // both, so an enemy can get its level and parameters in the pass in which it appears.
        list.Add(new s_create_scenario_waves(c));
        list.Add(new s_create_death_wave(c));
        list.Add(new s_spawn_wave_entities(c));
        list.Add(new s_transit_to_spawning_state(c));
        list.Add(new s_exit_spawning_state(c));
        list.Add(new s_transit_to_alive_state(c));
        list.Add(new sr_add_level_to_new_enemies(c));
        list.Add(new sr_add_fuse_level_to_new_enemies(c));
        list.Add(new sr_modify_new_entity_base_parameters_by_level(c));
        list.Add(new sr_modify_new_entity_base_parameters_by_fuse_level(c));
        list.Add(new sr_set_additional_parameters_after_entity_creation(c));
        // Occupiers reach the map before it is updated, and the update comes before path movers
        // are set up, so a new mover starts from the current map.
        list.Add(new sr_update_map_after_occupier_appear(c));
        list.Add(new s_update_map_manager(c));
        list.Add(new sr_init_entity_path_mover(c));
        list.Add(new s_move_along_td_path(c));
        list.Add(new s_check_path_mover_reached_next_node(c));
        list.Add(new sr_calculate_next_node_after_current_node_update(c));
        list.Add(new sr_check_creep_reached_base(c));
        list.Add(new s_move_physics(c));
        list.Add(new s_move_arch_followers(c));
        list.Add(new s_move_binded_to_caster(c));
        list.Add(new s_move_children_after_parent(c));
        list.Add(new sr_look_for_bouncing_target(c));
        // Targets are sought after the movement systems, so the search uses this pass's positions.
        list.Add(new s_look_for_target(c));
        list.Add(new s_look_for_target_with_sorters(c));
        list.Add(new s_rotate_to_target(c));
        list.Add(new sr_activate_rune_when_tower_placed(c));
        list.Add(new s_attacker_transit_to_ready_attack_target_state(c));
        list.Add(new s_attacker_transit_to_ready_targetless_attack_state(c));
        list.Add(new s_attacker_transit_to_attack_preparation_state(c));
        list.Add(new s_update_preparation_for_attack(c));
        list.Add(new s_exit_attack_preparation_state(c));
        list.Add(new s_transit_to_attack_state_after_reaching_targets(c));
        list.Add(new s_transit_to_attack_state_after_hitting_any_unique_target(c));
        list.Add(new s_attacker_transit_to_targetless_attack_state(c));
        list.Add(new s_attacker_transit_to_target_attack_state(c));
        list.Add(new s_break_attack_of_silenced_entities(c));
        list.Add(new s_collect_targets(c));
        list.Add(new s_collect_chain_targets(c));
        list.Add(new s_collect_targets_for_cone_damage(c));
        list.Add(new s_set_self_or_parent_as_target(c));
        list.Add(new s_stop_attack_duration_without_targets(c));
        list.Add(new s_shoot_at_target(c));
        list.Add(new s_add_scheduled_attack_spells(c));
        list.Add(new s_cast_attack_spells_at_targets(c));
        list.Add(new s_cast_spells_at_position(c));
        list.Add(new s_cast_on_hit_spells(c));
        list.Add(new s_cast_queued_spells(c));
        list.Add(new s_set_spell_controller_as_target(c));
        list.Add(new s_process_bouncing_target(c));
        list.Add(new s_kill_projectiles_after_attack(c));
        list.Add(new s_kill_projectiles_without_any_target(c));
        list.Add(new s_process_hit_limit_attack(c));
        list.Add(new s_update_attacking_state(c));
        list.Add(new s_cast_spells_at_attack_end(c));
        list.Add(new s_destroy_entites_after_attack(c));
        list.Add(new s_clear_rune_target_after_attack(c));
        list.Add(new s_exit_attack_state(c));
        list.Add(new sr_reset_scheduled_index_after_attack_exit(c));
        list.Add(new s_transit_to_attack_cooldown_state(c));
        list.Add(new s_update_attack_cooldown(c));
        list.Add(new s_exit_attack_cooldown_state(c));
        list.Add(new s_activate_spells(c));
        list.Add(new s_trigger_damage_spells(c));
        list.Add(new sr_update_card_upkeep_price_after_usage(c));
        list.Add(new sr_trigger_price_recalculation_after_price_base_update(c));
        list.Add(new sr_activate_talents_for_new_entities(c));
        list.Add(new sr_collect_targets_for_new_talents(c));
        list.Add(new s_apply_grade_modifiers(c));
        list.Add(new sr_apply_evolution_modifiers(c));
        list.Add(new sr_target_gems_on_their_card(c));
        list.Add(new sr_extend_card_spells_on_spawned_entities(c));
        list.Add(new s_update_constant_aura(c));
        list.Add(new s_update_cycle_aura(c));
        list.Add(new sr_add_new_game_entities_to_level_effects_potential_targets(c));
        list.Add(new sr_apply_level_modifiers_to_new_entities(c));
        list.Add(new s_update_tag_switchers(c));
        list.Add(new sr_apply_effects_of_new_spells(c));
        list.Add(new s_extend_spell_to_added_targets(c));
        list.Add(new sr_process_spell_destroy(c));
        // Stands after the systems for new and destroyed spells, so one recalculation takes in
        // both. The update mask is removed right after it, since it has to last until then.
        list.Add(new s_recalculate_effects_influence(c));
        list.Add(new s_remove_effect_update_mask(c));
        list.Add(new sr_translate_range_param_to_dependent_entities(c));
        list.Add(new s_effects_retranslate_modifier_values(c));
        list.Add(new s_clear_hits(c));
        list.Add(new s_update_bleeding(c));
        // Damage comes before the health check and the destroy systems below, so a fatal hit can
        // be settled in the same pass.
        list.Add(new sr_process_damage_effect_actions(c));
        list.Add(new s_remove_effect_action_state(c));
        list.Add(new s_transit_effect_to_attack_cooldown_state(c));
        list.Add(new s_tag_wounded_entities(c));
        list.Add(new s_heal_wounded(c));
        if (ordeal)
            list.Add(new s_process_eternal_boss_kill(c));
        if (!ordeal)
            list.Add(new s_check_health(c));
        if (!ordeal)
            list.Add(new s_process_player_final_blows(c));
        list.Add(new sr_calculate_tower_instance_price_on_spawn(c));
        list.Add(new sr_recalculate_tower_price_after_upgrade(c));
        list.Add(new sr_recalculate_card_activity_after_card_update(c));
        list.Add(new sr_recalculate_card_activity_after_player_updates(c));
        // The map lets go of a dead occupier while its entity is still there to be read, before
        // the destroy systems.
        list.Add(new s_update_map_after_occupier_death(c));
        if (theft)
            list.Add(new s_collect_mine_resources(c));
        if (theft)
            list.Add(new s_spawn_carried_crystals_of_deads(c));
        list.Add(new s_reset_ai_update(c.game));
        // Destruction runs from owner to dependant: entities, their children, then the spells and
        // effects hanging on them. Moving a dependant's system above its owner's would leave it a
        // pass behind.
        list.Add(new s_destroy_dead_entities(c));
        list.Add(new s_destroy_children_of_destroyed_game_entities(c));
        list.Add(new sr_destroy_applied_effects_of_dead_entities(c));
        list.Add(new sr_destroy_spells_of_dead_owners(c));
        list.Add(new s_destroy_children_spells_of_destroyed_auras(c));
        list.Add(new s_destroy_children_effects_of_destroyed_spells(c));
        list.Add(new s_process_destroyed_effects(c));
        list.Add(new s_remove_transition_state(c));
        // Wave state is brought up to date before the win and lose systems that follow, so the
        // last creep's death can count in this pass.
        list.Add(new sr_update_wave_state_after_creep_death(c));
        if (ordeal)
            list.Add(new s_complete_ordeal(c));
        // An ordeal ends through its own system and gets none of the win and lose systems below.
        if (!ordeal)
            list.Add(new sr_lose_after_player_base_die(c));
        // Against an enemy base, running out of waves loses the battle and destroying the base
        // wins it. In the other battles that are no ordeal, outlasting the waves wins.
        if (enemyBase)
            list.Add(new sr_win_after_enemy_base_destroyed(c));
        if (enemyBase)
            list.Add(new sr_lose_after_all_waves_exhausted(c));
        if (!ordeal && !enemyBase)
            list.Add(new sr_win_after_all_waves_exhausted(c));
        // The victory and defeat systems follow the ones that decide the outcome, so they can
        // answer it without waiting a pass.
        if (!ordeal)
            list.Add(new sr_process_battle_victory(c));
        if (!ordeal)
            list.Add(new sr_update_hard_mode_option_after_win(c));
        if (!ordeal)
            list.Add(new sr_process_battle_lose(c));
        // The destroy systems have already run by now, so creeps killed here are left for them
        // until the next pass.
        if (!ordeal)
            list.Add(new sr_kill_creeps_after_victory(c));
        list.Add(new sr_read_tower_view_related_parameters_from_view_instance(c));
        // Presentation comes after the rules and before the clean-up, so it sees the pass's
        // outcome with destroyed entities not yet cleared.
        PresentationSystems.AddLogic(list, c, sm, profile);
        list.Add(new s_reset_tick_time(c));
        // A second instance, separate from the one before the destroy systems; this one stands
        // directly ahead of the AI tick.
        list.Add(new s_reset_ai_update(c.game));
        list.Add(new s_update_ai_tick(c));
        // Session time moves on here, near the end, so the rule systems above share one time
        // within a pass.
        list.Add(new s_update_time(c));
        list.Add(new s_update_life_tick(c));
        list.Add(new s_update_tower_spawning_tick_during_pause(c));
        list.Add(new s_update_tower_despawning_tick_during_pause(c));
        // The recorders read this pass's commands and kills, so they must stay above the systems
        // that clear those entities.
        list.Add(new s_record_card_cast_to_statistics(c));
        list.Add(new s_record_tower_sell_to_statistics(c));
        list.Add(new s_record_tower_upgrade_to_statistics(c));
        list.Add(new s_record_creep_kill_to_statistics(c));
        // One-pass tags come off at the end, after the systems that react to them; removed
        // earlier, they would be missed by those further down.
        list.Add(new s_auto_remove_added_targets(c));
        list.Add(new s_auto_remove_initialize_tag(c));
        list.Add(new s_auto_remove_new_grade(c));
        // Clearing comes last, because the systems above may still read entities marked for
        // destruction. A new system that needs such an entity belongs above this line.
        list.Add(new s_clear_destroyed_game_entities(c));
        list.Add(new s_clear_destroyed_effects(c));
        list.Add(new s_clear_destroyed_commands(c));
        list.Add(new s_clear_input_clicked_entities(c));
        return list;
    }
}
