using System.Runtime.InteropServices;
using RirazOvuviru.Entities;
using static RirazOvuviru.ecs.EntityComparers;

namespace RirazOvuviru.ecs;

public enum EntityComparers
{
    AttackPriority, Path, NoPoisoned, Fly, Tower, Totem, Boss, Creep, Hp, Distance, Stunnned, NoBurn, NoBuffImune,
    NoSlowedAndNoSlowImmune, NoCursed, NoStunnedAndNoStunImmune, NoScared, LowHp, NoBleeding, _Count,
}

/// <summary>Which target an attacker prefers: the first comparer of the chain that tells two candidates apart decides.</summary>
public class GameEntitySorter : IComparer<GameEntity>
{
    /// <summary>Whatever is off the path counts as farther from the base than any creep on it.</summary>
    private const int OffPathMeasure = 10000;

    private readonly EntitySortDelegate[] _comparers;

    /// <summary>The attacker that is choosing. Sorters are shared, so it is set only for the length of one call.</summary>
    private GameEntity? _owner;

    public GameEntitySorter(params EntityComparers[] comparers) => _comparers = [.. comparers.Select(Comparer)];

    /// <summary>Negative when the first is preferred, positive when the second is.</summary>
    public delegate int EntitySortDelegate(GameEntity entity1, GameEntity entity2);

    public static GameEntitySorter DefaultSorter { get; } = ByPriorityAndPath();
    public static GameEntitySorter PoisonSorter { get; } = ByPriorityAndPath(NoPoisoned);
    public static GameEntitySorter BleedingSorter { get; } = ByPriorityAndPath(NoBleeding);
    public static GameEntitySorter BurnSorter { get; } = ByPriorityAndPath(NoBurn);
    public static GameEntitySorter SlowSorter { get; } = ByPriorityAndPath(Creep, NoSlowedAndNoSlowImmune);
    public static GameEntitySorter CleanSorter { get; } = ByPriorityAndPath(Creep, NoBuffImune);
    public static GameEntitySorter CurseSorter { get; } = ByPriorityAndPath(NoCursed);
    public static GameEntitySorter StunSorter { get; } = ByPriorityAndPath(Creep, NoStunnedAndNoStunImmune);
    public static GameEntitySorter BossSorter { get; } = ByPriorityAndPath(Boss);
    public static GameEntitySorter ScaredSorter { get; } = ByPriorityAndPath(Creep, NoScared);
    public static GameEntitySorter FirstFlySorter { get; } = ByPriorityAndPath(Creep, Fly);

    public int Compare(GameEntity? entity1, GameEntity? entity2)
    {
        ArgumentNullException.ThrowIfNull(entity1);
        ArgumentNullException.ThrowIfNull(entity2);
        foreach (var comparer in _comparers)
        {
            if (comparer(entity1, entity2) is not 0 and var order)
                return order;
        }

        return 0;
    }

    /// <summary>The preferred candidate; on a tie the earlier one.</summary>
    public GameEntity? First(GameEntity? owner, IReadOnlyList<GameEntity>? entities)
    {
        if (entities is null or [])
            return null;

        _owner = owner;
        var best = entities[0];
        for (var i = 1; i < entities.Count; i++)
        {
            if (Compare(best, entities[i]) > 0)
                best = entities[i];
        }

        _owner = null;
        return best;
    }

    public void Sort(GameEntity? owner, List<GameEntity> entities) => Sort(owner, CollectionsMarshal.AsSpan(entities));

    public void Sort(GameEntity? owner, Span<GameEntity> entities)
    {
        if (_comparers.Length == 0)
            return;
        _owner = owner;
        entities.Sort(this);
        _owner = null;
    }

    private static GameEntitySorter ByPriorityAndPath(params EntityComparers[] between) =>
        new([AttackPriority, .. between, EntityComparers.Path]);

    private EntitySortDelegate Comparer(EntityComparers comparer) => comparer switch
    {
        AttackPriority => Lowest(entity => entity.hasAttackPriority ? -entity.attackPriority.value : 0),
        // The answer is how much farther the second has to go, not only which of the two has.
        EntityComparers.Path => (a, b) => GetPathLength(a) - GetPathLength(b),
        Distance => Lowest(SquaredDistanceFromOwner),
        Hp => Lowest(entity => -HealthOf(entity)),
        LowHp => Lowest(HealthOf),
        Fly => Flagged(EntityFlags.Fly),
        Tower => Flagged(EntityFlags.Tower),
        Totem => Flagged(EntityFlags.Totem),
        Boss => Flagged(EntityFlags.Boss),
        Creep => Flagged(EntityFlags.Creep),
        Stunnned => Prefer(entity => entity.isStunned),
        NoStunnedAndNoStunImmune => Prefer(entity => !entity.isStunned),
        NoBuffImune => Prefer(entity => !entity.isBuffBlock),
        NoSlowedAndNoSlowImmune => Prefer(entity => !entity.isSlowed),

        // The battle has one status for all damage over time, and one for curses and fear.
        NoPoisoned or NoBurn or NoBleeding => Prefer(entity => !entity.hasBleeding),
        NoCursed or NoScared => Prefer(entity => !entity.isCursed),
        _ => throw new ArgumentOutOfRangeException(nameof(comparer)),
    };

    private static EntitySortDelegate Lowest(Func<GameEntity, float> measure) => (a, b) => measure(a).CompareTo(measure(b));

    private static EntitySortDelegate Prefer(Func<GameEntity, bool> test) => (a, b) => test(b).CompareTo(test(a));

    private static EntitySortDelegate Flagged(EntityFlags flag) =>
        Prefer(entity => entity.hasEntityFlag && entity.entityFlag.value.Is(flag));

    private static float HealthOf(GameEntity entity) => entity.hasHealth ? entity.health.value : 0;

    private int GetPathLength(GameEntity entity) =>
        entity.hasPathLength ? entity.pathLength.value * 2 : OffPathMeasure + (int)(SquaredDistanceFromOwner(entity) * 10);

    private float SquaredDistanceFromOwner(GameEntity entity) =>
        _owner is null ? 0 : Vector3.DistanceSquared(_owner.position.value, entity.position.value);
}
