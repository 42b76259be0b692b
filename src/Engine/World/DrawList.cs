namespace RirazOvuviru.Engine;

/// <summary>In the order of drawing.</summary>
public enum Blend
{
    Opaque,
    Translucent,
    Additive,
}

/// <param name="ShadowOnly">Throws the shadow of something drawn in another way: a part of a <see cref="Figure"/>.</param>
public readonly record struct DrawStyle(Blend Blend, bool Unlit, bool CastsShadow, int Order, bool ShadowOnly = false);

public readonly record struct DrawInstance(Matrix4x4 Pose, Color Tint, Color Overlay);

/// <summary>What one picture shows, gathered by mesh and style so that each batch is a single draw.</summary>
public sealed class DrawList
{
    // Something just outside the picture may still throw its shadow in.
    private const float ShadowReach = 2.5f;

    private readonly Dictionary<(Mesh Mesh, DrawStyle Style), List<DrawInstance>> _batches = [];
    private readonly Dictionary<(FigureMesh Mesh, DrawStyle Style), FigureInstances> _figures = [];
    private readonly Plane[] _edges = new Plane[4];

    public IEnumerable<(Mesh Mesh, DrawStyle Style, List<DrawInstance> Instances)> Batches =>
        _batches.Where(batch => batch.Value.Count > 0)
            .Select(batch => (batch.Key.Mesh, batch.Key.Style, batch.Value))
            .OrderBy(batch => (batch.Style.Blend != Blend.Opaque, batch.Style.Order, batch.Style.Blend));

    /// <summary>Counts the gatherings, so that a drawable can tell a new one from the last.</summary>
    public int Gathered { get; private set; }

    /// <summary>Opaque, each a single draw after the opaque batches.</summary>
    public IEnumerable<(FigureMesh Mesh, DrawStyle Style, FigureInstances Instances)> Figures =>
        _figures.Where(batch => batch.Value.Count > 0).Select(batch => (batch.Key.Mesh, batch.Key.Style, batch.Value));

    /// <summary>Replaces the contents with whatever of these can be seen from that viewpoint.</summary>
    public void Gather(IEnumerable<Drawable> drawables, Matrix4x4 viewProjection)
    {
        foreach (var (key, instances) in _batches)
        {
            if (instances.Count == 0)
                _batches.Remove(key);
            instances.Clear();
        }

        foreach (var (key, instances) in _figures)
        {
            if (instances.Count == 0)
                _figures.Remove(key);
            instances.Clear();
        }

        Gathered++;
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

    /// <summary>A figure's parts, a pose each in the order of the mesh's parts, with one tint and overlay for them all.</summary>
    /// <param name="look">Its pose is not used.</param>
    public void Add(FigureMesh mesh, DrawStyle style, ReadOnlySpan<Matrix4x4> poses, in DrawInstance look)
    {
        if (look.Tint.A <= 0 || poses.Length != mesh.Parts.Count || !AnyInView(mesh, poses, style.CastsShadow ? ShadowReach : 0))
            return;
        if (!_figures.TryGetValue((mesh, style), out var instances))
            _figures[(mesh, style)] = instances = new FigureInstances();
        instances.Poses.AddRange(poses);
        instances.Looks.Add(look);
    }

    // The parts are drawn together, so all of them are while any can be seen.
    private bool AnyInView(FigureMesh mesh, ReadOnlySpan<Matrix4x4> poses, float margin)
    {
        for (var part = 0; part < poses.Length; part++)
        {
            if (IsInView(mesh.Parts[part].Bounds, poses[part], margin))
                return true;
        }

        return false;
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
