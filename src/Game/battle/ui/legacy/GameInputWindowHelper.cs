/*
 * Opens, finds and closes the game input window through WindowHelper. Finding and closing go by
 * the same layer and type that GameInputWindowContext declares, so the two must change together.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameInputWindowHelper
{
    public static GameInputWindow? ShowGameInput(UIWindowsManager? manager, BattleSessionManager session) =>
        WindowHelper.Show<GameInputWindow>(manager, new GameInputWindowContext(session));

    public static GameInputWindow? GetGameInput(UIWindowsManager? manager) =>
        WindowHelper.Get<GameInputWindow>(manager, UIWindowsLayerType.Input, UIWindowType.GameInput);

    public static bool CloseGameInput(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Input, UIWindowType.GameInput);
}
