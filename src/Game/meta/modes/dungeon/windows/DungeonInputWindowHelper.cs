/*
 * Opens, finds and closes the window that takes the map's pointer input. Finding and closing use
 * the layer and type that DungeonSessionInputWindowContext reports when showing, so the two must
 * be changed together.
 */
namespace RirazOvuviru.Dungeon;

public static class DungeonInputWindowHelper
{
    public static NovaDungeonInputWindow? ShowDungeonInput(UIWindowsManager? manager, Contexts contexts, CameraController? camController) =>
        WindowHelper.Show<NovaDungeonInputWindow>(manager, new DungeonSessionInputWindowContext(contexts, camController));

    public static NovaDungeonInputWindow? GetDungeonInput(UIWindowsManager? manager) =>
        WindowHelper.Get<NovaDungeonInputWindow>(manager, UIWindowsLayerType.Input, UIWindowType.DungeonSessionInput);

    public static bool CloseDungeonSessionInput(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Input, UIWindowType.DungeonSessionInput);
}
