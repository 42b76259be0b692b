/*
 * Assembles the ModelRecipe of a spider from a BeastLook, with the body and both leg meshes
 * pivoted on the same spot at body height. Recipe derives height and size and passes them to
 * BodyMesh and LegsMesh, which measure from that pivot. Moves poses the three parts by the names
 * Recipe gives them. No part is a child of another, so a moving body leaves the feet where they
 * are.
 */
namespace RirazOvuviru;

/// <summary>Eight legs in two sets that step in turn, so a spider is three meshes however many walk.</summary>
public static class Spider
{
    public static ModelRecipe Recipe(string name, BeastLook look, float scale = 1)
    {
        var height = 0.34f * look.Height;
        var size = 0.32f * look.Girth;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Walker,
            Scale = scale,
            Parts =
            [
                new("Body", BodyMesh(look, size), new(0, height, 0)),
                new("LegsA", LegsMesh(look, size, height, 0), new(0, height, 0)),
                new("LegsB", LegsMesh(look, size, height, 1), new(0, height, 0)),
            ],
            BaseSockets = new ModelSockets(new(0, height, size * 1.4f), new(0, height + size * 0.4f, size * 0.9f), new(0, height + size * 2.2f + 0.3f, 0),
                new(0, height + size * 0.3f, -size * 0.4f), size * 1.2f),
            Motions = rig => Moves(rig),
        };
    }

    private static Clip[] Moves(Rig rig) =>
    [
        new(ModelClips.Idle, 1.8f, t =>
        {
            rig.Shift("Body", new(0, 0.015f * Motion.Swing(t), 0));
            rig.Turn("LegsA", default);
            rig.Turn("LegsB", default);
            rig.Turn("Body", default);
        }) { Loop = true },
        new(ModelClips.Walk, 0.5f, t =>
        {
            // The sets run half a cycle apart. Max lifts a set only while its swing is positive:
            // at a = 0.5 LegsA yaws 6 degrees and rises 0.02, at a = -0.5 it yaws -6 and stays
            // down.
            var (a, b) = (Motion.Swing(t), Motion.Swing(t, 0.5f));
            rig.Turn("LegsA", new(0, 12 * a, 0));
            rig.Shift("LegsA", new(0, 0.04f * MathF.Max(a, 0), 0));
            rig.Turn("LegsB", new(0, 12 * b, 0));
            rig.Shift("LegsB", new(0, 0.04f * MathF.Max(b, 0), 0));
            rig.Shift("Body", new(0, 0.02f * MathF.Abs(a), 0));
        }) { Loop = true, SpeedParameter = ModelClips.Speed },
        new(ModelClips.Attack, 0.45f, t =>
        {
            var rear = Motion.Hump(t);
            // The strike fills the second half, where (t - 0.5) * 2 takes Kick from 0 to 1; t =
            // 0.75 gives it 0.5. The last factor keeps the strike out until t passes 0.5, whatever
            // Kick returns for 0.
            rig.Turn("Body", new(-25 * rear + 35 * Motion.Kick(MathF.Max(t - 0.5f, 0) * 2, 0.3f) * (t > 0.5f ? 1 : 0), 0, 0));
        }),
        Motion.Flinch(rig, "Body", -12),
        new(ModelClips.Die, 0.9f, t =>
        {
            // The legs draw in to half their spread by t = 0.4 and hold there; t = 0.2 gives a
            // stretch of 0.75.
            var curl = MathF.Min(t / 0.4f, 1);
            rig.Turn("LegsA", new(0, 0, 0));
            rig.Stretch("LegsA", new(1 - 0.5f * curl, 1, 1 - 0.5f * curl));
            rig.Stretch("LegsB", new(1 - 0.5f * curl, 1, 1 - 0.5f * curl));
            // The curl lowers the model by 0.2 and t - 0.6 adds the rest, so it ends 0.6 down at t
            // = 1, just as the fade reaches 0.
            rig.Scaled.LocalPosition = new Vector3(0, -0.2f * curl - MathF.Max(t - 0.6f, 0), 0);
            rig.Fade(t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f);
        }),
    ];

    private static Mesh BodyMesh(BeastLook look, float size)
    {
        var body = new MeshBuilder()
            .Sphere(size * 1.05f, look.Hide, at: new(0, size * 0.45f, -size * 0.9f), sides: 8, scale: new(1, 0.85f, 1.15f))
            .Sphere(size * 0.6f, look.Hide.Lighter(0.08f), at: new(0, size * 0.2f, size * 0.45f), sides: 6)
            .Glowing(eyes => eyes
                .Mirrored(pair => pair.Sphere(size * 0.12f, look.Eyes, at: new(size * 0.2f, size * 0.4f, size * 0.98f), sides: 4))
                .Mirrored(pair => pair.Sphere(size * 0.08f, look.Eyes, at: new(size * 0.38f, size * 0.5f, size * 0.85f), sides: 4)), 0.9f)
            .Mirrored(fang => fang.Cone(size * 0.08f, size * 0.3f, look.Belly, at: new(size * 0.14f, size * 0.05f, size * 0.95f), turn: new(160, 0, 0), sides: 4));
        // Glow, Armour and Crown are tested separately, so one spider can carry all three.
        if (look.Glow is { } glow)
            body.Glowing(mark => mark.Prism([new(0, -size * 0.4f), new(size * 0.3f, 0), new(0, size * 0.4f), new(-size * 0.3f, 0)], 0.02f, glow,
                at: new(0, size * 1.25f, -size * 0.9f), turn: new(90, 0, 0)), 0.8f);
        if (look.Armour)
        {
            body.TaperedBox(new(size * 1.5f, size * 0.35f, size * 1.6f), 0.6f, look.Metal, at: new(0, size * 1.1f, -size * 0.9f))
                .Around(3, row => row.Cone(size * 0.14f, size * 0.45f, look.Metal.Lighter(0.2f), at: new(0, size * 1.25f, -size * 0.5f), sides: 4), 0);
        }

        if (look.Crown)
            body.Ring(size * 0.35f, size * 0.45f, Color.Hex(0xFFC83D), at: new(0, size * 0.75f, size * 0.45f), sides: 8, height: size * 0.22f)
                .Around(5, spike => spike.Cone(size * 0.08f, size * 0.3f, Color.Hex(0xFFC83D), at: new(0, size * 0.95f, size * 0.4f), sides: 4));
        return body.Build();
    }

    /// <summary>Set 0 holds the first and third leg of the left side and the second and fourth of the right, set 1 the rest.</summary>
    private static Mesh LegsMesh(BeastLook look, float size, float height, int set)
    {
        var legs = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Changing set flips the parity, so each leg lands in exactly one of the two
                // meshes: i = 1 on the right sums to 2 for set 0 and is kept, to 3 for set 1 and
                // is skipped.
                if ((i + (side > 0 ? 1 : 0) + set) % 2 != 0)
                    continue;
                // Falls from 0.825 of size at the front leg to -0.825 at the rear one. Hip, knee
                // and foot multiply it by 0.6, 1.5 and 2.1, so the legs fan out.
                var along = (1.5f - i) * size * 0.55f;
                var knee = new Vector3(side * size * 1.35f, size * 0.75f, along * 1.5f);
                // The part sits at height, so -height puts the foot on the ground.
                var foot = new Vector3(side * size * 2.1f, -height, along * 2.1f);
                var hip = new Vector3(side * size * 0.35f, size * 0.2f, along * 0.6f);
                legs.Rod(hip, knee, 0.045f * look.Girth, look.Hide.Darker(0.1f), 0.04f * look.Girth)
                    .Rod(knee, foot, 0.04f * look.Girth, look.Armour ? look.Metal : look.Hide.Darker(0.2f), 0.015f);
            }
        }

        return legs.Build();
    }
}
