namespace RirazOvuviru.Dungeon;

/// <summary>A dungeon's map: the scene that shows it and its tiles.</summary>
public sealed class DungeonMapData
{
    public string MapSceneName = "";
    public string MapScenePath = "";

    /// <summary>The scenery theme the map is grown in.</summary>
    public string Theme = "";

    /// <summary>Edge of one tile in world units.</summary>
    public float TileSize = 1;
    public TileData[] Tiles = [];
}
