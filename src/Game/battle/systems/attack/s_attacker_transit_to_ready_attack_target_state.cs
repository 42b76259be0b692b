namespace RirazOvuviru.ecs;

/// <summary>An idle attacker that needs a target becomes ready once it has one.</summary>
public sealed class s_attacker_transit_to_ready_attack_target_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.RequireTargetForAttack, GameMatcher.Target)
        .NoneOf(
            GameMatcher.PreparingForAttackState,
            GameMatcher.ReadyForAttackState,
            GameMatcher.AttackCooldownState, GameMatcher.AttackingState))
{
    protected override void Execute(GameEntity attacker) => attacker.isReadyForAttackState = true;
}
