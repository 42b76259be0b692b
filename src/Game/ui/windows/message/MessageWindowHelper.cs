namespace RirazOvuviru;

/// <summary>Opens the standard message and yes-or-no windows from any feature.</summary>
public static class MessageWindowHelper
{
    public const string ButtonOk = "UI/ButtonOk";
    public const string ButtonYes = "UI/ButtonYes";
    public const string ButtonNo = "UI/ButtonNo";

    /// <param name="callback">Runs when the window closes, however it was answered.</param>
    public static MessageWindow? ShowMessage(UIWindowsManager? manager, string title, string message, Action? callback = null)
    {
        var context = new MessageWindowContext(title, message, [ButtonOk]);
        if (callback is not null)
            context.Callback = _ => callback();
        return WindowHelper.Show<MessageWindow>(manager, context);
    }

    /// <param name="noCallback">Also answers a click beside the panel.</param>
    public static MessageWindow? ShowDialog(
        UIWindowsManager? manager, string title, string message, Action? yesCallback, Action? noCallback)
    {
        var context = new MessageWindowContext(title, message, [ButtonYes, ButtonNo])
        {
            Callback = result => (result == 0 ? yesCallback : noCallback)?.Invoke(),
        };
        return WindowHelper.Show<MessageWindow>(manager, context);
    }

    /// <summary>Tells the player they lack the currency and offers the shop's currency page.</summary>
    public static MessageWindow? ShowBuyResourcesDialog(UIWindowsManager? manager, MetagameManager? metagame) =>
        ShowDialog(manager, Localization.Localize("UI/Label/Buy") ?? "", Localization.Localize("UI/NotEnoughCurrency/Message") ?? "",
            () => ShopWindowHelper.ShowShop(manager, metagame, null, ShopWindow.CurrencyCategory, null), null);

    public static MessageWindow? GetMessage(UIWindowsManager? manager) =>
        WindowHelper.Get<MessageWindow>(manager, UIWindowsLayerType.ServiceModal, UIWindowType.Message);
}
