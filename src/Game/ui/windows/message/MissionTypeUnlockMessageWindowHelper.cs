namespace RirazOvuviru;

/// <summary>Tells the player of a new kind of mission, with the cards that belong to it; a tap on a card shows it.</summary>
public static class MissionTypeUnlockMessageWindowHelper
{
    public static MessageWithCardWindow? ShowMessageWithCards(UIWindowsManager? manager, string title, string message, string[] cardKeys, Action? callback)
    {
        var context = new MissionTypeUnlockMessageWindowContext(title, message, cardKeys, ["UI/ButtonOk"]);
        if (callback is not null)
            context.Callback = _ => callback();
        return WindowHelper.Show<MessageWithCardWindow>(manager, context);
    }

    public static MessageWithCardWindow? GetMessageWithCards(UIWindowsManager? manager) =>
        WindowHelper.Get<MessageWithCardWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.MessageWithCard);
}
