namespace RirazOvuviru;

public sealed class CardUpdateInfoWindowContext(ICard oldCard, ICard newCard, string category, Action? onAccept) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.CardUpdateInfo;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public ICard OldCard { get; } = oldCard;

    public ICard NewCard { get; } = newCard;

    /// <summary>"LevelUp" or "Evolution" names the title; anything else leaves the window's own.</summary>
    public string Category { get; } = category;

    public Action? OnAccept { get; } = onAccept;
}
