namespace RirazOvuviru.ecs;

/// <summary>Cooldowns count while the battle plays; a spell's cooldown counts whether or not it is cooling down.</summary>
public sealed class s_update_attack_cooldown(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _cooling = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AttackCooldownState));
    private readonly Group<EffectEntity> _spells = contexts.effect.GetGroup(EffectMatcher.AttackCooldown);

    public void Execute()
    {
        if (!contexts.battleSession.IsPlay())
            return;
        foreach (var attacker in _cooling)
        {
            if (attacker.hasAttackCooldown)
                attacker.attackCooldown.cur += BattleTime.Step;
        }
        foreach (var spell in _spells)
            spell.attackCooldown.cur += BattleTime.Step;
    }
}
