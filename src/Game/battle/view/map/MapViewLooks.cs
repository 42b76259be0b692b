namespace RirazOvuviru;

/// <summary>The looks of the map's markers and road lines, grown from a few shapes.</summary>
public static class MapViewLooks
{
    /// <summary>Just over the pad, so that the marker never flickers into it.</summary>
    private const float Lift = 0.13f;

    public static readonly Color ActiveColor = Color.Hex(0x8CF25E);
    public static readonly Color BlockedColor = Color.Hex(0xFF5A4A);
    public static readonly Color RoadColor = Color.Hex(0xFFF6D0, 0.9f);

    /// <summary>Lines ride a little above the road.</summary>
    public static readonly Vector3 PathOffset = new(0, 0.3f, 0);

    private static readonly Lazy<Mesh> ActiveMesh = new(() => new MeshBuilder()
        .Ring(0.46f, 0.64f, ActiveColor, at: new(0, Lift, 0), sides: 20)
        .Disc(0.46f, Color.Hex(0x8CF25E, 0.35f), at: new(0, Lift, 0), sides: 20)
        .Build());

    private static readonly Lazy<Mesh> BlockedMesh = new(() => new MeshBuilder()
        .Ring(0.46f, 0.64f, BlockedColor, at: new(0, Lift, 0), sides: 20)
        .Box(new(0.72f, 0.03f, 0.12f), BlockedColor, at: new(0, Lift, 0), turn: new(0, 45, 0))
        .Box(new(0.72f, 0.03f, 0.12f), BlockedColor, at: new(0, Lift, 0), turn: new(0, -45, 0))
        .Build());

    public static SceneObject Active() => ActiveMesh.Value.ToObject(NodeView.ActiveName, castsShadow: false);

    public static SceneObject Blocked() => BlockedMesh.Value.ToObject(NodeView.BlockedName, castsShadow: false);

    /// <summary>A marker that the pointer can find: a node view on the "Nodes" layer with a pickable sphere.</summary>
    public static NodeView Node()
    {
        var node = new SceneObject("Node") { Layer = NodeView.Layer };
        node.AddComponent(new SphereCollider(0.6f));
        return node.AddComponent(new NodeView());
    }

    /// <summary>A road line: a soft, wide band of light.</summary>
    public static PathHintView PathHint()
    {
        var line = new Line { Width = 0.16f, Tint = RoadColor };
        var hint = new SceneObject("PathHint").With(line);
        return hint.AddComponent(new PathHintView(PathOffset, line));
    }
}
