/*
 * Computes positions by plain arithmetic and keeps no state, so a moving object must pass its
 * current, start and target points on each step. The flight methods first find the new ground
 * point in XZ and then derive the height from the distance covered. The polygon methods work in 2D
 * and reduce the border to single segments.
 */
namespace RirazOvuviru;

/// <summary>Geometry for flight paths, ranges and camera bounds. "Horizontal" means in the XZ plane.</summary>
public static class VectorHelper
{
    public static Vector3 ToXZPlane(this Vector3 center) => center.WithY(0);

    /// <summary>
    /// A target in range comes back unchanged, one outside is pulled onto the surface: center 0,
    /// range 5 and target (10, 0, 0) give (5, 0, 0).
    /// </summary>
    public static Vector3 PositionInSphere(Vector3 center, float range, Vector3 target) =>
        range != 0 && Vector3.DistanceSquared(center, target) <= range * range ? target : PositionOnSphere(center, range, target);

    public static Vector3 PositionOnSphere(Vector3 center, float range, Vector3 target) => center + (target - center).Normalized() * range;

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> meets the sphere around <paramref name="c"/>.</summary>
    public static bool IntersectLine(Vector3 a, Vector3 b, Vector3 c, float radius)
    {
        var radiusSquared = radius * radius;
        if (Vector3.DistanceSquared(c, a) <= radiusSquared || Vector3.DistanceSquared(c, b) <= radiusSquared)
            return true;

        var segment = b - a;
        // The foot of the perpendicular from the center, measured from a rather than from the
        // world origin.
        var foot = VectorMath.Project(c - a, segment);
        // The foot lies between the ends only if it is no farther from either end than the segment
        // is long. With a at 0 and b at 10, a foot at 12 fails the first length test and one at -2
        // the second, being 12 away from b.
        return Vector3.DistanceSquared(c - a, foot) <= radiusSquared
            && segment.LengthSquared() >= foot.LengthSquared()
            && segment.LengthSquared() >= Vector3.DistanceSquared(foot, segment);
    }

    public static Vector3 MoveLinearly(Vector3 current, Vector3 start, Vector3 target, float horizontalDelta)
    {
        var ground = VectorMath.MoveTowards(current.XZ(), target.XZ(), horizontalDelta);
        var whole = Vector2.Distance(start.XZ(), target.XZ());
        // Height follows the share of ground covered: 5 of 20 units with a climb of 10 gives 2.5.
        // Without any ground distance the share is 1, so the target's height applies at once.
        var fraction = whole > float.Epsilon ? Vector2.Distance(start.XZ(), ground) / whole : 1;
        return new Vector3(ground.X, start.Y + (target.Y - start.Y) * fraction, ground.Y);
    }

    /// <param name="startYAngle">The climb at the start, in degrees.</param>
    public static Vector3 LerpParabolic(Vector3 start, Vector3 target, float startYAngle, float t) =>
        VectorMath.SameSpot(start.XZ(), target.XZ()) ? start : OnParabola(start, target, startYAngle, VectorMath.Lerp(start.XZ(), target.XZ(), t));

    /// <inheritdoc cref="LerpParabolic"/>
    public static Vector3 MoveParabolic(Vector3 current, Vector3 start, Vector3 target, float startYAngle, float horizontalDelta) =>
        OnParabola(start, target, startYAngle, VectorMath.MoveTowards(current.XZ(), target.XZ(), horizontalDelta));

    public static Vector3 GetClosestSegmentPoint(Vector3 a, Vector3 b, Vector3 point)
    {
        var segment = b - a;
        var along = Vector3.Dot(point - a, segment);
        var whole = Vector3.Dot(segment, segment);
        // Both products carry the squared length, so their quotient is the share of the way: for a
        // segment from 0 to (10, 0, 0) and the point (3, 4, 0), 30 / 100 gives (3, 0, 0). If a
        // equals b, along is 0 and a returns before the division.
        return along <= 0 ? a : along >= whole ? b : a + segment * (along / whole);
    }

    public static Vector2 GetClosestSegmentPoint(Vector2 a, Vector2 b, Vector2 point) =>
        GetClosestSegmentPoint(new Vector3(a, 0), new Vector3(b, 0), new Vector3(point, 0)).AsVector2();

    /// <summary>By the even-odd rule. The left and lower borders belong to the polygon, the right and upper ones do not.</summary>
    public static bool PolygonContainsPoint(IReadOnlyList<Vector2> polyPoints, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polyPoints.Count - 1; i < polyPoints.Count; j = i++)
        {
            var (to, from) = (polyPoints[i], polyPoints[j]);
            // Only one end may be at or below the point's height. This skips level edges, which
            // would divide by zero below, and counts a shared corner once where the border passes
            // through that height.
            var crossesHeight = to.Y <= point.Y != from.Y <= point.Y;
            // Counts edges to the right of the point. In a square from 0 to 4, the point (2, 1)
            // has only the edge at X = 4 there, and one flip means inside.
            if (crossesHeight && point.X < (from.X - to.X) * (point.Y - to.Y) / (from.Y - to.Y) + to.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>On a tie the earlier edge wins, the closing edge first.</summary>
    public static Vector2 GetClosestBorderPoint(IReadOnlyList<Vector2> borderPoints, Vector2 point)
    {
        // The edge that joins the last point to the first. The list needs at least one point; a
        // lone point is its own closest point.
        var best = GetClosestSegmentPoint(borderPoints[0], borderPoints[^1], point);
        for (var i = 1; i < borderPoints.Count; i++)
        {
            var candidate = GetClosestSegmentPoint(borderPoints[i - 1], borderPoints[i], point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(best, point))
                best = candidate;
        }
        return best;
    }

    public static Vector2 GetClosestPolygonPoint(IReadOnlyList<Vector2> polygonPoints, Vector2 point) =>
        PolygonContainsPoint(polygonPoints, point) ? point : GetClosestBorderPoint(polygonPoints, point);

    // The parabola that leaves the start at the given angle and passes through the target. Straight up or down there is none.
    private static Vector3 OnParabola(Vector3 start, Vector3 target, float startYAngle, Vector2 ground)
    {
        // Without ground distance the division below would be by zero. Only MoveParabolic gets
        // here, since LerpParabolic returns the start beforehand.
        if (VectorMath.SameSpot(start.XZ(), target.XZ()))
            return new Vector3(ground.X, target.Y, ground.Y);

        var slope = MathF.Tan(startYAngle * MathEx.DegToRad);
        var whole = Vector2.Distance(start.XZ(), target.XZ());
        var flown = Vector2.Distance(start.XZ(), ground);
        var drop = start.Y - target.Y;
        // The squared term cancels the climb by the time the target is reached, so flown = 0 gives
        // the start's height and flown = whole the target's. At 45 degrees between equal heights
        // of 0 and 10 apart, halfway is 5 - 10 * 25 / 100 = 2.5.
        var height = target.Y + drop + slope * flown - (drop + slope * whole) * flown * flown / (whole * whole);
        return new Vector3(ground.X, height, ground.Y);
    }
}
