/*
 * Opens the victory window by wrapping its arguments in a GameVictoryWindowContext, on the main
 * layer with contexts or on the modal layer without them.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

public static class GameVictoryWindowHelper
{
    public static GameVictoryWindow? ShowGameVictory(
        UIWindowsManager? manager, BattleSessionManager? session, GameReward? reward, Contexts? contexts, bool isHardMode) =>
        WindowHelper.Show<GameVictoryWindow>(manager, new GameVictoryWindowContext(session, reward, contexts, isHardMode));

    public static GameVictoryWindow? ShowModalGameVictory(UIWindowsManager? manager, BattleSessionManager? session, GameReward? reward, bool isAutoWin) =>
        WindowHelper.Show<GameVictoryWindow>(manager,
            new GameVictoryWindowContext(session, reward, null, false, UIWindowsLayerType.Modal) { IsAutoWin = isAutoWin });

    /// <summary>
    /// Looks on the main layer alone, so a window opened by ShowModalGameVictory is not reached
    /// from here.
    /// </summary>
    public static bool CloseGameVictory(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Main, UIWindowType.GameVictory);
}
