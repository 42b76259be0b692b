/*
 * Composes the whole town scene from a fixed table of sites. The constructor lays the lanes, and
 * Compose then makes the buildings, keep, ground, camera and veil, adds the cottages, plants,
 * mountains and clouds if they are switched on, and hands the building views, camera and veil to a
 * CitySceneController. Lanes have to exist first, because IsFree keeps houses and plants off them.
 * Chance comes from one seeded dice shared by every step, so the order of the steps is part of the
 * layout: an extra draw anywhere shifts what is drawn after it.
 */
namespace RirazOvuviru;

/// <summary>
/// The town: a keep on a square at its heart, the feature buildings about it on cobbled lanes, cottages between them,
/// a river with a bridge behind, and woods and mountains all round. The camera looks north over the roofs and pans.
/// </summary>
public sealed class CityLandscape
{
    public const string SceneName = "City";

    /// <summary>The layer on which taps find buildings.</summary>
    public const string CityLayer = "City";

    /// <summary>Far from the chapter maps and the chest room, so that nothing of theirs shows through the town.</summary>
    public static readonly Vector3 Origin = new(-6000, 0, 0);

    /// <summary>
    /// An offset from Focus, not a place: the camera stands at Eye + Focus = (0, 31, -20) and looks
    /// down at about 51 degrees.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 31, -25);

    /// <summary>
    /// An entry here is enough to give a building its place, its lane and its clearing among houses
    /// and plants. Spots are in town coordinates with y left at 0, since Building puts in the
    /// ground's height and IsFree measures on the flat. They keep within 23 of the middle in x,
    /// short of the hills that begin at 30. Yaw is in degrees.
    /// </summary>
    private static readonly (CityBuildingKey Key, Vector3 Spot, float Yaw)[] Sites =
    [
        (CityBuildingKey.Collection, new(-8, 0, 1), 10),
        (CityBuildingKey.Trader, new(8, 0, 0), -12),
        (CityBuildingKey.Talents, new(-15, 0, 9), 15),
        (CityBuildingKey.Heroes, new(14, 0, 9), -15),
        (CityBuildingKey.Tower, new(-5, 0, 17), 0),
        (CityBuildingKey.Arena, new(8, 0, 19), 0),
        (CityBuildingKey.Mine, new(-21, 0, 19), 25),
        (CityBuildingKey.Dungeon, new(21, 0, 20), -25),
        (CityBuildingKey.MediumGrind, new(-15, 0, -4), 20),
        (CityBuildingKey.HardGrind, new(15, 0, -4), -20),
        (CityBuildingKey.Obelisk, new(0, 0, -5), 0),
        (CityBuildingKey.Trial, new(-23, 0, 3), 30),
        (CityBuildingKey.Blitz, new(23, 0, 3), -30),
        (CityBuildingKey.Ordeal, new(1, 0, 28), 0),
    ];

    private static readonly Vector3 Square = new(0, 0, 8);

    /// <summary>Where the camera looks first: a little before the keep, so that the near camps show too.</summary>
    private static readonly Vector3 Focus = new(0, 0, 5);

    private readonly SceneryPalette _palette = new() { Roof = Color.Hex(0x3C72DE) };
    /// <summary>
    /// The fixed seed makes the town come out the same at every build, so a tap target or a cottage
    /// does not move between visits.
    /// </summary>
    private readonly Random _dice = new(41);
    /// <summary>
    /// Points of each lane in town coordinates, in the order of Sites. Compose paves them and
    /// IsFree measures from them.
    /// </summary>
    private readonly List<List<Vector3>> _lanes = [];

    private CityLandscape()
    {
        // Every building has a lane from the square, so that the town reads as one place.
        foreach (var (_, spot, _) in Sites)
        {
            // The halfway point is pushed up to 1.5 aside in x and z, so lanes bend a little. For
            // the site at (-8, 0, 1) it lies around (-4, 0, 4.5).
            var bend = Vector3.Lerp(Square, spot, 0.5f) + new Vector3(Between(-1.5f, 1.5f), 0, Between(-1.5f, 1.5f));
            // The lane stops 2.5 short of the building's centre, just under the rim of its base
            // disc of radius 2.9, so no gap shows. A site must not lie on the square's own centre,
            // or there would be no direction to normalize.
            _lanes.Add(Terrain.Smooth([Square, bend, spot + Vector3.Normalize(Square - spot) * 2.5f], 3));
        }
    }

    /// <summary>
    /// Passes a function, not a finished scene, so nothing is built until the scene is asked for,
    /// and each call makes a new town.
    /// </summary>
    public static void Register() => Scenes.Register(SceneName, () => [Build()]);

    public static SceneObject Build() => new CityLandscape().Compose();

    private SceneObject Compose()
    {
        // The array matters: the views are read twice below, for their owners and for the
        // controller, and a lazy query would build a second set that is not in the scene.
        var buildings = Sites.Select(site => Building(site.Key, site.Spot, site.Yaw)).ToArray();
        // The keep stands 3.5 behind the square's centre, which leaves room for the fountain 3.2
        // before it.
        var keep = Keep.Build(_palette);
        (keep.LocalPosition, keep.LocalEulerAngles, keep.LocalScale) = (Square + new Vector3(0, 0, 3.5f), new Vector3(0, 180, 0), new Vector3(1.5f));
        var land = new MeshBuilder()
            .Add(Terrain.Ground(_palette, new(-80, -50), new(80, 110), 2.8f, _dice, HeightAt))
            .Add(Plaza())
            .Add(River())
            .Build();
        // The lanes use a copy of the palette with other road and verge colours, so the river
        // banks and the arena floor keep the usual ones.
        var lanes = new MeshBuilder();
        foreach (var lane in _lanes)
            lanes.Add(Terrain.Road(_palette with { Road = Color.Hex(0xD9CBB0), Verge = Color.Hex(0xA89A86) }, lane, 1.05f, _dice));
        var (camera, shadow) = (Camera(), ShadowVeil());
        // Moving the root to Origin carries everything below it along, so the rest of this class
        // can work in town coordinates. The spreads run the lazy generators here, in the order
        // written, and that fixes the order of their draws. Ground and lanes are already made by
        // then, so they look the same with the decoration switched off.
        var root = new SceneObject("CityScene") { LocalPosition = Origin }
            .Holding(camera, keep, shadow, Bridge(), land.ToObject("Land", castsShadow: false), lanes.Build().ToObject("Lanes", castsShadow: false))
            .Holding(buildings.Select(building => building.Owner))
            .Holding(Scenery.GrowsAroundMaps ? [.. Cottages(), .. Woods(), .. Meadow(), .. Mountains(), .. Clouds()] : []);
        return root.With(new CitySceneController
        {
            BuildingViews = buildings,
            Camera = camera.GetComponent<Camera>(),
            ShadowOverlay = shadow,
        });
    }

    private static SceneObject Camera()
    {
        var light = new Lighting
        {
            SunDirection = new Vector3(0.5f, -0.72f, 0.48f),
            Sun = new Color(0.66f, 0.56f, 0.4f),
            Horizon = Color.Hex(0xE4EFF0),
            Zenith = Color.Hex(0x4B9BEA),
            Haze = (45, 160),
        };
        var camera = new SceneObject("CityCamera") { LocalPosition = Eye + Focus }
            .With(new Camera { FieldOfView = 38, Lighting = light }, new ApplicationPostProcessing());
        // The camera has no parent yet, so its position and Focus are in the same town
        // coordinates. Once it hangs under the root, which lies at Origin, the two would no longer
        // match.
        camera.LookAt(Focus);
        return camera;
    }

    /// <summary>A building on a low base, with a collider a tap finds and the point its label floats at.</summary>
    private CityBuildingView Building(CityBuildingKey key, Vector3 spot, float yaw)
    {
        var (mesh, height) = CityBuildings.Of(key, _palette);
        var foot = new MeshBuilder().Disc(2.9f, _palette.Verge.Lighter(0.2f), at: new(0, 0.06f, 0), sides: 10).Build();
        var body = mesh.ToObject("Body");
        // What is in this list changes colour with the building's state. The base disc is left out
        // and keeps its own colour.
        var renderers = new List<MeshRenderer> { body.GetComponent<MeshRenderer>()! };
        var building = new SceneObject(key.ToString()) { LocalPosition = spot.WithY(HeightAt(spot.XZ())), LocalEulerAngles = new(0, yaw, 0), Layer = CityLayer }
            .Holding(foot.ToObject("Base", castsShadow: false), body);
        // The sails must join the list before it is copied into the view below, or they would stay
        // bright on a greyed mill.
        if (key == CityBuildingKey.Blitz)
            building.AddChild(Sails(renderers));
        var socket = new SceneObject("LabelSocket") { LocalPosition = new Vector3(0, height + 0.4f, 0) };
        building.AddChild(socket);
        // The box stands on the ground and is as tall as the building: for the tower, 8.6 high
        // with its centre at 4.3, while the label floats at 9.
        var collider = new BoxCollider(new Vector3(4.4f, height, 4.4f)) { Center = new Vector3(0, height / 2, 0) };
        // The mine alone gets a view with an animator, which drives the crystal heap. The heap is
        // not among the renderers, so the state colours do not touch it.
        var view = key == CityBuildingKey.Mine ? new CityMineView { Animator = MineAnimator(building) } : new CityBuildingView();
        (view.Key, view.LabelSocket, view.MeshRenderers) = (key, socket, [.. renderers]);
        building.With(view, collider);
        return view;
    }

    /// <summary>
    /// The heap of crystals by the shaft tells the mine's state: none while idle, a few that pulse while it digs, a
    /// heap once a haul waits, a tall bright heap when it is full and waits to be emptied.
    /// </summary>
    private static Animator MineAnimator(SceneObject building)
    {
        var heap = new MeshBuilder()
            .Glowing(crystals => crystals
                .Cone(0.35f, 1.1f, Color.Hex(0x3FC7C2), at: new(-0.3f, 0, 0), turn: new(8, 0, 14), sides: 4)
                .Cone(0.3f, 0.9f, Color.Hex(0x8E4FD6), at: new(0.3f, 0, 0.1f), turn: new(-6, 0, -12), sides: 4)
                .Cone(0.25f, 0.7f, Color.Hex(0x3FC7C2), at: new(0, 0, -0.3f), turn: new(-14, 0, 0), sides: 4), 0.8f)
            .Build()
            .ToObject("Crystals", new Vector3(1.7f, 0, -1.6f));
        building.AddChild(heap);
        // Scales the heap evenly by size, swelling and shrinking it by the share in pulse. The
        // sine is zero at t = 0 and t = 1, so a loop closes without a jump; digging swings between
        // 0.44 and 0.56. The floor of 0.001 keeps the idle heap too small to see without a scale
        // of exactly zero.
        void Pose(float size, float pulse, float t) => heap.LocalScale = new Vector3(MathF.Max(0.001f, size * (1 + pulse * float.SinPi(2 * t))));
        var animator = new Animator(
            new Clip("Idle", 1, t => Pose(0, 0, t)),
            new Clip("Digging", 1.4f, t => Pose(0.5f, 0.12f, t)) { Loop = true },
            new Clip("Haul", 1.2f, t => Pose(0.9f, 0.08f, t)) { Loop = true },
            new Clip("Full", 0.9f, t => Pose(1.3f, 0.15f, t)) { Loop = true });
        // The position in this list is the state number: 0 idle, 1 digging, 2 a haul, 3 full. The
        // order has to agree with the numbers written to CityMineView.StateParameter.
        string[] clips = ["Idle", "Digging", "Haul", "Full"];
        for (var state = 0; state < clips.Length; state++)
        {
            // A copy for each turn of the loop, since the condition runs later. Closures share the
            // loop variable, which ends at 4, and then no state would match.
            var wanted = state;
            animator.When(mine => mine.GetInteger(CityMineView.StateParameter) == wanted, clips[state]);
        }

        return heap.With(animator).GetComponent<Animator>()!;
    }

    private SceneObject Sails(List<MeshRenderer> renderers)
    {
        var sails = CityBuildings.Sails(_palette).ToObject("Sails", CityBuildings.SailsHub);
        renderers.Add(sails.GetComponent<MeshRenderer>()!);
        // The mesh is centred on its hub, so turning about z leaves the hub in place. A whole turn
        // ends in the pose it began with, which hides the seam of the loop.
        return sails.With(new Animator(new Clip("Turn", 6, t => sails.LocalEulerAngles = new Vector3(0, 0, -t * 360)) { Loop = true }));
    }

    /// <summary>The cobbled square about the keep, with a fountain before its gate.</summary>
    private Mesh Plaza() => new MeshBuilder()
        .Disc(5.5f, Color.Hex(0xC9BBA2), at: Square + new Vector3(0, 0.05f, 0), sides: 18)
        .Ring(5.5f, 6.1f, Color.Hex(0xA89A86), at: Square + new Vector3(0, 0.05f, 0), sides: 18)
        .Ring(1.1f, 1.4f, _palette.Rock, at: Square + new Vector3(0, 0, -3.2f), sides: 10, height: 0.45f)
        .Disc(1.1f, _palette.Water, at: Square + new Vector3(0, 0.35f, -3.2f), sides: 10)
        .Glowing(jet => jet.Cone(0.25f, 1.1f, _palette.Water.Lighter(0.4f), at: Square + new Vector3(0, 0.35f, -3.2f), sides: 6), 0.3f)
        .Build();

    /// <summary>
    /// The line the river winds about, not its exact course. IsFree measures from this straight
    /// line, so a wider bend near the houses needs a wider margin there.
    /// </summary>
    private static readonly float RiverZ = 36;

    private Mesh River()
    {
        var path = Terrain.Smooth([new(-90, 0, RiverZ + 6), new(-30, 0, RiverZ - 2), new(0, 0, RiverZ + 1), new(30, 0, RiverZ - 3), new(90, 0, RiverZ + 4)], 3);
        // The bank is the wider ribbon and lies 0.03 below the water, so it shows as a strip along
        // both sides and the two surfaces do not flicker.
        return new MeshBuilder()
            .Group(bank => bank.Ribbon(path, 7.4f, _palette.Road), at: new(0, 0.03f, 0))
            .Group(water => water.Ribbon(path, 6, _palette.Water), at: new(0, 0.06f, 0))
            .Build();
    }

    private SceneObject Bridge() => new MeshBuilder()
        .Box(new(2.6f, 0.3f, 9), _palette.Wood, at: new(1, 0.7f, RiverZ + 0.5f))
        .Mirrored(rail => rail.Box(new(0.12f, 0.5f, 9), _palette.Wood.Darker(0.2f), at: new(1.3f, 1.1f, RiverZ + 0.5f)))
        .Build().ToObject("Bridge");

    /// <summary>A dark veil over the whole town, shown while a tutorial points at one building.</summary>
    private static SceneObject ShadowVeil()
    {
        // At a height of 12 the veil lies above the tallest building, 8.6, and below the camera at
        // 31, so it darkens the view of the town. It is unlit, to keep its colour whatever the sun
        // does, and starts switched off; the controller receives it as ShadowOverlay.
        var veil = new MeshBuilder().Box(new(200, 0.1f, 200), Color.Hex(0x05081A, 0.55f), at: new(0, 12, 20)).Build().ToObject("ShadowOverlay", castsShadow: false);
        veil.GetComponent<MeshRenderer>()!.Unlit = true;
        veil.Active = false;
        return veil;
    }

    private IEnumerable<SceneObject> Cottages()
    {
        var roofs = new[] { _palette.Roof, Color.Hex(0xE2483C), Color.Hex(0xF0A83A), _palette.Roof.Darker(0.15f) };
        // One mesh for each roof colour, shared by the cottages that draw it.
        var houses = roofs.Select(roof => CityBuildings.Cottage(_palette, roof)).ToArray();
        var placed = new List<Vector3>();
        // The limit on tries ends the search when the free ground runs out, so there may be fewer
        // than 26 cottages.
        for (var tries = 0; placed.Count < 26 && tries < 4000; tries++)
        {
            var spot = new Vector3(Between(-26, 26), 0, Between(-12, 30));
            if (!IsFree(spot, 3.4f, 1.6f) || placed.Exists(house => Vector3.Distance(house, spot) < 2.6f))
                continue;
            placed.Add(spot);
            // The angle towards the square would point the back of the house at it, because doors
            // face -z; half a turn more brings the door round, and up to 20 degrees either way
            // loosens the rows. From (10, 0, 8) the angle is -90, so the yaw is about 90.
            var yaw = MathF.Atan2(Square.X - spot.X, Square.Z - spot.Z) * 180 / MathF.PI + 180 + Between(-20, 20);
            yield return new SceneObject("Cottage") { LocalPosition = spot, LocalEulerAngles = new(0, yaw, 0), LocalScale = new(Between(0.9f, 1.2f)) }
                .With(new MeshRenderer(houses[_dice.Next(houses.Length)]));
        }
    }

    private IEnumerable<SceneObject> Woods()
    {
        var (pine, oak) = (Scenery.Pine(_palette), Scenery.RoundTree(_palette));
        var maple = Scenery.RoundTree(_palette with { Leaves = Color.Hex(0xF0A83A) });
        // Pines and oaks keep to the woodland outside the houses, while the few maples may stand
        // on free ground in the town where the patch value is high.
        return Scatter(300, IsWoodland, pine, 1.1f, 2)
            .Concat(Scatter(70, IsWoodland, oak, 1.2f, 1.8f))
            .Concat(Scatter(30, spot => IsFree(spot, 3.6f, 1.6f) && Terrain.Patches(spot.XZ() * 0.8f) > 0.72f, maple, 1.1f, 1.5f));
    }

    private IEnumerable<SceneObject> Meadow() =>
        new[] { Color.White, Color.Hex(0xFFE066), Color.Hex(0xFF9CC2) }
            .SelectMany(petals => Scatter(40, spot => IsFree(spot, 3.2f, 1.2f), Scenery.Flower(_palette, petals), 1, 1.6f, castsShadow: false))
            .Concat(Scatter(120, spot => IsFree(spot, 3.2f, 1.2f), Scenery.Tuft(_palette), 1, 1.7f, castsShadow: false))
            .Concat(Scatter(20, spot => IsFree(spot, 3.4f, 1.4f), Scenery.Rock(_palette), 0.5f, 1.2f))
            .Concat(Scatter(40, spot => IsFree(spot, 3.4f, 1.4f), Scenery.Bush(_palette), 1, 1.8f));

    /// <summary>
    /// Skyline is given Between itself, so its draws come from the same dice.
    /// </summary>
    private IEnumerable<SceneObject> Mountains() => Skyline.Mountains(Color.Hex(0x6F86B8), 100, 15, (92, 104), (14, 26), Between);

    private IEnumerable<SceneObject> Clouds()
    {
        var cloud = Scenery.Cloud();
        for (var i = 0; i < 5; i++)
        {
            var home = new Vector3(Between(-40, 40), Between(16, 20), Between(40, 80));
            var scale = Between(2, 3.5f);
            yield return Skyline.Cloud(cloud, home, 0, scale, Between(50, 80), sway: 6);
        }
    }

    /// <summary>
    /// Tries random spots and yields an object wherever the test passes, all sharing one mesh. The
    /// count is a ceiling, since the search can end before it is reached.
    /// </summary>
    private IEnumerable<SceneObject> Scatter(int count, Func<Vector3, bool> suits, Mesh mesh, float smallest, float largest, bool castsShadow = true)
    {
        // The count here is what is still wanted, so the limit on tries falls as things are
        // placed: 40 begin with 2400 tries, and with 10 left the limit is 600.
        for (var tries = 0; count > 0 && tries < count * 60; tries++)
        {
            var (x, z) = (Between(-60, 60), Between(-30, 80));
            var spot = new Vector3(x, HeightAt(new Vector2(x, z)), z);
            if (!suits(spot))
                continue;
            count--;
            var tint = new Color(Between(0.8f, 1.15f), Between(0.92f, 1.08f), Between(0.88f, 1));
            // Things that cast a shadow take most of the random tint, and small ones without one
            // take less, so flowers stay close to their own colour: a red of 0.8 becomes 0.84 for
            // a tree but 0.94 for a flower.
            yield return new SceneObject { LocalPosition = spot, LocalEulerAngles = new(0, Between(-60, 60), 0), LocalScale = new(Between(smallest, largest)) }
                .With(new MeshRenderer(mesh) { CastsShadow = castsShadow, Tint = Color.Lerp(Color.White, tint, castsShadow ? 0.8f : 0.3f) });
        }
    }

    /// <summary>Beyond the houses and off the river, thicker where the patches say so.</summary>
    private bool IsWoodland(Vector3 spot) =>
        IsFree(spot, 4, 1.8f) && (MathF.Abs(spot.X) > 28 + Terrain.Patches(spot.XZ()) * 6 || spot.Z > 42 || spot.Z < -14 - Terrain.Patches(spot.XZ()) * 4);

    private bool IsFree(Vector3 spot, float fromBuilding, float fromLane)
    {
        // Sites, lanes and the square lie at y = 0, so the spot is flattened first; otherwise a
        // hill's height would count as distance.
        var flat = spot.WithY(0);
        // The 8 about the square covers the plaza, whose rim is at 6.1. The distances passed in
        // are measured from building centres and lane points, so the size of the thing placed has
        // to be allowed for in them.
        return Vector3.Distance(flat, Square) > 8
            && Array.TrueForAll(Sites, site => Vector3.Distance(site.Spot, flat) > fromBuilding)
            && MathF.Abs(spot.Z - RiverZ) > 5.5f
            && _lanes.TrueForAll(lane => lane.TrueForAll(point => Vector3.Distance(point, flat) > fromLane));
    }

    /// <summary>Level in the town, rising into hills beyond it.</summary>
    private static float HeightAt(Vector2 spot) => MathEx.InverseLerp(30, 50, MathF.Abs(spot.X)) * Terrain.Patches(spot * 0.4f) * 7;

    /// <summary>
    /// Takes one number from the shared dice on every call, even when low and high are equal.
    /// </summary>
    private float Between(float low, float high) => float.Lerp(low, high, _dice.NextSingle());
}
