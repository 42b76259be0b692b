/*
 * Forwards relevance tests to EcsGameHelper and adds a filter that walks a whole candidate list,
 * keeping those that pass both the distance and the relevance test.
 */
namespace RirazOvuviru.ecs;

public static class TargetingHelper
{
    public static bool IsRelevantTarget(GameEntity entity, GameEntity candidate) => EcsGameHelper.IsRelevantTarget(entity, candidate);

    public static bool IsRelevantTarget(EffectEntity entity, GameEntity candidate) => EcsGameHelper.IsRelevantTarget(entity, candidate);

    /// <summary>Appends, in the candidates' order, those within the attacker's range (its edge included) that it may target.</summary>
    public static void FilterEntitiesInRange(GameEntity entity, IEnumerable<GameEntity> candidates, ref List<GameEntity> finalCandidates)
    {
        // The attacker needs a position and a range, and each candidate a position; none of them
        // is checked for here.
        var origin = entity.position.value;
        var range = entity.range.value;
        foreach (var candidate in candidates)
        {
            var inRange = Vector3.DistanceSquared(origin, candidate.position.value) <= range * range;
            if (inRange && EcsGameHelper.IsRelevantTarget(entity, candidate))
                finalCandidates.Add(candidate);
        }
    }
}
