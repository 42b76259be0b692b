namespace RirazOvuviru;

public sealed class TutorialWindowContext(TutorialBlock block) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Tutorial;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Tutorial;

    /// <summary>The step that opened the window; its text and anchor are the window's first.</summary>
    public TutorialBlock Block { get; } = block;
}
