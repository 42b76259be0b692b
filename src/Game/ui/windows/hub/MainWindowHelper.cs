namespace RirazOvuviru;

public static class MainWindowHelper
{
    public static MainWindow? ShowMain(UIWindowsManager? manager) => WindowHelper.Show<MainWindow>(manager, new MainWindowContext());

    public static MainWindow? GetMain(UIWindowsManager? manager) =>
        WindowHelper.Get<MainWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Main);
}
