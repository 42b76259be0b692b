/*
 * Adds lookups to entities and candidate lists: a state's duration with a fallback, the nearest
 * candidate, and an EntityRef made from an entity.
 */
namespace RirazOvuviru.Entities;

public static class EntityHelper
{
    /// <summary>
    /// Without a StateComponent the caller's default applies.
    /// </summary>
    public static float GetStateDuration(this Entity entity, EntityState state, float defaultDuration) =>
        entity.GetComponent<StateComponent>()?.GetStateDuration(state) ?? defaultDuration;

    /// <summary>The candidate nearest to a point; the earliest wins a tie.</summary>
    public static Entity? NearestTo(this List<Entity> candidates, Vector3 point)
    {
        Entity? nearest = null;
        var best = float.MaxValue;
        foreach (var candidate in candidates)
        {
            // Squared distances rank the same as real ones.
            var distance = candidate.Transform.GetSqrDistance(point);
            if (distance < best)
                (nearest, best) = (candidate, distance);
        }
        // Null for an empty list.
        return nearest;
    }
}

public static class EntityRefHelper
{
    public static EntityRef GetReference(this Entity entity) => new(entity);
}
