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

    /// <summary>A new object that shows this mesh.</summary>
    public SceneObject ToObject(string name = "", Vector3 at = default, float yaw = 0, float scale = 1, bool castsShadow = true) =>
        new SceneObject(name) { LocalPosition = at, LocalRotation = Rotations.Euler(0, yaw, 0), LocalScale = new Vector3(scale) }
            .With(new MeshRenderer(this) { CastsShadow = castsShadow });
}
