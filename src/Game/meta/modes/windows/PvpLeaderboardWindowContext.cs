/*
 * Passes an optional league to its window and assigns it the main layer.
 */
namespace RirazOvuviru;

public sealed class PvpLeaderboardWindowContext(LocalPvp? pvp) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.PvpLeaderboard;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    public LocalPvp? Pvp { get; } = pvp;
}
