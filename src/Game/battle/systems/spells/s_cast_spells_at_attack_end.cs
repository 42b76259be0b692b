namespace RirazOvuviru.ecs;

/// <summary>In the last pass of an attack (a projectile's arrival, as a rule) the end spells are cast at every target.</summary>
public sealed class s_cast_spells_at_attack_end(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.EndSpells, GameMatcher.AttackingState, GameMatcher.Position)
        .AnyOf(GameMatcher.TargetPosition, GameMatcher.Target, GameMatcher.Targets)
        .NoneOf(GameMatcher.AttackDurationTime))
{
    private readonly List<GameEntity> _targets = new(20);

    protected override void Execute(GameEntity entity)
    {
        SpellHandOver.GatherTargets(contexts.game, entity, _targets);
        foreach (var target in _targets)
            SpellHandOver.CastAt(contexts, entity, entity.endSpells.keys, target, atAttackEnd: true);
        _targets.Clear();
    }
}
