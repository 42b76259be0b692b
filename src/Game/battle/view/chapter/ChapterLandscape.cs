namespace RirazOvuviru;

/// <summary>
/// A chapter's map: a valley in the chapter's own country with a road that climbs past a flag for each of its level
/// points, in the order of the level table, to the keep at its end. The camera looks down the valley and pans along it.
/// A new chapter needs a row in <see cref="ChapterScene"/> and its levels; no code of its own.
/// </summary>
public sealed class ChapterLandscape
{
    public const string CityPoint = "City";

    /// <summary>The layer that the map's taps are picked on.</summary>
    public const string ChapterLayer = "ChapterMap";

    /// <summary>Far from other scenes' ground, so that a scene still loaded beside the map never shows through it.</summary>
    public static readonly Vector3 Origin = new(-3000, 0, 0);

    // The flags spread over the same stretch of valley however many there are, so that one camera border fits every chapter.
    private const float FirstFlag = -4;
    private const float LastFlag = 37;

    private static readonly Vector3 CitySpot = new(-2, 0, 47);
    private static readonly Vector3 Eye = new(0, 24, -20);

    private readonly ChapterScene _scene;
    private readonly SceneryTheme _theme;
    private readonly SceneryPalette _palette;
    private readonly Random _dice;
    private readonly (string Name, Vector3 Spot)[] _flags;
    private readonly List<Vector3> _road;
    private readonly List<(Vector3 At, Vector2 Size)> _ponds = [];
    private readonly Vector3[] _grindSpots;

    private ChapterLandscape(ChapterScene scene)
    {
        (_scene, _theme) = (scene, scene.Scenery);
        _palette = _theme.Palette;
        _dice = new Random(scene.Seed);
        var names = scene.PointNames();
        var spots = scene.Flags is { } fixedSpots && fixedSpots.Length == names.Count ? fixedSpots : LaidOut(names.Count);
        _flags = [.. names.Zip(spots)];
        // The road comes up the near end of the valley on the first flag's side.
        var entry = _flags.Length > 0 && _flags[0].Spot.X > 0 ? 1 : -1;
        _road = Terrain.Smooth([new(16 * entry, 0, -44), new(11 * entry, 0, -20), .. _flags.Select(flag => flag.Spot), CitySpot], 4);
        _grindSpots = GrindSpots();
        PlacePonds();
    }

    /// <summary>Names every chapter's scene, so that the chapter window can load it.</summary>
    public static void Register()
    {
        foreach (var scene in ChapterScene.All)
            Scenes.Register(scene.SceneName, () => [Take(scene) ?? Build(scene)]);
    }

    // A chapter's landscape composed ahead on a worker, by the scene it is for.
    private static (string SceneName, Task<SceneObject> Landscape)? _prepared;

    /// <summary>
    /// Composes a chapter's landscape on a worker, while the start-up's last steps run under the loading cover: it is
    /// a tree of new objects in no scene, from the tables alone, so the map that opens next only has to take it.
    /// </summary>
    public static void Prepare(string? sceneName)
    {
        if (ChapterScene.Named(sceneName) is { } scene)
            _prepared = (scene.SceneName, Task.Run(() => Build(scene)));
    }

    private static SceneObject? Take(ChapterScene scene)
    {
        if (_prepared is not { } prepared)
            return null;
        _prepared = null;
        // A landscape prepared for another chapter is let go: the one that opens is built as ever.
        return prepared.SceneName == scene.SceneName ? prepared.Landscape.GetAwaiter().GetResult() : null;
    }

    public static SceneObject Build(ChapterScene scene) => new ChapterLandscape(scene).Compose();

    /// <summary>
    /// Where a grind of each kind may be shown: beside the road, between the flags. A screen that places grinds binds a
    /// spot by the name of the grind's type.
    /// </summary>
    public static readonly string[] GrindPointNames =
        [nameof(MapLevelType.GrindNormal), nameof(MapLevelType.GrindMedium), nameof(MapLevelType.GrindHard), nameof(MapLevelType.GrindEvent)];

    private Vector3[] LaidOut(int count)
    {
        var spots = new Vector3[count];
        var side = _dice.Next(2) == 0 ? -1 : 1;
        for (var i = 0; i < count; i++)
        {
            var z = count == 1 ? (FirstFlag + LastFlag) / 2 : float.Lerp(FirstFlag, LastFlag, i / (float)(count - 1));
            spots[i] = new Vector3(side * Between(2.5f, 6), 0, z + Between(-1.2f, 1.2f));
            side = -side;
        }

        return spots;
    }

    private Vector3[] GrindSpots() => [.. GrindPointNames.Select((_, i) =>
    {
        // Halfway along the valley's stretches, on the far side of the road from its bend.
        var along = float.Lerp(FirstFlag + 4, LastFlag - 4, (i + 0.5f) / GrindPointNames.Length);
        var road = _road.MinBy(point => MathF.Abs(point.Z - along));
        var away = road.X > 0 ? -1 : 1;
        return new Vector3(road.X + away * 6.5f, 0, road.Z);
    })];

    /// <summary>Water where the valley has room for it: a chapter drawn by hand keeps its ponds where chapter one had them.</summary>
    private void PlacePonds()
    {
        if (_scene.Flags is not null)
        {
            _ponds.Add((new(9, 0, 9), new(3.4f, 2.6f)));
            _ponds.Add((new(-9, 0, 34), new(2.8f, 2.2f)));
            return;
        }

        for (var tries = 0; tries < 200 && _ponds.Count < _theme.Ponds; tries++)
        {
            var at = new Vector3(Between(-15, 15), 0, Between(-12, 44));
            var size = new Vector2(Between(2, 3.6f), Between(1.6f, 2.8f));
            if (Clear(at, size.X + 2.2f) && _ponds.TrueForAll(pond => Vector3.Distance(pond.At, at) > pond.Size.X + size.X + 1.5f))
                _ponds.Add((at, size));
        }
    }

    private bool Clear(Vector3 at, float radius) =>
        Vector3.Distance(at, CitySpot) > radius + 4
        && Array.TrueForAll(_flags, flag => Vector3.Distance(flag.Spot, at) > radius + 1.5f)
        && Array.TrueForAll(_grindSpots, spot => Vector3.Distance(spot, at) > radius + 1)
        && _road.TrueForAll(point => Vector3.Distance(point, at) > radius);

    private SceneObject Compose()
    {
        var points = _flags.Select((flag, index) => Flag(flag.Name, flag.Spot, index == _flags.Length - 1)).ToArray();
        var grinds = _grindSpots.Select((spot, i) => GrindPoint(GrindPointNames[i], spot)).ToArray();
        var keep = Keep.Build(_palette);
        (keep.LocalPosition, keep.LocalEulerAngles, keep.LocalScale) = (CitySpot, new Vector3(0, 180, 0), new Vector3(1.6f));
        // Tapped to go home once the city is open.
        keep.Layer = ChapterLayer;
        keep.With(new MapPointView(CityPoint), new SphereCollider(2.5f) { Center = new Vector3(0, 2, 0) });
        var land = new MeshBuilder()
            .Add(Terrain.Ground(_palette, new(-70, -40), new(70, 110), 2.8f, _dice, HeightAt))
            .Add(Terrain.Road(_palette, _road, 1.6f, _dice));
        var pond = Pond();
        foreach (var (at, size) in _ponds)
            land.Add(pond, at, scale: new(size.X, 1, size.Y));
        var root = new SceneObject(_scene.SceneName + "Map") { LocalPosition = Origin }
            .Holding(Camera(), keep, land.Build().ToObject("Land", castsShadow: false))
            .Holding(points.Select(point => point.Owner))
            .Holding(grinds.Select(point => point.Owner))
            .Holding(Scenery.GrowsAroundMaps ? [.. Woods(), .. Meadow(), .. Details(), .. Mountains()] : []);
        return root.With(new StoryChapterPoints(points, grinds));
    }

    private Mesh Pond() => _theme.LavaPonds
        ? new MeshBuilder().Glowing(lava => lava.Add(Terrain.Pond(_palette with { Water = Color.Hex(0xF0803A) })), 0.6f).Build()
        : Terrain.Pond(_palette);

    private SceneObject Camera()
    {
        var light = BattleLandscape.Light(_theme) with { Haze = (40, 150) };
        var camera = new SceneObject("ChapterCamera") { LocalPosition = Eye }
            .With(new Camera { FieldOfView = 38, Lighting = light }, new ApplicationPostProcessing());
        camera.LookAt(new Vector3(0, 0, 0));
        return camera;
    }

    /// <summary>A pole with a pennant on a round stone, red for the chapter's last level, and a collider that a tap finds.</summary>
    private StoryLevelPointView Flag(string name, Vector3 spot, bool last)
    {
        var cloth = last ? Color.Hex(0xE2483C) : Color.Hex(0xFFC83D);
        var mesh = new MeshBuilder()
            .Add(Meshes.Disc, new(0, 0.05f, 0), scale: new(2f, 1, 2f), tint: Color.Hex(0xC9C2B2))
            .Add(Meshes.Cube, new(0, 1.3f, 0), scale: new(0.16f, 2.6f, 0.16f), tint: _palette.Wood)
            .Sheet(cloth, new(0.08f, 2.5f, 0), new(0.08f, 1.7f, 0), new(1.2f, 2.1f, 0))
            .Build();
        var point = new StoryLevelPointView();
        var collider = new SphereCollider(1.6f) { Center = new Vector3(0, 1.2f, 0), Enabled = false };
        point.Collider = collider;
        var flag = mesh.ToObject(name, spot.WithY(HeightAt(spot.XZ())), 0);
        flag.Layer = ChapterLayer;
        flag.With(point, collider);
        return point;
    }

    private GrindLevelPointView GrindPoint(string name, Vector3 spot)
    {
        var point = new GrindLevelPointView();
        var collider = new SphereCollider(1.4f) { Center = new Vector3(0, 1, 0) };
        new SceneObject(name) { LocalPosition = spot.WithY(HeightAt(spot.XZ())), Layer = ChapterLayer }.With(point, collider);
        point.Collider = collider;
        return point;
    }

    /// <summary>Level along the road and the flags, rising into hills at the sides.</summary>
    private float HeightAt(Vector2 spot) => MathEx.InverseLerp(16, 34, MathF.Abs(spot.X)) * Terrain.Patches(spot * 0.4f) * _scene.Hills;

    private IEnumerable<SceneObject> Woods()
    {
        var pine = _theme.SnowCaps ? Scenery.SnowyPine(_palette) : Scenery.Pine(_palette);
        var broad = _theme.BareTrees ? Scenery.BareTree(_palette) : Scenery.RoundTree(_palette);
        var pines = (int)(328 * _theme.Woods * _theme.Pines);
        var broads = (int)(328 * _theme.Woods) - pines;
        var woods = Scatter(pines, IsWooded, pine, 1.1f, 1.9f).Concat(Scatter(broads * 3 / 4, IsWooded, broad, 1.2f, 1.8f));
        // A few trees of another colour among the rest, as chapter one's maples.
        var odd = _theme.BareTrees ? Scenery.BareTree(_palette with { Wood = _palette.Wood.Darker(0.2f) }) : Scenery.RoundTree(_palette with { Leaves = OddLeaves() });
        return woods.Concat(Scatter(broads / 4, IsWooded, odd, 1.2f, 1.7f));
    }

    private Color OddLeaves() => _theme.Name switch
    {
        "Autumn" => Color.Hex(0xE8B83A),
        "Marsh" => Color.Hex(0x8A9A4A),
        "Night" => Color.Hex(0x4A4A8A),
        _ => Color.Hex(0xF0A83A),
    };

    private IEnumerable<SceneObject> Meadow()
    {
        var flowers = _theme.Flowers
            ? new[] { Color.White, Color.Hex(0xFFE066), Color.Hex(0xFF9CC2) }.SelectMany(petals => Scatter(50, IsFree, Scenery.Flower(_palette, petals), 1, 1.6f, castsShadow: false))
            : [];
        return flowers
            .Concat(Scatter(140, IsFree, Scenery.Tuft(_palette), 1, 1.7f, castsShadow: false))
            .Concat(Scatter(10 + _theme.Rocks, IsFree, Scenery.Rock(_palette), 0.5f, 1.3f))
            .Concat(Scatter(30, IsFree, Scenery.Bush(_palette), 1, 1.8f));
    }

    private IEnumerable<SceneObject> Details() => Scenery.Detail(_theme) is { } detail
        ? Scatter(_theme.Detail == SceneryDetail.Reeds ? 140 : 70, IsFree, detail, 0.9f, 1.6f, castsShadow: _theme.Detail is SceneryDetail.Boulders or SceneryDetail.Columns)
        : [];

    // A hilly chapter is ringed by higher peaks.
    private IEnumerable<SceneObject> Mountains() =>
        Skyline.Mountains(_theme.Peaks, 90, 16, (96, 110), _scene.Hills > 8 ? (14 * 1.4f, 24 * 1.4f) : (14, 24), Between);

    private IEnumerable<SceneObject> Scatter(int count, Func<Vector3, bool> suits, Mesh mesh, float smallest, float largest, bool castsShadow = true)
    {
        for (var tries = 0; count > 0 && tries < count * 40; tries++)
        {
            var (x, z) = (Between(-34, 34), Between(-26, 70));
            var spot = new Vector3(x, HeightAt(new Vector2(x, z)), z);
            if (!suits(spot))
                continue;
            count--;
            var tint = new Color(Between(0.8f, 1.15f), Between(0.92f, 1.08f), Between(0.88f, 1));
            yield return new SceneObject { LocalPosition = spot, LocalEulerAngles = new(0, Between(-60, 60), 0), LocalScale = new(Between(smallest, largest)) }
                .With(new MeshRenderer(mesh) { CastsShadow = castsShadow, Tint = Color.Lerp(Color.White, tint, castsShadow ? 0.8f : 0.3f) });
        }
    }

    private bool IsWooded(Vector3 spot) => IsFree(spot) && (MathF.Abs(spot.X) > 12 + Terrain.Patches(spot.XZ()) * 5 || Terrain.Patches(spot.XZ() * 0.7f) > 0.78f);

    private bool IsFree(Vector3 spot) =>
        Vector3.Distance(spot, CitySpot) > 5.5f
        && Array.TrueForAll(_flags, flag => Vector3.Distance(flag.Spot, spot.WithY(0)) > 2.4f)
        && Array.TrueForAll(_grindSpots, grind => Vector3.Distance(grind, spot.WithY(0)) > 1.8f)
        && _ponds.TrueForAll(pond => ((spot.WithY(0) - pond.At) / new Vector3(pond.Size.X + 0.8f, 1, pond.Size.Y + 0.8f)).Length() > 1)
        && _road.TrueForAll(point => Vector3.Distance(point, spot.WithY(0)) > 1.6f);

    private float Between(float low, float high) => float.Lerp(low, high, _dice.NextSingle());
}
