/*
 * Turns a key such as "Keep/Meadow/Dawn" into a whole scene for a story. Parse splits the key into
 * a StoryBackdrop or gives null, and Build then puts together a camera, the land with its set
 * piece, the weather and the cast under one root at Origin. Hour and weather choose the lighting
 * that goes on the camera, while place and theme choose the models and colours. One Random, seeded
 * from the key, is handed through the land, the set piece and the scatter, so the order of those
 * steps is part of how a place looks. A StoryStageView joins the root at the end and moves the
 * camera and figures from then on.
 */
namespace RirazOvuviru;

/// <summary>
/// Parse reads these names straight from the key, so renaming one breaks the stories that use it.
/// </summary>
public enum StoryHour { Dawn, Day, Dusk, Night }

/// <summary>
/// Clear is what a key without a fourth part gets. Mist has no particles and shows through Light
/// alone.
/// </summary>
public enum StoryWeather { Clear, Rain, Snow, Mist, Embers }

/// <summary>
/// Where a story is told: a piece of a chapter's country at an hour and in a weather, with a set piece behind the
/// speakers (the keep, the town, a camp, a battle's field, a forge, a market, ruins or a foe's lair). A story's
/// background names it as "Place/Theme/Hour" or "Place/Theme/Hour/Weather", such as "Keep/Meadow/Dawn".
/// </summary>
public sealed record StoryBackdrop(string Place, string ThemeName, StoryHour Hour, StoryWeather Weather)
{
    /// <summary>
    /// Parse refuses a place that is not listed here, so a new case in SetPiece needs its name
    /// added too. The match is case-sensitive.
    /// </summary>
    public static readonly string[] Places = ["Keep", "Town", "Camp", "Field", "Forge", "Market", "Ruins", "Lair", "Road"];

    /// <summary>
    /// Gives null for a bad key instead of throwing; IsStage, Build and Preview rely on that.
    /// "Keep/Meadow/Dawn/Rain" gives place Keep, theme Meadow, hour Dawn and weather Rain. The
    /// theme only has to be non-empty, because Theme settles unknown names.
    /// </summary>
    public static StoryBackdrop? Parse(string? key)
    {
        // A null key becomes one empty part and fails the length test below.
        var parts = (key ?? "").Split('/');
        // The length is tested first so that the indexes are in range. IsDefined is needed because
        // TryParse also accepts numbers: "9" would parse as an hour that does not exist.
        if (parts.Length is < 3 or > 4 || !Places.Contains(parts[0]) || parts[1].Length == 0
            || !Enum.TryParse<StoryHour>(parts[2], out var hour) || !Enum.IsDefined(hour))
            return null;
        var weather = StoryWeather.Clear;
        // A fourth part that is present but unknown rejects the whole key; it does not fall back
        // to Clear.
        if (parts.Length == 4 && (!Enum.TryParse(parts[3], out weather) || !Enum.IsDefined(weather)))
            return null;
        return new StoryBackdrop(parts[0], parts[1], hour, weather);
    }

    /// <summary>The chapter's own country; an unknown name is a meadow.</summary>
    public SceneryTheme Theme => SceneryTheme.Named(ThemeName);
}

/// <summary>Builds the places that stories are told in, far from every other scene.</summary>
public static class StoryStage
{
    /// <summary>
    /// Everything else on the stage is placed relative to this point, through the root that Build
    /// puts here.
    /// </summary>
    public static readonly Vector3 Origin = new(9000, 0, 0);

    /// <summary>Where the three speakers stand, left, middle and right, seen from the camera.</summary>
    /// <remarks>Close enough that their heads and shoulders stand over the text panel, as in a picture book.</remarks>
    public static readonly Vector3[] Marks = [new(-1.35f, 0, -1.7f), new(0, 0, -1.1f), new(1.35f, 0, -1.7f)];

    /// <summary>
    /// Eye and Aim are measured from the stage's root, with the camera looking along +Z.
    /// StoryStageView sways around Eye and turns listeners to it, and Scatter widens its strip with
    /// the distance from it.
    /// </summary>
    public static readonly Vector3 Eye = new(0, 1.25f, -6.2f);
    public static readonly Vector3 Aim = new(0, 1.2f, 4);

    /// <summary>The seed of a place's scatter: the same on every start, so that a story's place looks the same each time.</summary>
    internal static int SeedOf(string key) => UniversalWidget.Hash(key) & 0xFFFF;

    /// <summary>
    /// True for an unknown theme name as well, since Parse checks only that there is one.
    /// </summary>
    public static bool IsStage(string? key) => StoryBackdrop.Parse(key) is not null;

    /// <summary>The place with its camera and the cast standing on their marks; null for a key that names none.</summary>
    public static SceneObject? Build(string key, IReadOnlyList<(StoryCast.Member Member, PictureSide Side)> cast)
    {
        if (StoryBackdrop.Parse(key) is not { } backdrop)
            return null;
        var root = new SceneObject("StoryStage") { LocalPosition = Origin };
        // Made before the camera, because Camera stores its object in the view.
        var view = new StoryStageView();
        // The seed covers the whole key, hour and weather included, so the same place at another
        // hour may be scattered differently.
        root.Holding(Camera(backdrop, view), Land(backdrop, new Random(SeedOf(key))));
        root.Holding(Weather(backdrop));
        // The cast has a node of its own so that the count of crowded marks below sees only
        // figures.
        var stand = root.AddChild(new SceneObject("Cast"));
        foreach (var (member, side) in cast)
        {
            var figure = StoryCast.Stand(member);
            var mark = MarkOf(side, member.Foe);
            // Crowded marks step aside, so that two speakers on one side stand apart.
            var sharing = stand.Children.Count(other => Vector3.Distance(other.LocalPosition, mark) < 0.8f);
            // The first figure on a mark has sharing 0 and stands right on it. A second on the
            // left mark has sharing 1 and moves from (-1.35, -1.7) to (-2.45, -0.8) in X and Z:
            // outward and further back. The middle mark has X 0 and so steps to the right.
            figure.LocalPosition = mark + new Vector3(sharing * (mark.X >= 0 ? 1.1f : -1.1f), 0, sharing * 0.9f);
            // This is only the starting yaw; the view's updates turn the figure from here.
            figure.LocalEulerAngles = new Vector3(0, 180 - figure.LocalPosition.X * 12, 0);
            figure.LocalScale = new Vector3(member.Size);
            stand.AddChild(figure);
            // Must come after the position is set, because Add records it as the home that the
            // figure returns to. If a key comes twice, the first figure is the one that speaks.
            view.Add(member.Key, figure);
        }

        return root.With(view);
    }

    /// <summary>A small model of the place alone, for the gallery's buttons.</summary>
    public static Portrait? Preview(string key) => StoryBackdrop.Parse(key) is { } backdrop
        ? new Portrait("Stage/" + key, () => SetPiece(backdrop, new Random(3)).Holding(Patch(backdrop))) { Name = key, Yaw = 30, Pitch = 24 }
        : null;

    /// <summary>
    /// Works in two steps: the hour gives a full set of lights, then the weather changes only the
    /// horizon and the haze of that set.
    /// </summary>
    public static Lighting Light(StoryBackdrop backdrop)
    {
        var theme = backdrop.Theme;
        // Only Day takes its light from the theme; the other three hours look the same in every
        // country.
        var light = backdrop.Hour switch
        {
            StoryHour.Dawn => new Lighting
            {
                SunDirection = Vector3.Normalize(new Vector3(-0.7f, -0.35f, 0.6f)),
                Sun = new Color(0.66f, 0.46f, 0.38f),
                Horizon = Color.Hex(0xF6C8A8),
                Zenith = Color.Hex(0x7A9AD8),
                Haze = (30, 120),
            },
            StoryHour.Dusk => new Lighting
            {
                SunDirection = Vector3.Normalize(new Vector3(0.75f, -0.3f, 0.55f)),
                Sun = new Color(0.72f, 0.42f, 0.26f),
                SkyLight = new Color(0.5f, 0.46f, 0.6f),
                Horizon = Color.Hex(0xF0A070),
                Zenith = Color.Hex(0x4A5AA8),
                Haze = (30, 120),
            },
            StoryHour.Night => new Lighting
            {
                SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.7f, 0.5f)),
                Sun = new Color(0.22f, 0.26f, 0.4f),
                SkyLight = new Color(0.3f, 0.34f, 0.52f),
                GroundLight = new Color(0.22f, 0.2f, 0.3f),
                Shadow = new Color(0.5f, 0.55f, 0.7f),
                Horizon = Color.Hex(0x26305A),
                Zenith = Color.Hex(0x0C1230),
                Haze = (26, 110),
            },
            _ => BattleLandscape.Light(theme) with { Haze = (34, 140) },
        };
        // Rain at dusk keeps the dusk sun and zenith, moves the horizon 60% of the way to grey and
        // replaces the haze (30, 120) with (18, 80).
        return backdrop.Weather switch
        {
            StoryWeather.Rain => light with { Horizon = Color.Lerp(light.Horizon, Color.Hex(0x8A96A8), 0.6f), Haze = (18, 80) },
            StoryWeather.Snow => light with { Horizon = Color.Lerp(light.Horizon, Color.Hex(0xDCE6EE), 0.6f), Haze = (16, 75) },
            StoryWeather.Mist => light with { Horizon = Color.Lerp(light.Horizon, Color.Hex(0xC8D0C8), 0.7f), Haze = (6, 48) },
            StoryWeather.Embers => light with { Horizon = Color.Lerp(light.Horizon, Color.Hex(0xC86A4A), 0.5f), Haze = (20, 90) },
            _ => light,
        };
    }

    private static Vector3 MarkOf(PictureSide side, bool foe)
    {
        // A side that is neither Left nor Right gets the middle mark. A foe on the left goes from
        // X -1.35, Z -1.7 to X -2.16, Z 5.3, far enough from the speaker's mark not to count as
        // sharing it.
        var mark = side switch { PictureSide.Left => Marks[0], PictureSide.Right => Marks[2], _ => Marks[1] };
        // Foes loom behind the speakers, big enough to be seen over them.
        return foe ? mark with { X = mark.X * 1.6f, Z = mark.Z + 7 } : mark;
    }

    private static SceneObject Camera(StoryBackdrop backdrop, StoryStageView view)
    {
        var camera = new SceneObject("StoryCamera") { LocalPosition = Eye };
        camera.LookAt(Origin + Aim);
        // The view needs this reference to sway and aim the camera on each update.
        view.CameraObject = camera;
        return camera.With(new Camera { FieldOfView = 38, Lighting = Light(backdrop) }, new ApplicationPostProcessing());
    }

    /// <summary>Level where the speakers stand, rising into hills behind the set piece.</summary>
    private static float HeightAt(Vector2 spot) => MathEx.InverseLerp(22, 46, spot.Y) * Terrain.Patches(spot * 0.45f) * 6;

    /// <summary>
    /// Each step draws from the same dice, so adding, removing or moving a draw changes everything
    /// placed after it.
    /// </summary>
    private static SceneObject Land(StoryBackdrop backdrop, Random dice)
    {
        var theme = backdrop.Theme;
        var palette = theme.Palette;
        // Runs from behind the camera to the foot of the set piece. It ends at Z 15, before the
        // hills begin at Z 22, so it stays on level ground. Free uses the same points to keep
        // plants off it.
        var road = Terrain.Smooth([new(-1.5f, 0, -9), new(0.5f, 0, -2), new(-1, 0, 5), new(2.5f, 0, 10), new(4.5f, 0, 15)], 3);
        var land = new MeshBuilder()
            .Add(Terrain.Ground(palette, new(-60, -14), new(60, 90), 2.4f, dice, HeightAt))
            .Add(Terrain.Road(palette, road, 1.6f, dice))
            .Build();
        var place = new SceneObject("Place").Holding(land.ToObject("Land", castsShadow: false), SetPiece(backdrop, dice));
        // A spot must be over 1.6 from each road point, outside the clearing around the cast, and
        // over 6.5 from the set piece. (3, 0, 2) is refused because X is under 5.5 and Z under 6;
        // (7, 0, 2) passes.
        bool Free(Vector3 spot) => road.TrueForAll(point => Vector3.Distance(point, spot) > 1.6f)
            && !(MathF.Abs(spot.X) < 5.5f && spot.Z < 6) && Vector3.Distance(spot, SetPieceSpot) > 6.5f;

        // Each mesh is built once and shared by all its scattered copies.
        var (pine, rock, bush) = (Scenery.Pine(palette), Scenery.Rock(palette), Scenery.Bush(palette));
        // A country of bare trees gets rocks where broad trees would stand.
        var broad = theme.BareTrees ? rock : Scenery.RoundTree(palette);
        // Woods scales the number, so 0.5 asks for 75 trees, and Pines is the chance that a tree
        // is a pine.
        place.Holding(Scatter(dice, (int)(150 * theme.Woods), Free, _ => dice.NextSingle() < theme.Pines ? pine : broad, 1.1f, 1.9f));
        place.Holding(Scatter(dice, theme.Rocks, Free, _ => rock, 0.6f, 1.5f));
        place.Holding(Scatter(dice, 30, Free, _ => bush, 0.9f, 1.6f));
        if (theme.Flowers)
        {
            var flower = Scenery.Flower(palette, Color.Hex(0xFFE066));
            // Flowers may also grow in the clearing among the speakers, where trees and rocks may
            // not.
            place.Holding(Scatter(dice, 40, spot => Free(spot) || (MathF.Abs(spot.X) < 5 && spot.Z < 0), _ => flower, 1, 1.5f, castsShadow: false));
        }
        var peak = Scenery.Mountain(Color.Hex(0x6F86B8));
        // Eleven peaks, from X -90 to 90, each shifted by up to 6 and set between Z 72 and 86,
        // behind the hills.
        for (var x = -90f; x <= 90; x += 18)
        {
            var mountain = peak.ToObject("Mountain", new(x + dice.NextSingle() * 6, -1, 72 + dice.NextSingle() * 14), dice.NextSingle() * 360, castsShadow: false);
            mountain.LocalScale = new Vector3(20, 12 + dice.NextSingle() * 10, 18);
            place.AddChild(mountain);
        }

        return place;
    }

    /// <summary>
    /// Shared by SetPiece, which builds here, and Free, which keeps the scatter away.
    /// </summary>
    private static readonly Vector3 SetPieceSpot = new(5.5f, 0, 16);

    /// <summary>What stands behind the speakers, about twenty units off.</summary>
    private static SceneObject SetPiece(StoryBackdrop backdrop, Random dice)
    {
        var palette = backdrop.Theme.Palette;
        var piece = new SceneObject("SetPiece") { LocalPosition = SetPieceSpot };
        // Positions in the cases are relative to the piece. A place without a case, such as Road,
        // leaves the piece empty and shows open country.
        switch (backdrop.Place)
        {
            case "Keep":
                piece.AddChild(Scaled(Keep.Build(palette), 1.7f, 200));
                break;
            // A market is the town with a stall added in front.
            case "Town" or "Market":
                piece.AddChild(Scaled(Keep.Build(palette), 1.4f, 200)).LocalPosition = new(3, 0, 6);
                foreach (var (at, roof) in new[] { (new Vector3(-5, 0, 0), Color.Hex(0xC8483A)), (new Vector3(-1.5f, 0, -3), Color.Hex(0x3C72DE)), (new Vector3(-8, 0, 4), Color.Hex(0xE0A030)), (new Vector3(4, 0, -2), Color.Hex(0x4AA84A)) })
                    piece.AddChild(CityBuildings.Cottage(palette, roof).ToObject("Cottage", at, dice.NextSingle() * 40 - 20, 1.3f));
                if (backdrop.Place == "Market")
                    piece.AddChild(Stall(palette).ToObject("Stall", new(-3, 0, -8), 15, 1.2f));
                break;
            case "Forge":
                piece.AddChild(CityBuildings.Cottage(palette, Color.Hex(0x5A4A3A)).ToObject("Smithy", new(-2, 0, -4), 10, 1.5f));
                piece.AddChild(Anvil().ToObject("Anvil", new(-4.5f, 0, -9), 30));
                piece.AddChild(Glow(new(-4.5f, 1, -9.5f), Color.Hex(0xFF9A3A)));
                break;
            case "Camp":
                foreach (var at in new[] { new Vector3(-4, 0, -2), new Vector3(1, 0, 1), new Vector3(-8, 0, 3) })
                    piece.AddChild(Tent(palette).ToObject("Tent", at, dice.NextSingle() * 90, 1.4f));
                piece.AddChild(Campfire().ToObject("Fire", new(-2, 0, -7)));
                piece.AddChild(Glow(new(-2, 0.4f, -7), Color.Hex(0xFF8A2A)));
                break;
            case "Field":
                foreach (var (at, tower) in new[] { (new Vector3(-6, 0, -4), EntityKey.TowerSentry), (new Vector3(-1, 0, -1), EntityKey.TowerFrost), (new Vector3(-9, 0, 2), EntityKey.TowerAstral) })
                {
                    // A tower that has no model is left out and the others still stand.
                    if (GameArt.Model(tower) is { } model)
                        piece.AddChild(model).LocalPosition = at;
                }

                piece.AddChild(Scaled(Keep.Build(palette), 1.2f, 210)).LocalPosition = new(4, 0, 8);
                break;
            case "Ruins":
                foreach (var at in new[] { new Vector3(-5, 0, 0), new Vector3(-1, 0, 3), new Vector3(3, 0, -1) })
                    piece.AddChild(Ruin(palette).ToObject("Ruin", at, dice.NextSingle() * 90, 1.5f));
                break;
            case "Lair":
                // Ordinary rocks at four to six times their size serve as crags.
                foreach (var at in new[] { new Vector3(-4, 0, 0), new Vector3(0, 0, 2), new Vector3(4, 0, -1) })
                    piece.AddChild(Scenery.Rock(palette).ToObject("Crag", at, dice.NextSingle() * 360, 4 + dice.NextSingle() * 2));
                break;
        }

        return piece;
    }

    /// <summary>The ground around the set piece, for the preview.</summary>
    private static SceneObject Patch(StoryBackdrop backdrop)
    {
        var palette = backdrop.Theme.Palette;
        var patch = new MeshBuilder().Disc(13, palette.Grass, at: new(-2, 0, 0), sides: 9).Build().ToObject("Patch", castsShadow: false);
        var (pine, broad) = (Scenery.Pine(palette), backdrop.Theme.BareTrees ? Scenery.Rock(palette) : Scenery.RoundTree(palette));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen steps of 0.45 radians from 2.2 to 8.05 go almost once around, at radius
            // 10.5, inside the disc of 13.
            var angle = i * 0.45f + 2.2f;
            var at = new Vector3(-2 + MathF.Cos(angle) * 10.5f, 0, MathF.Sin(angle) * 10.5f);
            // Each third tree is broad and sizes cycle through 1.6, 1.8, 2.0 and 2.2: tree 5 is a
            // pine of size 1.8, turned by 200 degrees.
            patch.AddChild((i % 3 == 0 ? broad : pine).ToObject("Tree", at - patch.LocalPosition, i * 40, 1.6f + i % 4 * 0.2f));
        }

        return patch;
    }

    /// <summary>
    /// Overwrites scale and rotation on the model itself and leaves its position, which callers set
    /// afterwards.
    /// </summary>
    private static SceneObject Scaled(SceneObject model, float scale, float yaw)
    {
        (model.LocalScale, model.LocalEulerAngles) = (new Vector3(scale), new Vector3(0, yaw, 0));
        return model;
    }

    private static Mesh Tent(SceneryPalette palette) => new MeshBuilder()
        .Cone(1.2f, 1.6f, Color.Hex(0xD8C8A0), sides: 6)
        .Rod(new(0, 1.5f, 0), new(0, 2.1f, 0), 0.05f, palette.Wood)
        .Build();

    private static Mesh Campfire() => new MeshBuilder()
        .Ring(0.35f, 0.55f, Color.Hex(0x8A8A8A), sides: 7)
        .Glowing(fire => fire.Cone(0.3f, 0.7f, Color.Hex(0xFFB040), sides: 5), 1)
        .Build();

    /// <summary>
    /// The base reaches 0.5 and the top block starts at 0.495, so no gap shows between them.
    /// </summary>
    private static Mesh Anvil() => new MeshBuilder()
        .Box(new(0.5f, 0.5f, 0.4f), Color.Hex(0x5A5A62), at: new(0, 0.25f, 0))
        .Box(new(1, 0.25f, 0.45f), Color.Hex(0x6A6A74), at: new(0, 0.62f, 0))
        .Build();

    /// <summary>
    /// The posts run from the counter's top at 0.9 to 1.9, where they end inside the roof.
    /// </summary>
    private static Mesh Stall(SceneryPalette palette) => new MeshBuilder()
        .Box(new(2.2f, 0.9f, 1), palette.Wood, at: new(0, 0.45f, 0))
        .TaperedBox(new(2.6f, 0.3f, 1.4f), 0.6f, Color.Hex(0xE2483C), at: new(0, 2, 0))
        .Rod(new(-1, 0.9f, 0.4f), new(-1, 1.9f, 0.4f), 0.05f, palette.Wood)
        .Rod(new(1, 0.9f, 0.4f), new(1, 1.9f, 0.4f), 0.05f, palette.Wood)
        .Build();

    /// <summary>
    /// Old standing stones: two weathered uprights under a lintel, a leaning menhir beside them and a fallen one, each
    /// tapering to a worn top and patched with moss, so the place reads as a stone circle and not as a wall.
    /// </summary>
    private static Mesh Ruin(SceneryPalette palette)
    {
        var (stone, worn, moss) = (palette.Rock.Lighter(0.12f), palette.Rock.Darker(0.08f), palette.Grass.Darker(0.15f));
        // One uneven outline, 2.9 high, serves all four stones; turns, thickness and colour make
        // them look different. The lintel's height of 3.0 depends on it.
        Vector2[] menhir = [new(-0.45f, 0), new(0.45f, 0), new(0.38f, 2.4f), new(0.18f, 2.9f), new(-0.3f, 2.7f), new(-0.42f, 2.2f)];
        return new MeshBuilder()
            .Prism(menhir, 0.55f, stone, at: new(-0.9f, 0, 0))
            .Prism(menhir, 0.55f, worn, at: new(0.9f, 0, 0), turn: new(0, 180, 0))
            .Box(new(2.8f, 0.5f, 0.6f), stone.Darker(0.04f), at: new(0, 3.0f, 0), turn: new(0, 0, 3))
            .Box(new(0.7f, 0.12f, 0.62f), moss, at: new(-0.5f, 3.3f, 0))
            .Prism(menhir, 0.5f, worn, at: new(2.4f, 0, 0.8f), turn: new(0, 40, -12))
            .Prism(menhir, 0.45f, stone.Darker(0.1f), at: new(-2.2f, 0.25f, 1.2f), turn: new(90, 30, 0))
            .Box(new(0.9f, 0.1f, 0.7f), moss, at: new(-0.9f, 0.05f, 0.2f))
            .Build();
    }

    private static SceneObject Glow(Vector3 at, Color color) => new SceneObject("Sparks") { LocalPosition = at }
        .With(new Particles { Rate = 8, Lifetime = (0.8f, 1.6f), Speed = (0.4f, 1), Size = (0.05f, 0.1f), Spread = 25, Gravity = -0.6f, StartColor = color, EndScale = 0.2f });

    private static SceneObject Weather(StoryBackdrop backdrop)
    {
        // Turned over so that the particles stream down from 9 units up, between the cast and the
        // set piece.
        var sky = new SceneObject("Weather") { LocalPosition = new(0, 9, 6), LocalEulerAngles = new(180, 0, 0) };
        var particles = backdrop.Weather switch
        {
            StoryWeather.Rain => new Particles { Rate = 160, Lifetime = (0.8f, 1), Speed = (10, 12), Size = (0.03f, 0.05f), Spread = 4, Radius = 14, StartColor = Color.Hex(0xB8C8E0, 0.7f), EndScale = 1 },
            StoryWeather.Snow => new Particles { Rate = 60, Lifetime = (5, 7), Speed = (1.2f, 1.8f), Size = (0.06f, 0.1f), Spread = 20, Radius = 14, StartColor = Color.White, EndScale = 1 },
            StoryWeather.Embers => new Particles { Rate = 30, Lifetime = (4, 6), Speed = (0.8f, 1.4f), Size = (0.05f, 0.09f), Spread = 40, Radius = 14, StartColor = Color.Hex(0xFFA040), EndColor = Color.Hex(0xC83A2A), EndScale = 0.3f },
            _ => null,
        };
        // Clear and Mist give an empty object, so Build can add the result without a test.
        return particles is null ? sky : sky.With(particles);
    }

    /// <summary>
    /// Runs lazily: the dice are drawn only as the caller walks through the results. A count of
    /// zero gives nothing.
    /// </summary>
    private static IEnumerable<SceneObject> Scatter(Random dice, int count, Func<Vector3, bool> suits, Func<Vector3, Mesh> mesh, float smallest, float largest, bool castsShadow = true)
    {
        // The limit on tries ends the loop even when suits refuses every spot, so fewer than count
        // may come out.
        for (var tries = 0; count > 0 && tries < count * 20; tries++)
        {
            var z = -4 + dice.NextSingle() * 44;
            // The strip widens with distance from the camera: X stays within 6.65 at Z -4 and
            // within 39.65 at Z 40.
            var x = (dice.NextSingle() * 2 - 1) * (5 + (z - Eye.Z) * 0.75f);
            // The height is set before the test, so suits measures distances to the point on the
            // hill itself.
            var spot = new Vector3(x, HeightAt(new Vector2(x, z)), z);
            if (!suits(spot))
                continue;
            count--;
            yield return new SceneObject { LocalPosition = spot, LocalEulerAngles = new(0, dice.NextSingle() * 360, 0), LocalScale = new(float.Lerp(smallest, largest, dice.NextSingle())) }
                .With(new MeshRenderer(mesh(spot)) { CastsShadow = castsShadow });
        }
    }
}
