/*
 * Refills the target list of each attacking area attacker. Execute puts all candidates into the
 * grid once, then Collect gathers the ids for one attacker into _ids, and Execute copies them to
 * that attacker. The grid, _near and _ids are reused from attacker to attacker, so a result has to
 * be copied before the next Collect.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// Each pass of its attack, an attacker that strikes all around gathers everything it may target strictly within its range, its
/// main target aside. Its list is refilled in place.
/// </summary>
public sealed class s_collect_targets(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// Cone attackers are left out because s_collect_targets_for_cone_damage writes their Targets.
    /// </summary>
    private readonly Group<GameEntity> _attackers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CanCollectTargets, GameMatcher.AttackingState, GameMatcher.Position)
            .NoneOf(GameMatcher.ConeAttacker));

    private readonly Group<GameEntity> _candidates = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.Tower, GameMatcher.Creep, GameMatcher.Totem, GameMatcher.EnemyBase)
            .NoneOf(GameMatcher.Dead, GameMatcher.ForDestroy, GameMatcher.Card));

    private readonly List<int> _ids = new(20);
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _near = [];

    public void Execute()
    {
        if (_attackers.Count == 0)
            return;
        _grid.Rebuild(_candidates);
        foreach (var attacker in _attackers)
        {
            Collect(attacker);
            if (attacker.hasTargets)
            {
                attacker.targets.ids.Clear();
                attacker.targets.ids.AddRange(_ids);
            }
            else
            {
                // A fresh copy is stored, since handing over _ids itself would make the attackers
                // share one list.
                attacker.AddTargets([.. _ids]);
            }
        }
    }

    private void Collect(GameEntity attacker)
    {
        _ids.Clear();
        // An attacker without a range ends up with an empty list, which still replaces its old
        // one.
        if (attacker.hasRange)
        {
            var origin = attacker.position.value;
            var rangeSquared = attacker.range.value * attacker.range.value;
            _grid.Query(origin, attacker.range.value, _near);
            foreach (var place in _near)
            {
                var candidate = _grid[place];
                // The grid only narrows the search, and the exact distance is tested here.
                if (Vector3.DistanceSquared(origin, candidate.position.value) < rangeSquared
                    && EcsGameHelper.IsRelevantTarget(attacker, candidate))
                {
                    _ids.Add(candidate.id.value);
                }
            }
        }
        // Removing an id that was not collected does nothing.
        if (attacker.hasTarget)
            _ids.Remove(attacker.target.id);
    }
}
