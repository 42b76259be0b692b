namespace RirazOvuviru;

/// <summary>Fades the entries of a list as they move out of a band where they are fully seen.</summary>
public sealed class AlphaOnDistanceUIController(Element content, Element visibilityRect) : SceneComponent
{
    private Element[] _canvases = [];
    private float _rectHeight;

    /// <summary>For the template to call when its content changes: each entry of the content fades on its own.</summary>
    public void UpdateContent() => _canvases = [.. content.Children.OfType<Element>()];

    /// <summary>1 inside the band, falling by 10/256 for each unit outside it.</summary>
    public static float AlphaAt(float dy, float bandHeight)
    {
        var half = bandHeight * 0.5f;
        var excess = dy > half ? dy - half : dy < -half ? -dy - half : 0;
        return MathEx.Clamp01((256 - 10 * excess) / 256);
    }

    protected override void OnStart() => _rectHeight = visibilityRect.Height ?? visibilityRect.Size.Y;

    protected override void OnLateUpdate()
    {
        // A band laid out after the start, or resized with the window, has its height only now.
        _rectHeight = visibilityRect.Height ?? visibilityRect.CanvasRect.Size.Y;
        var band = visibilityRect.CanvasRect.Center.Y;
        foreach (var group in _canvases)
            group.Alpha = AlphaAt(band - group.CanvasRect.Center.Y, _rectHeight);
    }
}
