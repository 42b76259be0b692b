/*
 * Grows two corners point by point; center, size and radius are worked out from them on each read.
 */
namespace RirazOvuviru.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Of the sphere through the corners.</summary>
    public float Radius => Size.Length() / 2;

    public static Bounds Around(IEnumerable<Vector3> points)
    {
        // Null until the first point, so the origin is not counted as one.
        Bounds? all = null;
        foreach (var point in points)
            all = all is { } some ? new Bounds(Vector3.Min(some.Min, point), Vector3.Max(some.Max, point)) : new Bounds(point, point);
        // No points give a zero-size box at the origin.
        return all ?? default;
    }
}
