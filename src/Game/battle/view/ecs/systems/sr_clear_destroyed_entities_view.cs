namespace RirazOvuviru.ecs;

/// <summary>A Game entity's view goes in the pass that marks the entity, before the clean-up destroys it.</summary>
public sealed class sr_clear_destroyed_entities_view(Contexts contexts, GameEntityViewsManager views)
    : ViewClearingSystem<GameEntity>(contexts.game, GameMatcher.ForDestroy, GameMatcher.AllOf(GameMatcher.ForDestroy, GameMatcher.ViewInstance))
{
    protected override void Release(GameEntity entity)
    {
        entity.RemoveViewInstance();
        views.OnReleaseEntity(entity.id.value);
    }
}
