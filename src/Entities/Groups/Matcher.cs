/*
 * Reduces a condition on components to three masks: those an entity must all have, those of which
 * it needs at least one, and those it must not have. The static factories start a condition from
 * indices or from simpler matchers, and the instance methods extend it by building a new matcher,
 * so each step passes through the constructor's check. Groups call Matches to decide membership,
 * while Added, Removed and AddedOrRemoved pair the matcher with the group events a collector waits
 * for.
 */
namespace RirazOvuviru.EntityCore;

/// <summary>A condition on the components of an entity. Immutable; equal conditions are equal matchers and share a group.</summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>> where TEntity : EntityBase
{
    /// <summary>
    /// Used only to word ToString and the error messages; equality and hashing ignore it.
    /// </summary>
    private readonly IReadOnlyList<string> _names;
    private readonly ComponentMask _all;
    private readonly ComponentMask _any;
    private readonly ComponentMask _none;
    private readonly bool _needsAny;
    private readonly int _hash;

    private Matcher(IReadOnlyList<string> names, ComponentMask all, ComponentMask any, ComponentMask none)
    {
        // Groups hear only of the components they mention, so they would miss an entity that matches by having nothing.
        if (all.IsEmpty && any.IsEmpty)
            throw new EntityException("A matcher must require some component.", "For every entity, use the context's Entities.");
        (_names, _all, _any, _none) = (names, all, any, none);
        // With no alternatives listed, Matches must skip the any-test, since no entity has a
        // component from an empty mask.
        _needsAny = !any.IsEmpty;
        _hash = HashCode.Combine(all, any, none);
    }

    /// <summary>
    /// Excluded components count too, because gaining or losing one can change whether an entity
    /// matches.
    /// </summary>
    internal ComponentMask Mentioned => Union(Union(_all, _any), _none);

    internal int SoleComponent
    {
        // The constructor guarantees at least one component, so the first MoveNext finds one. Its
        // index is read before the second MoveNext, which only checks for another. AllOf(4) gives
        // 4, while AllOf(4).NoneOf(5) throws.
        get
        {
            var indices = Mentioned.GetEnumerator();
            indices.MoveNext();
            var first = indices.Current;
            return indices.MoveNext() ? throw new EntityException($"{this} names several components.", "Name just one.") : first;
        }
    }

    public static Matcher<TEntity> AllOf(IReadOnlyList<string> names, params ReadOnlySpan<int> indices) =>
        new(names, MaskOf(indices), default, default);

    public static Matcher<TEntity> AnyOf(IReadOnlyList<string> names, params ReadOnlySpan<int> indices) =>
        new(names, default, MaskOf(indices), default);

    public static Matcher<TEntity> AllOf(IReadOnlyList<string> names, params ReadOnlySpan<Matcher<TEntity>> matchers) =>
        new(names, MaskOf(matchers), default, default);

    public static Matcher<TEntity> AnyOf(IReadOnlyList<string> names, params ReadOnlySpan<Matcher<TEntity>> matchers) =>
        new(names, default, MaskOf(matchers), default);

    /// <summary>This condition, and at least one of the given components.</summary>
    public Matcher<TEntity> AnyOf(params ReadOnlySpan<Matcher<TEntity>> matchers) =>
        _needsAny
            ? throw new EntityException($"{this} has alternatives already.", "List all alternatives in one AnyOf.")
            : new(_names, _all, MaskOf(matchers), _none);

    /// <summary>This condition, and none of the given components.</summary>
    public Matcher<TEntity> NoneOf(params ReadOnlySpan<Matcher<TEntity>> matchers) =>
        new(_names, _all, _any, Union(_none, MaskOf(matchers)));

    /// <summary>Fires when an entity comes to match, and when a matching entity has one of these components replaced.</summary>
    public Trigger<TEntity> Added() => new(this, GroupEvent.Added);

    /// <summary>Fires when an entity stops matching.</summary>
    public Trigger<TEntity> Removed() => new(this, GroupEvent.Removed);

    public Trigger<TEntity> AddedOrRemoved() => new(this, GroupEvent.AddedOrRemoved);

    public bool Matches(TEntity entity)
    {
        ref readonly var mask = ref entity.Mask;
        return mask.HasAll(_all) && !mask.HasAny(_none) && (!_needsAny || mask.HasAny(_any));
    }

    /// <summary>
    /// Compares masks alone, so the order and repetition of indices don't matter: AllOf(1, 2)
    /// equals AllOf(2, 1, 1).
    /// </summary>
    public bool Equals(Matcher<TEntity>? other) =>
        ReferenceEquals(this, other)
        || (other is not null && _all.Equals(other._all) && _any.Equals(other._any) && _none.Equals(other._none));

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        (string Name, ComponentMask Mask)[] clauses = [("AllOf", _all), ("AnyOf", _any), ("NoneOf", _none)];
        var used = clauses.Where(each => !each.Mask.IsEmpty);
        return string.Join('.', used.Select(each => $"{each.Name}({each.Mask.Describe(_names)})"));
    }

    /// <summary>
    /// The first mask comes by value and serves as the accumulator that is returned.
    /// </summary>
    private static ComponentMask Union(ComponentMask first, in ComponentMask second)
    {
        first.AddAll(second);
        return first;
    }

    private static ComponentMask MaskOf(ReadOnlySpan<int> indices)
    {
        var mask = new ComponentMask();
        foreach (var index in indices)
            mask.Add(index);
        return mask;
    }

    /// <summary>
    /// Flattens the matchers into one mask, losing their grouping: AnyOf(AllOf(1, 2), AllOf(3))
    /// accepts an entity that has only 2. Matchers with alternatives or exclusions are refused, as
    /// a single mask can't express them.
    /// </summary>
    private static ComponentMask MaskOf(ReadOnlySpan<Matcher<TEntity>> matchers)
    {
        var mask = new ComponentMask();
        foreach (var matcher in matchers)
        {
            if (matcher._needsAny || !matcher._none.IsEmpty)
                throw new EntityException($"{matcher} cannot stand inside another matcher.", "Chain AllOf, AnyOf and NoneOf instead.");
            mask.AddAll(matcher._all);
        }
        return mask;
    }
}
