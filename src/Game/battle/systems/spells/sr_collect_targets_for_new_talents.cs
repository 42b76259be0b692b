namespace RirazOvuviru.ecs;

/// <summary>A new talent reaches every living creep, tower and totem of its kinds that is already in the battle.</summary>
public sealed class sr_collect_targets_for_new_talents(Contexts contexts)
    : ReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.Talent)
{
    private readonly Group<GameEntity> _candidates = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Alive, GameMatcher.Position).AnyOf(GameMatcher.Creep, GameMatcher.Tower, GameMatcher.Totem));

    private readonly List<int> _found = new(20);

    protected override void Execute(EffectEntity talent)
    {
        foreach (var candidate in _candidates)
        {
            if (EcsGameHelper.IsRelevantTarget(talent, candidate))
                _found.Add(candidate.id.value);
        }
        if (talent.hasAddedTargets)
            talent.addedTargets.ids.AddRange(_found);
        else
            talent.AddAddedTargets([.. _found]);
        _found.Clear();
    }
}
