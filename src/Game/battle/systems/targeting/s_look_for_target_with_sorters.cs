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
    private List<GameEntity> _inRange = new(100);

    public void Execute()
    {
        foreach (var seeker in _seekers)
        {
            _inRange.Clear();
            TargetingHelper.FilterEntitiesInRange(seeker, _candidates, ref _inRange);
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
}
