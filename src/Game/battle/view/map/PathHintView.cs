namespace RirazOvuviru;

/// <summary>The road of one stretch between checkpoints, traced a little above the ground with its corners rounded.</summary>
public sealed class PathHintView : SceneComponent
{
    private readonly Vector3 _offset = new(0, 0.12f, 0);
    private Line? _line;

    public IReadOnlyList<Vector3> Points => _line?.Points ?? [];

    protected override void OnCreated() =>
        _line ??= Owner.AddComponent(new Line { Width = 0.16f, Tint = Color.Hex(0xFFF4D6).WithAlpha(0.85f) });

    /// <summary>Straight runs keep their ends, right-angle turns are rounded; the line runs from the stretch's end back to its start.</summary>
    public void SetNodes(IEnumerable<Node> nodes)
    {
        var points = new List<Vector3>();
        Vector3? corner = null;
        var direction = Vector3.Zero;
        foreach (var node in nodes)
        {
            var next = node.Position;
            if (points.Count == 0)
            {
                points.Add(next);
                continue;
            }

            if (corner is not { } pending)
            {
                corner = next;
                direction = Vector3.Normalize(next - points[^1]);
                continue;
            }

            var turn = Vector3.Dot(direction, Vector3.Normalize(next - pending));
            if (turn >= 0.99f)
            {
                corner = next;
                direction = Vector3.Normalize(next - points[^1]);
            }
            else if (turn is > -0.01f and < 0.01f)
            {
                var last = points[^1];
                var from = Vector3.Distance(last, pending) > 1.1f ? pending + Vector3.Normalize(last - pending) : last;
                if (from != last)
                    points.Add(from);
                var to = Vector3.Distance(pending, next) > 1.1f ? pending + Vector3.Normalize(next - pending) : next;
                for (var t = 0.1f; t < 0.95f; t += 0.1f)
                    points.Add(QuadraticBezier(from, pending, to, t));
                points.Add(to);
                // When the turn ends on the node itself, it is in the line already.
                corner = to == next ? null : next;
                direction = to == next ? direction : Vector3.Normalize(next - to);
            }
            else
            {
                points.Add(pending);
                corner = next;
                direction = Vector3.Normalize(next - pending);
            }
        }

        if (corner is { } end)
            points.Add(end);
        points.Reverse();
        OnCreated();
        _line!.SetPoints([.. points.Select(point => point + _offset)]);
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;
}
