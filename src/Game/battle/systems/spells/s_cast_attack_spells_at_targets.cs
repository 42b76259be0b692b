namespace RirazOvuviru.ecs;

/// <summary>An attacker casts its attack spells at its first target and its secondary spells, if any, at the others.</summary>
public sealed class s_cast_attack_spells_at_targets(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackSpells, GameMatcher.AttackingState, GameMatcher.Position)
        .AnyOf(GameMatcher.Target, GameMatcher.Targets))
{
    private readonly List<GameEntity> _targets = new(20);

    protected override void Execute(GameEntity attacker)
    {
        SpellHandOver.GatherTargets(contexts.game, attacker, _targets);
        for (var i = 0; i < _targets.Count; i++)
        {
            var keys = i > 0 && attacker.hasSecondaryTargetsSpells ? attacker.secondaryTargetsSpells.keys : attacker.attackSpells.keys;
            SpellHandOver.CastAt(contexts, attacker, keys, _targets[i], atAttackEnd: false);
        }
        _targets.Clear();
    }
}
