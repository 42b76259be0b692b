/*
 * Each late update compares the owner's size with the last one seen and, when it differs, sets the
 * controlled element to the observed size plus the offset, held within the limits.
 */
namespace RirazOvuviru;

/// <summary>Sizes one element after another within limits, in both directions.</summary>
public sealed class RectSizeSync(Element observed, Element controlled, Rect offset = default) : SceneComponent
{
    /// <summary>
    /// No real size is negative, so the first late update always syncs.
    /// </summary>
    private Vector2 _lastSize = new(-1);

    public float MinWidth { get; init; }

    public float MaxWidth { get; init; } = 10000;

    public float MinHeight { get; init; }

    public float MaxHeight { get; init; } = 10000;

    protected override void OnStart() => observed.AnchorMin = observed.AnchorMax = Anchor.Center;

    protected override void OnLateUpdate()
    {
        var size = ((Element)Owner).Size;
        if (size == _lastSize)
            return;
        _lastSize = size;
        var target = observed.Size + offset.Min + offset.Max;
        // Math.Clamp throws when the minimum exceeds the maximum, so the minimum wins: limits of
        // 300 and 200 give 300.
        controlled.Width = Math.Clamp(target.X, MinWidth, MathF.Max(MinWidth, MaxWidth));
        controlled.Height = Math.Clamp(target.Y, MinHeight, MathF.Max(MinHeight, MaxHeight));
    }
}
