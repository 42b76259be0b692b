namespace RirazOvuviru;

/// <summary>Widens one element after another, so that a frame follows a growing label; it never narrows below the minimum.</summary>
public sealed class HorizontalRectSizeSync(Element observed, Element controlled, float minWidth = 0, Rect offset = default) : SceneComponent
{
    private Vector2 _lastSize = new(-1);

    protected override void OnStart() => observed.AnchorMin = observed.AnchorMax = Anchor.Center;

    // The layout settles after the frame's updates, so a change in size shows here in the next frame.
    protected override void OnLateUpdate()
    {
        var size = ((Element)Owner).Size;
        if (size == _lastSize)
            return;
        _lastSize = size;
        Sync();
    }

    private void Sync()
    {
        var width = observed.Size.X + offset.Min.X + offset.Max.X;
        if (width > minWidth)
            controlled.Width = width;
    }
}
