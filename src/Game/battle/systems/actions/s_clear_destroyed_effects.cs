namespace RirazOvuviru.ecs;

/// <summary>Spells and effects marked in the pass go at its very end, and the lists that only they held are kept for new ones.</summary>
public sealed class s_clear_destroyed_effects(Contexts contexts)
    : GroupCleanupSystem<EffectEntity>(contexts.effect, EffectMatcher.ForDestroy)
{
    protected override void Cleanup(EffectEntity entity)
    {
        var parameters = entity.hasEffectParams ? entity.effectParams.value : null;
        var children = entity.hasChildren ? entity.children.ids : null;
        entity.Destroy();
        if (parameters is not null)
            ListPool<EffectParam>.Return(parameters);
        if (children is not null)
            ListPool<int>.Return(children);
    }
}
