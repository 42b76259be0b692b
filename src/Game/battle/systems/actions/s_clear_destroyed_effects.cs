namespace RirazOvuviru.ecs;

/// <summary>Spells and effects marked in the pass go at its very end.</summary>
public sealed class s_clear_destroyed_effects(Contexts contexts)
    : GroupCleanupSystem<EffectEntity>(contexts.effect, EffectMatcher.ForDestroy)
{
    protected override void Cleanup(EffectEntity entity) => entity.Destroy();
}
