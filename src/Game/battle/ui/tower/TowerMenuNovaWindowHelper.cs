/*
 * Opens the tower menu for one tower id and closes it by layer and type, which must match those
 * TowerMenuNovaWindowContext reports.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class TowerMenuNovaWindowHelper
{
    public static TowerMenuNovaWindow? ShowTowerMenuNova(UIWindowsManager? manager, BattleSessionManager? session, Contexts contexts, int towerId) =>
        WindowHelper.Show<TowerMenuNovaWindow>(manager, new TowerMenuNovaWindowContext(session, contexts, towerId));

    public static bool CloseTowerMenu(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.MenuControls, UIWindowType.NovaTowerMenu);
}
