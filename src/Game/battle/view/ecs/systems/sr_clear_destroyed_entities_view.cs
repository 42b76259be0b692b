namespace RirazOvuviru.ecs;

/// <summary>A Game entity's view goes in the pass that marks the entity, before the clean-up destroys it.</summary>
public sealed class sr_clear_destroyed_entities_view(Contexts contexts, GameEntityViewsManager views)
    : BatchReactiveSystem<GameEntity>(contexts.game, GameMatcher.ForDestroy), ICleanupSystem
{
    private readonly Group<GameEntity> _marked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ForDestroy, GameMatcher.ViewInstance));
    private readonly List<GameEntity> _buffer = [];

    protected override bool Filter(GameEntity entity) => entity.isForDestroy && entity.hasViewInstance;

    protected override void Execute(List<GameEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var entity = entities[i];
            entity.RemoveViewInstance();
            views.OnReleaseEntity(entity.id.value);
        }
    }

    /// <summary>Whatever a later row marked in the pass loses its view too, before the clean-up destroys it.</summary>
    public void Cleanup() => Execute(_marked.GetEntities(_buffer));
}
