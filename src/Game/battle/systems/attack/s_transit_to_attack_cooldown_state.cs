namespace RirazOvuviru.ecs;

/// <summary>An attacker cools down after an attack that ended in this pass, unless it is already winding up the next.</summary>
public sealed class s_transit_to_attack_cooldown_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackCooldown)
        .NoneOf(
            GameMatcher.PreparingForAttackState,
            GameMatcher.ReadyForAttackState,
            GameMatcher.AttackingState, GameMatcher.AttackCooldownState))
{
    protected override void Execute(GameEntity attacker)
    {
        if (attacker.hasTransitingState && attacker.transitingState.exitStateMatcher == GameComponentsLookup.AttackingState)
            attacker.isAttackCooldownState = true;
    }
}
