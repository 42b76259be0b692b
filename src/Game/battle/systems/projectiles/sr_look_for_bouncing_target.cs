/*
 * Finds the next target of a bouncing projectile when its AiUpdate flag is raised, as
 * s_process_bouncing_target does after a hit. Execute measures from the projectile's current
 * position and either sets the new Target or marks the projectile for destruction.
 */
namespace RirazOvuviru.ecs;

/// <summary>A bouncing projectile goes on to the nearest creep in range that it has not hit yet, or is destroyed.</summary>
public sealed class sr_look_for_bouncing_target(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.AiUpdate)
{
    /// <summary>
    /// Compared with squared distances, so it caps the search at about 316 units even when the
    /// range is longer.
    /// </summary>
    private const float Farthest = 100000;

    private readonly Group<GameEntity> _creeps = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Alive));

    /// <summary>
    /// A projectile that has been given a target in the meantime is left alone.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity is { hasProjectileBounce: true, isFindTarget: true, hasTarget: false };

    protected override void Execute(GameEntity projectile)
    {
        var passed = projectile.projectileBounce.passedTargetIds;
        // An empty list means that nothing has been hit yet, so there is no bounce to continue.
        if (passed is not { Count: > 0 })
        {
            projectile.isForDestroy = true;
            return;
        }

        var origin = projectile.position.value;
        var rangeSquared = projectile.hasRange ? projectile.range.value * projectile.range.value : 0;
        var best = Farthest;
        GameEntity? choice = null;
        foreach (var creep in _creeps)
        {
            if (!creep.hasPosition || passed.Contains(creep.id.value))
                continue;
            var distance = Vector3.DistanceSquared(origin, creep.position.value);
            // The relevance check comes last, so it runs only for a creep that would become the
            // new best.
            if (distance > rangeSquared || distance >= best || !EcsGameHelper.IsRelevantTarget(projectile, creep))
                continue;
            (best, choice) = (distance, creep);
        }

        if (choice is null)
            projectile.isForDestroy = true;
        else
            projectile.ReplaceTarget(choice.id.value);
    }
}
