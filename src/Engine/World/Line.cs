namespace RirazOvuviru.Engine;

/// <summary>A beam through points, equally thick from every side. Its tint is its colour.</summary>
public sealed class Line : Drawable
{
    private static readonly Mesh Segment = new MeshBuilder().Lathe([(0.55f, 0), (0.55f, 1)], Color.White, turn: new(90, 0, 0), sides: 5).Build();

    public Line() => Unlit = true;

    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 0.08f;

    /// <summary>The width at the last point, if the line tapers.</summary>
    public float? EndWidth { get; set; }

    /// <summary>Whether the points move with the object; otherwise they are in the world.</summary>
    public bool IsLocal { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawList list)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (InWorld(Points[i - 1]), InWorld(Points[i]));
            var width = float.Lerp(Width, EndWidth ?? Width, (i - 0.5f) / (Points.Count - 1));
            var pose = Matrix4x4.CreateScale(width, width, Vector3.Distance(from, to))
                * Matrix4x4.CreateFromQuaternion(Rotations.Look(to - from));
            list.Add(Segment, Style(Alpha < 1), new DrawInstance(pose with { Translation = from }, Tint, Color.Clear));
        }
    }

    private Vector3 InWorld(Vector3 point) => IsLocal ? Owner.TransformPoint(point) : point;
}
