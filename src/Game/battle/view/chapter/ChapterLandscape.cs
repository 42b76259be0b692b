namespace RirazOvuviru;

/// <summary>
/// Chapter one's map: a valley with a road that climbs from the meadow past six flags, one for each level, to the keep
/// of the city at its end. The camera looks down the valley and pans along it.
/// </summary>
public sealed class ChapterLandscape
{
    public const string SceneName = "Chapter1";
    public const string CityPoint = "City";

    // The flags in the order that the road meets them; the road's end is the city.
    private static readonly (string Name, Vector3 Spot)[] Flags =
    [
        ("Level1_1", new(-6, 0, -4)),
        ("Level1_2", new(4, 0, 4)),
        ("Level1_3", new(-3, 0, 13)),
        ("Level1_4", new(7, 0, 21)),
        ("Level1_5", new(-4, 0, 29)),
        ("Level1_6", new(5, 0, 37)),
    ];

    private static readonly Vector3 CitySpot = new(-2, 0, 47);
    private static readonly Vector3 Eye = new(0, 24, -20);

    private readonly SceneryPalette _palette = new();
    private readonly Random _dice = new(23);
    private readonly List<Vector3> _road;

    private ChapterLandscape() =>
        _road = Terrain.Smooth([new(-16, 0, -44), new(-11, 0, -20), .. Flags.Select(flag => flag.Spot), CitySpot], 4);

    /// <summary>Names the chapter's scene, so that the chapter window can load it.</summary>
    public static void Register() => Scenes.Register(SceneName, () => [Build()]);

    public static SceneObject Build() => new ChapterLandscape().Compose();

    /// <summary>Far from other scenes' ground, so that a scene still loaded beside the map never shows through it.</summary>
    public static readonly Vector3 Origin = new(-3000, 0, 0);

    private SceneObject Compose()
    {
        var points = Flags.Select((flag, index) => Flag(flag.Name, flag.Spot, index)).ToArray();
        var keep = Keep.Build(_palette);
        (keep.LocalPosition, keep.LocalEulerAngles, keep.LocalScale) = (CitySpot, new Vector3(0, 180, 0), new Vector3(1.6f));
        // Tapped to go home once the city is open.
        keep.Layer = ChapterLayer;
        keep.With(new MapPointView(CityPoint), new SphereCollider(2.5f) { Center = new Vector3(0, 2, 0) });
        var land = new MeshBuilder()
            .Add(Terrain.Ground(_palette, new(-70, -40), new(70, 110), 2.8f, _dice, HeightAt))
            .Add(Terrain.Road(_palette, _road, 1.6f, _dice))
            .Add(Terrain.Pond(_palette), new(9, 0, 9), scale: new(3.4f, 1, 2.6f))
            .Add(Terrain.Pond(_palette), new(-9, 0, 34), scale: new(2.8f, 1, 2.2f))
            .Build();
        var root = new SceneObject("Chapter1Map") { LocalPosition = Origin }
            .Holding(Camera(), keep, land.ToObject("Land", castsShadow: false))
            .Holding(points.Select(point => point.Owner))
            .Holding([.. Woods(), .. Meadow(), .. Mountains()]);
        return root.With(new StoryChapterPoints(points));
    }

    private static SceneObject Camera()
    {
        var light = new Lighting
        {
            SunDirection = new Vector3(0.55f, -0.7f, 0.45f),
            Sun = new Color(0.64f, 0.55f, 0.38f),
            Horizon = Color.Hex(0xD9EEF2),
            Zenith = Color.Hex(0x4B9BEA),
            Haze = (40, 150),
        };
        var camera = new SceneObject("ChapterCamera") { LocalPosition = Eye }
            .With(new Camera { FieldOfView = 38, Lighting = light }, new ApplicationPostProcessing());
        camera.LookAt(new Vector3(0, 0, 0));
        return camera;
    }

    /// <summary>A pole with a pennant in the level's colour on a round stone, and a collider that a tap finds.</summary>
    private StoryLevelPointView Flag(string name, Vector3 spot, int index)
    {
        var cloth = index == Flags.Length - 1 ? Color.Hex(0xE2483C) : Color.Hex(0xFFC83D);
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

    /// <summary>The layer that the map's taps are picked on.</summary>
    public const string ChapterLayer = "ChapterMap";

    /// <summary>Level along the road and the flags, rising into hills at the sides.</summary>
    private static float HeightAt(Vector2 spot) => MathEx.InverseLerp(16, 34, MathF.Abs(spot.X)) * Terrain.Patches(spot * 0.4f) * 6;

    private IEnumerable<SceneObject> Woods()
    {
        var (pine, oak) = (Scenery.Pine(_palette), Scenery.RoundTree(_palette));
        var maple = Scenery.RoundTree(_palette with { Leaves = Color.Hex(0xF0A83A) });
        return Scatter(260, IsWooded, pine, 1.1f, 1.9f)
            .Concat(Scatter(50, IsWooded, oak, 1.2f, 1.8f))
            .Concat(Scatter(18, IsWooded, maple, 1.2f, 1.7f));
    }

    private IEnumerable<SceneObject> Meadow() =>
        new[] { Color.White, Color.Hex(0xFFE066), Color.Hex(0xFF9CC2) }
            .SelectMany(petals => Scatter(50, IsFree, Scenery.Flower(_palette, petals), 1, 1.6f, castsShadow: false))
            .Concat(Scatter(140, IsFree, Scenery.Tuft(_palette), 1, 1.7f, castsShadow: false))
            .Concat(Scatter(24, IsFree, Scenery.Rock(_palette), 0.5f, 1.3f))
            .Concat(Scatter(30, IsFree, Scenery.Bush(_palette), 1, 1.8f));

    private IEnumerable<SceneObject> Mountains()
    {
        var peak = Scenery.Mountain(Color.Hex(0x6F86B8));
        for (var x = -90f; x <= 90; x += 16)
        {
            var mountain = peak.ToObject("Mountain", new(x + Between(-4, 4), -1, Between(96, 110)), Between(0, 360), castsShadow: false);
            mountain.LocalScale = new Vector3(20, Between(14, 24), 18);
            yield return mountain;
        }
    }

    private IEnumerable<SceneObject> Scatter(int count, Func<Vector3, bool> suits, Mesh mesh, float smallest, float largest, bool castsShadow = true)
    {
        while (count > 0)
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
        && Array.TrueForAll(Flags, flag => Vector3.Distance(flag.Spot, spot.WithY(0)) > 2.4f)
        && ((spot - new Vector3(9, 0, 9)) / new Vector3(4.2f, 1, 3.4f)).Length() > 1
        && ((spot - new Vector3(-9, 0, 34)) / new Vector3(3.6f, 1, 3)).Length() > 1
        && _road.TrueForAll(point => Vector3.Distance(point, spot.WithY(0)) > 1.6f);

    private float Between(float low, float high) => float.Lerp(low, high, _dice.NextSingle());
}
