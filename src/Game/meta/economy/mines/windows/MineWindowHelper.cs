/*
 * Shows the mine window with its key wrapped in a context, and finds it again by layer and type.
 */
namespace RirazOvuviru;

/// <summary>Opens a mine's window; the town's mine does.</summary>
public static class MineWindowHelper
{
    public static MineWindow? ShowMine(UIWindowsManager? manager, string mineKey) =>
        WindowHelper.Show<MineWindow>(manager, new MineWindowContext(mineKey));

    /// <summary>
    /// Layer and type must match those MineWindowContext declares.
    /// </summary>
    public static MineWindow? GetMine(UIWindowsManager? manager) =>
        WindowHelper.Get<MineWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.Mine);
}
