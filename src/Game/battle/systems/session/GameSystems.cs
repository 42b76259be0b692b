/*
 * Keeps systems in five separate lists, each in the order of adding, for other code to walk;
 * nothing here runs them.
 */
namespace RirazOvuviru.ecs;

public interface IGameSystem
{
    void Run();
}

/// <summary>The older engine's systems, in five ordered lists; adding returns the container, so that calls chain.</summary>
public sealed class GameSystems
{
    public List<IGameSystem> InitSystems { get; } = [];

    public List<IGameSystem> StartSystems { get; } = [];

    public List<IGameSystem> UpdateSystems { get; } = [];

    public List<IGameSystem> UpdateClearSystems { get; } = [];

    public List<IGameSystem> CompleteSystems { get; } = [];

    public GameSystems AddInit(IGameSystem system) => Add(system, InitSystems);

    public GameSystems AddStart(IGameSystem system) => Add(system, StartSystems);

    public GameSystems AddUpdate(IGameSystem system) => Add(system, UpdateSystems);

    public GameSystems AddUpdateClear(IGameSystem system) => Add(system, UpdateClearSystems);

    public GameSystems AddComplete(IGameSystem system) => Add(system, CompleteSystems);

    /// <summary>
    /// The list is changed in place and duplicates are not checked, so a system added twice stands
    /// in it twice. The caller may pass a list of its own, and still gets this container back.
    /// </summary>
    public GameSystems Add(IGameSystem system, List<IGameSystem> list)
    {
        list.Add(system);
        return this;
    }
}
