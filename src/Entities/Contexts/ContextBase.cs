namespace RirazOvuviru.EntityCore;

/// <summary>What all contexts share, whatever their entity class.</summary>
public abstract class ContextBase
{
    private readonly Stack<IComponent>?[] _spares;

    private protected ContextBase(ContextInfo info)
    {
        Info = info;
        _spares = new Stack<IComponent>?[TotalComponents];
        for (var index = 0; index < _spares.Length; index++)
            _spares[index] = info.SharedFlag(index) is null ? [] : null;
    }

    /// <summary>Raised inside the creation, before the creator gets the entity.</summary>
    public event Action<ContextBase, EntityBase>? OnEntityCreated;

    public ContextInfo Info { get; }

    public int TotalComponents => Info.ComponentTypes.Count;

    /// <summary>The number of live entities.</summary>
    public abstract int Count { get; }

    /// <summary>The number of entities ever created; unlike the creation index it never restarts.</summary>
    internal long Births { get; private protected set; }

    /// <summary>Destroys every entity and restarts the creation index. Groups, indices and handlers stay.</summary>
    public abstract void Reset();

    public override string ToString() => Info.Name;

    internal IComponent? TakeSpare(int index) => _spares[index] is { Count: > 0 } spares ? spares.Pop() : null;

    internal void KeepSpare(int index, IComponent component) => _spares[index]?.Push(component);

    /// <summary>The entity has gained or lost the component.</summary>
    internal abstract void ComponentToggled(EntityBase entity, int index, IComponent component);

    internal abstract void ComponentReplaced(EntityBase entity, int index, IComponent previous, IComponent component);

    /// <summary>Takes an entity that is being destroyed out of the context and its groups.</summary>
    internal abstract void Withdraw(EntityBase entity);

    /// <summary>Takes back the object of a destroyed entity that nobody holds any more.</summary>
    internal abstract void Recycle(EntityBase entity);

    private protected void AnnounceCreated(EntityBase entity) => OnEntityCreated?.Invoke(this, entity);
}
