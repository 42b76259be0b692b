using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// The battle's view rows, which stand together after the battle's rules: an entity made earlier in the pass has its
/// view, its place and its pose before the frame is drawn. None of them writes what the rules read.
/// </summary>
public static class ViewSystems
{
    public static void AddLogic(SystemList list, Contexts c, GameEntityViewsManager views)
    {
        views.Init([], c);
        list.Add(new sr_create_game_entities_view(c, views));
        list.Add(new sr_create_effect_entity_views(c, views));
        list.Add(new s_update_view_position(c));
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
        list.Add(new sr_show_upgrade(c));
        list.Add(new sr_show_carried_resources(c, views));
        list.Add(new sr_show_tower_selection(c));
        list.Add(new sr_clear_destroyed_entities_view(c, views));
        list.Add(new sr_clear_destroyed_effect_entities_view(c, views));
    }
}
