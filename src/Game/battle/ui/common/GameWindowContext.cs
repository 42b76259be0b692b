namespace RirazOvuviru;

/// <summary>The base of the battle windows' contexts: each holds the battle's host.</summary>
public abstract class GameWindowContext(IBattleWindowsHost? session) : IUIWindowContext
{
    public IBattleWindowsHost? Session { get; } = session;

    /// <summary>The battle camera, or nothing without a host.</summary>
    public Camera? GameCamera => Session?.GameCamera;

    public abstract UIWindowType WindowType { get; }

    public abstract UIWindowsLayerType LayerType { get; }
}
