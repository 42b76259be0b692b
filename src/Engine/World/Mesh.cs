namespace RirazOvuviru.Engine;

/// <param name="Glow">From 0, shaded by the light, to 1, always at its full colour.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, float Glow);

/// <summary>
/// Triangles, clockwise when seen from outside. A mesh never changes, and all objects that share one are drawn in one go:
/// build it once with a <see cref="MeshBuilder"/> and keep it.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; } = Bounds.Around(vertices.Select(vertex => vertex.Position));

    public bool IsTranslucent { get; } = Array.Exists(vertices, vertex => vertex.Color.A < 1);

    /// <summary>
    /// The same triangles, sorted by where they lie on the ground into squares of that side, one mesh for each square that
    /// holds any. Drawn apart, what is out of view is skipped: a wide ground costs only the part that shows.
    /// </summary>
    public IReadOnlyList<Mesh> CutIntoSquares(float side)
    {
        var squares = new Dictionary<(int X, int Z), (List<Vertex> Vertices, List<int> Indices, Dictionary<int, int> Kept)>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var centre = (vertices[indices[i]].Position + vertices[indices[i + 1]].Position + vertices[indices[i + 2]].Position) / 3;
            var key = ((int)MathF.Floor(centre.X / side), (int)MathF.Floor(centre.Z / side));
            if (!squares.TryGetValue(key, out var square))
                squares[key] = square = ([], [], []);
            for (var corner = i; corner < i + 3; corner++)
            {
                if (!square.Kept.TryGetValue(indices[corner], out var index))
                {
                    square.Kept[indices[corner]] = index = square.Vertices.Count;
                    square.Vertices.Add(vertices[indices[corner]]);
                }

                square.Indices.Add(index);
            }
        }

        return [.. squares.OrderBy(square => square.Key).Select(square => new Mesh([.. square.Value.Vertices], [.. square.Value.Indices]))];
    }

    /// <summary>A new object that shows this mesh.</summary>
    public SceneObject ToObject(string name = "", Vector3 at = default, float yaw = 0, float scale = 1, bool castsShadow = true) =>
        new SceneObject(name) { LocalPosition = at, LocalRotation = Rotations.Euler(0, yaw, 0), LocalScale = new Vector3(scale) }
            .With(new MeshRenderer(this) { CastsShadow = castsShadow });
}
