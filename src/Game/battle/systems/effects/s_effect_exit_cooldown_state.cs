namespace RirazOvuviru.ecs;

/// <summary>Ends ready cooldowns of Game and then Effect entities. The battle lets the attack cycle's own system do this.</summary>
public sealed class s_effect_exit_cooldown_state(Contexts contexts) : IExecuteSystem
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
