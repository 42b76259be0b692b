/*
 * Picks the layer class by type: Main keeps a history, Modal and ServiceModal stack, and every
 * other value holds one window.
 */
namespace RirazOvuviru;

public static class UIWindowsLayerHelper
{
    public static IUIWindowsLayer CreateLayer(UIWindowsLayerType type, UIWindowsManager manager, Element pivot) => type switch
    {
        UIWindowsLayerType.Main => new UIStackLayer(manager, pivot),
        UIWindowsLayerType.Modal or UIWindowsLayerType.ServiceModal => new UIModalLayer(manager, pivot),
        _ => new UISingleLayer(manager, pivot),
    };
}
