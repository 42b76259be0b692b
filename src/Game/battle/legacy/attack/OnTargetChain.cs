namespace RirazOvuviru.Entities;

/// <summary>Lightning that jumps from a hit entity to its nearest neighbour, again and again, never twice to the same.</summary>
public class OnTargetChain(OnTargetChainSetting setting) : EntityComponent<OnTargetChainSetting>(setting)
{
    private readonly List<Entity> _targets = [];
    private List<Entity> _buffer = [];

    /// <summary>The whole chain, from the first target on. The list is emptied after the call.</summary>
    public event Action<List<Entity>>? ChainEvent;

    public int MaxСhains { get; set; } = setting.MaxСhains.GetValue();

    public override void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey)
    {
        if (target == null || !target.State.InGame() || !ValidationSource(sourceKey))
            return;

        // Only the chain's whole reach is limited, not the length of a single jump.
        var reach = ReadRange(Setting.ChainRange) * Setting.MaxСhains.GetValue();
        Entities.GetEntitiesInRange(Owner, target.Transform.Position, reach, Setting.Filter, ref _buffer);
        _buffer.Remove(target);
        if (_buffer.Count == 0)
            return;

        LinkChainFrom(target);
        ChainEvent?.Invoke(_targets);
        // The first target has already been hit by the shot that started the chain.
        for (var i = 1; i < _targets.Count; i++)
            Announce(_targets[i]);
        _targets.Clear();
    }

    private void LinkChainFrom(Entity first)
    {
        _targets.Add(first);
        while (_targets.Count <= MaxСhains && _buffer.NearestTo(_targets[^1].Transform.Position) is { } next)
        {
            _targets.Add(next);
            _buffer.Remove(next);
        }
        _buffer.Clear();
    }
}
