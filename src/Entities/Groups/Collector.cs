namespace RirazOvuviru.EntityCore;

/// <summary>Gathers the entities on which any of its triggers fired: each once, in the order of their first firing.</summary>
public sealed class Collector<TEntity> where TEntity : EntityBase
{
    private readonly (Group<TEntity> Group, GroupEvent Events)[] _sources;
    private readonly List<TEntity> _collected = [];
    private bool[] _isCollected = [];
    private bool _isActive;

    /// <summary>The collector starts active, and knows nothing of what happened before.</summary>
    public Collector(Context<TEntity> context, params Trigger<TEntity>[] triggers)
    {
        _sources = Array.ConvertAll(triggers, trigger => (context.GetGroup(trigger.Matcher), trigger.Events));
        Activate();
    }

    public int Count => _collected.Count;

    public void Activate()
    {
        if (_isActive)
            return;
        _isActive = true;
        foreach (var (group, events) in _sources)
            group.Subscribe(this, events);
    }

    /// <summary>Stops gathering and drops what was gathered.</summary>
    public void Deactivate()
    {
        _isActive = false;
        foreach (var (group, _) in _sources)
            group.Unsubscribe(this);
        Clear();
    }

    public void Clear()
    {
        foreach (var entity in _collected)
        {
            _isCollected[entity.Slot] = false;
            entity.Unhold();
        }
        _collected.Clear();
    }

    /// <summary>Moves what was gathered into the list. The caller takes over the hold on each entity.</summary>
    internal void HandOver(List<TEntity> receiver)
    {
        foreach (var entity in _collected)
        {
            _isCollected[entity.Slot] = false;
            receiver.Add(entity);
        }
        _collected.Clear();
    }

    internal void Collect(TEntity entity)
    {
        if (entity.Slot >= _isCollected.Length)
            Array.Resize(ref _isCollected, (entity.Slot + 1) * 2);
        if (_isCollected[entity.Slot] || !entity.IsEnabled)
            return;
        _isCollected[entity.Slot] = true;
        _collected.Add(entity);
        // Held, so that its object cannot become another entity before the system's turn.
        entity.Hold();
    }
}
