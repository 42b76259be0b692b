/*
 * Reads a map's text in two stages: SplitSections sorts the lines into sections, then the other
 * steps interpret these in a fixed order, whatever their order in the text. The legend turns grid
 * symbols into cells, pins reorder the cells, and Bake has a TileMapConstructor link and check
 * their markers. Bad input throws a FormatException, which Read catches and logs with _line, so
 * each step keeps _line at what it is handling.
 */
namespace RirazOvuviru;

/// <summary>Reads a .map file, whose format content/Maps/README.md describes.</summary>
public sealed class MapFile
{
    /// <summary>World units between the centres of neighbouring tiles.</summary>
    public const float Pitch = 2;

    private const string Header = "";
    private const string Grid = "[Grid]";
    private const string Legend = "[Legend]";
    private const string Pins = "[Pins]";
    private const string Pathways = "[Pathways]";

    private readonly Dictionary<string, List<(int Number, string Text)>> _sections =
        new[] { Header, Grid, Legend, Pins, Pathways }.ToDictionary(name => name, _ => new List<(int, string)>());

    private List<Cell> _cells = [];
    /// <summary>
    /// Keeps the last line it was given, so a fault that Validate finds in the whole map cites the
    /// last pathway entry, if there is one.
    /// </summary>
    private int _line;

    private MapFile()
    {
    }

    /// <summary>Fills the map from the text. A fault is logged with its file and line, and gives false.</summary>
    public static bool Read(string file, string text, TileMap map)
    {
        var reader = new MapFile();
        try
        {
            reader.SplitSections(text);
            reader.ReadHeader(map);
            // The legend is read first because each cell takes its marker at once. Pins then need
            // the cells, and pathways need the cells' final order.
            reader.ReadGrid(reader.ReadLegend());
            reader.ApplyPins();
            reader.Bake(map);
            return true;
        }
        catch (FormatException fault)
        {
            Log.Error($"{file}:{reader._line}: {fault.Message}");
            return false;
        }
    }

    private void SplitSections(string text)
    {
        var section = _sections[Header];
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            _line++;
            if (line.StartsWith('['))
                section = _sections.GetValueOrDefault(line) ?? throw new FormatException($"there is no section {line}");
            else if (line != "" && !line.StartsWith('#'))
                section.Add((_line, line));
        }
    }

    private void ReadHeader(TileMap map)
    {
        foreach (var (key, value) in Entries(Header))
        {
            _ = key switch
            {
                "Scene" => map.SceneName = value,
                "Theme" => map.VisualMode = value,
                "Camera" => map.CameraSettingKey = value,
                _ => throw new FormatException($"'{key}' is not Scene, Theme or Camera"),
            };
        }
    }

    private MapLegend ReadLegend()
    {
        var legend = new MapLegend();
        foreach (var (key, meaning) in Entries(Legend))
            legend.Define(key is [var symbol] ? symbol : throw new FormatException($"'{key}' is not one character"), meaning);
        return legend;
    }

    // The grid is centred on the origin, and its first row is the farthest from the camera.
    private void ReadGrid(MapLegend legend)
    {
        var rows = _sections[Grid].ConvertAll(line => (line.Number, Symbols: line.Text.Replace(" ", "")));
        foreach (var (row, (number, symbols)) in rows.Index())
        {
            _line = number;
            if (symbols.Length != rows[0].Symbols.Length)
                throw new FormatException($"the row has {symbols.Length} cells and the first has {rows[0].Symbols.Length}");
            foreach (var (column, symbol) in symbols.Index().Where(cell => cell.Item != MapLegend.NoTile))
            {
                // Subtracting half the extent puts the middle on zero. With 5 columns and 3 rows,
                // column 0 of row 0 gives (0 - 2, 0, 1 - 0) * 2 = (-4, 0, 2); with 4 columns, x
                // starts at -3.
                var position = new Vector3(column - (symbols.Length - 1) / 2f, 0, (rows.Count - 1) / 2f - row) * Pitch;
                _cells.Add(new Cell(symbol, $"{column},{row}", legend.MarkerAt(symbol, position)));
            }
        }
    }

    // Pinned tiles take their indices, and the rest fill the gaps in reading order.
    private void ApplyPins()
    {
        var pinned = new Dictionary<int, Cell>();
        foreach (var (key, place) in Entries(Pins))
        {
            if (!int.TryParse(key, out var index) || index < 0 || index >= _cells.Count)
                throw new FormatException($"'{key}' is not an index of the map's {_cells.Count} tiles");
            var cell = Find(place);
            if (pinned.ContainsValue(cell) || !pinned.TryAdd(index, cell))
                throw new FormatException($"index {index} or tile '{place}' is pinned twice");
        }

        var rest = new Queue<Cell>(_cells.Except(pinned.Values));
        // Pinned and queued cells together match the number of indices, so the queue empties
        // exactly at the end. With tiles A B C D and C pinned to 0, the order becomes C A B D.
        _cells = [.. Enumerable.Range(0, _cells.Count).Select(index => pinned.GetValueOrDefault(index) ?? rest.Dequeue())];
    }

    private void Bake(TileMap map)
    {
        var constructor = new TileMapConstructor { Markers = _cells.ConvertAll(cell => cell.Marker) };
        var points = constructor.Refresh();
        foreach (var (name, places) in Entries(Pathways))
        {
            if (constructor.Pathways.Exists(path => path.Name == name))
                throw new FormatException($"the pathway '{name}' is listed twice");
            // A cell's index also finds its point: Refresh keeps the markers' order and drops only
            // those closer than 0.1, while cells lie at least 2 apart. The query runs when it is
            // spread below, still under this entry's _line.
            var checkpoints = places.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(place => points[_cells.IndexOf(Find(place))]);
            constructor.Pathways.Add(new TileMapConstructor.Path(name, [.. checkpoints]));
        }

        if (constructor.Validate() is not "" and var problem)
            throw new FormatException(problem);
        var baked = constructor.CreateTileMap();
        (map.Tiles, map.Pathways) = (baked.Tiles, baked.Pathways);
    }

    private Cell Find(string place)
    {
        // One character is taken as a grid symbol, longer text as 'column,row' counted from 0,
        // such as 4,0. A symbol drawn on several tiles cannot name a place.
        var found = _cells.FindAll(cell => place is [var symbol] ? cell.Symbol == symbol : cell.Coordinates == place);
        return found is [var only] ? only : throw new FormatException($"'{place}' names {found.Count} tiles instead of one");
    }

    private IEnumerable<(string Key, string Value)> Entries(string section)
    {
        foreach (var (number, text) in _sections[section])
        {
            // The iterator is lazy, so while a caller handles an entry, its own faults cite that
            // entry's line too. Only the first colon splits, so a value may contain others.
            _line = number;
            yield return text.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var value]
                ? (key, value)
                : throw new FormatException("expected 'name: value'");
        }
    }

    private sealed record Cell(char Symbol, string Coordinates, TilePoint Marker);
}
