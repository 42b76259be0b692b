using RirazOvuviru.ecs.views;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// What the battle shows, as rows of its system lists. The logic rows stand together after the battle's rules, so an
/// entity made earlier in the step has its view, its place, its pose and its bars before the frame is drawn; none of
/// them writes what the rules read, save the tapped tower's selection. Rows that show views need the host's views, and
/// rows that feed windows its HUD: a battle without them plays the same, unseen.
/// </summary>
public static class PresentationSystems
{
    /// <summary>The client rows' first: the deck shows the card picked, and the map the pads that take it.</summary>
    public static void AddCardPick(SystemList list, Contexts c, BattleSessionManager? sm)
    {
        if (sm?.HUD is not null || sm?.MapView is not null)
            list.Add(new sr_update_view_when_card_selected(c, sm));
    }

    /// <summary>A tap on a creep with no card in hand opens its card.</summary>
    public static void AddCreepTap(SystemList list, Contexts c, BattleSessionManager? sm)
    {
        if (sm?.HUD is not null)
            list.Add(new sr_show_creep_info_on_click(c, sm));
    }

    /// <summary>
    /// The client rows' last: a tap on a tower's pad with no card in hand opens its menu. It comes after the cast rows, which
    /// take the pad of a release that casts, so one tap never both casts and opens a menu. The ordeal has no tower menu.
    /// </summary>
    public static void AddTowerTap(SystemList list, Contexts c, BattleSessionManager? sm, BattleSessionProfile profile)
    {
        if (sm?.HUD is not null && profile.MapLevelType != MapLevelType.GrindEternalBoss)
            list.Add(new sr_show_tower_menu_on_pointer_up(c, sm));
    }

    /// <summary>With a screen, the coins of an early call pop up at the call button with their sound.</summary>
    public static Action<int>? CallWaveRewardShown(BattleSessionManager? sm) => sm?.HUD is null
        ? null
        : reward => GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sm.HUD)?.OnCallNextWaveRewardEvent(reward);

    public static void AddLogic(SystemList list, Contexts c, BattleSessionManager sm, BattleSessionProfile profile)
    {
        var views = sm.Views;
        var windows = sm.HUD is not null;
        var ordeal = profile.MapLevelType == MapLevelType.GrindEternalBoss;
        if (views is not null)
        {
            views.Init([], c);
            list.Add(new sr_create_game_entities_view(c, views));
            list.Add(new sr_create_effect_entity_views(c, views));
            list.Add(new s_update_view_position(c));
        }
        if (windows)
            list.Add(new sr_show_rune_effect_message(c, sm));
        if (views is not null)
        {
            list.Add(new sr_update_runes_view_after_tower_build(c));
            list.Add(new sr_update_runes_view_after_tower_destroy(c));
            list.Add(new s_translate_move_speed_to_view(c));
            list.Add(new sr_translate_attack_state_to_view(c));
            list.Add(new sr_translate_game_range_param_to_view(c));
            list.Add(new sr_translate_effect_range_param_to_view(c));
            list.Add(new sr_show_hit(c));
            list.Add(new sr_show_death(c));
            list.Add(new sr_show_attack_start(c));
            list.Add(new sr_show_slowed_effect(c));
            list.Add(new sr_show_defended_effect(c));
            list.Add(new sr_show_silenced_effect(c));
            list.Add(new sr_show_rage_effect(c));
            list.Add(new sr_show_bleeding_effect(c));
            list.Add(new sr_show_cursed_effect(c));
            list.Add(new sr_show_in_air_state(c));
            list.Add(new sr_show_invisibility_state(c));
            list.Add(new sr_show_sale_block_effect(c));
            list.Add(new sr_translate_pause_to_views(c));
            list.Add(new sr_translate_pause_to_new_views(c));
            list.Add(new sr_turn_off_pause_for_dead_towers(c));
            if (ordeal)
                list.Add(new sr_show_ordeal_chest(c));
        }
        if (windows && ordeal)
        {
            list.Add(new sr_update_ui_on_ordeal_start(c, sm));
            list.Add(new s_update_ordeal_boss_ui(c, sm));
            list.Add(new sr_update_ui_on_ordeal_completed(c, sm));
        }
        else if (windows)
        {
            list.Add(new sr_update_ui_on_battle_ready(c, sm));
            list.Add(new sr_update_ui_on_battle_started(c, sm));
            list.Add(new sr_update_ui_on_battle_completed(c, sm));
        }
        if (sm.MapView is not null)
        {
            list.Add(new s_update_info_hud_when_targeting(c, sm));
            list.Add(new s_update_hud_state_during_pause(c, sm));
        }
        if (windows)
        {
            list.Add(new s_update_health_indicators_of_hit_entities(c, sm));
            list.Add(new sr_update_grade_indicators_at_game_start(c, sm));
            list.Add(new sr_update_upgrade_indicators(c, sm));
        }
        if (views is not null)
            list.Add(new sr_show_upgrade(c));
        if (windows)
        {
            list.Add(new s_show_sell_reward(c, sm));
            list.Add(new sr_update_mine_resources_indicators(c, sm));
        }
        if (views is not null)
            list.Add(new sr_show_carried_resources(c, views));
        if (windows)
            list.Add(new sr_show_dead_enemy_reward(c, sm));
        if (views is not null)
            list.Add(new sr_show_tower_selection(c));
        if (windows)
            list.Add(new sr_clear_dead_entities_indicators(c, sm));
        if (views is not null)
        {
            list.Add(new sr_clear_destroyed_entities_view(c, views));
            list.Add(new sr_clear_destroyed_effect_entities_view(c, views));
        }
        if (windows)
            list.Add(new sr_update_deck_view_if_required(c, sm));
    }
}
