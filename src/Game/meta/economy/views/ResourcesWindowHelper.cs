/*
 * Shows the wallet with a new context around the metagame, or finds it by layer and type; both may
 * give null.
 */
namespace RirazOvuviru;

public static class ResourcesWindowHelper
{
    public static ResourcesWindow? ShowResources(UIWindowsManager? manager, MetagameManager? metagame) =>
        WindowHelper.Show<ResourcesWindow>(manager, new ResourcesWindowContext(metagame));

    public static ResourcesWindow? GetResourcesWindow(UIWindowsManager? manager) =>
        WindowHelper.Get<ResourcesWindow>(manager, UIWindowsLayerType.Resources, UIWindowType.Resources);
}
