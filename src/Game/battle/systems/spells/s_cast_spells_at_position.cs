namespace RirazOvuviru.ecs;

/// <summary>An attacker that aims at a point casts its attack spells where it stands, on no target.</summary>
public sealed class s_cast_spells_at_position(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackSpells, GameMatcher.AttackingState, GameMatcher.Position).AnyOf(GameMatcher.TargetPosition))
{
    protected override void Execute(GameEntity attacker)
    {
        foreach (var key in attacker.attackSpells.keys)
        {
            if (SpellFactory.Create(contexts, key) is not { } spell)
                continue;
            spell.ReplacePosition(attacker.position.value);
            SpellHandOver.From(attacker, spell);
        }
    }
}
