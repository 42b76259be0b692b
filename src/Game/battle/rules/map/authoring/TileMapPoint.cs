/*
 * Holds a tile's data before it is baked. TilePoint is an immutable record, varied by copying it;
 * TileMapPoint wraps one and adds a list of links, which TileMapConstructor fills and prunes.
 * ToTile takes the links as they stand, so it belongs after the pruning.
 */
namespace RirazOvuviru;

/// <summary>A place where the author wants a tile.</summary>
public record TilePoint(TileType Type, Vector3 Position)
{
    public bool Visible { get; init; }

    public bool CanBuildEnemyBase { get; init; }

    public bool CantSpawnTotem { get; init; }

    public bool CantSpawnRune { get; init; }
}

/// <summary>A marker that has been given its name and its links.</summary>
public class TileMapPoint(string name, TilePoint marker)
{
    public string Name => name;

    public TileType Type => marker.Type;

    public Vector3 Position => marker.Position;

    public List<TileMapPoint> Neihgbors { get; } = [];

    /// <summary>
    /// Looks one way only: a link held just by the other point does not count.
    /// </summary>
    public bool ConnectedWith(TileMapPoint point) => Neihgbors.Contains(point);

    public TileMapPoint? FirstOrDefaultConnection(IEnumerable<TileMapPoint> points) => points.FirstOrDefault(ConnectedWith);

    public float DistanceSquaredTo(TileMapPoint other) => Vector3.DistanceSquared(Position, other.Position);

    /// <summary>
    /// A point without links gets null for Neihgbords, and CreateNodes then assigns no neighbours.
    /// </summary>
    public Tile ToTile() => new()
    {
        Name = Name,
        Position = Position,
        Type = Type,
        Visible = marker.Visible,
        CanBuildEnemyBase = marker.CanBuildEnemyBase,
        CantSpawnTotem = marker.CantSpawnTotem,
        CantSpawnRune = marker.CantSpawnRune,
        Neihgbords = Neihgbors.Count > 0 ? [.. Neihgbors.Select(point => point.Name)] : null,
    };
}
