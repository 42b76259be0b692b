namespace RirazOvuviru;

public sealed class ResourcesWindowContext : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Resources;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Resources;
}
