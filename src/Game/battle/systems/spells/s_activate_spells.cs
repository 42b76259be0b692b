namespace RirazOvuviru.ecs;

/// <summary>A spell becomes active once it has no activation delay left.</summary>
public sealed class s_activate_spells(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AnyOf(EffectMatcher.Spell, EffectMatcher.Damage).NoneOf(EffectMatcher.Active, EffectMatcher.CountdownTime))
{
    protected override void Execute(EffectEntity spell) => spell.isActive = true;
}
