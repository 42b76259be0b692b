/*
 * Destroys the map entities flagged ForDestroy as one batch, walking it from the end.
 */
namespace RirazOvuviru.ecs;

/// <summary>Finished paths leave the map, the last marked first.</summary>
public sealed class sr_clear_destroyed_map_entities(Contexts contexts)
    : BatchReactiveSystem<MapEntity>(contexts.map, MapMatcher.ForDestroy)
{
    protected override bool Filter(MapEntity entity) => entity.isForDestroy;

    protected override void Execute(List<MapEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            // An entity that is no longer enabled when its turn comes is passed over, not
            // destroyed again.
            if (entities[i].IsEnabled)
                entities[i].Destroy();
        }
    }
}
