using RirazOvuviru.Dungeon;
using RirazOvuviru.ecs.map;

namespace RirazOvuviru.ecs;

/// <summary>
/// A move command sets the commanded figure on the way to its tile. A command that cannot be met yet stays and is
/// tried again next step. The replay of a won battle also clears the won tile of its guard and marks it passed.
/// </summary>
public sealed class s_execute_move_to_target_command(Contexts contexts, IMapHelper map, PlayerProfile? profile) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands =
        contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.MoveToTarget).NoneOf(InputMatcher.ForDestroy, InputMatcher.Failed));
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        _buffer.AddRange(_commands);
        foreach (var command in _buffer)
        {
            if (command.IsEnabled)
                Run(command);
        }

        _buffer.Clear();
    }

    private void Run(InputEntity command)
    {
        if (!command.hasController || !command.hasMapNode || Mover(command.controller.id) is not { hasMapNode: true } mover)
            return;
        if (contexts.map.GetEntityWithId(mover.mapNode.id) is not { } from || contexts.map.GetEntityWithId(command.mapNode.id) is not { } to)
            return;
        var path = new List<MapEntity>();
        if (!map.GetPath(from, to, path))
            return;
        var pathEntity = contexts.map.CreateEntity();
        pathEntity.isPath = true;
        pathEntity.AddMapNodes([.. path.Select(tile => tile.id.value)]);
        mover.ReplacePathMover(pathEntity.id.value, 0, path[0].id.value, path[0].position.value);
        if (command.isWin)
            PassWonTile(path[^1]);
        command.isForDestroy = true;
    }

    private GameEntity? Mover(int controllerId)
    {
        if (contexts.input.GetEntityWithId(controllerId) is not { hasPlayer: true } player)
            return null;
        return DungeonTiles.Avatar(contexts, player.player.value);
    }

    private void PassWonTile(MapEntity tile)
    {
        foreach (var guard in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.MapNode, GameMatcher.Creep)))
        {
            if (guard.mapNode.id != tile.id.value)
                continue;
            guard.isAlive = false;
            guard.isDead = true;
            break;
        }

        if (tile.hasGrindLevel)
            tile.RemoveGrindLevel();
        // The win is replayed on every entry until its walk has ended, so a run left before that meets it again: the
        // tile is saved as passed once.
        if (profile?.Data.Dungeon is { } state && !(state.Points ??= []).Any(point => point.TileId == tile.tileViewId.id))
        {
            state.Points.Add(new PointState { TileId = tile.tileViewId.id, Status = PointStatus.Passed });
            profile.UpVersion();
        }

        tile.isPassed = true;
    }
}
