/*
 * Opens the hub in the Main layer, or finds it there while it is the current window, giving null
 * otherwise.
 */
namespace RirazOvuviru;

public static class MainWindowHelper
{
    public static MainWindow? ShowMain(UIWindowsManager? manager, MetagameManager? metagame) =>
        WindowHelper.Show<MainWindow>(manager, new MainWindowContext(metagame));

    public static MainWindow? GetMain(UIWindowsManager? manager) =>
        WindowHelper.Get<MainWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Main);
}
