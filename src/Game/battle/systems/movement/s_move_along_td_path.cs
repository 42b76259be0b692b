namespace RirazOvuviru.ecs;

/// <summary>
/// Walkers move toward their next node, turning at a limited rate and slowing in turns to no less than three quarters of their
/// speed. They keep to a line beside the route's centre. Everything is written in place: walking raises no events.
/// </summary>
public sealed class s_move_along_td_path(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.PathMover, GameMatcher.MapNode, GameMatcher.Move, GameMatcher.Alive))
{
    private const float SlowestInTurns = 0.75f;

    protected override bool ShouldRun() => contexts.battleSession.IsPlay();

    protected override void Execute(GameEntity mover)
    {
        const float dt = BattleTime.Step;
        var speed = mover.moveSpeed.value;
        var position = mover.pathPosition.value;
        var rotation = mover.rotation;
        var facing = rotation.value;
        var look = PathRoute.Facing(mover.pathMover.TargetPos - position);

        if (!mover.hasRotationSpeedMax || mover.rotationSpeedMax.value <= 0)
        {
            // It faces its target at once, but this step still goes the way it faced before.
            rotation.value = look;
        }
        else
        {
            var angle = Rotations.Angle(facing, look);
            var turn = mover.hasRotationSpeed ? mover.rotationSpeed.value : 0;
            facing = Rotations.RotateTowards(facing, look, dt * speed * turn);
            rotation.value = facing;
            speed = MathF.Max(1 - angle / 180, SlowestInTurns) * mover.moveSpeedMax.value;
            mover.moveSpeed.value = speed;
        }

        position += facing.Rotate(Vector3.UnitZ) * (speed * dt);
        mover.pathPosition.value = position;
        var offset = mover.hasPathOffset ? mover.pathOffset.value : 0;
        mover.position.value = position + facing.Rotate(Vector3.UnitX) * offset;
    }
}
