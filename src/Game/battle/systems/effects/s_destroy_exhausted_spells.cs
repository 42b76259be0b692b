namespace RirazOvuviru.ecs;

/// <summary>A spell whose life time has run out ends.</summary>
public sealed class s_destroy_exhausted_spells(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.LifeTime).NoneOf(EffectMatcher.ForDestroy))
{
    protected override void Execute(EffectEntity spell)
    {
        if (spell.lifeTime.sec <= 0)
            spell.isForDestroy = true;
    }
}
