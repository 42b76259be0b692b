namespace RirazOvuviru.Engine;

/// <summary>
/// Writes a flat-shaded model as a chain of coloured shapes. Models stand on y = 0 and face +z; turns are Euler degrees.
/// <code>
/// new MeshBuilder()
///     .Cylinder(0.3f, 0.8f, stone)
///     .Cone(0.4f, 0.5f, red, at: new(0, 0.8f, 0))
///     .Mirrored(side => side.Box(new(0.1f, 0.3f, 0.1f), wood, at: new(0.35f, 0.5f, 0)))
///     .Build();
/// </code>
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _frame = Matrix4x4.Identity;
    private float _glow;

    public Mesh Build() => new([.. _vertices], [.. _indices]);

    /// <summary>Places several shapes as one.</summary>
    public MeshBuilder Group(Action<MeshBuilder> shapes, Vector3 at = default, Vector3 turn = default, Vector3? scale = null)
    {
        var outer = _frame;
        _frame = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn))
            * Matrix4x4.CreateTranslation(at) * outer;
        shapes(this);
        _frame = outer;
        return this;
    }

    /// <summary>The shapes, and their mirror image across x = 0.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> shapes) => Group(shapes).Group(shapes, scale: new Vector3(-1, 1, 1));

    /// <summary>The shapes so many times, evenly turned about the y axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> shapes, float firstYaw = 0)
    {
        for (var i = 0; i < count; i++)
            Group(shapes, turn: new Vector3(0, firstYaw + 360f * i / count, 0));
        return this;
    }

    /// <summary>Shapes that shine by themselves: eyes, crystals, flames.</summary>
    public MeshBuilder Glowing(Action<MeshBuilder> shapes, float glow = 1)
    {
        var outer = _glow;
        _glow = glow;
        shapes(this);
        _glow = outer;
        return this;
    }

    /// <summary>Copies a finished mesh in.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 at = default, Vector3 turn = default, Vector3? scale = null, Color? tint = null) =>
        Group(_ => Copy(mesh, tint ?? Color.White), at, turn, scale);

    /// <summary>A flat convex face, seen from the side where its corners run clockwise.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var mirrored = _frame.GetDeterminant() < 0;
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[mirrored ? corners.Length - 1 - i : i], _frame);

        var area = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        if (area.LengthSquared() < 1e-16f)
            return this;

        var first = _vertices.Count;
        foreach (var corner in placed)
            _vertices.Add(new Vertex(corner, Vector3.Normalize(area), color, _glow));
        for (var i = 2; i < placed.Length; i++)
            _indices.AddRange(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>A face that is seen from both sides: a wing, a flag, a leaf.</summary>
    public MeshBuilder Sheet(Color color, params Vector3[] corners) => Face(color, corners).Face(color, Reversed(corners));

    /// <summary>Repaints every corner so far, for gradients and glows that fade out.</summary>
    public MeshBuilder Paint(Func<Vertex, Color> color)
    {
        for (var i = 0; i < _vertices.Count; i++)
            _vertices[i] = _vertices[i] with { Color = color(_vertices[i]) };
        return this;
    }

    private static Vector3[] Reversed(Vector3[] corners) => [.. Enumerable.Reverse(corners)];

    private void Copy(Mesh mesh, Color tint)
    {
        if (!Matrix4x4.Invert(_frame, out var inverse))
            return;
        var (first, forNormals) = (_vertices.Count, Matrix4x4.Transpose(inverse));
        foreach (var (position, normal, color, glow) in mesh.Vertices)
        {
            var turned = Vector3.TransformNormal(normal, forNormals).Normalized();
            _vertices.Add(new Vertex(Vector3.Transform(position, _frame), turned, color * tint, MathF.Max(glow, _glow)));
        }

        var mirrored = _frame.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i++)
            _indices.Add(first + mesh.Indices[mirrored ? mesh.Indices.Length - 1 - i : i]);
    }
}
