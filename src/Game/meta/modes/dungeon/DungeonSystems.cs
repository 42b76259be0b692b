using RirazOvuviru.ecs;
using RirazOvuviru.ecs.map;

namespace RirazOvuviru.Dungeon;

/// <summary>The dungeon's two system lists, in the order they run.</summary>
public static class DungeonSystems
{
    /// <summary>Every frame: taps into commands, battle-tile questions and their answers.</summary>
    public static Feature Client(Contexts contexts, DungeonSessionManager host, PlayerProfile? profile) => (Feature)new Feature("Dungeon client")
        .Add(new sr_command_move_pointer_up(contexts))
        .Add(new sr_show_move_to_special_tile_request(contexts, host))
        .Add(new sr_process_move_to_special_tile_answer(contexts, host, profile));

    /// <summary>Every fixed step: levels for the battle tiles, walks, life and death, and the views.</summary>
    public static Feature Logic(Contexts contexts, DungeonSessionManager host, PlayerProfile? profile, IMapHelper map, GameEntityViewsManager views) =>
        (Feature)new Feature("Dungeon logic")
            .Add(new dungeon_sr_create_grinds_for_battle_tiles(contexts, profile))
            .Add(new s_execute_move_to_target_command(contexts, map, profile))
            .Add(new s_update_ai_tick(contexts))
            .Add(new s_update_time(contexts))
            .Add(new s_update_life_tick(contexts))
            .Add(new dungeon_s_move_along_path_tiles(contexts, host))
            .Add(new sr_ask_before_entering_special_tile(contexts))
            .Add(new s_check_health(contexts))
            .Add(new s_destroy_dead_entities(contexts))
            .Add(new sr_create_game_entities_view(contexts, views))
            .Add(new s_update_view_position(contexts))
            .Add(new sr_show_death(contexts))
            .Add(new sr_clear_destroyed_entities_view(contexts, views))
            .Add(new s_clear_destroyed_game_entities(contexts))
            .Add(new s_clear_destroyed_input_entities(contexts))
            .Add(new sr_clear_destroyed_map_entities(contexts));
}
