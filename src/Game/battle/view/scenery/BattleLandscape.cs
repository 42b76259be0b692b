namespace RirazOvuviru;

/// <summary>
/// Grows a battle's place from its map: a road along every link between walkable tiles, a stone pad on each build
/// tile, the gate where creeps come from, the keep they walk to, the mine, and woods, rocks and water on what is left,
/// on a ground that reaches past every edge the camera sees. Any map and theme will do; none needs code of its own.
/// </summary>
public sealed class BattleLandscape
{
    public const float TileSize = 2;

    private const float LandSquare = 12;

    /// <summary>How far the road runs on past the gate and the keep: out of sight, even with the camera dragged to its border.</summary>
    private const float RoadOut = 24;

    private readonly TileMap _map;
    private readonly SceneryTheme _theme;
    private readonly Random _dice;
    private readonly List<Vector3> _kept = [];
    private readonly Vector2 _min;
    private readonly Vector2 _max;
    private readonly Vector3[] _ways;
    private Vector3 _eye;

    private BattleLandscape(TileMap map, SceneryTheme theme)
    {
        (_map, _theme) = (map, theme);
        _dice = new Random(map.Tiles.Length * 31 + map.SceneName.Length);
        (_min, _max) = Extent(map);
        _ways = [.. map.Tiles.Where(tile => tile.Type.IsPathable() || tile.Type.IsBuildable()).Select(tile => tile.Position.WithY(0))];
    }

    /// <summary>What a battle's view must hold: every tile, and the gate and the keep, which stand wider than their tiles.</summary>
    public static (Vector2 Min, Vector2 Max) Framed(TileMap map)
    {
        var (min, max) = Extent(map);
        var reach = new Vector2(KeepReach);
        foreach (var end in map.Tiles.Where(IsEnd))
            (min, max) = (Vector2.Min(min, end.Position.XZ() - reach), Vector2.Max(max, end.Position.XZ() + reach));
        return (min, max);
    }

    private const float KeepReach = 1.8f;

    /// <summary>The ground rectangle, in x and z, that the map's tiles cover to their outer edges.</summary>
    public static (Vector2 Min, Vector2 Max) Extent(TileMap map)
    {
        var spots = map.Tiles.Select(tile => tile.Position.XZ()).DefaultIfEmpty().ToList();
        return (spots.Aggregate(Vector2.Min) - new Vector2(TileSize / 2), spots.Aggregate(Vector2.Max) + new Vector2(TileSize / 2));
    }

    /// <summary>The whole place with its camera, light and the keep.</summary>
    public static SceneObject Build(TileMap map, SceneryTheme? theme = null) => new BattleLandscape(map, theme ?? SceneryTheme.Named(map.VisualMode)).Compose();

    /// <summary>The names of the gates and keeps from which a road leads on out of sight.</summary>
    internal static IReadOnlyList<string> EndsWithRoadOut(TileMap map) =>
        [.. new BattleLandscape(map, SceneryTheme.Named(map.VisualMode)).RoadOutEnds.Select(tile => tile.Name)];

    /// <summary>The sun and sky of a theme.</summary>
    public static Lighting Light(SceneryTheme theme) => new()
    {
        SunDirection = new Vector3(0.55f, -0.7f, 0.45f),
        Sun = theme.Sun,
        Horizon = theme.Horizon,
        Zenith = theme.Sky,
        Haze = (60, 190),
    };

    /// <summary>
    /// From about 52 degrees above, far enough back that a map of 18 by 9 tiles with the gate and the keep on its ends
    /// fits the width, and aimed a little below the middle so that the far edge sits under the top bar and the near
    /// one clears the deck. The battle's camera setting starts at the same aim: (0, -3.2) for a map of that size.
    /// </summary>
    public static (Vector3 Eye, Vector3 Target) CameraPose(Vector2 min, Vector2 max)
    {
        var centre = (min + max) / 2;
        var reach = MathF.Max((max.X - min.X) / 36f, (max.Y - min.Y) / 18f);
        var distance = 43f * MathF.Max(reach, 0.7f);
        var target = new Vector3(centre.X, 0, centre.Y - 3.2f * reach);
        var pitch = 52 * MathEx.DegToRad;
        return (target + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance, target);
    }

    /// <summary>The tiles' world rectangle on the ground, in x and z.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => (_min, _max);

    private SceneObject Compose()
    {
        var (eye, target) = CameraPose(_min, _max);
        _eye = eye;
        var camera = new SceneObject("Camera") { LocalPosition = eye }.With(new Camera { FieldOfView = 35, Lighting = Light(_theme) }, new ApplicationPostProcessing());
        camera.LookAt(target);
        // The ground reaches far past what the camera sees, so it comes in squares that are left out when out of view.
        var land = new SceneObject("Land").Holding(Land().CutIntoSquares(LandSquare).Select(square => square.ToObject("Land", castsShadow: false)));
        var root = new SceneObject(nameof(BattleLandscape)).Holding(camera, land);
        root.Holding([.. Pads(), .. Ends(), .. Water(), .. Woods(), .. Stones()]);
        // The theme's own touches are its look, which the map's visual mode switches on when the battle's scene is ready.
        var look = root.AddChild(new SceneObject(_theme.Name).Holding([.. Details(), .. Meadow()]));
        root.AddComponent(new MapVisual(new MapVisual.VisualMode(_theme.Name, look)));
        return root;
    }

    private IEnumerable<Tile> Walkable => _map.Tiles.Where(tile => tile.Type.IsPathable());

    private Mesh Land()
    {
        var land = new MeshBuilder().Add(Terrain.Ground(_theme.Palette, _min - new Vector2(46, 30), _max + new Vector2(46, 44), 2.4f, _dice, Hills));
        var palette = _theme.Palette;
        foreach (var (from, to) in Links())
            land.Add(Terrain.Road(palette, [from, to], 1.55f, _dice));
        foreach (var tile in Walkable)
        {
            land.Group(joint => joint
                .Disc(0.9f, palette.Verge, at: new(0, 0.025f, 0), sides: 9)
                .Disc(0.76f, palette.Road, at: new(0, 0.045f, 0), sides: 9), tile.Position);
        }

        return land.Build();
    }

    /// <summary>Every link once, and a stretch out past the edge from each end of the road that lies on the map's rim.</summary>
    private IEnumerable<(Vector3 From, Vector3 To)> Links()
    {
        var byName = _map.Tiles.ToDictionary(tile => tile.Name);
        foreach (var tile in Walkable)
        {
            foreach (var name in tile.Neihgbords ?? [])
            {
                if (byName.TryGetValue(name, out var other) && string.CompareOrdinal(tile.Name, name) < 0)
                    yield return (tile.Position.WithY(0), other.Position.WithY(0));
            }
        }

        foreach (var end in RoadOutEnds)
            yield return (end.Position.WithY(0), end.Position.WithY(0) + Outward(end) * RoadOut);
    }

    // A gate or keep inside the map is where the road starts or stops; a road beyond it would cut across the field.
    private IEnumerable<Tile> RoadOutEnds => _map.Tiles.Where(tile => IsEnd(tile) && ToNearestEdge(tile).Distance < TileSize);

    private static bool IsEnd(Tile tile) => tile.Type is TileType.Start or TileType.Finish or TileType.StartFinish;

    /// <summary>Toward the nearest edge of the map.</summary>
    private Vector3 Outward(Tile tile) => ToNearestEdge(tile).Way;

    private (float Distance, Vector3 Way) ToNearestEdge(Tile tile)
    {
        var spot = tile.Position.XZ();
        (float Distance, Vector3 Way)[] edges =
        [
            (spot.X - _min.X, -Vector3.UnitX), (_max.X - spot.X, Vector3.UnitX), (spot.Y - _min.Y, -Vector3.UnitZ), (_max.Y - spot.Y, Vector3.UnitZ),
        ];
        return edges.MinBy(edge => edge.Distance);
    }

    private IEnumerable<SceneObject> Pads()
    {
        var pad = new MeshBuilder()
            .Lathe([(0.86f, 0), (0.82f, 0.08f), (0.72f, 0.1f), (0, 0.1f)], _theme.Palette.Rock.Lighter(0.15f), sides: 8)
            .Ring(0.6f, 0.66f, _theme.Palette.Rock.Darker(0.05f), at: new(0, 0.105f, 0), sides: 8)
            .Build();
        // Open ground is walked on until it is built on, so its pads are only marked out on the trodden earth.
        var open = new MeshBuilder()
            .Ring(0.62f, 0.72f, _theme.Palette.Verge.Darker(0.1f), at: new(0, 0.06f, 0), sides: 8)
            .Build();
        foreach (var tile in _map.Tiles.Where(tile => tile.Type.IsBuildable()))
        {
            Keep(tile.Position, 1.3f);
            yield return (tile.Type == TileType.PathBuild ? open : pad).ToObject("Pad", tile.Position.WithY(0), 22.5f, castsShadow: false);
        }

        foreach (var tile in Walkable)
            Keep(tile.Position, 1.35f);
    }

    private IEnumerable<SceneObject> Ends()
    {
        var gate = Gate();
        foreach (var tile in _map.Tiles)
        {
            var outward = Outward(tile);
            var yaw = MathF.Atan2(outward.X, outward.Z) * MathEx.RadToDeg;
            if (tile.Type is TileType.Start or TileType.StartFinish)
            {
                var at = tile.Position.WithY(0) + outward * (tile.Type == TileType.StartFinish ? 0.6f : 1.3f);
                Keep(at, 2.4f);
                yield return gate.ToObject("Gate", at, yaw + 180);
            }

            if (tile.Type is TileType.Finish or TileType.StartFinish)
            {
                var keep = Models.Keep(_theme.Palette);
                var at = tile.Position.WithY(0) + outward * 2.2f + (tile.Type == TileType.StartFinish ? Vector3.Cross(outward, Vector3.UnitY) * 3.5f : default);
                (keep.LocalPosition, keep.LocalEulerAngles, keep.LocalScale) = (at, new Vector3(0, yaw + 180, 0), new Vector3(0.95f));
                Keep(at, 4.6f);
                yield return keep;
            }

            if (tile.Type == TileType.Resource && GameArt.Model(EntityKey.Mine) is { } mine)
            {
                mine.LocalPosition = tile.Position.WithY(0) + outward * 0.3f;
                Keep(mine.LocalPosition, 1.6f);
                yield return mine;
            }
        }
    }

    /// <summary>A stone arch over a dark way in, with a banner of the enemy's on each post.</summary>
    private Mesh Gate()
    {
        var stone = _theme.Palette.Rock;
        return new MeshBuilder()
            .Mirrored(post => post
                .TaperedBox(new(0.8f, 2.6f, 0.8f), 0.8f, stone, at: new(1.25f, 1.3f, 0))
                .Cone(0.5f, 0.7f, stone.Darker(0.15f), at: new(1.25f, 2.6f, 0), sides: 4, turn: new(0, 45, 0))
                .Sheet(Color.Hex(0x6A2A3A), new(0.84f, 2.2f, -0.41f), new(0.84f, 1.0f, -0.41f), new(1.1f, 0.8f, -0.41f), new(1.1f, 2.2f, -0.41f)))
            .Box(new(3.3f, 0.5f, 0.9f), stone.Darker(0.05f), at: new(0, 2.45f, 0))
            .Prism([new(-0.85f, 0), new(0.85f, 0), new(0.85f, 1.4f), new(0, 2.1f), new(-0.85f, 1.4f)], 0.2f, Color.Hex(0x1C1826), at: new(0, 0, 0.25f))
            .Glowing(eyes => eyes.Mirrored(eye => eye.Sphere(0.08f, Color.Hex(0xFF6A3A), at: new(0.3f, 1.3f, 0.12f), sides: 4)), 1)
            .Build();
    }

    private IEnumerable<SceneObject> Water()
    {
        var ways = new Waterways(_map);
        if (ways.Surface(_theme) is { } surface)
        {
            foreach (var spot in ways.Water)
                Keep(new Vector3(spot.X, 0, spot.Y), 1.4f);
            yield return surface.ToObject("River", castsShadow: false);
        }

        var (bridge, ford) = (Waterways.Bridge(_theme.Palette), Waterways.Ford(_theme.Palette));
        foreach (var (at, along, isBridge) in ways.Crossings)
            yield return (isBridge ? bridge : ford).ToObject(isBridge ? "Bridge" : "Ford", at, MathF.Atan2(along.X, along.Z) * MathEx.RadToDeg);

        var pond = _theme.LavaPonds
            ? new MeshBuilder().Glowing(lava => lava.Add(Terrain.Pond(_theme.Palette with { Water = Color.Hex(0xF0803A) })), 0.6f).Build()
            : Terrain.Pond(_theme.Palette);
        for (var i = 0; i < _theme.Ponds; i++)
        {
            if (FreeSpot(3.4f, inside: i == 0) is not { } spot)
                continue;
            Keep(spot, 3.6f);
            var water = pond.ToObject("Pond", spot, Between(0, 360), castsShadow: false);
            water.LocalScale = new Vector3(Between(2.2f, 3), 1, Between(1.7f, 2.3f));
            yield return water;
        }
    }

    private IEnumerable<SceneObject> Woods()
    {
        var palette = _theme.Palette;
        var pine = _theme.SnowCaps ? Scenery.SnowyPine(palette) : Scenery.Pine(palette);
        var oak = _theme.BareTrees ? Scenery.BareTree(palette) : Scenery.RoundTree(palette);
        var count = (int)(300 * _theme.Woods);
        for (var tries = 0; tries < count * 4 && count > 0; tries++)
        {
            var spot = Scatter(edgeBias: true);
            if (!IsFree(spot, 1.0f) || Terrain.Patches(spot.XZ() * 1.4f) < 0.42f - Outside(spot) * 0.3f || HidesAWay(spot))
                continue;
            count--;
            yield return Planted(_dice.NextSingle() < _theme.Pines ? pine : oak, spot, Between(1.0f, 1.7f), castsShadow: true);
        }
    }

    private IEnumerable<SceneObject> Stones()
    {
        var rock = Scenery.Rock(_theme.Palette);
        var bush = Scenery.Bush(_theme.Palette);
        for (var i = 0; i < _theme.Rocks; i++)
        {
            if (FreeSpot(0.7f, inside: true) is { } spot)
                yield return Planted(rock, spot, Between(0.5f, 1.3f), castsShadow: true);
        }

        for (var i = 0; i < _theme.Rocks; i++)
        {
            if (FreeSpot(0.6f, inside: true) is { } spot)
                yield return Planted(bush, spot, Between(0.9f, 1.5f), castsShadow: true);
        }
    }

    /// <summary>The theme's own kind of thing, on the map and round it.</summary>
    private IEnumerable<SceneObject> Details()
    {
        if (Scenery.Detail(_theme) is not { } detail)
            yield break;
        for (var i = 0; i < 36; i++)
        {
            if (FreeSpot(0.6f, inside: i % 2 == 0) is { } spot)
                yield return Planted(detail, spot, Between(0.8f, 1.4f), castsShadow: _theme.Detail is SceneryDetail.Boulders or SceneryDetail.Columns);
        }
    }

    private IEnumerable<SceneObject> Meadow()
    {
        var palette = _theme.Palette;
        var tuft = Scenery.Tuft(palette);
        var flowers = _theme.Flowers
            ? new[] { Color.White, Color.Hex(0xFFE066), Color.Hex(0xFF9CC2) }.Select(petals => Scenery.Flower(palette, petals)).ToArray()
            : [];
        for (var i = 0; i < 160; i++)
        {
            if (FreeSpot(0.3f, inside: true) is not { } spot)
                continue;
            var mesh = flowers.Length > 0 && i % 3 == 0 ? flowers[i % flowers.Length] : tuft;
            yield return Planted(mesh, spot, Between(1, 1.6f), castsShadow: false);
        }
    }

    private SceneObject Planted(Mesh mesh, Vector3 spot, float scale, bool castsShadow)
    {
        var tint = new Color(Between(0.85f, 1.12f), Between(0.93f, 1.07f), Between(0.9f, 1));
        return new SceneObject { LocalPosition = spot, LocalEulerAngles = new(0, Between(0, 360), 0), LocalScale = new(scale) }
            .With(new MeshRenderer(mesh) { CastsShadow = castsShadow, Tint = Color.Lerp(Color.White, tint, 0.7f) });
    }

    /// <summary>Somewhere on the ground the camera sees; with <paramref name="edgeBias"/>, mostly round the map's edges.</summary>
    private Vector3 Scatter(bool edgeBias)
    {
        // The camera sees further past the far edge than past the sides or the near edge.
        var low = _min - (edgeBias ? new Vector2(9, 7) : Vector2.One);
        var high = _max + (edgeBias ? new Vector2(9, 12) : Vector2.One);
        var spot = new Vector2(Between(low.X, high.X), Between(low.Y, high.Y));
        return new Vector3(spot.X, Hills(spot), spot.Y);
    }

    private Vector3? FreeSpot(float clearance, bool inside)
    {
        for (var tries = 0; tries < 60; tries++)
        {
            var spot = Scatter(edgeBias: !inside);
            if (IsFree(spot, clearance))
                return spot;
        }

        return null;
    }

    /// <summary>How far beyond the tiles, in tiles, a spot lies: 0 on the map.</summary>
    private float Outside(Vector3 spot)
    {
        var beyond = Vector2.Max(_min - spot.XZ(), spot.XZ() - _max);
        return MathF.Max(MathF.Max(beyond.X, beyond.Y), 0) / TileSize;
    }

    private bool IsFree(Vector3 spot, float clearance) =>
        _kept.TrueForAll(kept => Vector2.Distance(kept.XZ(), spot.XZ()) > kept.Y + clearance) && !OnRoadOut(spot, clearance);

    private bool OnRoadOut(Vector3 spot, float clearance) => RoadOutEnds.Any(end =>
    {
        var away = spot - end.Position.WithY(0);
        var along = Vector3.Dot(away, Outward(end));
        return along > 0 && along < RoadOut + 1 && (away - Outward(end) * along).Length() < 1.4f + clearance;
    });

    private float FromRoadOut(Vector2 spot) => RoadOutEnds.Select(end =>
    {
        var (start, way) = (end.Position.XZ(), Outward(end).XZ());
        return Vector2.Distance(spot, start + way * Math.Clamp(Vector2.Dot(spot - start, way), 0, RoadOut));
    }).DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>
    /// Whether a tree of the largest size at the spot would stand between the camera and a road tile or a pad, so that
    /// its crown hid part of the way from the player's eye.
    /// </summary>
    private bool HidesAWay(Vector3 spot)
    {
        foreach (var way in _ways)
        {
            if (Vector2.DistanceSquared(way.XZ(), spot.XZ()) < TreeSightReach * TreeSightReach && Blocks(_eye, way, spot, TreeHeight, TreeCrown + WayRadius))
                return true;
        }

        return false;
    }

    // The tallest tree's top and crown; a tile's road or pad reaches this far from its middle.
    private const float TreeHeight = 2.4f * 1.7f;
    private const float TreeCrown = 0.75f * 1.7f;
    private const float WayRadius = 0.9f;

    // Beyond this a tree is too far from a tile to hide it from a camera that looks down from about fifty degrees.
    private const float TreeSightReach = TreeHeight * 2 + TreeCrown + WayRadius;

    /// <summary>Whether the sight line from the eye to the ground point passes through an upright cylinder standing on the spot.</summary>
    internal static bool Blocks(Vector3 eye, Vector3 point, Vector3 spot, float height, float radius)
    {
        var (from, way) = (eye.XZ(), point.XZ() - eye.XZ());
        var length = MathF.Max(way.Length(), 1e-4f);
        var nearest = Vector2.Dot(spot.XZ() - from, way) / (length * length);
        var miss = Vector2.Distance(from + way * nearest, spot.XZ());
        if (miss > radius)
            return false;
        // The line falls towards the ground point, so it is lowest where it leaves the crown's circle on the far side.
        var leaves = Math.Clamp(nearest + MathF.Sqrt(radius * radius - miss * miss) / length, 0, 1);
        var enters = Math.Clamp(nearest - MathF.Sqrt(radius * radius - miss * miss) / length, 0, 1);
        return enters < leaves && float.Lerp(eye.Y, point.Y, leaves) < spot.Y + height;
    }

    /// <summary>Remembers ground to keep clear, with its radius in y.</summary>
    private void Keep(Vector3 at, float radius) => _kept.Add(at with { Y = radius });

    /// <summary>Level under the map and just round it, rising to hills beyond, so no edge of the world shows.</summary>
    private float Hills(Vector2 spot)
    {
        var beyond = Vector2.Max(_min - spot, spot - _max);
        var away = MathF.Max(MathF.Max(beyond.X, beyond.Y) - 5, 0);
        // The road out runs on level ground between the hills.
        return MathF.Min(away * 0.25f, 5) * Terrain.Patches(spot * 0.5f) * MathEx.InverseLerp(2, 6, FromRoadOut(spot));
    }

    private float Between(float low, float high) => float.Lerp(low, high, _dice.NextSingle());
}
