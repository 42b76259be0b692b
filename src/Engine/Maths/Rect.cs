/*
 * Describes areas as immutable values: Rect derives its edges from a corner and a size, and Insets
 * holds the margins that Shrink takes off.
 */
namespace RirazOvuviru.Engine;

/// <summary>A rectangle by its top left corner; y runs down.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// The right and bottom edges lie outside, so a point on an edge shared by two neighbours
    /// belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>
    /// Touching edges count, even though Intersect then gives an area of zero.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X <= other.Max.X && Min.Y <= other.Max.Y && other.Min.X <= Max.X && other.Min.Y <= Max.Y;

    public Rect Shrink(Insets by) => new(Min + by.TopLeft, Vector2.Max(Size - by.Total, Vector2.Zero));

    public Rect Intersect(Rect other)
    {
        // For spans 0..10 and 20..30 this starts at 20, and the width of 10 - 20 is raised to 0.
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }
}

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
