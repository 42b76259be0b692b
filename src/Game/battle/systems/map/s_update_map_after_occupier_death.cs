namespace RirazOvuviru.ecs;

/// <summary>
/// A dead occupier frees its node and lifts one build lock, once, in the pass it dies. It stays dead on the map a while; handling it
/// on each of those passes would sink the lock below zero and free the node under a tower built there meanwhile.
/// </summary>
public sealed class s_update_map_after_occupier_death(Contexts contexts) : BatchReactiveSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.MapNodeOccupier, GameMatcher.Dead, GameMatcher.MapNode))
{
    private readonly Group<GameEntity> _paths = contexts.game.GetGroup(GameMatcher.Path);

    protected override bool Filter(GameEntity entity) => entity is { isMapNodeOccupier: true, isDead: true, hasMapNode: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var map = contexts.game.mapManager.value;
        foreach (var occupier in entities)
        {
            if (map.GetNode(occupier.mapNode.id) is not { } node)
                continue;
            node.LockBuild--;
            map.FreeOccupied(node);
            map.UpdatePathMaps();
        }
        PathCheckpoints.Refresh(_paths, map);
    }
}
