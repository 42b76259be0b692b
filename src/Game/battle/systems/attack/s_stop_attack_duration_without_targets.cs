namespace RirazOvuviru.ecs;

/// <summary>A lasting attack that needs targets ends in this pass once it has none left.</summary>
public sealed class s_stop_attack_duration_without_targets(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.RequireTargetForAttack, GameMatcher.AttackDurationTime).NoneOf(GameMatcher.Target, GameMatcher.Targets))
{
    protected override void Execute(GameEntity attacker) => attacker.RemoveAttackDurationTime();
}
