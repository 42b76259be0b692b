namespace RirazOvuviru;

/// <summary>
/// The water that a map's grid draws: three or more terrain tiles side by side are a river or a pool, and a road tile
/// between two of its tiles crosses it, by a ford where the water is a stream one tile wide and by a bridge where it
/// is wider. A terrain tile with fewer neighbours stays dry ground.
/// </summary>
public sealed class Waterways
{
    public const int LeastWater = 3;

    private static readonly Vector3[] Sides = [new(2, 0, 0), new(-2, 0, 0), new(0, 0, 2), new(0, 0, -2)];

    private readonly HashSet<Vector2> _water = [];

    public Waterways(TileMap map)
    {
        var terrain = map.Tiles.Where(tile => tile.Type == TileType.Terrain).Select(tile => Key(tile.Position)).ToHashSet();
        foreach (var start in terrain.Where(spot => !_water.Contains(spot)))
        {
            var members = Flood(start, terrain);
            if (members.Count < LeastWater)
                continue;
            _water.UnionWith(members);
        }

        foreach (var tile in map.Tiles.Where(tile => tile.Type.IsPathable()))
        {
            if (CrossingOf(tile.Position) is { } crossing)
                Crossings.Add(crossing);
        }
    }

    public IReadOnlyCollection<Vector2> Water => _water;

    /// <summary>Where a road crosses water: the tile, the way along the road, and whether a bridge carries it.</summary>
    public List<(Vector3 At, Vector3 Along, bool Bridge)> Crossings { get; } = [];

    public bool IsWater(Vector3 spot) => _water.Contains(Key(spot));

    private (Vector3, Vector3, bool)? CrossingOf(Vector3 at)
    {
        foreach (var side in Sides.Take(3).Where((_, i) => i != 1))
        {
            if (IsWater(at + side) && IsWater(at - side))
            {
                var along = Vector3.Normalize(Vector3.Cross(side, Vector3.UnitY)) * 2;
                var wide = IsWater(at + side + along) || IsWater(at + side - along) || IsWater(at - side + along) || IsWater(at - side - along);
                return (at.WithY(0), along / 2, wide);
            }
        }

        return null;
    }

    private static List<Vector2> Flood(Vector2 start, HashSet<Vector2> terrain)
    {
        var (members, open) = (new List<Vector2> { start }, new Stack<Vector2>([start]));
        var seen = new HashSet<Vector2> { start };
        while (open.TryPop(out var spot))
        {
            foreach (var side in Sides)
            {
                var next = spot + side.XZ();
                if (terrain.Contains(next) && seen.Add(next))
                {
                    members.Add(next);
                    open.Push(next);
                }
            }
        }

        return members;
    }

    private static Vector2 Key(Vector3 spot) => new(MathF.Round(spot.X), MathF.Round(spot.Z));

    /// <summary>The water's surface with its banks, one patch a tile, lava in a country of fire.</summary>
    public Mesh? Surface(SceneryTheme theme)
    {
        if (_water.Count == 0)
            return null;
        var palette = theme.Palette;
        var water = theme.LavaPonds ? Color.Hex(0xF0803A) : palette.Water;
        var surface = new MeshBuilder();
        foreach (var spot in _water)
            surface.Disc(1.75f, palette.Verge, at: new(spot.X, 0.028f, spot.Y), turn: new(0, 22.5f, 0), sides: 8);
        foreach (var spot in _water)
            surface.Disc(1.5f, water.Lighter(0.25f), at: new(spot.X, 0.032f, spot.Y), turn: new(0, 22.5f, 0), sides: 8);
        var deep = new MeshBuilder();
        foreach (var spot in _water.Where(spot => Sides.Count(side => _water.Contains(spot + side.XZ())) >= 2))
            deep.Disc(1.2f, water, at: new(spot.X, 0.036f, spot.Y), turn: new(0, 22.5f, 0), sides: 8);
        return theme.LavaPonds
            ? surface.Glowing(glow => glow.Add(deep.Build()), 0.6f).Build()
            : surface.Add(deep.Build()).Build();
    }

    /// <summary>A plank bridge with rails along <c>+z</c>, about a tile and a half long.</summary>
    public static Mesh Bridge(SceneryPalette palette)
    {
        var bridge = new MeshBuilder();
        for (var i = -3; i <= 3; i++)
            bridge.Box(new(1.7f, 0.08f, 0.36f), palette.Wood.Lighter(i % 2 == 0 ? 0.08f : 0), at: new(0, 0.14f, i * 0.42f));
        return bridge
            .Mirrored(side => side
                .Box(new(0.08f, 0.08f, 3.1f), palette.Wood.Darker(0.15f), at: new(0.86f, 0.5f, 0))
                .Box(new(0.1f, 0.55f, 0.1f), palette.Wood.Darker(0.25f), at: new(0.86f, 0.25f, -1.35f))
                .Box(new(0.1f, 0.55f, 0.1f), palette.Wood.Darker(0.25f), at: new(0.86f, 0.25f, 1.35f)))
            .Build();
    }

    /// <summary>Flat stepping stones across a shallow stream along <c>+z</c>.</summary>
    public static Mesh Ford(SceneryPalette palette)
    {
        var ford = new MeshBuilder();
        for (var i = 0; i < 6; i++)
            ford.Disc(0.28f, palette.Rock.Lighter(0.1f), at: new((i % 2 - 0.5f) * 0.8f, 0.06f, -1.2f + i * 0.48f), turn: new(0, i * 40, 0), sides: 6);
        return ford.Build();
    }
}
