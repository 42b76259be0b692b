namespace RirazOvuviru.ecs;

/// <summary>A rune strikes the tower on its node once per placing.</summary>
public sealed class s_clear_rune_target_after_attack(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Rune, GameMatcher.AttackingState))
{
    protected override void Execute(GameEntity rune)
    {
        if (rune.hasTarget)
            rune.RemoveTarget();
    }
}
