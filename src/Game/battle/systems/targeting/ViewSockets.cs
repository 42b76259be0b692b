namespace RirazOvuviru.ecs;

/// <summary>
/// Where the sockets of each kind of entity sit, in the entity's own frame. Shots aim at the body socket and leave from the muzzle;
/// a view places its sockets here too, so that a battle aims alike with a window and without one.
/// </summary>
public static class ViewSockets
{
    // Heights of the body socket by build; a kind of its own can be given a row in _bodies.
    private static readonly (EntityFlags Flag, float Height)[] BodyHeights =
    [
        (EntityFlags.Fly, 1.6f),
        (EntityFlags.Boss, 1.1f),
        (EntityFlags.Creep, 0.5f),
        (EntityFlags.Totem, 0.8f),
        (EntityFlags.Tower, 1.2f),
    ];

    private static readonly Dictionary<EntityKey, Vector3> _bodies = [];

    /// <summary>No body socket lies farther than this from its entity's position.</summary>
    public const float Farthest = 2;

    /// <summary>Muzzles that differ from the configured projectile spawn offset. Towers shoot from their configured offset.</summary>
    private static readonly Dictionary<EntityKey, Vector3> _muzzles = [];

    /// <summary>The body socket, or null for an entity that others aim at its position.</summary>
    public static Vector3? Body(GameEntity entity)
    {
        if (entity.hasEntityKey && _bodies.TryGetValue(entity.entityKey.value, out var own))
            return own;
        if (!entity.hasEntityFlag)
            return null;
        var flags = entity.entityFlag.value;
        foreach (var (flag, height) in BodyHeights)
        {
            if (flags.Is(flag))
                return new Vector3(0, height, 0);
        }
        return null;
    }

    public static Vector3? Muzzle(EntityKey key) => _muzzles.TryGetValue(key, out var muzzle) ? muzzle : null;
}
