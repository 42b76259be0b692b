namespace RirazOvuviru.ecs;

/// <summary>The wind-up ends when it is done or when the target it needs is lost; the attacker stays ready.</summary>
public sealed class s_exit_attack_preparation_state(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.PreparingForAttackState)
{
    protected override void Execute(GameEntity attacker)
    {
        var lostTarget = attacker.isRequireTargetForAttack && !attacker.hasTarget;
        var preparation = attacker.hasPreparationAttackDuration ? attacker.preparationAttackDuration : null;
        if (preparation is { ready: false } && !lostTarget)
            return;
        preparation?.Reset();
        attacker.isPreparingForAttackState = false;
    }
}
