namespace RirazOvuviru.ecs;

/// <summary>An aura or spell's look goes with it, rather than lingering until the battle ends.</summary>
public sealed class sr_clear_destroyed_effect_entities_view(Contexts contexts, GameEntityViewsManager views)
    : BatchReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.ForDestroy), ICleanupSystem
{
    private readonly Group<EffectEntity> _marked = contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.ForDestroy, EffectMatcher.ViewInstance));
    private readonly List<EffectEntity> _buffer = [];

    protected override bool Filter(EffectEntity entity) => entity.isForDestroy && entity.hasViewInstance;

    protected override void Execute(List<EffectEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var entity = entities[i];
            entity.RemoveViewInstance();
            views.OnReleaseEffectEntity(entity.id.value);
        }
    }

    /// <summary>Whatever a later row marked in the pass loses its view too, before the clean-up destroys it.</summary>
    public void Cleanup() => Execute(_marked.GetEntities(_buffer));
}
