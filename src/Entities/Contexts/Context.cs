/*
 * Creates entities, reuses the objects of destroyed ones and passes each component change on to
 * the groups whose matchers mention that component. CreateEntity takes an object from the recycled
 * stack or the factory, numbers it and adds it to the entity set. From then on EntityBase calls
 * back: ComponentToggled and ComponentReplaced on changes, Withdraw on destruction, and Recycle
 * once the last hold on the object is gone. Groups are built on first request and kept; indices
 * are only filed here by name and follow the events of their own group.
 */
using System.Runtime.CompilerServices;

namespace RirazOvuviru.EntityCore;

/// <summary>Owns the entities of one kind and keeps their groups and indices up to date.</summary>
public class Context<TEntity> : ContextBase where TEntity : EntityBase
{
    private readonly int _startIndex;
    private readonly Func<TEntity> _factory;
    private readonly EntitySet<TEntity> _entities;
    private readonly Stack<TEntity> _recycled = [];
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> _groups = [];
    /// <summary>
    /// By component index. The inner arrays are replaced, never altered, so one empty array can
    /// serve every component at first.
    /// </summary>
    private readonly Group<TEntity>[][] _groupsByComponent;
    private (string Name, object Index)[] _indices = [];
    private int _nextIndex;
    private int _slots;

    public Context(ContextInfo info, Func<TEntity> factory, int startIndex = 0) : base(info)
    {
        _factory = factory;
        _nextIndex = _startIndex = startIndex;
        _entities = new EntitySet<TEntity>(this);
        _groupsByComponent = new Group<TEntity>[TotalComponents][];
        Array.Fill(_groupsByComponent, []);
    }

    public override int Count => _entities.Count;

    /// <summary>Every live entity, oldest first.</summary>
    public EntitySet<TEntity> Entities => _entities;

    /// <summary>
    /// An object gets its slot once but new numbers for each life. After three creations from index
    /// 0, destroying the entity in slot 1 with no other holds lets the next one reuse slot 1, with
    /// creation index and birth 3.
    /// </summary>
    public TEntity CreateEntity()
    {
        if (!_recycled.TryPop(out var entity))
        {
            entity = _factory();
            entity.Attach(this, _slots++);
        }
        entity.Begin(_nextIndex++, Births++);
        _entities.Add(entity);
        AnnounceCreated(entity);
        return entity;
    }

    /// <summary>The one group of this matcher. Combining matchers allocates, so a system asks once and keeps the group.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher) =>
        _groups.TryGetValue(matcher, out var group) ? group : CreateGroup(matcher);

    public void AddEntityIndex<TKey>(PrimaryEntityIndex<TEntity, TKey> index) where TKey : notnull
    {
        if (_indices.Any(known => known.Name == index.Name))
            throw new EntityException($"{this} already has an index named {index.Name}.", "Give each index a name of its own.");
        _indices = [.. _indices, (index.Name, index)];
    }

    /// <summary>
    /// The key type must be the one the index was added with, or the cast throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PrimaryEntityIndex<TEntity, TKey> GetEntityIndex<TKey>(string name) where TKey : notnull =>
        (PrimaryEntityIndex<TEntity, TKey>)FindIndex(name);

    public override void Reset()
    {
        // The walk skips entities that a handler has destroyed meanwhile, so Destroy does not
        // throw for them.
        foreach (var entity in _entities)
            entity.Destroy();
        _nextIndex = _startIndex;
    }

    internal override void ComponentToggled(EntityBase entity, int index, IComponent component)
    {
        foreach (var group in _groupsByComponent[index])
            group.Reconsider(Own(entity), component);
    }

    internal override void ComponentReplaced(EntityBase entity, int index, IComponent previous, IComponent component)
    {
        foreach (var group in _groupsByComponent[index])
            group.AnnounceReplacement(Own(entity), previous, component);
    }

    /// <summary>
    /// Destroy clears the components only after this returns, so they can still be read and handed
    /// to the groups here.
    /// </summary>
    internal override void Withdraw(EntityBase entity)
    {
        _entities.Remove(Own(entity));
        foreach (var index in entity.Mask)
            ComponentToggled(entity, index, entity.GetComponent(index));
    }

    internal override void Recycle(EntityBase entity) => _recycled.Push(Own(entity));

    // Only entities that this context made call back into it, so the check of a cast would be wasted.
    private static TEntity Own(EntityBase entity) => Unsafe.As<TEntity>(entity);

    // A context has an index or two: comparing names beats hashing one.
    private object FindIndex(string name)
    {
        foreach (var (known, index) in _indices)
        {
            if (known == name)
                return index;
        }
        throw new EntityException($"{this} has no index named {name}.", "Add the index before asking for it.");
    }

    private Group<TEntity> CreateGroup(Matcher<TEntity> matcher)
    {
        var group = _groups[matcher] = new Group<TEntity>(this, matcher);
        foreach (var entity in _entities)
        {
            if (matcher.Matches(entity))
                group.Add(entity);
        }
        // A new array for each component leaves a ComponentToggled loop already under way on the
        // old one.
        foreach (var index in matcher.Mentioned)
            _groupsByComponent[index] = [.. _groupsByComponent[index], group];
        return group;
    }
}
