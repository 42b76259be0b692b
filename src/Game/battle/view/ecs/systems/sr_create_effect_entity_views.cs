namespace RirazOvuviru.ecs;

/// <summary>Auras and spells that want to be seen get their look in the pass that made them.</summary>
public sealed class sr_create_effect_entity_views(Contexts contexts, GameEntityViewsManager views)
    : ReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.EntityKey)
{
    protected override bool Filter(EffectEntity entity) => entity.hasEntityKey && entity.hasView;

    protected override void Execute(EffectEntity entity) => views.OnStartEffectEntity(entity.entityKey.value, entity.id.value, OnReadyView);

    private void OnReadyView(int id, GameEntityView view)
    {
        if (contexts.effect.GetEntityWithId(id) is { } entity)
            entity.ReplaceViewInstance(view);
    }
}
