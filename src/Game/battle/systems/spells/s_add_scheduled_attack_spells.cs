namespace RirazOvuviru.ecs;

/// <summary>
/// Releases the scheduled spells whose moment of the attack has come, as attack spells for this pass only. An entry waits
/// behind an earlier one that is not due, so entries are expected by rising progress.
/// </summary>
public sealed class s_add_scheduled_attack_spells(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackSpellsSchedule, GameMatcher.AttackingState, GameMatcher.Position, GameMatcher.AttackDurationTime)),
    ICleanupSystem
{
    private readonly Group<GameEntity> _released =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AttackSpellsSchedule, GameMatcher.AttackSpells));

    protected override void Execute(GameEntity attacker)
    {
        var schedule = attacker.attackSpellsSchedule;
        var length = attacker.hasAttackDurationBase ? attacker.attackDurationBase.sec : 0;
        var progress = length > 0 ? attacker.attackDurationTime.sec / length : 1;
        List<string>? keys = null;
        while (schedule.current < schedule.keys.Count && schedule.keys[schedule.current].progress <= progress)
        {
            (keys ??= []).Add(schedule.keys[schedule.current].SpellKey);
            schedule.current++;
        }
        if (keys is not null)
            attacker.ReplaceAttackSpells(keys);
    }

    public void Cleanup()
    {
        foreach (var attacker in _released)
            attacker.RemoveAttackSpells();
    }
}
