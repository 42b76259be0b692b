/*
 * Builds the ModelRecipe of a four-legged beast from the proportions, colours and armour flag of a
 * BeastLook. Recipe works out the measurements once, hands them to the mesh methods and places the
 * parts by them. Moves supplies the clips, which pose those parts through the rig by name, so the
 * names in Recipe, Moves and Legs have to agree. The legs stand beside Body rather than under it,
 * so only Head follows when Body shifts or turns.
 */
namespace RirazOvuviru;

/// <summary>Four legs and a tail: wolves and their armoured kin.</summary>
public static class Quadruped
{
    public static ModelRecipe Recipe(string name, BeastLook look, float scale = 1)
    {
        var (length, height, girth) = (0.9f * look.Length, 0.42f * look.Height, 0.3f * look.Girth);
        // Leg length and the height of the leg pivots are the same number, which puts the soles at
        // y = 0: with Height 1 a leg starts at 0.42 and reaches down 0.42.
        var shoulder = height;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Parts =
            [
                new("Body", BodyMesh(look, length, girth), new(0, shoulder, 0)),
                new("Head", HeadMesh(look, girth), new(0, girth * 0.5f, length * 0.5f), "Body"),
                new("LegFL", LegMesh(look, shoulder), new(-girth * 0.38f, shoulder, length * 0.35f)),
                new("LegFR", LegMesh(look, shoulder), new(girth * 0.38f, shoulder, length * 0.35f)),
                new("LegBL", LegMesh(look, shoulder), new(-girth * 0.38f, shoulder, -length * 0.35f)),
                new("LegBR", LegMesh(look, shoulder), new(girth * 0.38f, shoulder, -length * 0.35f)),
            ],
            BaseSockets = new ModelSockets(new(0, shoulder + girth * 0.6f, length * 0.85f), new(0, shoulder + girth * 0.7f, length * 0.6f),
                new(0, shoulder + girth + 0.5f, 0), new(0, shoulder + girth * 0.3f, 0), girth),
            Motions = rig => Moves(rig),
        };
    }

    private static Clip[] Moves(Rig rig) =>
    [
        new(ModelClips.Idle, 2.4f, t =>
        {
            rig.Turn("Head", new(6 * Motion.Swing(t), 10 * Motion.Swing(t, 0.25f), 0));
            rig.Shift("Body", new(0, 0.01f * Motion.Swing(t), 0));
            // Walk and Attack turn legs and body, so Idle sets them back to neutral instead of
            // keeping the pose it took over.
            foreach (var leg in Legs)
                rig.Turn(leg, default);
            rig.Turn("Body", default);
        }) { Loop = true },
        new(ModelClips.Walk, 0.6f, t =>
        {
            // Diagonal pairs share a sign, which gives a trot: at swing 0.5 LegFL and LegBR turn
            // by 18 and 15 degrees, LegFR and LegBL by -18 and -15.
            var swing = Motion.Swing(t);
            rig.Turn("LegFL", new(36 * swing, 0, 0));
            rig.Turn("LegBR", new(30 * swing, 0, 0));
            rig.Turn("LegFR", new(-36 * swing, 0, 0));
            rig.Turn("LegBL", new(-30 * swing, 0, 0));
            rig.Shift("Body", new(0, 0.05f * MathF.Abs(Motion.Swing(t, 0.1f)), 0));
            rig.Turn("Body", new(4 * Motion.Swing(t, 0.25f), 0, 0));
            rig.Turn("Head", new(-5 * swing, 0, 0));
        }) { Loop = true, SpeedParameter = ModelClips.Speed },
        new(ModelClips.Attack, 0.5f, t =>
        {
            var lunge = Motion.Kick(t, 0.35f);
            rig.Shift("Body", new(0, 0.05f * lunge, 0.25f * lunge));
            // t runs from 0 to 1 over the clip. The second term starts at t = 0.3 and is stretched
            // over the remaining 0.7, so t = 0.65 asks Hump for its value at 0.5.
            rig.Turn("Head", new(-25 * lunge + 30 * Motion.Hump(MathF.Max(t - 0.3f, 0) / 0.7f), 0, 0));
            rig.Turn("LegFL", new(-40 * lunge, 0, 0));
            rig.Turn("LegFR", new(-40 * lunge, 0, 0));
        }),
        Motion.Flinch(rig, "Body", -10),
        Motion.Fall(rig, 0.8f, sideways: 1),
    ];

    private static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    private static Mesh BodyMesh(BeastLook look, float length, float girth)
    {
        // The tail belongs to this mesh, so it moves only with Body.
        var body = new MeshBuilder()
            .TaperedBox(new(girth, girth * 0.95f, length), 0.8f, look.Hide, at: new(0, girth * 0.2f, 0))
            .Box(new(girth * 0.85f, girth * 0.3f, length * 0.8f), look.Belly, at: new(0, -girth * 0.15f, 0))
            .Sphere(girth * 0.62f, look.Hide.Lighter(0.06f), at: new(0, girth * 0.3f, length * 0.35f), sides: 6, scale: new(1, 1, 1.1f))
            .Rod(new(0, girth * 0.45f, -length * 0.5f), new(0, girth * 0.75f, -length * 0.95f), girth * 0.16f, look.Hide.Darker(0.1f), 0.02f);
        if (look.Armour)
        {
            body.TaperedBox(new(girth * 1.15f, girth * 0.2f, length * 0.85f), 0.8f, look.Metal, at: new(0, girth * 0.75f, 0))
                .Group(spikes =>
                {
                    // Subtracting 1.5 centres the four spikes: they stand at -0.3, -0.1, 0.1 and
                    // 0.3 of the length.
                    for (var i = 0; i < 4; i++)
                        spikes.Cone(girth * 0.1f, girth * 0.3f, look.Metal.Lighter(0.25f), at: new(0, girth * 0.82f, (i - 1.5f) * length * 0.2f), sides: 4);
                });
        }

        return body.Build();
    }

    private static Mesh HeadMesh(BeastLook look, float girth)
    {
        var size = girth * 0.55f;
        var head = new MeshBuilder()
            .TaperedBox(new(size * 1.3f, size * 1.1f, size * 1.2f), 0.85f, look.Hide, at: new(0, 0, size * 0.3f))
            .TaperedBox(new(size * 0.7f, size * 0.55f, size * 1.1f), 0.8f, look.Belly, at: new(0, -size * 0.25f, size * 1.2f), turn: new(90, 0, 0))
            .Sphere(size * 0.16f, Color.Hex(0x222222), at: new(0, -size * 0.05f, size * 1.78f), sides: 4)
            .Mirrored(ear => ear.Cone(size * 0.26f, size * 0.6f, look.Hide.Darker(0.1f), at: new(size * 0.42f, size * 0.45f, size * 0.05f), turn: new(0, 0, -12), sides: 4))
            .Glowing(eyes => eyes.Mirrored(eye => eye.Sphere(size * 0.13f, look.Eyes, at: new(size * 0.35f, size * 0.18f, size * 0.88f), sides: 4)), 0.9f);
        if (look.Armour)
            head.TaperedBox(new(size * 1.4f, size * 0.3f, size * 1.4f), 0.8f, look.Metal, at: new(0, size * 0.55f, size * 0.5f));
        return head.Build();
    }

    /// <summary>
    /// The pivot is the hip: the box is centred half its height down, so it spans 0 to -height and
    /// swings from the top. The half turn puts the narrow end at the foot, and the paw, centred
    /// half its 0.05 thickness up, ends at -height too.
    /// </summary>
    private static Mesh LegMesh(BeastLook look, float height) => new MeshBuilder()
        .TaperedBox(new(0.11f * look.Girth, height, 0.13f * look.Girth), 0.7f, look.Hide.Darker(0.12f), at: new(0, -height / 2, 0), turn: new(180, 0, 0))
        .Box(new(0.1f * look.Girth, 0.05f, 0.14f * look.Girth), look.Hide.Darker(0.35f), at: new(0, -height + 0.025f, 0.02f))
        .Build();
}
