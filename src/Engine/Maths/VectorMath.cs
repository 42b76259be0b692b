/*
 * Gives stateless helpers for directions, steps and comparisons of vectors. Those that divide by a
 * length test it first and return zero or the target instead. Ray and Rotations build their
 * directions on Normalized.
 */
namespace RirazOvuviru.Engine;

/// <summary>Vector operations that give a sensible answer, never NaN, for vectors of no length.</summary>
public static class VectorMath
{
    /// <summary>
    /// Anything shorter counts as no direction and normalizes to exactly zero, which Rotations.Look
    /// tests for.
    /// </summary>
    private const float ShortestDirection = 1e-5f;
    /// <summary>
    /// Compared with squared distances, which saves a square root; it amounts to about 1e-5 units.
    /// </summary>
    private const float SameSpotSquared = 9.99999944e-11f;

    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and >= ShortestDirection ? vector / length : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length and >= ShortestDirection ? vector / length : Vector2.Zero;

    /// <summary>The point on the ground plane, with z as its y.</summary>
    public static Vector2 XZ(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 WithY(this Vector3 point, float y) => new(point.X, y, point.Z);

    /// <summary>
    /// Dividing by the squared length means that onto need not have length 1: (3, 4, 0) onto (2, 0,
    /// 0) gives (2, 0, 0) * 6 / 4 = (3, 0, 0).
    /// </summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) =>
        onto.LengthSquared() is var squared and >= 1e-15f ? onto * Vector3.Dot(vector, onto) / squared : Vector3.Zero;

    /// <summary>
    /// Steps of 4 from 0 to 10 give 4, 8 and then exactly 10. The test for a distance of 0 matters
    /// with a negative step, which would otherwise divide 0 by 0.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) is var distance && (distance == 0 || distance <= step) ? to : from + (to - from) / distance * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) is var distance && (distance == 0 || distance <= step) ? to : from + (to - from) / distance * step;

    /// <summary>Never leaves the segment: <paramref name="t"/> is clamped.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * MathEx.Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * MathEx.Clamp01(t);

    public static bool SameSpot(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSpotSquared;

    public static bool SameSpot(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameSpotSquared;

    /// <summary>From 0 to 180 degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // Rounding can push the quotient just past 1, where Acos would give NaN.
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * MathEx.RadToDeg;
    }
}
