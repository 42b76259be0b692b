namespace RirazOvuviru;

/// <summary>A dot that stays round for one digit and stretches for more.</summary>
public sealed class KitBadge : Image
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = base.MeasureContent(availableWidth);
        return size with { X = MathF.Max(size.X, size.Y + Padding.Total.Y - Padding.Total.X) };
    }
}
