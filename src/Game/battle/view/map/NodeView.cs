namespace RirazOvuviru;

/// <summary>
/// The marker of one tile while a tower is being placed: a green ring where it may stand, a red one where it would cut
/// off the creeps' road, and nothing where nothing can be built. The pointer finds it on the "Nodes" layer.
/// </summary>
public sealed class NodeView : SceneComponent
{
    public const string Layer = "Nodes";
    public const string ActiveName = "Active";
    public const string BlockedName = "Blocked";

    private SceneObject? _current;

    /// <summary>The look where a tower may stand.</summary>
    public Func<SceneObject> ActivePrefab { get; init; } = MapViewLooks.Active;

    /// <summary>The look where a tower would block every road.</summary>
    public Func<SceneObject> BlockedPrefab { get; init; } = MapViewLooks.Blocked;

    public int Index { get; set; }

    public bool Visible { get; set; }

    public Vector3 WorldPosition => Owner.Position;

    /// <summary>The marker shown, or null.</summary>
    public SceneObject? Current => _current;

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
            _current?.Destroy();
            _current = name switch
            {
                ActiveName => ActivePrefab(),
                BlockedName => BlockedPrefab(),
                _ => null,
            };
            if (_current is not null)
            {
                _current.Name = name;
                Owner.AddChild(_current);
            }
        }

        _current?.Active = true;
    }

    /// <summary>Empty where nothing can be built or something stands; else whether a tower may stand here now.</summary>
    public string GetViewName(MapManager map)
    {
        if (map.GetNode(Index) is not { IsBuildable: true } || map.IsOccupied(Index))
            return "";
        return map.CanBuild(Index) ? ActiveName : BlockedName;
    }
}
