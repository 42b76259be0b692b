namespace RirazOvuviru.ecs;

/// <summary>
/// On its thinking pass a seeker with a sorter takes the candidate in range that its sorter prefers, even over a target that is
/// still valid. One whose attack lasts lets go first and takes the new one on a later pass, so that the attack under way ends.
/// </summary>
public sealed class s_look_for_target_with_sorters(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _seekers = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.AiUpdate, GameMatcher.FindTarget, GameMatcher.Alive, GameMatcher.TargetSorter));

    private readonly Group<GameEntity> _candidates = contexts.game.GetGroup(TargetMatchers.Candidates);
    private readonly List<GameEntity> _inRange = new(100);
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _near = [];

    public void Execute()
    {
        if (_seekers.Count == 0)
            return;
        _grid.Rebuild(_candidates);
        foreach (var seeker in _seekers)
        {
            FilterInRange(seeker);
            var preferred = seeker.targetSorter.value.First(seeker, _inRange);
            _inRange.Clear();

            if (preferred is null)
            {
                if (seeker.hasTarget)
                    seeker.RemoveTarget();
            }
            else if (!seeker.hasTarget)
            {
                seeker.AddTarget(preferred.id.value);
            }
            else if (seeker.target.id != preferred.id.value)
            {
                if (seeker.hasAttackDurationBase)
                    seeker.RemoveTarget();
                else
                    seeker.ReplaceTarget(preferred.id.value);
            }
        }
    }

    /// <summary>As <see cref="TargetingHelper.FilterEntitiesInRange"/> over the whole group, looking only near the seeker.</summary>
    private void FilterInRange(GameEntity seeker)
    {
        _inRange.Clear();
        var origin = seeker.position.value;
        var range = seeker.range.value;
        _grid.Query(origin, range, _near);
        foreach (var place in _near)
        {
            var candidate = _grid[place];
            var inRange = Vector3.DistanceSquared(origin, candidate.position.value) <= range * range;
            if (inRange && EcsGameHelper.IsRelevantTarget(seeker, candidate))
                _inRange.Add(candidate);
        }
    }
}
