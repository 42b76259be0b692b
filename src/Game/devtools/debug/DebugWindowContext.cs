using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>What the debug window is opened for: a battle's host or the meta-game, whichever is running.</summary>
public sealed class DebugWindowContext : IUIWindowContext
{
    /// <summary>The number that the number field last held; it outlives the window.</summary>
    public static int CountValue { get; set; } = 1;

    static DebugWindowContext() => ProcessState.OnReset(() => CountValue = 1);

    public UIWindowType WindowType => UIWindowType.Debug;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Debug;

    public BattleSessionManager? Session { get; init; }

    public MetagameManager? Metagame { get; init; }
}
