using System.Diagnostics;

namespace RirazOvuviru.ecs;

/// <summary>An idle attacker that needs no target is ready at once.</summary>
public sealed class s_attacker_transit_to_ready_targetless_attack_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Attacker)
        .NoneOf(GameMatcher.RequireTargetForAttack, GameMatcher.PreparingForAttackState, GameMatcher.ReadyForAttackState,
            GameMatcher.AttackCooldownState, GameMatcher.AttackingState))
{
    protected override void Execute(GameEntity attacker)
    {
        Trace(attacker);
        attacker.isReadyForAttackState = true;
    }

    // Every attack of such an attacker passes here, so only a debug build pays for the line.
    [Conditional("DEBUG")]
    private static void Trace(GameEntity attacker) => Log.Message($"{attacker.id.value} enters ready attack ready state");
}
