namespace RirazOvuviru;

public static class ResourcesWindowHelper
{
    public static ResourcesWindow? ShowResources(UIWindowsManager? manager) =>
        WindowHelper.Show<ResourcesWindow>(manager, new ResourcesWindowContext());

    public static ResourcesWindow? GetResourcesWindow(UIWindowsManager? manager) =>
        WindowHelper.Get<ResourcesWindow>(manager, UIWindowsLayerType.Resources, UIWindowType.Resources);
}
