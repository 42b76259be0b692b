/*
 * Opens, finds and closes the battle controls window; finding and closing name the Controls layer
 * and the type that the window's context declares, so both places must agree.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class GameControlsWindowHelper
{
    public static GameControlsWindow? ShowGameConstrols(UIWindowsManager? manager, BattleSessionManager session, bool showNextWave) =>
        WindowHelper.Show<GameControlsWindow>(manager, new GameControlsWindowContext(session, showNextWave));

    public static GameControlsWindow? GetGameControls(UIWindowsManager? manager) =>
        WindowHelper.Get<GameControlsWindow>(manager, UIWindowsLayerType.Controls, UIWindowType.GameControls);

    public static bool CloseGameConstrols(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Controls, UIWindowType.GameControls);
}
