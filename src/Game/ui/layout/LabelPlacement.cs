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
        var padded = new Rect[keepOut.Count];
        var count = 0;
        foreach (var rect in keepOut)
            padded[count++] = new Rect(rect.Min - new Vector2(Gap), rect.Size + new Vector2(2 * Gap));
        var (low, high) = (new Vector2(0, topMargin), Vector2.Max(room - size, new Vector2(0, topMargin)));
        var clamped = Vector2.Clamp(wanted, low, high);
        if (IsClear(clamped, size, padded, count))
            return clamped;

        // The nearest spot beside some panel, across or along, that covers none and stays on the screen. Every pair of
        // an across and an along is a candidate; they are tried nearest first, and of two as near the one listed first
        // wins, so the first that fits is the answer. Labels follow the camera every frame, so this stays cheap.
        var xs = new float[1 + 2 * count];
        var ys = new float[1 + 2 * count];
        (xs[0], ys[0]) = (clamped.X, clamped.Y);
        for (var i = 0; i < count; i++)
        {
            var rect = padded[i];
            (xs[1 + 2 * i], xs[2 + 2 * i]) = (rect.Min.X - size.X - 1, rect.Max.X + 1);
            (ys[1 + 2 * i], ys[2 + 2 * i]) = (rect.Min.Y - size.Y - 1, rect.Max.Y + 1);
        }

        // A candidate is its squared distance and its place in the listing, packed so that plain numbers sort them: a
        // distance is never negative, so its bits order as the distance does. Spots off the screen are never taken, so
        // they are left out before the sort.
        var candidates = new ulong[xs.Length * ys.Length];
        var listed = 0;
        for (var xi = 0; xi < xs.Length; xi++)
        {
            for (var yi = 0; yi < ys.Length; yi++)
            {
                var at = new Vector2(xs[xi], ys[yi]);
                var distance = Vector2.DistanceSquared(at, clamped);
                // Only a spot nearer than any could be is ever taken.
                if (distance < float.MaxValue && Vector2.Clamp(at, low, high) == at)
                    candidates[listed++] = ((ulong)BitConverter.SingleToUInt32Bits(distance) << 32) | (uint)(xi * ys.Length + yi);
            }
        }

        Array.Sort(candidates, 0, listed);
        for (var i = 0; i < listed; i++)
        {
            var order = (int)(uint)candidates[i];
            var at = new Vector2(xs[order / ys.Length], ys[order % ys.Length]);
            if (IsClear(at, size, padded, count))
                return at;
        }

        return clamped;
    }

    private static bool IsClear(Vector2 at, Vector2 size, Rect[] keepOut, int count)
    {
        var box = new Rect(at, size);
        for (var i = 0; i < count; i++)
        {
            if (box.Overlaps(keepOut[i]))
                return false;
        }

        return true;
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

    /// <summary>Adds the box on the canvas of <paramref name="part"/> while it is active and has a size, as <see cref="BoxesOf"/> gives it.</summary>
    public static void AddBoxOf(Element part, List<Rect> boxes)
    {
        if (part.IsActiveInScene && part.CanvasRect is { Size.X: > 0 } rect)
            boxes.Add(rect);
    }

    /// <summary>The boxes on the canvas of the active ones among <paramref name="parts"/>, for a label to keep off.</summary>
    public static IEnumerable<Rect> BoxesOf(IEnumerable<Element> parts) =>
        parts.Where(part => part.IsActiveInScene).Select(part => part.CanvasRect).Where(rect => rect.Size.X > 0);
}
