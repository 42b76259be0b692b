/*
 * Carries the message whose compensations the window's OnShow turns into lines, one view for each.
 */
namespace RirazOvuviru;

public sealed class GemsTransformationMessageWindowContext(GemsTransformationMessage message) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.GemsTransformationMessage;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public GemsTransformationMessage Message { get; } = message;

    /// <summary>
    /// Null after construction, and GemsTransformationMessageHelper does not set it.
    /// </summary>
    public MetagameManager? Metagame { get; set; }

    public MailManager? MailManager { get; set; }
}
