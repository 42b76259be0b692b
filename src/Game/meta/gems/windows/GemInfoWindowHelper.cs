/*
 * Opens the gem window with a fresh context, or looks it up.
 */
namespace RirazOvuviru;

public static class GemInfoWindowHelper
{
    public static GemInfoWindow? ShowGemInfo(UIWindowsManager? manager, IGemCard gemCard) =>
        WindowHelper.Show<GemInfoWindow>(manager, new GemInfoWindowContext(gemCard));

    /// <summary>
    /// Layer and type repeat those in GemInfoWindowContext, so change them together.
    /// </summary>
    public static GemInfoWindow? GetGemInfo(UIWindowsManager? manager) =>
        WindowHelper.Get<GemInfoWindow>(manager, UIWindowsLayerType.CardInfo, UIWindowType.GemInfo);
}
