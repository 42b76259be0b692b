/*
 * Opens the league window for an optional league, or looks it up by the main layer and window type
 * its context reports.
 */
namespace RirazOvuviru;

public static class PvpLeaderboardWindowHelper
{
    public static PvpLeaderboardWindow? ShowPvpLeaderboard(UIWindowsManager? manager, LocalPvp? pvp) =>
        WindowHelper.Show<PvpLeaderboardWindow>(manager, new PvpLeaderboardWindowContext(pvp));

    public static PvpLeaderboardWindow? GetPvpLeaderboard(UIWindowsManager? manager) =>
        WindowHelper.Get<PvpLeaderboardWindow>(manager, UIWindowsLayerType.Main, UIWindowType.PvpLeaderboard);
}
