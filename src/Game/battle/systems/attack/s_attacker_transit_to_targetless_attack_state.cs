/*
 * Takes a ready attacker that needs no target straight into its attack through AttackStart.Begin,
 * with no test of range or aim.
 */
namespace RirazOvuviru.ecs;

public sealed class s_attacker_transit_to_targetless_attack_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.ReadyForAttackState)
        .NoneOf(GameMatcher.RequireTargetForAttack, GameMatcher.AttackingState, GameMatcher.PreparingForAttackState,
            GameMatcher.AttackCooldownState))
{
    protected override void Execute(GameEntity attacker) => AttackStart.Begin(attacker);
}
