/*
 * Opens the defeat window over a session, and closes it by the layer and type that
 * GameDefeatWindowContext declares, so these must stay equal.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameDefeatWindowHelper
{
    public static GameDefeatWindow? ShowGameDefeat(UIWindowsManager? manager, BattleSessionManager? session) =>
        WindowHelper.Show<GameDefeatWindow>(manager, new GameDefeatWindowContext(session));

    public static bool CloseGameDefeat(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Main, UIWindowType.GameDefeat);
}
