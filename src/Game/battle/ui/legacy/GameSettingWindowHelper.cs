/*
 * Opens GameSettingWindow with a new context; with a null session the window has no battle to
 * pause or restart.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameSettingWindowHelper
{
    public static GameSettingWindow? ShowGameSetting(UIWindowsManager? manager, BattleSessionManager? session) =>
        WindowHelper.Show<GameSettingWindow>(manager, new GameSettingWindowContext(session));
}
