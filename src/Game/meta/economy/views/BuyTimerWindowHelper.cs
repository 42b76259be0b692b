/*
 * Opens the timer skip dialog or looks it up; GetBuyTimer has to name the same layer and window
 * type that BuyTimerWindowContext declares.
 */
namespace RirazOvuviru;

public static class BuyTimerWindowHelper
{
    public static BuyTimerWindow? ShowBuyTimer(UIWindowsManager? manager, IGameTimer timer, Action<bool>? callback) =>
        WindowHelper.Show<BuyTimerWindow>(manager, new BuyTimerWindowContext(timer, callback));

    public static BuyTimerWindow? GetBuyTimer(UIWindowsManager? manager) =>
        WindowHelper.Get<BuyTimerWindow>(manager, UIWindowsLayerType.PreModal, UIWindowType.BuyTimer);
}
