namespace RirazOvuviru;

/// <summary>The ground of a level. Shared between battles, so nothing writes to it once it is loaded.</summary>
public class TileMap : IFileAsset
{
    public const string Folder = "Maps/";

    public string SceneName = "";

    /// <summary>The scenery theme.</summary>
    public string VisualMode = "";
    public string CameraSettingKey = "";
    public TilePath[] Pathways = [];

    /// <summary>A tile's position here is its node index, which tutorials rely on.</summary>
    public Tile[] Tiles = [];

    public bool ReadFiles(string path) => Content.ReadText(path + ".map") is { } text && MapFile.Read(path + ".map", text, this);

    /// <summary>Fresh, linked nodes by name, in tile order.</summary>
    public Dictionary<string, Node> CreateNodes()
    {
        var nodes = Tiles.ToDictionary(tile => tile.Name, tile => tile.CreateNode());
        foreach (var tile in Tiles)
        {
            if (tile.Neihgbords is { Length: > 0 } names)
                nodes[tile.Name].Neighbors = Array.ConvertAll(names, name => nodes[name]);
        }

        return nodes;
    }

    public Tile? GetTile(string? name) => Array.Find(Tiles, tile => tile.Name == name);

    public Vector3 GetTilePosition(string? name) => GetTile(name)?.Position ?? Vector3.Zero;
}

/// <summary>A route that creeps walk, from each checkpoint tile to the next by the cheapest way.</summary>
public class TilePath
{
    /// <summary>The player's base stands at the end of the pathway of this name, or else of the map's first.</summary>
    public const string Primary = "Primary";

    public string Name = "";
    public string[] Checkpoints = [];
}

public class Tile
{
    public string Name = "";
    public Vector3 Position;
    public TileType Type;

    /// <summary>The tile has a marker that can be picked. Creeps walk over invisible tiles all the same.</summary>
    public bool Visible;
    public bool CantSpawnTotem;
    public bool CantSpawnRune;
    public string[]? Neihgbords;

    /// <summary>An obelisk tile: the only kind on which a generated level puts an enemy base.</summary>
    public bool CanBuildEnemyBase;

    public Node CreateNode() => new() { Name = Name, Position = Position, Flags = Type.ToNodeFlags() };
}
