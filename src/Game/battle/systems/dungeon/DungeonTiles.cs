using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dungeon;

/// <summary>Lookups the dungeon's systems share.</summary>
public static class DungeonTiles
{
    /// <summary>The level generated for a battle tile, while one waits there.</summary>
    public static GrindLevel? LevelOf(Contexts contexts, int tileId) =>
        contexts.map.GetEntityWithId(tileId) is { isBattle: true, hasGrindLevel: true } tile
        && contexts.meta.GetEntityWithId(tile.grindLevel.id) is { hasGrindLevel: true } holder
            ? holder.grindLevel.value as GrindLevel
            : null;

    /// <summary>The walk runs while the battle-session state plays; the dungeon's own state follows it.</summary>
    public static void SetStates(Contexts contexts, GameState state)
    {
        contexts.battleSession.ReplaceGameState(state);
        contexts.dungeonSession.ReplaceGameState(state);
    }

    /// <summary>The Game entity the player's commands move.</summary>
    public static GameEntity? Avatar(Contexts contexts, int playerValue)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Player))
        {
            if (entity.player.value == playerValue && entity.hasControlledEntity)
                return contexts.game.GetEntityWithId(entity.controlledEntity.id);
        }

        return null;
    }

    /// <summary>Stops the figure where it stands; its path goes with the session's clean-up.</summary>
    public static void CancelWalk(Contexts contexts, GameEntity avatar)
    {
        if (!avatar.hasPathMover)
            return;
        if (contexts.map.GetEntityWithId(avatar.pathMover.pathId) is { } path)
            path.isForDestroy = true;
        avatar.RemovePathMover();
    }
}
