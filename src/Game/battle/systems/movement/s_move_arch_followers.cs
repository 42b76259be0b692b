namespace RirazOvuviru.ecs;

/// <summary>
/// Arcing shots fly a ballistic curve from where they left to their target. The target is read anew each step, so the arc bends to
/// follow a moving one and ends on it. A shot left with nothing to fly at stays where it is until it is cleared away, rather than
/// leaping to the origin of the world.
/// </summary>
public sealed class s_move_arch_followers(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.FlightTrajectory, GameMatcher.Move, GameMatcher.MoveSpeed))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlayOrStateless();

    protected override void Execute(GameEntity projectile)
    {
        var flight = projectile.flightTrajectory;
        Vector3 target;
        if (projectile.hasTargetPosition)
            target = projectile.targetPosition.value;
        else if (projectile.hasTarget && contexts.game.GetEntityWithId(projectile.target.id) is { } aimed)
            target = EcsGameHelper.GetAimPoint(aimed);
        else
            return;

        var elapsed = projectile.hasTime ? projectile.time.sec : 0;
        var t = flight.FlightTime > 0 ? MathEx.Clamp01(elapsed / flight.FlightTime) : 1;
        projectile.position.value = VectorHelper.LerpParabolic(flight.StartPosition, target, flight.Angle, t);
    }
}
