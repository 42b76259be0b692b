/*
 * Opens the portal window or finds it; the lookup must name the same layer and type as
 * QuarvoWindowContext.
 */
namespace RirazOvuviru;

public static class QuarvoWindowHelper
{
    public static QuarvoWindow? GetQuarvoWindow(UIWindowsManager? manager) =>
        WindowHelper.Get<QuarvoWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.ExternalService);

    public static QuarvoWindow? ShowQuarvoWindow(UIWindowsManager? manager) => WindowHelper.Show<QuarvoWindow>(manager, new QuarvoWindowContext());
}
