/*
 * Wraps the message in a window context and shows it; the result can be null, so callers must
 * check.
 */
namespace RirazOvuviru;

public static class GemsTransformationMessageHelper
{
    public static GemsTransformationMessageWindow? ShowGemsTransformationMessage(UIWindowsManager? manager, GemsTransformationMessage message) =>
        WindowHelper.Show<GemsTransformationMessageWindow>(manager, new GemsTransformationMessageWindowContext(message));
}
