namespace RirazOvuviru;

public static class BlockWindowHelper
{
    /// <summary>Opens the block, or returns the one already shown, which keeps its own settings and click handler.</summary>
    public static BlockWindow? ShowBlock(UIWindowsManager? manager, bool fadeBlink = false, bool noAnimator = false, Action? clickCallback = null) =>
        GetBlock(manager) ?? WindowHelper.Show<BlockWindow>(manager, new BlockWindowContext(fadeBlink, noAnimator, clickCallback));

    public static BlockWindow? GetBlock(UIWindowsManager? manager) =>
        WindowHelper.Get<BlockWindow>(manager, UIWindowsLayerType.Block, UIWindowType.Block);

    public static bool CloseBlock(UIWindowsManager? manager) => WindowHelper.Close(manager, UIWindowsLayerType.Block, UIWindowType.Block);
}
