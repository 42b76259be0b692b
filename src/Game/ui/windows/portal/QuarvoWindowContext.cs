/*
 * Places the portal window on the Modal layer and carries no data.
 */
namespace RirazOvuviru;

public sealed class QuarvoWindowContext : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.ExternalService;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;
}
