/*
 * Advances the clock of a lasting attack while the session plays and removes it past the base
 * duration, which s_exit_attack_state reads as the attack's end.
 */
namespace RirazOvuviru.ecs;

public sealed class s_update_attacking_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.AttackDurationTime))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlay();

    protected override void Execute(GameEntity attacker)
    {
        var time = attacker.attackDurationTime;
        time.sec += BattleTime.Step;
        if (attacker.hasAttackDurationBase && time.sec > attacker.attackDurationBase.sec)
            attacker.RemoveAttackDurationTime();
    }
}
