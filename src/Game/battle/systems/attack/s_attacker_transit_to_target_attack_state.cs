namespace RirazOvuviru.ecs;

/// <summary>
/// A ready attacker strikes once its target is within range on the ground plane and, if it turns to aim, its head is within a
/// degree of facing it. Until then it waits and tests again next pass.
/// </summary>
public sealed class s_attacker_transit_to_target_attack_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.RequireTargetForAttack, GameMatcher.Target, GameMatcher.ReadyForAttackState)
        .NoneOf(GameMatcher.Dead, GameMatcher.AttackingState, GameMatcher.PreparingForAttackState, GameMatcher.AttackCooldownState,
            GameMatcher.Silenced))
{
    private const float AimedWithin = 1;

    protected override void Execute(GameEntity attacker)
    {
        if (contexts.game.GetEntityWithId(attacker.target.id) is not { } target)
            return;

        var direction = (EcsGameHelper.GetAimPoint(target) - attacker.position.value).WithY(0);
        var aimed = !attacker.isRotateToTarget || !attacker.hasRotationSpeed
            || Rotations.Angle(attacker.rotation.HeadRotation, Rotations.Look(direction)) <= AimedWithin;
        var inRange = !attacker.hasRange || direction.Length() <= attacker.range.value;
        if (aimed && inRange)
            AttackStart.Begin(attacker);
    }
}
