/*
 * Carries the texts, card keys and button keys that MessageWithCardWindow shows.
 */
namespace RirazOvuviru;

public sealed class MissionTypeUnlockMessageWindowContext(string title, string message, string[] cardKeys, string[] buttons) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.MessageWithCard;

    /// <summary>
    /// GetMessageWithCards looks the window up by this layer and type, so they must change
    /// together.
    /// </summary>
    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public string Title { get; } = title;

    public string Message { get; } = message;

    public string[] CardKeys { get; } = cardKeys;

    public string[] Buttons { get; } = buttons;

    /// <summary>
    /// Receives the window's Result on closing; null when nobody waits for it.
    /// </summary>
    public Action<int>? Callback { get; set; }
}
