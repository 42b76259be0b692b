namespace RirazOvuviru;

public sealed class MessageWindowContext(string title, string message, string[] buttons) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Message;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;

    /// <summary>A key, or a finished text.</summary>
    public string Title { get; } = title;

    public string Message { get; } = message;

    /// <summary>The keys of the buttons' labels, in order.</summary>
    public string[] Buttons { get; } = buttons;

    /// <summary>Given the index of the button pressed, or -1 for none.</summary>
    public Action<int>? Callback { get; set; }
}
