namespace RirazOvuviru.Dungeon;

/// <summary>
/// A dungeon map from its text file: a header, then a grid of one character per tile, the first row farthest. Tiles
/// link to the tiles on their four sides and are numbered from 1 in reading order.
/// <code>
/// Theme: Meadow
///
/// [Grid]
/// S = B = E
/// </code>
/// <c>.</c> no tile, <c>=</c> a plain tile, <c>S</c> the start, <c>E</c> the end, <c>B</c> a battle, <c>$</c> a bonus.
/// </summary>
public sealed class DungeonMapDataObject : IFileAsset
{
    public const string Folder = "Dungeons/";

    /// <summary>Two world units a tile, as on the battle maps, so the same scenery fits.</summary>
    public const float GridTileSize = 2;

    public DungeonMapData Data = new();

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".dungeon", text => Parse(Path.GetFileName(path), text, this));

    /// <returns>False when the text holds no grid or no start tile.</returns>
    public static bool Parse(string name, string text, DungeonMapDataObject into)
    {
        var theme = "";
        var rows = new List<string>();
        var inGrid = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.TrimStart().StartsWith('#'))
                continue;
            if (line.Trim() == "[Grid]")
                inGrid = true;
            else if (inGrid && line.Trim().Length > 0)
                rows.Add(line.Replace(" ", ""));
            else if (line.StartsWith("Theme:", StringComparison.Ordinal))
                theme = line["Theme:".Length..].Trim();
        }

        var tiles = Tiles(rows);
        if (!tiles.Any(tile => tile.IsStartPoint))
        {
            ContentFaults.Report("the dungeon map has no start tile S");
            return false;
        }

        into.Data = new DungeonMapData { MapSceneName = DungeonScene.Prefix + name, Theme = theme, TileSize = GridTileSize, Tiles = tiles };
        return true;
    }

    private static TileData[] Tiles(List<string> rows)
    {
        var width = rows.Count == 0 ? 0 : rows.Max(row => row.Length);
        var ids = new int[rows.Count, width];
        var tiles = new List<TileData>();
        var cells = new List<(int Row, int Column)>();
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                var mark = rows[r][c];
                if (mark == '.')
                    continue;
                var tile = new TileData
                {
                    Id = tiles.Count + 1,
                    // Centred on the origin; the first row is the farthest, at the largest z.
                    WorldPosition = new Vector3((c - (width - 1) / 2f) * GridTileSize, 0, ((rows.Count - 1) / 2f - r) * GridTileSize),
                    IsStartPoint = mark == 'S',
                    IsEndPoint = mark == 'E',
                    IsCreepPoint = mark == 'B',
                    IsBonusPoint = mark == '$',
                };
                ids[r, c] = tile.Id;
                tiles.Add(tile);
                cells.Add((r, c));
            }
        }

        foreach (var (tile, (r, c)) in tiles.Zip(cells))
        {
            (int R, int C)[] sides = [(r - 1, c), (r, c + 1), (r + 1, c), (r, c - 1)];
            tile.Neighbours =
            [
                .. sides.Where(side => side.R >= 0 && side.R < ids.GetLength(0) && side.C >= 0 && side.C < width && ids[side.R, side.C] > 0)
                    .Select(side => ids[side.R, side.C]),
            ];
        }

        return [.. tiles];
    }
}
