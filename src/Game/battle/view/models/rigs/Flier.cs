/*
 * Builds the recipe for a hovering creature from a BeastLook and a WingShape. Recipe works out
 * three sizes, places the body at hover height and hangs the wings on it as child parts, so that
 * moving the body carries them along. The shadow patch has no parent and stays near the ground
 * through dives and falls. Moves makes the clips for a rig, with Flap as the shared wing beat that
 * the idle, walk and attack clips start from.
 */
namespace RirazOvuviru;

/// <summary>
/// The shape decides body details as well as wings: None gives a ghost without wing meshes, Dragon
/// a snout and tail, Bat ears, and Feather a cone on the face. A value added here would fall into
/// the last branches, getting the Feather face with the membrane wing.
/// </summary>
public enum WingShape { Bat, Dragon, Feather, None }

/// <summary>A body that hovers over its shadow on two flapping wings: bats, wyverns, flying demons, ghosts.</summary>
public static class Flier
{
    public static ModelRecipe Recipe(string name, BeastLook look, WingShape wings, float scale = 1, float hover = 1.3f)
    {
        var size = 0.28f * look.Girth;
        var length = 0.7f * look.Length;
        // Height sets the wingspan here and does not raise the body; the height above ground comes
        // from hover.
        var span = 0.8f * look.Height;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Hover = hover,
            Parts =
            [
                new("Shadow", Blob, new(0, 0.03f, 0), CastsShadow: false),
                new("Body", BodyMesh(look, wings, size, length), new(0, hover, 0)),
                new("WingL", WingMesh(look, wings, span, left: true), new(-size * 0.7f, size * 0.35f, size * 0.1f), "Body"),
                new("WingR", WingMesh(look, wings, span, left: false), new(size * 0.7f, size * 0.35f, size * 0.1f), "Body"),
            ],
            BaseSockets = new ModelSockets(new(0, hover, length * 0.8f), new(0, hover + size * 0.5f, length * 0.55f), new(0, hover + size + 0.55f, 0),
                new(0, hover, 0), size * 1.3f),
            Motions = rig => Moves(rig, hover),
        };
    }

    /// <summary>A soft dark patch under a flier, so that it reads as high up even with shadows off.</summary>
    private static readonly Mesh Blob = new MeshBuilder()
        .Disc(0.42f, Color.Black.WithAlpha(0.22f), sides: 10)
        .Disc(0.26f, Color.Black.WithAlpha(0.2f), at: new(0, 0.005f, 0), sides: 10)
        .Build();

    private static Clip[] Moves(Rig rig, float hover) =>
    [
        new(ModelClips.Idle, 0.8f, t => Flap(rig, t, 34, 0.06f)) { Loop = true },
        new(ModelClips.Walk, 0.55f, t =>
        {
            // Flap comes first because it resets the body's turn, which would wipe out the lean
            // set on the next line.
            Flap(rig, t, 42, 0.08f);
            rig.Turn("Body", new(10, 0, 4 * Motion.Swing(t, 0.2f)));
        }) { Loop = true, SpeedParameter = ModelClips.Speed },
        new(ModelClips.Attack, 0.5f, t =>
        {
            var dive = Motion.Hump(t);
            // The bob of 0 hardly matters, since the dive's own Shift and Turn below replace what
            // Flap set on the body.
            Flap(rig, t, 20, 0);
            rig.Shift("Body", new(0, -0.3f * dive, 0.3f * dive));
            rig.Turn("Body", new(28 * dive, 0, 0));
        }),
        Motion.Flinch(rig, "Body", -20),
        new(ModelClips.Die, 1.0f, t =>
        {
            // The fall lasts until t 0.6, and squaring drop makes it speed up. With hover 1.3, t
            // 0.3 is 0.29 down and t 0.6 is 1.17 down, so the body's centre stops 0.13 above the
            // ground instead of going through it.
            var drop = MathF.Min(t / 0.6f, 1);
            rig.Shift("Body", new(0, -hover * 0.9f * drop * drop, 0));
            rig.Turn("Body", new(0, 0, 80 * drop));
            rig.Turn("WingL", new(0, 0, -50 * drop));
            rig.Turn("WingR", new(0, 0, 50 * drop));
            rig.Fade(t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f);
        }),
    ];

    /// <summary>
    /// Beats the wings with opposite signs, since they point opposite ways along X and would
    /// otherwise tilt like a seesaw. It also overwrites the body's shift and turn, so a clip that
    /// poses the body must do so after this call.
    /// </summary>
    private static void Flap(Rig rig, float t, float degrees, float bob)
    {
        var beat = Motion.Swing(t);
        rig.Turn("WingL", new(0, 0, -degrees * beat));
        rig.Turn("WingR", new(0, 0, degrees * beat));
        rig.Shift("Body", new(0, bob * Motion.Swing(t, 0.25f), 0));
        rig.Turn("Body", default);
    }

    private static Mesh BodyMesh(BeastLook look, WingShape wings, float size, float length)
    {
        var body = new MeshBuilder();
        // Returns early, so horns and armour have no effect on a ghost. The sheet is sized by size
        // alone: at 0.28 its point hangs 0.73 below the body's centre.
        if (wings == WingShape.None)
        {
            // A ghost: a hooded sheet that trails off into a point.
            body.Lathe([(0, -size * 2.6f), (size * 0.7f, -size * 1.2f), (size * 1.1f, 0), (size * 0.95f, size * 0.9f), (size * 0.5f, size * 1.5f), (0, size * 1.7f)],
                    look.Hide, sides: 8)
                .Glowing(eyes => eyes.Mirrored(eye => eye.Sphere(size * 0.2f, look.Eyes, at: new(size * 0.35f, size * 0.7f, size * 0.85f), sides: 4)), 1)
                .Mirrored(arm => arm.Rod(new(size * 0.8f, size * 0.3f, 0), new(size * 1.5f, -size * 0.5f, size * 0.6f), size * 0.3f, look.Hide.Darker(0.08f), 0.02f));
            return body.Build();
        }

        // Head features are offset from the head's centre at z length * 0.55. The eyes sit about
        // 0.59 of size from that centre, just within the head's radius of 0.62, so about half of
        // each shows.
        body.Sphere(size, look.Hide, sides: 8, scale: new(1, 0.9f, 1.3f))
            .Sphere(size * 0.8f, look.Belly, at: new(0, -size * 0.25f, size * 0.2f), sides: 6, scale: new(0.9f, 0.7f, 1.1f))
            .Sphere(size * 0.62f, look.Hide.Lighter(0.05f), at: new(0, size * 0.35f, length * 0.55f), sides: 6)
            .Glowing(eyes => eyes.Mirrored(eye => eye.Sphere(size * 0.13f, look.Eyes, at: new(size * 0.25f, size * 0.48f, length * 0.55f + size * 0.52f), sides: 4)), 0.9f)
            .Mirrored(foot => foot.Rod(new(size * 0.35f, -size * 0.6f, 0), new(size * 0.4f, -size * 1.2f, -size * 0.2f), size * 0.1f, look.Trim, 0.02f));
        if (wings == WingShape.Dragon)
        {
            body.TaperedBox(new(size * 0.7f, size * 0.55f, size * 0.9f), 0.7f, look.Hide.Lighter(0.05f), at: new(0, size * 0.3f, length * 0.55f + size * 0.7f), turn: new(90, 0, 0))
                .Rod(new(0, 0, -size), new(0, size * 0.2f, -length * 1.9f), size * 0.3f, look.Hide, 0.02f);
        }
        else if (wings == WingShape.Bat)
        {
            body.Mirrored(ear => ear.Cone(size * 0.22f, size * 0.55f, look.Hide.Darker(0.15f), at: new(size * 0.3f, size * 0.75f, length * 0.5f), turn: new(0, 0, -15), sides: 4));
        }
        else
        {
            body.Cone(size * 0.2f, size * 0.5f, look.Trim, at: new(0, size * 0.35f, length * 0.55f + size * 0.55f), turn: new(90, 0, 0), sides: 4);
        }

        if (look.Horns)
            body.Mirrored(horn => horn.Rod(new(size * 0.25f, size * 0.75f, length * 0.45f), new(size * 0.45f, size * 1.4f, length * 0.2f), size * 0.1f, look.Belly, 0.01f));
        if (look.Armour)
            body.TaperedBox(new(size * 1.6f, size * 0.4f, size * 1.9f), 0.7f, look.Metal, at: new(0, size * 0.75f, 0));
        return body.Build();
    }

    /// <summary>
    /// Builds one wing with its root at the origin, which makes the part's turn hinge at the
    /// shoulder. The sign in side flips X for the left wing; None yields null, though the part
    /// stays listed under its name.
    /// </summary>
    private static Mesh? WingMesh(BeastLook look, WingShape wings, float span, bool left)
    {
        if (wings == WingShape.None)
            return null;
        var side = left ? -1 : 1;
        var membrane = wings == WingShape.Feather ? look.Belly : look.Hide.Darker(0.15f);
        var wing = new MeshBuilder()
            .Rod(Vector3.Zero, new(side * span * 0.55f, span * 0.25f, 0.05f), 0.04f, look.Hide.Darker(0.3f), 0.025f)
            .Rod(new(side * span * 0.55f, span * 0.25f, 0.05f), new(side * span, -0.05f, -0.1f), 0.025f, look.Hide.Darker(0.3f), 0.01f);
        if (wings == WingShape.Feather)
        {
            // Feathers start 0.2 of the span apart but are 0.25 wide at the front, so neighbours
            // overlap by 0.05. The last runs from 0.6 to 0.85 of the span.
            for (var i = 0; i < 4; i++)
                wing.Sheet(membrane.Lighter(i * 0.05f), new(side * span * 0.2f * i, span * 0.1f, 0), new(side * span * (0.25f + 0.2f * i), span * 0.08f, 0),
                    new(side * span * (0.3f + 0.18f * i), -0.1f, -span * 0.45f));
        }
        else
        {
            // The front corners repeat the end points of the two rods above, so the skin stays on
            // the bones only if both change together. The second sheet shares an edge with the
            // first and fills the gap next to the body.
            wing.Sheet(membrane, Vector3.Zero, new(side * span * 0.55f, span * 0.25f, 0.05f), new(side * span, -0.05f, -0.1f),
                    new(side * span * 0.7f, -0.05f, -span * 0.35f), new(side * span * 0.35f, -0.03f, -span * 0.3f))
                .Sheet(membrane.Darker(0.1f), Vector3.Zero, new(side * span * 0.35f, -0.03f, -span * 0.3f), new(0, -0.02f, -span * 0.25f));
        }

        return wing.Build();
    }
}
