/*
 * Opens the tower menu for one tower, and closes it by the layer and type that
 * GameTowerWindowContext declares, so closing needs no window reference.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

public static class GameTowerWindowHelper
{
    public static GameTowerWindow? ShowTowerMenu(UIWindowsManager? manager, BattleSessionManager session, Entity tower) =>
        WindowHelper.Show<GameTowerWindow>(manager, new GameTowerWindowContext(session, tower));

    public static bool CloseTowerMenu(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.MenuControls, UIWindowType.GameTower);
}
