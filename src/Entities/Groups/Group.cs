namespace RirazOvuviru.EntityCore;

/// <summary>The entities of a context that match one matcher, kept up to date with every change.</summary>
public sealed class Group<TEntity> : EntitySet<TEntity> where TEntity : EntityBase
{
    private Collector<TEntity>[] _collectorsOfAdded = [];
    private Collector<TEntity>[] _collectorsOfRemoved = [];

    internal Group(ContextBase context, Matcher<TEntity> matcher) : base(context) => Matcher = matcher;

    /// <summary>An entity joined because of this component. A replacement comes as a removal followed by an addition.</summary>
    public event Action<TEntity, IComponent>? OnEntityAdded;

    public event Action<TEntity, IComponent>? OnEntityRemoved;

    public Matcher<TEntity> Matcher { get; }

    /// <summary>The only member, or null when the group is empty.</summary>
    public TEntity? GetSingleEntity() => Count <= 1 ? Newest : throw NotSingle();

    public override string ToString() => $"Group({Matcher})";

    internal void Subscribe(Collector<TEntity> collector, GroupEvent events)
    {
        if (events.HasFlag(GroupEvent.Added))
            _collectorsOfAdded = [.. _collectorsOfAdded, collector];
        if (events.HasFlag(GroupEvent.Removed))
            _collectorsOfRemoved = [.. _collectorsOfRemoved, collector];
    }

    internal void Unsubscribe(Collector<TEntity> collector)
    {
        _collectorsOfAdded = Array.FindAll(_collectorsOfAdded, other => other != collector);
        _collectorsOfRemoved = Array.FindAll(_collectorsOfRemoved, other => other != collector);
    }

    internal void Reconsider(TEntity entity, IComponent cause)
    {
        var belongs = entity.IsEnabled && Matcher.Matches(entity);
        if (belongs == Contains(entity))
            return;
        if (belongs)
        {
            Add(entity);
            Offer(entity, _collectorsOfAdded);
            OnEntityAdded?.Invoke(entity, cause);
        }
        else
        {
            Remove(entity);
            Offer(entity, _collectorsOfRemoved);
            OnEntityRemoved?.Invoke(entity, cause);
        }
    }

    /// <summary>The entity keeps its place in the order, and for collectors it counts as added only.</summary>
    internal void AnnounceReplacement(TEntity entity, IComponent previous, IComponent component)
    {
        if (!Contains(entity))
            return;
        Offer(entity, _collectorsOfAdded);
        OnEntityRemoved?.Invoke(entity, previous);
        OnEntityAdded?.Invoke(entity, component);
    }

    private static void Offer(TEntity entity, Collector<TEntity>[] collectors)
    {
        foreach (var collector in collectors)
            collector.Collect(entity);
    }

    private EntityException NotSingle() =>
        new($"{this} holds {Count} entities.", "Ask for the single entity only where there is at most one.");
}
