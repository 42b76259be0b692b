namespace RirazOvuviru.ecs;

/// <summary>An idle damage spell without a delay enters its action, which is what makes it strike.</summary>
public sealed class s_trigger_damage_spells(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.Damage)
        .NoneOf(EffectMatcher.ActionState, EffectMatcher.AttackCooldownState, EffectMatcher.CountdownTime))
{
    protected override void Execute(EffectEntity spell) => spell.isActionState = true;
}
