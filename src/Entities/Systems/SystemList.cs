using System.Collections;

namespace RirazOvuviru.EntityCore;

/// <summary>Systems in a fixed order. Each step runs those that have it, in the order in which they were added.</summary>
public class SystemList : IReadOnlyList<ISystem>
{
    private readonly List<ISystem> _systems = [];
    // Bound once: a pass calls hundreds of systems of as many kinds, where a call through the interface would have to
    // find each one's method again.
    private readonly List<Action> _executing = [];
    private readonly List<Action> _cleaning = [];

    public int Count => _systems.Count;

    public ISystem this[int index] => _systems[index];

    public SystemList Add(ISystem system)
    {
        _systems.Add(system);
        if (system is IExecuteSystem executing)
            _executing.Add(executing.Execute);
        if (system is ICleanupSystem cleaning)
            _cleaning.Add(cleaning.Cleanup);
        return this;
    }

    public void Initialize() => ForEach<IInitializeSystem>(system => system.Initialize());

    public void Execute()
    {
        foreach (var execute in _executing)
            execute();
    }

    public void Cleanup()
    {
        foreach (var cleanup in _cleaning)
            cleanup();
    }

    public void TearDown() => ForEach<ITearDownSystem>(system => system.TearDown());

    public void ActivateReactiveSystems() => ForEach<IReactiveSystem>(system => system.Activate());

    /// <summary>May be called by a system in the middle of a pass, as may clearing and activating.</summary>
    public void DeactivateReactiveSystems() => ForEach<IReactiveSystem>(system => system.Deactivate());

    public void ClearReactiveSystems() => ForEach<IReactiveSystem>(system => system.Clear());

    public IEnumerator<ISystem> GetEnumerator() => _systems.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ForEach<TSystem>(Action<TSystem> step)
    {
        foreach (var system in _systems.OfType<TSystem>())
            step(system);
    }
}
