namespace RirazOvuviru.ecs;

/// <summary>An idle effect with a cooldown starts cooling down, so a repeating damage spell cools down in the pass of its strike.</summary>
public sealed class s_transit_effect_to_attack_cooldown_state(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.AttackCooldown).NoneOf(EffectMatcher.AttackCooldownState, EffectMatcher.ActionState))
{
    protected override void Execute(EffectEntity entity) => entity.isAttackCooldownState = true;
}
