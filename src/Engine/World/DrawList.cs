namespace RirazOvuviru.Engine;

/// <summary>In the order of drawing.</summary>
public enum Blend
{
    Opaque,
    Translucent,
    Additive,
}

public readonly record struct DrawStyle(Blend Blend, bool Unlit, bool CastsShadow, int Order);

public readonly record struct DrawInstance(Matrix4x4 Pose, Color Tint, Color Overlay);

/// <summary>What one picture shows, gathered by mesh and style so that each batch is a single draw.</summary>
public sealed class DrawList
{
    // Something just outside the picture may still throw its shadow in.
    private const float ShadowReach = 2.5f;

    private readonly Dictionary<(Mesh Mesh, DrawStyle Style), List<DrawInstance>> _batches = [];
    private readonly Plane[] _edges = new Plane[4];

    public IEnumerable<(Mesh Mesh, DrawStyle Style, List<DrawInstance> Instances)> Batches =>
        _batches.Where(batch => batch.Value.Count > 0)
            .Select(batch => (batch.Key.Mesh, batch.Key.Style, batch.Value))
            .OrderBy(batch => (batch.Style.Blend != Blend.Opaque, batch.Style.Order, batch.Style.Blend));

    /// <summary>Replaces the contents with whatever of these can be seen from that viewpoint.</summary>
    public void Gather(IEnumerable<Drawable> drawables, Matrix4x4 viewProjection)
    {
        foreach (var (key, instances) in _batches)
        {
            if (instances.Count == 0)
                _batches.Remove(key);
            instances.Clear();
        }

        var columns = Matrix4x4.Transpose(viewProjection);
        for (var i = 0; i < _edges.Length; i++)
            _edges[i] = Plane.Normalize(new Plane(columns.W + columns[i / 2] * (i % 2 == 0 ? 1 : -1)));
        foreach (var drawable in drawables)
            drawable.Draw(this);
    }

    public void Add(Mesh mesh, DrawStyle style, in DrawInstance instance)
    {
        if (instance.Tint.A <= 0 || !IsInView(mesh.Bounds, instance.Pose, style.CastsShadow ? ShadowReach : 0))
            return;
        if (!_batches.TryGetValue((mesh, style), out var instances))
            _batches[(mesh, style)] = instances = [];
        instances.Add(instance);
    }

    private bool IsInView(Bounds bounds, in Matrix4x4 pose, float margin)
    {
        var scale = MathF.Sqrt(MathF.Max(pose.X.LengthSquared(), MathF.Max(pose.Y.LengthSquared(), pose.Z.LengthSquared())));
        var (center, reach) = (Vector3.Transform(bounds.Center, pose), bounds.Radius * scale + margin);
        foreach (var edge in _edges)
        {
            if (Plane.DotCoordinate(edge, center) < -reach)
                return false;
        }

        return scale > 0;
    }
}
