/*
 * Opens, finds and closes the indicator window through WindowHelper; the lookup and the close must
 * name the same layer and window type that GameIndicatorsEcsWindowContext reports, so a change to
 * one has to reach the others.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameIndicatorsEcsWindowHelper
{
    public static GameIndicatorsEcsWindow? ShowGameIndicators(UIWindowsManager? manager, BattleSessionManager? session, Contexts contexts) =>
        WindowHelper.Show<GameIndicatorsEcsWindow>(manager, new GameIndicatorsEcsWindowContext(session, contexts));

    public static GameIndicatorsEcsWindow? GetGameIndicatorsEcs(UIWindowsManager? manager) =>
        WindowHelper.Get<GameIndicatorsEcsWindow>(manager, UIWindowsLayerType.Background, UIWindowType.GameIndicators);

    public static bool CloseGameIndicators(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Background, UIWindowType.GameIndicators);
}
