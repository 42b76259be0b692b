/*
 * Turns a BeastLook into the recipe for a wheeled ram: one mesh for the frame, log and optional
 * roof, and two for the wheel pairs. Recipe derives length and width once, hands them to the mesh
 * builders, and stores Moves as a callback that makes the clips for a given rig. Clips reach parts
 * by name, so the strings in Parts and Moves must match. The parts name no parent, so rocking or
 * thrusting the body leaves the wheels in place.
 */
namespace RirazOvuviru;

/// <summary>A wheeled frame that rolls: the battering rams.</summary>
public static class Cart
{
    public static ModelRecipe Recipe(string name, BeastLook look, bool roofed, float scale = 1)
    {
        var (length, width) = (1.2f * look.Length, 0.7f * look.Girth);
        // Matches the 0.22 wheel size in WheelsMesh, which puts the rims on the ground at y 0;
        // change the two together.
        const float Axle = 0.22f;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Parts =
            [
                new("Body", BodyMesh(look, length, width, roofed), new(0, Axle, 0)),
                new("WheelsF", WheelsMesh(look, width), new(0, Axle, length * 0.3f)),
                new("WheelsB", WheelsMesh(look, width), new(0, Axle, -length * 0.3f)),
            ],
            BaseSockets = new ModelSockets(new(0, Axle + 0.3f, length * 0.8f), new(0, Axle + 0.5f, length * 0.3f), new(0, Axle + 1.35f, 0),
                new(0, Axle + 0.35f, 0), width * 0.8f),
            Motions = rig => Moves(rig),
        };
    }

    private static Clip[] Moves(Rig rig) =>
    [
        new(ModelClips.Idle, 3, t =>
        {
            rig.Turn("Body", default);
            rig.Shift("Body", default);
        }) { Loop = true },
        new(ModelClips.Walk, 1.4f, t =>
        {
            // One whole turn per cycle brings the wheels back to their starting angle, so the loop
            // shows no jump.
            rig.Turn("WheelsF", new(360 * t, 0, 0));
            rig.Turn("WheelsB", new(360 * t, 0, 0));
            rig.Turn("Body", new(1.5f * Motion.Swing(t * 2), 0, 1.5f * Motion.Swing(t * 3)));
        }) { Loop = true, SpeedParameter = ModelClips.Speed },
        new(ModelClips.Attack, 0.7f, t =>
        {
            // Draws back, then rams: t 0.3 gives -0.5, 0.6 gives -1, 0.65 gives -0.3 and 0.7 gives
            // 0.4. After that the formula keeps climbing, and the clamp below holds the frame 0.08
            // forward to the end.
            var swing = t < 0.6f ? -t / 0.6f : -1 + (t - 0.6f) / 0.1f * 1.4f;
            rig.Shift("Body", new(0, 0, 0.2f * Math.Clamp(swing, -1, 0.4f)));
        }),
        Motion.Flinch(rig, "Body", -4),
        new(ModelClips.Die, 1.0f, t =>
        {
            var tip = MathF.Min(t / 0.5f, 1);
            rig.Turn("Body", new(0, 0, 30 * tip));
            rig.Shift("WheelsF", new(0.3f * tip, 0, 0));
            // Sinking starts once the tip is complete at t 0.5 and reaches 0.4 down at t 1, while
            // the fade takes the last 0.3.
            rig.Scaled.LocalPosition = new Vector3(0, -MathF.Max(t - 0.5f, 0) * 0.8f, 0);
            rig.Fade(t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f);
        }),
    ];

    private static Mesh BodyMesh(BeastLook look, float length, float width, bool roofed)
    {
        var body = new MeshBuilder()
            .Box(new(width, 0.12f, length), look.Trim, at: new(0, 0.1f, 0))
            .Mirrored(side => side.Box(new(0.08f, 0.3f, length * 0.95f), look.Trim.Darker(0.15f), at: new(width * 0.45f, 0.3f, 0)))
            .Rod(new(0, 0.45f, -length * 0.55f), new(0, 0.45f, length * 0.75f), 0.13f, look.Trim.Lighter(0.15f), sides: 6);
        if (look.Horns)
        {
            // A ram's head of iron, curled horns and all.
            body.TaperedBox(new(0.36f, 0.32f, 0.3f), 0.8f, look.Metal, at: new(0, 0.45f, length * 0.82f), turn: new(90, 0, 0))
                .Mirrored(horn => horn.Ring(0.08f, 0.16f, look.Metal.Lighter(0.2f), at: new(0.2f, 0.55f, length * 0.78f), turn: new(0, 0, 90), sides: 7, height: 0.08f))
                .Glowing(eyes => eyes.Mirrored(eye => eye.Sphere(0.04f, look.Eyes, at: new(0.1f, 0.52f, length * 0.85f + 0.14f), sides: 4)), 0.9f);
        }
        else
        {
            body.Frustum(0.16f, 0.2f, 0.25f, look.Metal, at: new(0, 0.45f, length * 0.75f), turn: new(90, 0, 0), sides: 6)
                .Cone(0.2f, 0.18f, look.Metal.Darker(0.2f), at: new(0, 0.45f, length * 0.75f + 0.25f), turn: new(90, 0, 0), sides: 6);
        }

        if (roofed)
        {
            // The posts end at 1.0, just inside the roof, whose base is at 0.95. The chains stop
            // at 0.55 because the log, centred at 0.45 with radius 0.13, tops out at 0.58.
            body.Mirrored(post => post.Rod(new(width * 0.42f, 0.2f, length * 0.35f), new(width * 0.42f, 1.0f, length * 0.3f), 0.04f, look.Trim))
                .Mirrored(post => post.Rod(new(width * 0.42f, 0.2f, -length * 0.35f), new(width * 0.42f, 1.0f, -length * 0.3f), 0.04f, look.Trim))
                .Prism([new(-width * 0.65f, 0), new(0, 0.42f), new(width * 0.65f, 0)], length * 0.9f, look.Hide, at: new(0, 0.95f, 0), turn: new(0, 0, 0))
                .Around(2, chain => chain.Rod(new(0, 0.95f, length * 0.3f), new(0, 0.55f, length * 0.3f), 0.015f, look.Metal), 0);
        }

        return body.Build();
    }

    private static Mesh WheelsMesh(BeastLook look, float width) => new MeshBuilder()
        .Mirrored(wheel => wheel
            .Cylinder(0.22f, 0.08f, look.Trim.Darker(0.3f), at: new(width * 0.55f, 0, 0), turn: new(0, 0, 90), sides: 8)
            .Cylinder(0.07f, 0.1f, look.Metal, at: new(width * 0.56f, 0, 0), turn: new(0, 0, 90), sides: 6))
        .Build();
}
