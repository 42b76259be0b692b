namespace RirazOvuviru;

/// <summary>Widens one element after another smoothly, a share of the way at each fixed step, and never below the minimum.</summary>
public sealed class HorizontalRectSizeGradualSync(Element observed, Element controlled, float minWidth = 0, Rect offset = default) : SceneComponent
{
    private const float Rest = 0.1f;

    private Vector2 _targetSize;

    /// <summary>The share of the remaining distance covered at each fixed step.</summary>
    public float Dump { get; init; } = 0.1f;

    public Vector2 TargetSize => _targetSize;

    public void UpdateSize()
    {
        var width = observed.Size.X + offset.Min.X + offset.Max.X;
        _targetSize = new Vector2(width <= minWidth ? minWidth : width, controlled.Size.Y);
    }

    public void UpdateControlledSize(Vector2 targetSize) => _targetSize = targetSize;

    protected override void OnStart()
    {
        observed.AnchorMin = observed.AnchorMax = Anchor.Center;
        _targetSize = new Vector2(controlled.Width ?? controlled.Size.X, controlled.Height ?? controlled.Size.Y);
    }

    // Once at once and once more when the layout has caught up.
    protected override void OnEnabled()
    {
        UpdateSize();
        StartRoutine(UpdateLater());
    }

    protected override void OnFixedUpdate()
    {
        var width = controlled.Width ?? controlled.Size.X;
        if (MathF.Abs(width - _targetSize.X) > Rest)
            controlled.Width = MathEx.Lerp(width, _targetSize.X, Dump);
    }

    private IEnumerator UpdateLater()
    {
        yield return Wait.Seconds(0.1f);
        UpdateSize();
    }
}
