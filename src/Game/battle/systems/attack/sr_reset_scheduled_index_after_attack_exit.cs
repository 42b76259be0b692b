namespace RirazOvuviru.ecs;

/// <summary>Each attack goes through its spell schedule from the start.</summary>
public sealed class sr_reset_scheduled_index_after_attack_exit(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.AttackingState.Removed())
{
    protected override bool Filter(GameEntity entity) => entity.hasAttackSpellsSchedule;

    protected override void Execute(GameEntity attacker) => attacker.attackSpellsSchedule.current = 0;
}
