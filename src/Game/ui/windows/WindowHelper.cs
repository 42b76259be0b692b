namespace RirazOvuviru;

/// <summary>What every window's helper does: show a context and find or close the window while it is on top of its layer.</summary>
public static class WindowHelper
{
    public static TWindow? Show<TWindow>(UIWindowsManager? manager, IUIWindowContext context) where TWindow : class, IUIWindow =>
        manager?.ShowWindow(context) as TWindow;

    public static TWindow? Get<TWindow>(UIWindowsManager? manager, UIWindowsLayerType layer, UIWindowType type) where TWindow : class, IUIWindow =>
        manager?.GetWindow(layer, type) as TWindow;

    public static bool Close(UIWindowsManager? manager, UIWindowsLayerType layer, UIWindowType type) =>
        manager?.CloseWindow(layer, type) == true;
}
