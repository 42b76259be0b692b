/*
 * Adds one battle step to each running wind-up while the session plays or is stateless;
 * s_exit_attack_preparation_state later ends it.
 */
namespace RirazOvuviru.ecs;

public sealed class s_update_preparation_for_attack(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.PreparingForAttackState)
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlayOrStateless();

    protected override void Execute(GameEntity attacker)
    {
        if (attacker.hasPreparationAttackDuration)
            attacker.preparationAttackDuration.cur += BattleTime.Step;
    }
}
