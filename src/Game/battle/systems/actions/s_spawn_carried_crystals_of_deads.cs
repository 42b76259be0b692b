/*
 * Turns the load of each dead creep into crystal entities, one per unit carried. Execute only
 * reads the load, and Cleanup removes the component, which takes the creep out of the dead group
 * before the next Execute. Both must run in each pass, or the same load would be dropped again.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// A carrier that dies drops what it carried as loose crystals where it fell, which roll back along the return path. Its load is
/// gone at the end of the pass, so it drops them once.
/// </summary>
public sealed class s_spawn_carried_crystals_of_deads(Contexts contexts) : IExecuteSystem, ICleanupSystem
{
    private const string ReturnPath = "Return";

    private readonly Group<GameEntity> _dead =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Dead, GameMatcher.CarriedResources));

    private readonly Group<GameEntity> _paths = contexts.game.GetGroup(GameMatcher.Path);
    private GameEntity? _returnPath;

    public void Execute()
    {
        foreach (var carrier in _dead)
        {
            // A load of 3 makes three crystals at the same spot; a load of 0 makes none.
            for (var i = 0; i < carrier.carriedResources.amount; i++)
                Drop(carrier);
        }
    }

    public void Cleanup()
    {
        foreach (var carrier in _dead)
            carrier.RemoveCarriedResources();
    }

    private void Drop(GameEntity carrier)
    {
        // The path is looked up first, so no crystal is created when there is no path to put it
        // on.
        if (FindReturnPath() is not { } path
            || contexts.game.GetEntityFactory()?.CreateGameEntity(nameof(EntityKey.MineResource), contexts) is not { } crystal)
        {
            return;
        }
        crystal.isAlive = true;
        if (carrier.hasMapNode)
            crystal.ReplaceMapNode(carrier.mapNode.id);
        crystal.ReplacePosition(carrier.position.value);
        crystal.ReplacePathMover(path.id.value, 1, -1, Vector3.Zero);
        // A carrier without a path position lends its world position instead.
        crystal.ReplacePathPosition(carrier.hasPathPosition ? carrier.pathPosition.value : carrier.position.value);
        crystal.ReplacePathOffset(0);
        if (carrier.hasDistanceProximity)
            crystal.ReplaceDistanceProximity(carrier.distanceProximity.value);
        crystal.ReplaceRotation(Quaternion.Identity, 0, Quaternion.Identity);
        crystal.ReplaceEntityState(EntityState.Alive);
    }

    private GameEntity? FindReturnPath()
    {
        // The kept entity is checked again on each call, since it may have been disabled or lost
        // its path or key; otherwise the group is searched anew.
        if (_returnPath is { IsEnabled: true, isPath: true, hasKey: true } kept && kept.key.value == ReturnPath)
            return kept;
        _returnPath = null;
        foreach (var path in _paths)
        {
            if (path.hasKey && path.key.value == ReturnPath)
                return _returnPath = path;
        }
        return null;
    }
}
