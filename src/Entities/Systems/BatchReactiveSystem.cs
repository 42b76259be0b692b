namespace RirazOvuviru.EntityCore;

/// <summary>
/// Runs once in each pass in which a trigger has fired on an entity that passes the filter. What happens during or after its
/// turn, its own changes included, waits for the next pass.
/// </summary>
public abstract class BatchReactiveSystem<TEntity>(Context<TEntity> context, params Trigger<TEntity>[] triggers) : IReactiveSystem
    where TEntity : EntityBase
{
    private readonly Collector<TEntity> _collector = new(context, triggers);
    private readonly List<TEntity> _gathered = [];
    private readonly List<TEntity> _accepted = [];

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.Clear();

    public void Execute()
    {
        if (_collector.Count > 0)
            TakeTurn();
    }

    /// <summary>Asked of all gathered entities before any is executed. By then the trigger may have been undone.</summary>
    protected virtual bool Filter(TEntity entity) => true;

    /// <summary>The list is never empty, and is only valid during the call.</summary>
    protected abstract void Execute(List<TEntity> entities);

    private void TakeTurn()
    {
        _collector.HandOver(_gathered);
        try
        {
            foreach (var entity in _gathered)
            {
                if (entity.IsEnabled && Filter(entity))
                    _accepted.Add(entity);
            }
            if (_accepted.Count > 0)
                Execute(_accepted);
        }
        finally
        {
            foreach (var entity in _gathered)
                entity.Unhold();
            _gathered.Clear();
            _accepted.Clear();
        }
    }
}
