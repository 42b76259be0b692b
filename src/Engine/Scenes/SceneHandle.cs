namespace RirazOvuviru.Engine;

/// <summary>A scene that is loading or loaded.</summary>
public sealed class SceneHandle : IOperation
{
    internal SceneHandle(string key, bool additive) => (Key, Additive) = (key, additive);

    public string Key { get; }

    public bool IsDone { get; internal set; }

    public float Fraction => IsDone ? 1 : 0;

    /// <summary>Null until the load is done, and after a failed one.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>False once the load has failed or the scene was unloaded.</summary>
    public bool IsValid => !IsDone || Scene is { IsLoaded: true };

    internal bool Additive { get; }
}
