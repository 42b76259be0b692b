using RirazOvuviru.Dungeon;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// An answered battle-tile request: a confirmed one saves where the figure stands and which tile it fights for, and
/// leaves the dungeon for the battle after the next step; a declined one stops the walk before the tile.
/// </summary>
public sealed class sr_process_move_to_special_tile_answer(Contexts contexts, DungeonSessionManager host, PlayerProfile? profile)
    : BatchReactiveSystem<InputEntity>(contexts.input, InputMatcher.Waiting.Removed())
{
    protected override bool Filter(InputEntity entity) => entity is { isMoveToTargetRequest: true, isWaiting: false, hasMapNode: true, isForDestroy: false };

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            var tile = contexts.map.GetEntityWithId(request.mapNode.id);
            if (DungeonTiles.LevelOf(contexts, request.mapNode.id) is not { } level || tile is null)
            {
                request.isForDestroy = true;
                continue;
            }

            if (request.isConfirm)
            {
                Enter(level, tile);
                // One battle at a time: the later answers wait for the dungeon to come back.
                return;
            }

            Decline();
            request.isForDestroy = true;
        }
    }

    private void Enter(GrindLevel level, MapEntity tile)
    {
        if (profile is null)
            return;
        var battle = MetagameManager.CreateSessionProfile(level, canSelectDeck: true, profile.Talents);
        if (profile.Data.Dungeon is { } state)
        {
            if (AvatarTile() is { } under)
                state.CurTilePosition = under.tileViewId.id;
            state.NextTilePosition = tile.tileViewId.id;
            profile.UpVersion();
        }

        var logic = new DungeonGrindSessionLogic();
        host.ExitSession = () => host.EnterBattle(logic, battle);
    }

    private void Decline()
    {
        if (contexts.dungeonSession.hasGameState && contexts.dungeonSession.gameState.value == GameState.Paused)
        {
            DungeonTiles.SetStates(contexts, GameState.Play);
            foreach (var avatar in contexts.game.GetGroup(GameMatcher.EntityKey))
            {
                if (avatar.entityKey.value == EntityKey.UserAvatar)
                    DungeonTiles.CancelWalk(contexts, avatar);
            }
        }
    }

    private MapEntity? AvatarTile()
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.EntityKey))
        {
            if (entity.entityKey.value == EntityKey.UserAvatar && entity.hasMapNode)
                return contexts.map.GetEntityWithId(entity.mapNode.id);
        }

        return null;
    }
}
