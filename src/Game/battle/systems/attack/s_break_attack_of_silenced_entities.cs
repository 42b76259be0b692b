namespace RirazOvuviru.ecs;

/// <summary>A silenced creep stops attacking at once, stays ready and owes no cooldown.</summary>
public sealed class s_break_attack_of_silenced_entities(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Creep, GameMatcher.Silenced))
{
    protected override void Execute(GameEntity creep)
    {
        creep.isAttackingState = false;
        if (creep.hasAttackDurationTime)
            creep.RemoveAttackDurationTime();
    }
}
