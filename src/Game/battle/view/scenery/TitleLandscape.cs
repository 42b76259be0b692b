/*
 * Composes the keep, its land, plants, peaks, clouds and camera into one tree of scene objects.
 * Prepare starts this on a worker; Build hands over that result, or composes on the spot when
 * nothing was prepared. Compose merges ground, road and pond into one mesh, then fills the land
 * through Scatter, which tries random spots until enough of them pass a test such as IsFree or
 * IsWooded. The random values come from one seeded dice, so adding or reordering draws changes
 * what is placed afterwards.
 */
namespace RirazOvuviru;

/// <summary>What stands behind the start-up screen: the keep on its meadow, to the right so that a title has room.</summary>
public sealed class TitleLandscape
{
    private static readonly Vector3 KeepSpot = new(8, 0, 9);
    private static readonly Vector3 PondSpot = new(-7.5f, 0, 3);
    /// <summary>
    /// Scatter widens its wedge from this z as well, so moving the camera along z also moves the
    /// plants.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 7.5f, -19);

    private readonly SceneryPalette _palette = new();
    private readonly Random _dice = new(11);
    /// <summary>
    /// Three passes turn the 6 points into 12, 24 and then 48, about a unit apart at most, which
    /// lets IsFree measure to points instead of to the legs between them.
    /// </summary>
    private readonly List<Vector3> _road =
        Terrain.Smooth([new(-9, 0, -12), new(-5, 0, -5.5f), new(3, 0, -5), new(-1, 0, 0.5f), new(5.4f, 0, 2), KeepSpot], 3);

    /// <summary>
    /// Build swaps this for null, so a prepared tree goes to one caller only. If the worker is
    /// still busy, Build blocks, and an exception from Compose surfaces there.
    /// </summary>
    private static Task<SceneObject>? _prepared;

    /// <summary>
    /// Composes the landscape on a worker, while the window opens: it is a tree of new objects in no scene, which
    /// nothing else touches until <see cref="Build"/> takes it.
    /// </summary>
    public static void Prepare() => _prepared = Task.Run(() => new TitleLandscape().Compose());

    /// <summary>The whole landscape, with its camera.</summary>
    public static SceneObject Build() =>
        Interlocked.Exchange(ref _prepared, null) is { } prepared ? prepared.GetAwaiter().GetResult() : new TitleLandscape().Compose();

    private static SceneObject DriftingCamera()
    {
        var light = new Lighting
        {
            SunDirection = new Vector3(0.62f, -0.62f, 0.45f),
            Sun = new Color(0.64f, 0.55f, 0.38f),
            Horizon = Color.Hex(0xD9EEF2),
            Zenith = Color.Hex(0x4B9BEA),
            Haze = (30, 165),
        };
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 36, Lighting = light }, new ApplicationPostProcessing());
        return camera.With(Looping(48, t =>
        {
            // Height runs two cycles to the sideways one, a flat figure of eight. Both are whole
            // cycles, so the loop closes without a jump.
            camera.LocalPosition = Eye + new Vector3(float.SinPi(2 * t) * 2.2f, float.SinPi(4 * t) * 0.3f, 0);
            camera.LookAt(new Vector3(0.5f, 3.6f, 9));
        }));
    }

    private static Animator Looping(float seconds, Action<float> pose) =>
        new(new Clip("Drift", seconds, pose) { Loop = true }) { RealTime = true };

    /// <summary>Level as far as the woods reach, since shadows fall on level ground only; hills behind.</summary>
    private static float HeightAt(Vector2 spot) => MathEx.InverseLerp(34, 56, spot.Y) * Terrain.Patches(spot * 0.45f) * 5;

    private SceneObject Compose()
    {
        var keep = Keep.Build(_palette);
        (keep.LocalPosition, keep.LocalEulerAngles, keep.LocalScale) = (KeepSpot, new Vector3(0, 200, 0), new Vector3(1.75f));
        var land = new MeshBuilder()
            .Add(Terrain.Ground(_palette, new(-80, -18), new(80, 78), 2.6f, _dice, HeightAt))
            .Add(Terrain.Road(_palette, _road, 1.7f, _dice))
            .Add(Terrain.Pond(_palette), PondSpot, scale: new(3.8f, 1, 2.8f))
            .Build();
        // The sequences are lazy and roll their dice here, as the spread walks them in this order,
        // after the ground and road have rolled theirs.
        return new SceneObject(nameof(TitleLandscape))
            .Holding(DriftingCamera(), keep, land.ToObject("Land", castsShadow: false))
            .Holding([.. Woods(), .. Meadow(), .. Mountains(), .. Clouds()]);
    }

    private IEnumerable<SceneObject> Woods()
    {
        var (pine, oak) = (Scenery.Pine(_palette), Scenery.RoundTree(_palette));
        var maple = Scenery.RoundTree(_palette with { Leaves = Color.Hex(0xF0A83A) });
        // The last group skips IsFree, since keep, road and pond all lie well below z 40.
        return Scatter(230, 36, IsWooded, pine, 1.1f, 1.9f)
            .Concat(Scatter(34, 24, IsWooded, oak, 1.2f, 1.8f))
            .Concat(Scatter(12, 24, IsWooded, maple, 1.2f, 1.7f))
            .Concat(Scatter(90, 62, spot => spot.Z > 40 && Terrain.Patches(spot.XZ()) > 0.5f, pine, 1.2f, 1.8f, castsShadow: false));
    }

    private IEnumerable<SceneObject> Meadow() =>
        new[] { Color.White, Color.Hex(0xFFE066), Color.Hex(0xFF9CC2) }
            .SelectMany(petals => Scatter(45, 8, IsFree, Scenery.Flower(_palette, petals), 1, 1.6f, castsShadow: false))
            .Concat(Scatter(120, 10, IsFree, Scenery.Tuft(_palette), 1, 1.7f, castsShadow: false))
            .Concat(Scatter(16, 14, IsFree, Scenery.Rock(_palette), 0.5f, 1.3f))
            .Concat(Scatter(22, 14, IsFree, Scenery.Bush(_palette), 1, 1.8f));

    private IEnumerable<SceneObject> Mountains() => Skyline.Mountains(Color.Hex(0x6F86B8), 96, 16, (78, 96), (12, 22), Between);

    private IEnumerable<SceneObject> Clouds()
    {
        var shape = Scenery.Cloud();
        // Six clouds, from x -56 to 39; the next step, 58, is past the end.
        for (var x = -56f; x <= 56; x += 19)
        {
            var home = new Vector3(x, Between(15, 21), Between(48, 66));
            var yaw = Between(-25, 25);
            var scale = Between(1.5f, 2.6f);
            yield return Skyline.Cloud(shape, home, yaw, scale, Between(90, 140), sway: 9, realTime: true);
        }
    }

    /// <summary>Places copies in the wedge that the camera sees, out to <paramref name="farthest"/> along z.</summary>
    private IEnumerable<SceneObject> Scatter(
        int count, float farthest, Func<Vector3, bool> suits, Mesh mesh, float smallest, float largest, bool castsShadow = true)
    {
        // Only accepted spots count, so the test must accept some part of the wedge or this never
        // ends.
        while (count > 0)
        {
            var z = Between(-8, farthest);
            // Half the wedge's width grows with distance from the eye: 11.9 at z -8, 43.6 at z 36.
            var x = Between(-1, 1) * (4 + (z - Eye.Z) * 0.72f);
            var spot = new Vector3(x, HeightAt(new Vector2(x, z)), z);
            if (!suits(spot))
                continue;
            count--;
            var tint = new Color(Between(0.8f, 1.15f), Between(0.92f, 1.08f), Between(0.88f, 1));
            // Shadow casters vary more in colour: a red of 0.8 becomes 0.84 for them, but 0.94 for
            // the rest.
            yield return new SceneObject { LocalPosition = spot, LocalEulerAngles = new(0, Between(-60, 60), 0), LocalScale = new(Between(smallest, largest)) }
                .With(new MeshRenderer(mesh) { CastsShadow = castsShadow, Tint = Color.Lerp(Color.White, tint, castsShadow ? 0.8f : 0.3f) });
        }
    }

    /// <summary>
    /// Woods begin outside an oval clearing round (1, -1), whose edge Patches shifts between 0.85
    /// and 1.25 of its radii: along x, 11 to 16 units out.
    /// </summary>
    private bool IsWooded(Vector3 spot) =>
        IsFree(spot) && new Vector2((spot.X - 1) / 13, (spot.Z + 1) / 18).Length() > 0.85f + Terrain.Patches(spot.XZ()) * 0.4f;

    /// <summary>
    /// The pond's oval of 4.6 by 3.5 clears its scaled shore, which reaches about 4.3 by 3.1.
    /// </summary>
    private bool IsFree(Vector3 spot) =>
        Vector3.Distance(spot, KeepSpot) > 5.2f
        && ((spot - PondSpot) / new Vector3(4.6f, 1, 3.5f)).Length() > 1
        && _road.TrueForAll(point => Vector3.Distance(point, spot) > 1.5f);

    private float Between(float low, float high) => float.Lerp(low, high, _dice.NextSingle());
}
