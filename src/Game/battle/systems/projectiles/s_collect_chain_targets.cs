/*
 * Turns an attacker's single target into a list of victims for a chain hit. Execute looks up the
 * main target and Chain fills two lists: _possible, the enemies that may join, and _chain, the
 * victims in the order of the hops. Both lists are scratch space shared by all attackers, so they
 * are emptied before each one and again at the end.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// A chain starts at the main target and hops, each time to the nearest enemy not yet in it, among those within reach of the first
/// victim: range × (count − 1). The chain takes the place of the main target.
/// </summary>
public sealed class s_collect_chain_targets(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// Compared with squared distances, so it stands for 1000 units.
    /// </summary>
    private const float Farthest = 1000000;

    private readonly Group<GameEntity> _attackers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.ChainAttacker, GameMatcher.AttackingState, GameMatcher.Position, GameMatcher.Target));

    private readonly Group<GameEntity> _candidates = contexts.game.GetGroup(AreaMatchers.Enemies);
    private readonly List<GameEntity> _possible = new(20);
    private readonly List<GameEntity> _chain = new(5);

    public void Execute()
    {
        foreach (var attacker in _attackers)
        {
            _possible.Clear();
            _chain.Clear();
            // When the target is gone or has no position, the attacker keeps its Target and any
            // older Targets list untouched.
            if (contexts.game.GetEntityWithId(attacker.target.id) is not { hasPosition: true } first)
                continue;
            Chain(attacker, first);

            var ids = attacker.hasTargets ? attacker.targets.ids : new List<int>(_chain.Count);
            ids.Clear();
            foreach (var victim in _chain)
                ids.Add(victim.id.value);
            // Without Target the attacker no longer matches _attackers, so it is not collected
            // again until it is given a new one.
            attacker.RemoveTarget();
            attacker.ReplaceTargets(ids);
        }
        _possible.Clear();
        _chain.Clear();
    }

    private void Chain(GameEntity attacker, GameEntity first)
    {
        var chain = attacker.chainAttacker;
        // With range 3 and count 4 the reach is 9, tested below as 81 against the squared
        // distance.
        var reach = chain.range * (chain.count - 1);
        var start = first.position.value;
        foreach (var candidate in _candidates)
        {
            if (candidate != first
                && candidate.hasPosition
                && Vector3.DistanceSquared(start, candidate.position.value) <= reach * reach
                && EcsGameHelper.IsRelevantTarget(attacker, candidate))
            {
                _possible.Add(candidate);
            }
        }

        _chain.Add(first);
        var origin = start;
        for (var hop = 1; hop < chain.count && _possible.Count > 0; hop++)
        {
            var best = Farthest;
            var nearest = -1;
            for (var i = 0; i < _possible.Count; i++)
            {
                var distance = Vector3.DistanceSquared(origin, _possible[i].position.value);
                // The strict comparison keeps the earlier candidate when two are equally far.
                if (distance < best)
                    (best, nearest) = (distance, i);
            }
            if (nearest < 0)
                break;
            var next = _possible[nearest];
            // Taking the victim out of _possible is what keeps it from being hit twice.
            _possible.RemoveAt(nearest);
            _chain.Add(next);
            origin = next.position.value;
        }
    }
}
