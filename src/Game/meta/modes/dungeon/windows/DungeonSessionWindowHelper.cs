/*
 * Opens, finds and closes the dungeon's status window. The layer and type used for finding and
 * closing repeat those in DungeonSessionWindowContext, so a change there must be made here too.
 */
namespace RirazOvuviru.Dungeon;

public static class DungeonSessionWindowHelper
{
    public static DungeonSessionWindow? ShowDungeonSession(UIWindowsManager? manager, DungeonSessionManager session, Contexts contexts) =>
        WindowHelper.Show<DungeonSessionWindow>(manager, new DungeonSessionWindowContext(session, contexts));

    public static DungeonSessionWindow? GetDungeonSession(UIWindowsManager? manager) =>
        WindowHelper.Get<DungeonSessionWindow>(manager, UIWindowsLayerType.Controls, UIWindowType.DungeonSession);

    public static bool CloseDungeonSession(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Controls, UIWindowType.DungeonSession);
}
