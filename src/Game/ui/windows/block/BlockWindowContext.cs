namespace RirazOvuviru;

public sealed class BlockWindowContext(bool fadeBlink, bool noAnimator, Action? onBlockClick) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Block;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Block;

    /// <summary>Fade in and out once on opening, then close.</summary>
    public bool FadeBlink { get; } = fadeBlink;

    /// <summary>A purely invisible blocker, whose cover never darkens.</summary>
    public bool NoAnimator { get; } = noAnimator;

    public Action? OnBlockClick { get; } = onBlockClick;
}
