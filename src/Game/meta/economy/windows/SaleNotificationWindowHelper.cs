/*
 * Opens the alert for one sale event and finds it again by the Modal layer and
 * SaleEventNotification type, which must match SaleAlertWindowContext.
 */
namespace RirazOvuviru;

public static class SaleNotificationWindowHelper
{
    public static SaleAlertWindow? ShowSaleAlert(UIWindowsManager? manager, MetagameManager? meta, SaleEvent saleEvent, Action<bool>? callback = null) =>
        WindowHelper.Show<SaleAlertWindow>(manager, new SaleAlertWindowContext(saleEvent, meta, callback));

    public static SaleAlertWindow? GetSaleAlert(UIWindowsManager? manager) =>
        WindowHelper.Get<SaleAlertWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.SaleEventNotification);
}
