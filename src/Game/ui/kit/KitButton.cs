namespace RirazOvuviru;

/// <summary>A button that is never narrower than its kind, so that a row of short words still reads as buttons.</summary>
public sealed class KitButton(float minWidth) : CustomButton
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = base.MeasureContent(availableWidth);
        return size with { X = MathF.Max(size.X, minWidth - Padding.Total.X) };
    }
}
