namespace RirazOvuviru;

/// <summary>
/// Where a label that floats over a point of the world stands: whole on the screen, below a strip kept for the top bar,
/// and out from under the window's own panels, so that a point near the rim or behind a panel keeps a readable name.
/// </summary>
public static class LabelPlacement
{
    public const float Gap = 6;

    /// <summary>
    /// The top-left corner nearest to <paramref name="wanted"/> at which a box of <paramref name="size"/> covers none of
    /// <paramref name="keepOut"/> and stays inside <paramref name="room"/>; the clamped corner when there is no such spot.
    /// </summary>
    public static Vector2 Clear(Vector2 wanted, Vector2 size, Vector2 room, float topMargin, IReadOnlyCollection<Rect> keepOut)
    {
        // A label keeps a little air around what it avoids, so that two names or a name and a panel never touch.
        keepOut = [.. keepOut.Select(rect => new Rect(rect.Min - new Vector2(Gap), rect.Size + new Vector2(2 * Gap)))];
        var (low, high) = (new Vector2(0, topMargin), Vector2.Max(room - size, new Vector2(0, topMargin)));
        var clamped = Vector2.Clamp(wanted, low, high);
        bool Clear(Vector2 at) => !keepOut.Any(new Rect(at, size).Overlaps);
        if (Clear(clamped))
            return clamped;
        // The nearest spot beside some panel, across or along, that covers none and stays on the screen.
        float[] xs = [clamped.X, .. keepOut.SelectMany(rect => new[] { rect.Min.X - size.X - 1, rect.Max.X + 1 })];
        float[] ys = [clamped.Y, .. keepOut.SelectMany(rect => new[] { rect.Min.Y - size.Y - 1, rect.Max.Y + 1 })];
        var best = clamped;
        var bestDistance = float.MaxValue;
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var at = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(at, clamped);
                if (distance < bestDistance && Vector2.Clamp(at, low, high) == at && Clear(at))
                    (best, bestDistance) = (at, distance);
            }
        }

        return best;
    }

    /// <summary>
    /// The offset of a floating <paramref name="label"/> pinned by its pivot to <paramref name="point"/>, moved clear of
    /// <paramref name="keepOut"/>. A label wholly off the screen stays where its point puts it, so that it never waits at
    /// the rim for a point that is far away.
    /// </summary>
    public static Vector2 Offset(Element label, Vector2 point, float topMargin, IEnumerable<Rect> keepOut)
    {
        var size = label.Size;
        if (size.X <= 0 || label.Parent is not Element { Size.X: > 0 } parent)
            return point;
        var start = point - size * label.Pivot;
        if (!new Rect(start, size).Overlaps(new Rect(Vector2.Zero, parent.Size)))
            return point;
        return point + (Clear(start, size, parent.Size, topMargin, [.. keepOut]) - start);
    }

    /// <summary>The boxes on the canvas of the active ones among <paramref name="parts"/>, for a label to keep off.</summary>
    public static IEnumerable<Rect> BoxesOf(IEnumerable<Element> parts) =>
        parts.Where(part => part.IsActiveInScene).Select(part => part.CanvasRect).Where(rect => rect.Size.X > 0);
}
