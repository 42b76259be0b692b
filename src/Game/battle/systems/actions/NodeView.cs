namespace RirazOvuviru.ecs;

/// <summary>
/// The picture of a map node: what the pointer finds on the "Nodes" layer, and which node it shows; on a pad, a ring that
/// says whether a tower may stand there ("Active") or would block the road ("Blocked").
/// </summary>
public sealed class NodeView : SceneComponent
{
    public const string Layer = "Nodes";

    private static readonly Mesh ActiveRing = new MeshBuilder().Ring(0.6f, 0.78f, Color.Hex(0xB8F5A0), at: new(0, 0.13f, 0), sides: 8).Build();
    private static readonly Mesh BlockedRing = new MeshBuilder()
        .Ring(0.6f, 0.78f, Color.Hex(0xF05A4A), at: new(0, 0.13f, 0), sides: 8)
        .Group(cross => cross.Box(new(0.9f, 0.02f, 0.14f), Color.Hex(0xF05A4A), turn: new(0, 45, 0)).Box(new(0.9f, 0.02f, 0.14f), Color.Hex(0xF05A4A), turn: new(0, -45, 0)), at: new(0, 0.14f, 0))
        .Build();

    private SceneObject? _current;

    public int Index { get; set; }

    public bool Visible { get; set; }

    public Vector3 WorldPosition => Owner.Position;

    /// <summary>Nothing where no tower may ever stand or one stands already; else whether one may stand there now.</summary>
    public string GetViewName(MapManager map) =>
        map.GetNode(Index) is not { IsBuildable: true } || map.IsOccupied(Index) ? "" : map.CanBuild(Index) ? "Active" : "Blocked";

    public void UpdateView(MapManager map)
    {
        if (!Visible)
        {
            _current?.Active = false;
            return;
        }

        var name = GetViewName(map);
        if ((_current?.Name ?? "") != name)
        {
            if (_current is { } old)
            {
                old.Active = false;
                old.Destroy();
            }

            _current = name.Length == 0 ? null
                : Owner.AddChild((name == "Active" ? ActiveRing : BlockedRing).ToObject(name, castsShadow: false));
            _current?.GetComponent<MeshRenderer>()!.Unlit = true;
        }

        _current?.Active = true;
    }
}
