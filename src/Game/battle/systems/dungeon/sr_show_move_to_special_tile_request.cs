using RirazOvuviru.Dungeon;

namespace RirazOvuviru.ecs;

/// <summary>
/// A walk about to step onto a battle tile stops, and the level's briefing asks the player whether to fight it. The
/// briefing answers the request: entering confirms it, closing declines it.
/// </summary>
public sealed class sr_show_move_to_special_tile_request(Contexts contexts, DungeonSessionManager host)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.MoveToTargetRequest)
{
    protected override bool Filter(InputEntity entity) => entity is { isMoveToTargetRequest: true, isWaiting: true, hasMapNode: true };

    protected override void Execute(InputEntity request)
    {
        if (DungeonTiles.LevelOf(contexts, request.mapNode.id) is not { } level)
            return;
        // The figure waits at the tile's edge while the player decides.
        DungeonTiles.SetStates(contexts, Entities.GameState.Paused);
        LevelBriefingWindowHelper.ShowLevelBriefing(host.UiManager, null, level, contexts, request.id.value);
    }
}
