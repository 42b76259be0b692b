/*
 * Gives seekers without a sorter their target. Execute rebuilds one grid of candidates for the
 * pass, then KeepsTarget tests each seeker's present target and Search runs only when that fails.
 * The grid serves all seekers of the pass, while the list of near places is overwritten by each
 * query.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// On its thinking pass a seeker without a sorter keeps a target that is still valid, or else takes the candidate in range that lies
/// most nearly in front of it; on equal angles the later candidate wins.
/// </summary>
public sealed class s_look_for_target(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _seekers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.AiUpdate, GameMatcher.FindTarget, GameMatcher.Alive).NoneOf(GameMatcher.TargetSorter));

    private readonly Group<GameEntity> _candidates = contexts.game.GetGroup(TargetMatchers.Candidates);
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _near = [];

    public void Execute()
    {
        if (_seekers.Count == 0)
            return;
        _grid.Rebuild(_candidates);
        foreach (var seeker in _seekers)
        {
            if (!KeepsTarget(seeker))
                Search(seeker);
        }
    }

    private bool KeepsTarget(GameEntity seeker)
    {
        if (!seeker.hasTarget)
            return false;
        if (contexts.game.GetEntityWithId(seeker.target.id) is { isDead: false } target
            && Vector3.Distance(seeker.position.value, target.position.value) <= seeker.range.value
            && EcsGameHelper.IsRelevantTarget(seeker, target))
        {
            return true;
        }
        // Dropped before the search, so a seeker that finds nothing new ends without a target.
        seeker.RemoveTarget();
        return false;
    }

    private void Search(GameEntity seeker)
    {
        var origin = seeker.position.value;
        var facing = seeker.rotation.value;
        var rangeSquared = seeker.range.value * seeker.range.value;
        // Only a larger angle is rejected below, so a candidate at exactly 180 can still be
        // chosen.
        var bestAngle = 180f;
        GameEntity? choice = null;
        _grid.Query(origin, seeker.range.value, _near);
        foreach (var place in _near)
        {
            var candidate = _grid[place];
            var direction = candidate.position.value - origin;
            // The grid works in whole cells on the ground and may return members beyond the range,
            // so the full distance, height included, is measured here.
            if (direction.LengthSquared() > rangeSquared || !EcsGameHelper.IsRelevantTarget(seeker, candidate))
                continue;
            var angle = Rotations.Angle(facing, Rotations.Look(direction));
            if (angle > bestAngle)
                continue;
            bestAngle = angle;
            choice = candidate;
        }
        if (choice is not null)
            seeker.ReplaceTarget(choice.id.value);
    }
}
