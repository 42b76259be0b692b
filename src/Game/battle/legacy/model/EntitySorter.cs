/*
 * Turns a list of criteria into comparison delegates once, at construction, and uses them to sort
 * candidates or pick the best one. Sort and First store the choosing entity in _owner, run
 * Compare, which asks the delegates in order until one is non-zero, and then clear it. The
 * ready-made sorters are shared static instances, so one ordering has to end before another begins
 * on the same sorter. Without an owner, each distance counts as 0.
 */
using static RirazOvuviru.Entities.EntityComparers;

namespace RirazOvuviru.Entities;

/// <summary>Orders candidate targets by a list of comparers; the first that tells two entities apart decides.</summary>
public class EntitySorter : IComparer<Entity>
{
    // Puts whatever stands still behind every walker.
    private const int StandingPathKey = 10000;

    private readonly EntitySortDelegate[] _comparers;

    // The choosing entity, for the length of one ordering: sorters are shared between entities.
    private Entity? _owner;

    public EntitySorter(params EntityComparers[] comparers) => _comparers = Array.ConvertAll(comparers, CreateComparer);

    public delegate int EntitySortDelegate(Entity entity1, Entity entity2);

    public static EntitySorter DefaultSorter { get; } = new(AttackPriority, EntityComparers.Path);
    public static EntitySorter BossSorter { get; } = Preferring(Boss);
    public static EntitySorter PoisonSorter { get; } = Preferring(NoPoisoned);
    public static EntitySorter BleedingSorter { get; } = Preferring(NoBleeding);
    public static EntitySorter BurnSorter { get; } = Preferring(NoBurn);
    public static EntitySorter CurseSorter { get; } = Preferring(NoCursed);
    public static EntitySorter FirstFlySorter { get; } = Preferring(Creep, Fly);
    public static EntitySorter SlowSorter { get; } = Preferring(Creep, NoSlowedAndNoSlowImmune);
    public static EntitySorter CleanSorter { get; } = Preferring(Creep, NoBuffImune);
    public static EntitySorter StunSorter { get; } = Preferring(Creep, NoStunnedAndNoStunImmune);
    public static EntitySorter ScaredSorter { get; } = Preferring(Creep, NoScared);

    public int Compare(Entity? entity1, Entity? entity2)
    {
        ArgumentNullException.ThrowIfNull(entity1);
        ArgumentNullException.ThrowIfNull(entity2);
        foreach (var comparer in _comparers)
        {
            var order = comparer(entity1, entity2);
            if (order != 0)
                return order;
        }
        return 0;
    }

    /// <summary>
    /// The span is a view of the list's own storage, so the list itself is reordered; it must not
    /// grow or shrink meanwhile.
    /// </summary>
    public void Sort(Entity? owner, List<Entity> entities) =>
        Sort(owner, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entities));

    public void Sort(Entity? owner, Span<Entity> entities)
    {
        if (_comparers.Length == 0)
            return;
        _owner = owner;
        // Span.Sort is not stable: entities that tie on every comparer may change places, whereas
        // First keeps the earliest.
        entities.Sort(this);
        _owner = null;
    }

    /// <summary>The best candidate; among equals, the earliest in the list.</summary>
    public Entity? First(Entity? owner, IList<Entity>? entities)
    {
        if (entities is not [var best, ..])
            return null;
        _owner = owner;
        for (var i = 1; i < entities.Count; i++)
        {
            if (Compare(best, entities[i]) > 0)
                best = entities[i];
        }
        _owner = null;
        return best;
    }

    /// <summary>
    /// Preferring(Creep, Fly) gives AttackPriority, Creep, Fly, Path: attack priority outranks the
    /// preferences, and path order settles what they leave tied.
    /// </summary>
    private static EntitySorter Preferring(params EntityComparers[] preferences) =>
        new([AttackPriority, .. preferences, EntityComparers.Path]);

    /// <summary>
    /// An instance method because the Path and Distance delegates read _owner at each comparison,
    /// not when they are built.
    /// </summary>
    private EntitySortDelegate CreateComparer(EntityComparers comparer) => comparer switch
    {
        AttackPriority => Highest(entity => entity.Modifiers.AttackPriority),
        EntityComparers.Path => Lowest(entity => PathKey(entity)),
        Distance => Lowest(SqrDistanceToOwner),
        Hp => Highest(CurrentHealth),
        LowHp => Lowest(CurrentHealth),
        Fly => Flagged(EntityFlags.Fly),
        Tower => Flagged(EntityFlags.Tower),
        Totem => Flagged(EntityFlags.Totem),
        Boss => Flagged(EntityFlags.Boss),
        Creep => Flagged(EntityFlags.Creep),
        Stunnned => Matching(entity => entity.Modifiers.Stunned),
        NoPoisoned => Without(ModifierType.Poisoned),
        NoBurn => Without(ModifierType.Burn),
        NoBuffImune => Without(ModifierType.BuffImmune),
        NoCursed => Without(ModifierType.Cursed),
        NoScared => Without(ModifierType.Scared),
        NoBleeding => Without(ModifierType.Bleeding),
        NoSlowedAndNoSlowImmune => Without(ModifierType.Slowed, ModifierType.SlowImmune),
        NoStunnedAndNoStunImmune => Without(ModifierType.Stunned, ModifierType.StunImmune),
        _ => throw new ArgumentOutOfRangeException(nameof(comparer), comparer, null),
    };

    /// <summary>
    /// The cast drops fractions, so the factor 10 keeps one decimal of the squared distance: 2.57
    /// gives 10025, while a walker with PathLength 30 gets 60.
    /// </summary>
    private int PathKey(Entity entity) =>
        entity.PathMover is { } mover ? mover.PathLength * 2 : StandingPathKey + (int)(10 * SqrDistanceToOwner(entity));

    private float SqrDistanceToOwner(Entity entity) => _owner?.Transform.GetSqrDistance(entity.Transform.Position) ?? 0;

    /// <summary>
    /// No health component reads as 0, which puts such an entity at the front under LowHp and at
    /// the back under Hp.
    /// </summary>
    private static float CurrentHealth(Entity entity) => entity.Health?.Value ?? 0;

    private static EntitySortDelegate Lowest(Func<Entity, float> key) => (a, b) => key(a).CompareTo(key(b));
    private static EntitySortDelegate Highest(Func<Entity, float> key) => (a, b) => key(b).CompareTo(key(a));
    /// <summary>
    /// False sorts before true, so the operands are swapped: if only a matches,
    /// false.CompareTo(true) is negative and a comes first.
    /// </summary>
    private static EntitySortDelegate Matching(Func<Entity, bool> test) => (a, b) => test(b).CompareTo(test(a));
    private static EntitySortDelegate Flagged(EntityFlags flag) => Matching(entity => entity.Modifiers.Flags.Is(flag));
    /// <summary>
    /// One of the listed modifiers is enough to lose the preference: a slow-immune entity ranks
    /// with a slowed one under NoSlowedAndNoSlowImmune.
    /// </summary>
    private static EntitySortDelegate Without(params ModifierType[] types) => Matching(entity => entity.Modifiers.HasNone(types));
}
