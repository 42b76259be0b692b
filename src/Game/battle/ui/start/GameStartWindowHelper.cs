/*
 * Shows, finds and closes the game start window through WindowHelper. Finding and closing go by
 * layer and type, so the values here must match those GameStartWindowContext reports.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameStartWindowHelper
{
    public static GameStartWindow? ShowGameStart(UIWindowsManager? manager, BattleSessionManager? session) =>
        WindowHelper.Show<GameStartWindow>(manager, new GameStartWindowContext(session));

    public static GameStartWindow? GetGameStart(UIWindowsManager? manager) =>
        WindowHelper.Get<GameStartWindow>(manager, UIWindowsLayerType.Main, UIWindowType.GameStart);

    public static bool CloseGameStart(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Main, UIWindowType.GameStart);
}
