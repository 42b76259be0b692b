using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>The base of the battle windows' contexts: each holds the battle's host.</summary>
public abstract class GameWindowContext(BattleSessionManager? session) : IUIWindowContext
{
    public BattleSessionManager? Session { get; } = session;

    /// <summary>The camera that the battle is seen through.</summary>
    public Camera? GameCamera => Camera.Main;

    public abstract UIWindowType WindowType { get; }

    public abstract UIWindowsLayerType LayerType { get; }
}
