using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The game's own entry points open nothing, so no player ever meets the debug window; developers open it with
/// <see cref="Open"/>, through the hot key of <see cref="DebugHotKey"/>.
/// </summary>
public static class DebugWindowHelper
{
    public static DebugWindow? DefaultShowDebug(UIWindowsManager? manager) => null;

    public static DebugWindow? ShowDebug(UIWindowsManager? manager, BattleSessionManager? session) => null;

    public static DebugWindow? ShowDebug(UIWindowsManager? manager, MetagameManager? metagameManager) => null;

    public static DebugWindow? GetDebug(UIWindowsManager? manager) =>
        WindowHelper.Get<DebugWindow>(manager, UIWindowsLayerType.Debug, UIWindowType.Debug);

    /// <summary>Opens the window for whatever runs under that manager.</summary>
    public static DebugWindow? Open(UIWindowsManager? manager, BattleSessionManager? session = null, MetagameManager? metagame = null) =>
        WindowHelper.Show<DebugWindow>(manager, new DebugWindowContext { Session = session, Metagame = metagame });
}
