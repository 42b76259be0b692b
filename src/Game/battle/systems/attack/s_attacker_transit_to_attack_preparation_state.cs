namespace RirazOvuviru.ecs;

/// <summary>A ready attacker with a wind-up starts it; one whose attack lasts starts the next wind-up during the attack.</summary>
public sealed class s_attacker_transit_to_attack_preparation_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.PreparationAttackDuration, GameMatcher.ReadyForAttackState)
        .NoneOf(GameMatcher.PreparingForAttackState, GameMatcher.AttackCooldownState))
{
    protected override void Execute(GameEntity attacker) => attacker.isPreparingForAttackState = true;
}
