/*
 * Moves living walkers one fixed step per pass while the battle session plays. Walk finds the path
 * entity and, if the walker's map node is the one it was heading for, picks the next checkpoint or
 * ends the walk. Step turns and moves the figure, and sets its map node once it is near the goal,
 * which the next pass reads as arrival. EndWalk drops the path and writes the result to the
 * player's dungeon data.
 */
using RirazOvuviru.Dungeon;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Walks figures from tile to tile along their paths, turning as they go and slowing in a turn; the end of a walk is
/// saved as where the figure stands.
/// </summary>
public sealed class dungeon_s_move_along_path_tiles(Contexts contexts, DungeonSessionManager host) : IExecuteSystem
{
    private readonly Group<GameEntity> _walkers =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PathMover, GameMatcher.MapNode, GameMatcher.Move, GameMatcher.Alive));
    private readonly List<GameEntity> _buffer = [];

    public void Execute()
    {
        if (!contexts.battleSession.hasGameState || contexts.battleSession.gameState.value != GameState.Play)
            return;
        var step = GameTime.FixedDelta;
        // Walk can remove PathMover, which takes the walker out of this group, so the pass runs
        // over a copy.
        _buffer.AddRange(_walkers);
        foreach (var walker in _buffer)
        {
            if (walker.IsEnabled && walker.hasPathMover)
                Walk(walker, step);
        }

        _buffer.Clear();
    }

    private void Walk(GameEntity walker, float step)
    {
        var mover = walker.pathMover;
        if (contexts.map.GetEntityWithId(mover.pathId) is not { hasMapNodes: true } path)
        {
            walker.RemovePathMover();
            return;
        }

        var nodes = path.mapNodes.value;
        var next = mover.NextNodeId;
        // With nodes 4, 7, 9 and checkpoint 1, standing on 7 moves the index to 2 and the goal to
        // 9; standing on 9 gives index 3, the length, and ends the walk.
        if (walker.mapNode.id == next)
        {
            var index = mover.checkpointIndex + 1;
            if (index >= nodes.Length)
            {
                EndWalk(walker, path);
                return;
            }

            next = nodes[index];
            var target = contexts.map.GetEntityWithId(next)?.position.value ?? mover.TargetPos;
            walker.ReplacePathMover(mover.pathId, index, next, target);
            walker.ReplaceNextMapNode(next);
        }

        if (contexts.map.GetEntityWithId(next) is not { hasPosition: true } goal)
            return;
        Step(walker, goal, step);
    }

    private static void Step(GameEntity walker, MapEntity goal, float step)
    {
        var target = goal.position.value;
        var position = walker.hasPosition ? walker.position.value : target;
        var toward = target - position;
        toward.Y = 0;
        var rotation = walker.hasRotation ? walker.rotation.value : Quaternion.Identity;
        // A figure right on its goal has no direction to normalize, so it keeps its rotation.
        var wanted = toward.LengthSquared() > 1e-8f ? Rotations.Look(Vector3.Normalize(toward)) : rotation;
        var maxSpeed = walker.hasMoveSpeedMax ? walker.moveSpeedMax.value : walker.hasMoveSpeed ? walker.moveSpeed.value : 0;
        var speed = walker.hasMoveSpeed ? walker.moveSpeed.value : maxSpeed;
        if (!walker.hasRotationSpeedMax || walker.rotationSpeedMax.value <= 0)
            rotation = wanted;
        else
        {
            var angle = Rotations.Angle(rotation, wanted);
            var turn = walker.hasRotationSpeed ? walker.rotationSpeed.value : walker.rotationSpeedMax.value;
            rotation = Rotations.RotateTowards(rotation, wanted, step * speed * turn);
            // The angle is the one before this turn: 90 degrees off gives half the top speed. The
            // stored speed also scales the next pass's turn.
            speed = (1 - angle / 180) * maxSpeed;
            walker.ReplaceMoveSpeed(speed);
        }

        walker.ReplaceRotation(rotation, walker.hasRotation ? walker.rotation.HeadYAngle : 0, rotation);
        // Travel follows the facing rather than the straight line to the goal, so a turning figure
        // walks a curve.
        position += Vector3.Transform(Vector3.UnitZ, rotation) * speed * step;
        walker.ReplacePosition(position);
        var proximity = walker.hasDistanceProximity ? walker.distanceProximity.value : 0.2f;
        if (Vector3.DistanceSquared(position, target) <= proximity * proximity)
            walker.ReplaceMapNode(goal.id.value);
    }

    private void EndWalk(GameEntity walker, MapEntity path)
    {
        path.isForDestroy = true;
        walker.RemovePathMover();
        // The walk is already over here; without a dungeon run there is just nothing to save.
        if (host.Profile?.PlayerProfile is not { } profile || profile.Data.Dungeon is not { } state)
            return;
        if (contexts.map.GetEntityWithId(walker.mapNode.id) is { hasTileViewId: true } tile)
            state.CurTilePosition = tile.tileViewId.id;
        state.NextTilePosition = -1;
        // A won battle is replayed as a walk onto its tile, so the mark is cleared once a walk has
        // ended.
        state.BattleSessionSuccess = false;
        profile.UpVersion();
        // Reaching the keep with the board cleared ends the run; the player is told that the next one waits.
        if (walker is { hasEntityKey: true, entityKey.value: EntityKey.UserAvatar } && host.MapData is { } map && DungeonSessionManager.IsFinished(state, map) && !_told)
        {
            _told = true;
            MessageWindowHelper.ShowMessage(host.UiManager, Localization.Localize(FinishedTitle), Localization.Localize(FinishedText));
        }
    }

    public const string FinishedTitle = "UI/Dungeon/FinishedTitle";
    public const string FinishedText = "UI/Dungeon/FinishedText";

    /// <summary>
    /// Keeps the finishing message to one showing for the life of this system.
    /// </summary>
    private bool _told;
}
