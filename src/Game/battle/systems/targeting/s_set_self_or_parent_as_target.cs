namespace RirazOvuviru.ecs;

/// <summary>While they attack, some attackers aim at themselves (a creep lifting itself into the air) or at their parent.</summary>
public sealed class s_set_self_or_parent_as_target(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _selfish = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.AttackingState, GameMatcher.SelfAsTargetForAttack));

    private readonly Group<GameEntity> _children = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Attacker, GameMatcher.AttackingState, GameMatcher.ParentAsTargetForAttack, GameMatcher.Parent));

    public void Execute()
    {
        foreach (var entity in _selfish)
            entity.ReplaceTarget(entity.id.value);
        foreach (var entity in _children)
            entity.ReplaceTarget(entity.parent.id);
    }
}
