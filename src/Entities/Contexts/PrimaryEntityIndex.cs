namespace RirazOvuviru.EntityCore;

/// <summary>Finds the one entity of a single-component group by a key taken from that component.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> where TEntity : EntityBase where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _entities = [];
    private readonly Func<TEntity, IComponent, TKey> _keyOf;

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent, TKey> keyOf)
    {
        Name = name;
        _keyOf = keyOf;
        var component = group.Matcher.SoleComponent;
        foreach (var entity in group)
            Add(entity, entity.GetComponent(component));
        group.OnEntityAdded += Add;
        group.OnEntityRemoved += Remove;
    }

    public string Name { get; }

    public TEntity? GetEntity(TKey key) => _entities.TryGetValue(key, out var entity) ? entity : null;

    private void Add(TEntity entity, IComponent component)
    {
        var key = _keyOf(entity, component);
        if (!_entities.TryAdd(key, entity))
            throw new EntityException($"The index {Name} already holds an entity under {key}.", "Each key names one entity.");
    }

    private void Remove(TEntity entity, IComponent component)
    {
        // An entity that was refused as a duplicate must not take the rightful holder of the key with it.
        var key = _keyOf(entity, component);
        if (GetEntity(key) == entity)
            _entities.Remove(key);
    }
}
