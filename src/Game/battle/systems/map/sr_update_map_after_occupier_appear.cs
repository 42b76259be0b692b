namespace RirazOvuviru.ecs;

/// <summary>A new occupier blocks its node in the pass it is placed, and the routes are worked out again at once.</summary>
public sealed class sr_update_map_after_occupier_appear(Contexts contexts)
    : BatchReactiveSystem<GameEntity>(contexts.game, GameMatcher.MapNodeOccupier)
{
    private readonly Group<GameEntity> _paths = contexts.game.GetGroup(GameMatcher.Path);

    protected override bool Filter(GameEntity entity) => entity.isMapNodeOccupier && entity.hasMapNode;

    protected override void Execute(List<GameEntity> entities)
    {
        var map = contexts.game.mapManager.value;
        foreach (var occupier in entities)
        {
            if (map.GetNode(occupier.mapNode.id) is not { } node)
                continue;
            map.OccupyNode(node);
            map.UpdatePathMaps();
        }
        PathCheckpoints.Refresh(_paths, map);
    }
}
