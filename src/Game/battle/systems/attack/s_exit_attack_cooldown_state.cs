/*
 * Polls the game and effect entities that are cooling down, and once a cooldown reports ready,
 * resets it and clears the state flag.
 */
namespace RirazOvuviru.ecs;

/// <summary>A cooldown that is over is left; what it overshot is dropped.</summary>
public sealed class s_exit_attack_cooldown_state(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _game =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AttackCooldownState, GameMatcher.AttackCooldown));

    private readonly Group<EffectEntity> _effects =
        contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.AttackCooldownState, EffectMatcher.AttackCooldown));

    public void Execute()
    {
        foreach (var entity in _game)
        {
            if (!entity.attackCooldown.ready)
                continue;
            // The reset goes with the flag: a counter left full would still read ready when the
            // next cooldown begins, and end it at once.
            entity.attackCooldown.Reset();
            entity.isAttackCooldownState = false;
        }
        foreach (var entity in _effects)
        {
            if (!entity.attackCooldown.ready)
                continue;
            entity.attackCooldown.Reset();
            entity.isAttackCooldownState = false;
        }
    }
}
