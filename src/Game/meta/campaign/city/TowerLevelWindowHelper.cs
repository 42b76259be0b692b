/*
 * Opens the endless tower window with a new context, and finds it again by the same layer and type
 * that context declares.
 */
namespace RirazOvuviru;

public static class TowerLevelWindowHelper
{
    public static EndlessTowerWindow? ShowEndlessTower(UIWindowsManager? manager, MetagameManager metagame, string levelKey) =>
        WindowHelper.Show<EndlessTowerWindow>(manager, new EndlessTowerWindowContext(metagame, levelKey));

    public static EndlessTowerWindow? GetEndlessTower(UIWindowsManager? manager) =>
        WindowHelper.Get<EndlessTowerWindow>(manager, UIWindowsLayerType.OverMain, UIWindowType.EndlessTower);
}
