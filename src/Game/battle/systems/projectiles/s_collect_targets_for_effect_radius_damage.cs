/*
 * Gives each attacking spell the ids of the enemies around its position, by measuring the squared
 * distance to every one of them.
 */
namespace RirazOvuviru.ecs;

/// <summary>An attacking spell strikes every enemy strictly within its range, without asking whether it may.</summary>
public sealed class s_collect_targets_for_effect_radius_damage(Contexts contexts) : IExecuteSystem
{
    private readonly Group<EffectEntity> _spells = contexts.effect.GetGroup(
        EffectMatcher.AllOf(EffectMatcher.Range, EffectMatcher.AttackingState, EffectMatcher.Position));

    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(AreaMatchers.Enemies);

    public void Execute()
    {
        foreach (var spell in _spells)
        {
            var origin = spell.position.value;
            var rangeSquared = spell.range.value * spell.range.value;
            // A new list for each spell, because the spell keeps it.
            var ids = new List<int>();
            foreach (var enemy in _enemies)
            {
                // At range 5 an enemy exactly 5 away is left out, as 25 < 25 fails.
                if (enemy.hasPosition && Vector3.DistanceSquared(origin, enemy.position.value) < rangeSquared)
                    ids.Add(enemy.id.value);
            }
            spell.ReplaceTargets(ids);
        }
    }
}
