namespace RirazOvuviru.Dungeon;

/// <summary>
/// A dungeon's place, grown from its tiles as a battle's is from its map: a road between linked tiles, a gate at the
/// start, a keep at the end, woods and rocks around; and on each tile a stone marker that a tap can find, red where a
/// battle waits and gold where a bonus lies.
/// </summary>
public static class DungeonMapScene
{
    /// <summary>The layer of the tile markers, which taps are cast against.</summary>
    public const string NodesLayer = "Nodes";

    private static readonly Color Battle = Color.Hex(0xC8423A);
    private static readonly Color Bonus = Color.Hex(0xFFC83D);
    private static readonly Color Plain = Color.Hex(0xEBE0CC);

    public static SceneObject Build(DungeonMapData data)
    {
        var map = AsTileMap(data);
        var place = BattleLandscape.Build(map, SceneryTheme.Named(data.Theme));
        var tiles = new SceneObject("Tiles");
        var views = new Dictionary<int, DungeonTileView>();
        foreach (var tile in data.Tiles)
        {
            var marker = Marker(tile).ToObject("Tile" + tile.Id, tile.WorldPosition, castsShadow: false);
            marker.Layer = NodesLayer;
            marker.AddComponent(new BoxCollider(new Vector3(data.TileSize, 0.4f, data.TileSize)));
            views[tile.Id] = marker.AddComponent(new DungeonTileView
            {
                Id = tile.Id,
                IsStartPoint = tile.IsStartPoint,
                IsEndPoint = tile.IsEndPoint,
                IsCreepPoint = tile.IsCreepPoint,
                IsBonusPoint = tile.IsBonusPoint,
            });
            tiles.AddChild(marker);
        }

        foreach (var tile in data.Tiles)
            views[tile.Id].Neighbours.AddRange(tile.Neighbours.Where(views.ContainsKey).Select(id => views[id]));
        place.AddChild(tiles);
        place.AddComponent(new DungeonSceneFacade { TilesContainer = tiles, Camera = place.GetComponentInChildren<Camera>() });
        return place;
    }

    /// <summary>The dungeon's tiles as a battle map's road, so the battle scenery grows around them.</summary>
    public static TileMap AsTileMap(DungeonMapData data) => new()
    {
        SceneName = data.MapSceneName,
        VisualMode = data.Theme,
        Tiles =
        [
            .. data.Tiles.Select(tile => new Tile
            {
                Name = "Tile" + tile.Id,
                Position = tile.WorldPosition,
                Type = tile.IsStartPoint ? TileType.Start : tile.IsEndPoint ? TileType.Finish : TileType.Path,
                Visible = true,
                Neihgbords = [.. tile.Neighbours.Select(id => "Tile" + id)],
            }),
        ],
    };

    private static Mesh Marker(TileData tile)
    {
        var ring = tile.IsCreepPoint ? Battle : tile.IsBonusPoint ? Bonus : Plain;
        return new MeshBuilder()
            .Lathe([(0.62f, 0), (0.58f, 0.07f), (0, 0.07f)], Color.Hex(0x9A9588), sides: 8)
            .Ring(0.42f, 0.54f, ring, at: new(0, 0.075f, 0), sides: 8)
            .Build();
    }
}
