/*
 * Moves free movers by speed times the fixed battle step, while the session is in play or
 * stateless.
 */
namespace RirazOvuviru.ecs;

/// <summary>Free movers fly straight on along their facing.</summary>
public sealed class s_move_physics(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.FreeMover, GameMatcher.Move, GameMatcher.MoveSpeed))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlayOrStateless();

    /// <summary>
    /// Unit Z is forward: an unrotated mover flies along +Z.
    /// </summary>
    protected override void Execute(GameEntity mover) =>
        mover.position.value += mover.rotation.value.Rotate(Vector3.UnitZ) * (mover.moveSpeed.value * BattleTime.Step);
}
