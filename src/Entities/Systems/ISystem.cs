namespace RirazOvuviru.EntityCore;

/// <summary>A rule of the game. It takes part in each step of a <see cref="SystemList"/> whose interface it implements.</summary>
public interface ISystem;

public interface IInitializeSystem : ISystem
{
    void Initialize();
}

public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs after every execute step of the pass.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>Executes on what it has gathered since its last turn.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    /// <summary>Stops gathering and drops what was gathered.</summary>
    void Deactivate();

    void Clear();
}
