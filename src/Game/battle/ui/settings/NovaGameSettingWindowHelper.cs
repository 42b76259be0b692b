/*
 * Opens NovaGameSettingWindow with a new context made from the session and the entity contexts.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class NovaGameSettingWindowHelper
{
    public static NovaGameSettingWindow? ShowNovaGameSetting(UIWindowsManager? manager, BattleSessionManager? session, Contexts contexts) =>
        WindowHelper.Show<NovaGameSettingWindow>(manager, new NovaGameSettingWindowContext(session, contexts));
}
