namespace RirazOvuviru;

/// <summary>The road of one stretch between two checkpoints, drawn as a line with its right-angle corners rounded.</summary>
public sealed class PathHintView(Vector3 offset, params Line[] lineRenderers) : SceneComponent
{
    /// <summary>How far before and after a corner the curve starts and ends, in world units.</summary>
    private const float CornerLeg = 1;

    public IReadOnlyList<Line> Lines => lineRenderers;

    public void SetNodes(IEnumerable<Node> nodes)
    {
        var points = Smooth(nodes.Select(node => node.Position));
        for (var i = 0; i < points.Count; i++)
            points[i] += offset;
        // The line runs from the stretch's end back to its start.
        points.Reverse();
        foreach (var line in lineRenderers)
            line.SetPoints([.. points]);
    }

    /// <summary>Straight runs keep only their ends; a right-angle turn becomes a curve; other turns stay corners.</summary>
    public static List<Vector3> Smooth(IEnumerable<Vector3> positions)
    {
        var points = new List<Vector3>();
        Vector3? pending = null;
        var direction = Vector3.Zero;
        foreach (var n in positions)
        {
            if (points.Count == 0)
            {
                points.Add(n);
                continue;
            }

            if (pending is not { } corner)
            {
                pending = n;
                direction = Direction(points[^1], n);
                continue;
            }

            var d = Vector3.Dot(direction, Direction(corner, n));
            if (d >= 0.99f)
            {
                pending = n;
                direction = Direction(points[^1], n);
            }
            else if (d is > -0.01f and < 0.01f)
            {
                var q = points[^1];
                var p0 = q;
                if (Vector3.Distance(q, corner) > 1.1f)
                {
                    p0 = corner + Direction(corner, q) * CornerLeg;
                    points.Add(p0);
                }

                var p2 = Vector3.Distance(corner, n) > 1.1f ? corner + Direction(corner, n) * CornerLeg : n;
                for (var t = 0.1f; t < 1; t += 0.1f)
                    points.Add(QuadraticBezier(p0, corner, p2, t));
                points.Add(p2);
                if (p2 == n)
                {
                    pending = null;
                }
                else
                {
                    pending = n;
                    direction = Direction(p2, n);
                }
            }
            else
            {
                points.Add(corner);
                pending = n;
                direction = Direction(points[^1], n);
            }
        }

        if (pending is { } last)
            points.Add(last);
        return points;
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    private static Vector3 Direction(Vector3 from, Vector3 to) => to == from ? Vector3.Zero : Vector3.Normalize(to - from);
}
