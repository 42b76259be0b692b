/*
 * Opens and closes the indicators window; closing names the same layer and type as the window's
 * context, so the two must change together.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameIndicatorsWindowHelper
{
    public static GameIndicatorsWindow? ShowGameIndicators(UIWindowsManager? manager, BattleSessionManager session) =>
        WindowHelper.Show<GameIndicatorsWindow>(manager, new GameIndicatorsWindowContext(session));

    public static bool CloseGameIndicators(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Background, UIWindowType.GameIndicators);
}
