namespace RirazOvuviru;

public sealed class SaleAlertWindowContext(SaleEvent saleEvent, MetagameManager? metagame, Action<bool>? callback) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.SaleEventNotification;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public SaleEvent SaleEvent { get; } = saleEvent;

    /// <summary>Kept for the caller; the window does not call it.</summary>
    public Action<bool>? Callback { get; } = callback;

    public MetagameManager? Metagame { get; } = metagame;
}
