namespace RirazOvuviru.ecs;

/// <summary>An aura or spell's look goes with it, rather than lingering until the battle ends.</summary>
public sealed class sr_clear_destroyed_effect_entities_view(Contexts contexts, GameEntityViewsManager views)
    : ViewClearingSystem<EffectEntity>(contexts.effect, EffectMatcher.ForDestroy, EffectMatcher.AllOf(EffectMatcher.ForDestroy, EffectMatcher.ViewInstance))
{
    protected override void Release(EffectEntity entity)
    {
        entity.RemoveViewInstance();
        views.OnReleaseEffectEntity(entity.id.value);
    }
}
