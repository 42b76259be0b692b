namespace RirazOvuviru.Engine;

/// <summary>Lines its children up in a row or a column. A child that stretches across the line fills it.</summary>
public class StackLayout(bool vertical) : Element
{
    private readonly int _along = vertical ? 1 : 0;
    private readonly int _across = vertical ? 0 : 1;

    public float Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public StackLayout Aligned(Vector2 alignment)
    {
        Alignment = alignment;
        return this;
    }

    public StackLayout Spaced(float spacing)
    {
        Spacing = spacing;
        return this;
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var (taken, shares) = Tally(availableWidth);
        var size = Vector2.Zero;
        size[_along] = taken;
        foreach (var child in LaidOut)
        {
            var growsSideways = !vertical && child.Grow > 0;
            var desired = child.DesiredSize(growsSideways ? MathF.Max(availableWidth - taken, 0) * child.Grow / shares : availableWidth);
            size[_along] += child.Grow > 0 ? desired[_along] : 0;
            size[_across] = MathF.Max(size[_across], desired[_across]);
        }

        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var (taken, shares) = Tally(area.Size.X);
        var spare = area.Size[_along] - taken;
        var cursor = area.Min[_along] + (shares > 0 ? 0 : spare * Alignment[_along]);
        foreach (var child in LaidOut)
        {
            var share = child.Grow > 0 ? MathF.Max(spare, 0) * child.Grow / shares : 0;
            var size = child.DesiredSize(!vertical && child.Grow > 0 ? share : area.Size.X);
            if (child.Grow > 0)
                size[_along] = share;
            if (child.StretchesAlong(_across))
                size[_across] = area.Size[_across];

            var corner = area.Min + (area.Size - size) * Alignment;
            corner[_along] = cursor;
            child.Place(new Rect(corner, size));
            cursor += size[_along] + Spacing;
        }
    }

    // The length taken by the gaps and by the children that do not grow, and the shares of those that do.
    private (float Taken, float Shares) Tally(float availableWidth)
    {
        var (taken, shares, count) = (0f, 0f, 0);
        foreach (var child in LaidOut)
        {
            taken += (child.Grow > 0 ? 0 : child.DesiredSize(availableWidth)[_along]) + (count++ > 0 ? Spacing : 0);
            shares += child.Grow;
        }

        return (taken, shares);
    }
}
