namespace RirazOvuviru;

/// <summary>
/// A place on a window for switching the whole interface out of sight. It does nothing yet: the window carries it so
/// that a later way to hide the interface (for pictures of the world) has its hook.
/// </summary>
public sealed class UIVisibilityControl(Element canvasGroup) : SceneComponent
{
    public Element CanvasGroup => canvasGroup;

    public void PrepareCanvasGroup() { }

    public void SwitchUIVisibility() { }
}
