namespace RirazOvuviru.Engine;

/// <summary>
/// The rigid parts of one kind of model, in building order: their meshes, and the joined meshes that draw any set of
/// them in one go. Every model of the kind shares it, so that the models of a kind make one batch.
/// </summary>
public sealed class FigureKind(IReadOnlyList<Mesh> parts)
{
    /// <summary>A figure of more parts than this draws them apart: a set of shown parts is kept as the bits of a number.</summary>
    public const int MostParts = 64;

    private readonly Dictionary<ulong, FigureMesh> _joined = [];

    public IReadOnlyList<Mesh> Parts { get; } = parts.Count <= MostParts ? parts : [];

    /// <summary>The parts whose bits are set, joined.</summary>
    public FigureMesh Joined(ulong shown)
    {
        lock (_joined)
        {
            if (!_joined.TryGetValue(shown, out var mesh))
                _joined[shown] = mesh = new FigureMesh([.. Parts.Where((_, part) => (shown & (1UL << part)) != 0)]);
            return mesh;
        }
    }
}

/// <summary>
/// Parts drawn as one mesh: each corner knows which part it belongs to, and each instance brings one pose per part, in
/// the order of <see cref="Parts"/>.
/// </summary>
public sealed class FigureMesh(Mesh[] parts)
{
    public IReadOnlyList<Mesh> Parts => parts;
}

/// <summary>What the models of one figure mesh look like in a picture: a pose per part each, and a tint and overlay each.</summary>
public sealed class FigureInstances
{
    public List<Matrix4x4> Poses { get; } = [];

    public List<DrawInstance> Looks { get; } = [];

    public int Count => Looks.Count;

    public void Clear()
    {
        Poses.Clear();
        Looks.Clear();
    }
}

/// <summary>
/// Draws a model's part renderers as one instance of a joined mesh when they look alike: the driver's cost goes with the
/// instances it is handed, and a creep of five parts is then one. When the parts differ in style, tint or overlay, or
/// one shows another mesh than it was built with, each draws on its own as before. Either way each part throws its own
/// shadow in its own turn, and the parts stay the drawables, in their order: where shadows overlap the first one darkens
/// the ground, and see-through things are blended in the order they are drawn.
/// </summary>
public sealed class Figure
{
    private readonly FigureKind _kind;
    private readonly MeshRenderer[] _parts;
    private readonly Matrix4x4[] _poses;
    private (DrawList? List, int Gathered) _decided;
    private bool _joined;

    private Figure(FigureKind kind, MeshRenderer[] parts)
    {
        (_kind, _parts, _poses) = (kind, parts, new Matrix4x4[parts.Length]);
        foreach (var part in parts)
            part.Figure = this;
    }

    /// <summary>Joins the renderers of a model, built in the order of the kind's parts.</summary>
    public static void Join(FigureKind kind, IReadOnlyList<MeshRenderer> parts)
    {
        if (kind.Parts.Count == parts.Count && parts.Count > 0)
            _ = new Figure(kind, [.. parts]);
    }

    /// <summary>
    /// Whether the parts are drawn joined in this gathering of the list. The first part to ask decides for all of them,
    /// and adds the joined instance.
    /// </summary>
    internal bool Joins(DrawList list)
    {
        if (_decided != (list, list.Gathered))
        {
            _decided = (list, list.Gathered);
            _joined = TryAdd(list);
        }

        return _joined;
    }

    private bool TryAdd(DrawList list)
    {
        var (shown, count) = (0UL, 0);
        DrawStyle? style = null;
        DrawInstance look = default;
        for (var i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (!part.IsRunning)
                continue;
            if (part.Mesh != _kind.Parts[i])
                return false;
            var partStyle = part.CurrentStyle;
            if (partStyle.Blend != Blend.Opaque || (style is { } first && first != partStyle))
                return false;
            if (count > 0 && (part.Tint != look.Tint || part.Overlay != look.Overlay))
                return false;
            style = partStyle;
            look = new DrawInstance(part.Owner.LocalToWorld, part.Tint, part.Overlay);
            _poses[count++] = look.Pose;
            shown |= 1UL << i;
        }

        if (style is not { } joined)
            return false;
        list.Add(_kind.Joined(shown), joined, _poses.AsSpan(0, count), look);
        return true;
    }
}
