/*
 * Keeps one template marker per symbol. The constructor defines the usual symbols through the same
 * Define that a map's own entries use, so a later entry replaces an earlier one whole, and
 * MarkerAt copies the template to a position.
 */
namespace RirazOvuviru;

/// <summary>What each character of a map's grid stands for: the usual meanings, and those that the map adds.</summary>
internal sealed class MapLegend
{
    public const char NoTile = '.';

    private readonly Dictionary<char, TilePoint> _markers = [];

    public MapLegend()
    {
        Define('=', "Path");
        Define('o', "Build");
        Define('O', "Build Obelisk");
        Define('+', "PathBuild");
        Define('S', "Start");
        Define('F', "Finish");
        Define('X', "StartFinish");
        Define('M', "Resource");
        Define('~', "Terrain Hidden");
        // Digits are ordinary path tiles with symbols of their own, so a pathway can name one that
        // is drawn once.
        for (var checkpoint = '1'; checkpoint <= '9'; checkpoint++)
            Define(checkpoint, "Path");
    }

    /// <param name="meaning">A tile type, then any options.</param>
    public void Define(char symbol, string meaning)
    {
        // IsDefined accepts only exact member names; Enum.Parse alone would also take numbers such
        // as 3.
        if (meaning.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var type, .. var options] || !Enum.IsDefined(typeof(TileType), type))
            throw new FormatException($"'{meaning}' does not start with a tile type");

        var plain = new TilePoint(Enum.Parse<TileType>(type), Vector3.Zero) { Visible = true };
        // Options apply from left to right to a visible marker: 'Build Obelisk' gives a visible
        // Build marker with CanBuildEnemyBase set. An unknown option throws before anything is
        // stored.
        _markers[symbol] = options.Aggregate(plain, (marker, option) => option switch
        {
            "Hidden" => marker with { Visible = false },
            "Obelisk" => marker with { CanBuildEnemyBase = true },
            "NoTotem" => marker with { CantSpawnTotem = true },
            "NoRune" => marker with { CantSpawnRune = true },
            _ => throw new FormatException($"'{option}' is not a tile option"),
        });
    }

    public TilePoint MarkerAt(char symbol, Vector3 position) =>
        _markers.TryGetValue(symbol, out var marker)
            ? marker with { Position = position }
            : throw new FormatException($"'{symbol}' is not in the legend");
}
