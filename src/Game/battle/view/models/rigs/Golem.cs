/*
 * Builds the recipe for a blocky giant whose proportions come from the look's girth and height.
 * Recipe places the body and legs at hip height and hangs the arms on the body, so that leaning
 * the torso carries the fists while the feet stay put. The mesh builders work in each part's own
 * space, with the origin at the joint the clips turn. Moves addresses the parts by the names given
 * in Recipe, and its t runs from 0 to 1 over a clip, whatever the clip's duration.
 */
namespace RirazOvuviru;

/// <summary>Heavy blocks on stumpy legs with great fists and a lit heart: the fire golems and the ice giant.</summary>
public static class Golem
{
    public static ModelRecipe Recipe(string name, BeastLook look, float scale = 1)
    {
        // Depths are taken from width too, so look.Length has no effect. With girth and height 1,
        // width is 0.62, height 0.75 and hip 0.32.
        var (width, height) = (0.62f * look.Girth, 0.75f * look.Height);
        var hip = 0.32f * look.Height;
        // Measured from the body's origin, not the ground, because the arms are its children. The
        // left arm reuses it with X negated.
        var shoulder = new Vector3(width * 0.62f, height * 0.82f, 0);
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Parts =
            [
                new("Body", BodyMesh(look, width, height), new(0, hip, 0)),
                new("LegL", LegMesh(look, hip, width), new(-width * 0.26f, hip, 0)),
                new("LegR", LegMesh(look, hip, width), new(width * 0.26f, hip, 0)),
                new("ArmL", ArmMesh(look, height, width), shoulder with { X = -shoulder.X }, "Body"),
                new("ArmR", ArmMesh(look, height, width), shoulder, "Body"),
            ],
            BaseSockets = new ModelSockets(new(0, hip + height * 0.5f, width * 0.6f), new(0, hip + height + 0.1f, width * 0.15f),
                new(0, hip + height + 0.65f, 0), new(0, hip + height * 0.5f, 0), width * 0.8f),
            Motions = rig => Moves(rig),
        };
    }

    private static Clip[] Moves(Rig rig) =>
    [
        new(ModelClips.Idle, 2.6f, t =>
        {
            rig.Shift("Body", new(0, 0.015f * Motion.Swing(t), 0));
            rig.Turn("ArmL", new(4 * Motion.Swing(t), 0, 0));
            rig.Turn("ArmR", new(-4 * Motion.Swing(t), 0, 0));
            // Legs and body are set back to rest so that a pose left by another clip doesn't
            // linger in the idle.
            rig.Turn("LegL", default);
            rig.Turn("LegR", default);
            rig.Turn("Body", default);
        }) { Loop = true },
        new(ModelClips.Walk, 1.1f, t =>
        {
            var swing = Motion.Swing(t);
            rig.Turn("LegL", new(24 * swing, 0, 0));
            rig.Turn("LegR", new(-24 * swing, 0, 0));
            // Arms swing against the leg on their own side, as in a natural stride.
            rig.Turn("ArmL", new(-18 * swing, 0, 0));
            rig.Turn("ArmR", new(18 * swing, 0, 0));
            rig.Turn("Body", new(4, 0, 6 * swing));
            // The absolute value lifts the body on both halves of the swing, once per step, and
            // never pushes it below its rest height.
            rig.Shift("Body", new(0, 0.04f * MathF.Abs(swing), 0));
        }) { Loop = true, SpeedParameter = ModelClips.Speed },
        new(ModelClips.Attack, 0.8f, t =>
        {
            // Raises the fists over the first half, then slams them down in 0.15: t 0.25 gives
            // 0.5, t 0.5 gives 1 and t 0.65 gives 0. Later values go negative, -1 at t 0.8, and
            // the Max below stops the arms from swinging on behind the body.
            var lift = t < 0.5f ? t / 0.5f : 1 - (t - 0.5f) / 0.15f;
            lift = MathF.Max(lift, 0);
            rig.Turn("ArmL", new(-150 * lift, 0, 0));
            rig.Turn("ArmR", new(-150 * lift, 0, 0));
            // Leans back with the lift, then adds a forward jolt from t 0.6; dividing by 0.4
            // stretches the remaining time over a full hump.
            rig.Turn("Body", new(-10 * lift + (t > 0.6f ? 12 * Motion.Hump((t - 0.6f) / 0.4f) : 0), 0, 0));
        }),
        Motion.Flinch(rig, "Body", -8),
        new(ModelClips.Die, 1.2f, t =>
        {
            var crumble = MathF.Min(t / 0.6f, 1);
            // Squaring makes the collapse start slowly and speed up, ending 0.5 down at t 0.6. It
            // moves rig.Scaled and not the body part, so that the legs sink as well.
            rig.Scaled.LocalPosition = new Vector3(0, -0.5f * crumble * crumble, 0);
            rig.Turn("ArmL", new(0, 0, -40 * crumble));
            rig.Turn("ArmR", new(0, 0, 40 * crumble));
            rig.Turn("Body", new(25 * crumble, 0, 0));
            rig.Fade(t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f);
        }),
    ];

    private static Mesh BodyMesh(BeastLook look, float width, float height)
    {
        // A look without a Glow still gets a lit heart and seams in this colour.
        var glow = look.Glow ?? Color.Hex(0xFF8A2A);
        // The torso blocks overlap slightly to leave no gap: the lower one reaches 0.555 of height
        // and the chest starts at 0.52. The glowing pieces are placed by hand near the front
        // faces, so a change to a block's depth can bury them or leave them floating.
        var body = new MeshBuilder()
            .TaperedBox(new(width * 0.85f, height * 0.55f, width * 0.6f), 1.35f, look.Hide, at: new(0, height * 0.28f, 0))
            .TaperedBox(new(width * 1.2f, height * 0.4f, width * 0.75f), 0.85f, look.Hide.Lighter(0.05f), at: new(0, height * 0.72f, 0), turn: new(0, 8, 0))
            .TaperedBox(new(width * 0.42f, width * 0.36f, width * 0.4f), 0.8f, look.Hide.Darker(0.05f), at: new(0, height + width * 0.1f, width * 0.12f))
            .Glowing(heart => heart
                .Sphere(width * 0.16f, glow, at: new(0, height * 0.6f, width * 0.37f), sides: 4)
                .Mirrored(eye => eye.Box(new(width * 0.1f, width * 0.05f, 0.02f), look.Eyes, at: new(width * 0.09f, height + width * 0.14f, width * 0.33f)))
                .Box(new(width * 0.6f, 0.03f, 0.02f), glow, at: new(0, height * 0.45f, width * 0.33f), turn: new(0, 0, 18))
                .Box(new(0.03f, height * 0.3f, 0.02f), glow, at: new(width * 0.2f, height * 0.72f, width * 0.38f), turn: new(0, 0, -10)), 0.95f);
        // Boulders on the shoulders and back, so the outline is rock and not a box.
        body.Mirrored(shoulder => shoulder.Sphere(width * 0.25f, look.Hide.Lighter(0.1f), at: new(width * 0.52f, height * 0.86f, -width * 0.05f), turn: new(20, 30, 0), sides: 4))
            .Sphere(width * 0.34f, look.Hide.Darker(0.08f), at: new(0, height * 0.8f, -width * 0.38f), turn: new(10, 45, 0), sides: 4)
            .Glowing(seam => seam.Mirrored(side => side.Box(new(width * 0.04f, height * 0.35f, 0.02f), glow, at: new(width * 0.36f, height * 0.3f, width * 0.32f), turn: new(0, 0, 12))), 0.9f);
        // On this rig Horns means five spikes at the back, in the belly colour, not horns on the
        // head.
        if (look.Horns)
            body.Around(5, spike => spike.Cone(width * 0.1f, width * 0.45f, look.Belly, at: new(0, height * 0.85f, -width * 0.3f), turn: new(-50, 0, 0), sides: 4), -60);
        if (look.Crown)
            body.Ring(width * 0.2f, width * 0.26f, Color.Hex(0xFFC83D), at: new(0, height + width * 0.27f, width * 0.12f), sides: 8, height: width * 0.12f)
                .Around(4, tip => tip.Cone(width * 0.05f, width * 0.16f, Color.Hex(0xFFC83D), at: new(0, height + width * 0.38f, width * 0.35f), sides: 4));
        return body.Build();
    }

    /// <summary>
    /// The block is as tall as hip and centred half of it down, so it spans from the joint to the
    /// ground.
    /// </summary>
    private static Mesh LegMesh(BeastLook look, float hip, float width) => new MeshBuilder()
        .TaperedBox(new(width * 0.32f, hip, width * 0.36f), 1.1f, look.Hide.Darker(0.15f), at: new(0, -hip / 2, 0))
        .Build();

    private static Mesh ArmMesh(BeastLook look, float height, float width)
    {
        // The fist hangs just below this length. With height 0.75 and width 0.62 its centre is
        // 0.61 under the shoulder, about level with the hip. The half turn on the forearm puts its
        // wider end at the fist.
        var reach = height * 0.75f;
        return new MeshBuilder()
            .Sphere(width * 0.22f, look.Hide.Lighter(0.08f), sides: 6)
            .TaperedBox(new(width * 0.26f, reach, width * 0.26f), 1.2f, look.Hide.Darker(0.05f), at: new(0, -reach / 2, 0), turn: new(180, 0, 0))
            .Sphere(width * 0.27f, look.Hide.Darker(0.12f), at: new(0, -reach - width * 0.08f, 0.02f), turn: new(10, 15, 30), sides: 4, scale: new(1.1f, 0.9f, 1.1f))
            .Build();
    }
}
