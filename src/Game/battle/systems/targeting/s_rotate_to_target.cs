/*
 * Turns each entity that has RotateToTarget and a target, by one fixed step per pass and only in
 * Play; a target id that finds no entity leaves the rotation alone.
 */
namespace RirazOvuviru.ecs;

/// <summary>Turners face their target's aim point, at once or at their turning speed in degrees per second.</summary>
public sealed class s_rotate_to_target(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.RotateToTarget, GameMatcher.Target))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlay();

    protected override void Execute(GameEntity entity)
    {
        if (contexts.game.GetEntityWithId(entity.target.id) is not { } target)
            return;
        var direction = EcsGameHelper.GetAimPoint(target) - entity.position.value;
        // A zero vector has no heading to look along, so the old rotation stays.
        if (direction == Vector3.Zero)
            return;

        var goal = Rotations.Look(direction);
        var rotation = entity.rotation;
        // At 90 degrees per second, one step turns at most 90 / 60 = 1.5 degrees.
        rotation.value = entity.hasRotationSpeed
            ? Rotations.RotateTowards(rotation.value, goal, BattleTime.Step * entity.rotationSpeed.value)
            : goal;
    }
}
