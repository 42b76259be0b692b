/*
 * Opens the buy window and finds it again; the lookup's layer and type must match those that
 * BuyTalentWindowContext gives.
 */
namespace RirazOvuviru;

public static class BuyTalentWindowHelper
{
    public static BuyTalentWindow? ShowBuyTalent(UIWindowsManager? manager, ITalent talent, Action<bool>? callback) =>
        WindowHelper.Show<BuyTalentWindow>(manager, new BuyTalentWindowContext(talent, callback));

    public static BuyTalentWindow? GetBuyTalent(UIWindowsManager? manager) =>
        WindowHelper.Get<BuyTalentWindow>(manager, UIWindowsLayerType.PreModal, UIWindowType.BuyTalent);
}
