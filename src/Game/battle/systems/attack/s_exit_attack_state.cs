namespace RirazOvuviru.ecs;

/// <summary>An attack whose time is over ends, and leaves a mark for the rest of the pass that it did.</summary>
public sealed class s_exit_attack_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState).NoneOf(GameMatcher.AttackDurationTime, GameMatcher.ForDestroy))
{
    protected override void Execute(GameEntity attacker)
    {
        attacker.isAttackingState = false;
        attacker.ReplaceTransitingState(GameComponentsLookup.AttackingState, -1);
        attacker.isReadyForAttackState = false;
    }
}
