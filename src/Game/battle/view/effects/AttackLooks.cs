namespace RirazOvuviru;

/// <summary>
/// Attacks that join a tower to its target rather than fly: chain links, lines and rays are one unit long along +z,
/// to be stretched to their target, and the flamethrower's cone is one unit long too. Each tower that attacks so has
/// its look here by key.
/// </summary>
public static class AttackLooks
{
    private static readonly Dictionary<EntityKey, (Color Core, Color Glow, float Width)> Beams = new()
    {
        [EntityKey.TowerChain] = (Color.Hex(0xE0F8FF), Color.Hex(0x7AD8FF, 0.55f), 0.07f),
        [EntityKey.TowerLineShooter] = (Color.Hex(0xB0F8FF), Color.Hex(0x3AC8E0, 0.5f), 0.09f),
        [EntityKey.TowerRay] = (Color.Hex(0xFFE0F0), Color.Hex(0xFF6AA0, 0.5f), 0.12f),
        [EntityKey.TowerMagicalSniper] = (Color.Hex(0xF0E0FF), Color.Hex(0xA86AE0, 0.5f), 0.05f),
        [EntityKey.TowerSuperSniper] = (Color.Hex(0xFFF8D0), Color.Hex(0xFFC83D, 0.5f), 0.06f),
    };

    private static readonly Dictionary<EntityKey, Mesh> Made = [];

    public static IEnumerable<EntityKey> BeamKeys => Beams.Keys;

    /// <summary>A beam one unit long from the object forward, flickering; nothing for a tower that does not attack so.</summary>
    public static SceneObject? Beam(EntityKey tower)
    {
        if (!Beams.TryGetValue(tower, out var look))
            return null;
        Mesh mesh;
        lock (Made)
        {
            if (!Made.TryGetValue(tower, out mesh!))
            {
                Made[tower] = mesh = new MeshBuilder().Glowing(beam => Segments(beam, tower == EntityKey.TowerChain, look), 1).Build();
            }
        }

        var beam = EffectKit.Shining("Beam", mesh);
        var renderer = beam.GetComponent<MeshRenderer>()!;
        var holder = new SceneObject(tower + "Beam").Holding(beam);
        return holder.With(EffectKit.Looping(0.15f, t =>
        {
            beam.LocalScale = new Vector3(0.8f + 0.4f * Motion.Hump(t), 0.8f + 0.4f * Motion.Hump(t), 1);
            renderer.Alpha = 0.75f + 0.25f * Motion.Hump(t);
        }));
    }

    /// <summary>Straight, or for lightning in a zigzag; its ends run straight, so that it starts at 0 and ends at 1.</summary>
    private static void Segments(MeshBuilder beam, bool jagged, (Color Core, Color Glow, float Width) look)
    {
        Vector3[] points = jagged
            ? [Vector3.Zero, new(0, 0, 0.12f), new(0.08f, 0.05f, 0.28f), new(-0.07f, -0.04f, 0.5f), new(0.06f, 0.06f, 0.7f), new(0, 0, 0.86f), Vector3.UnitZ]
            : [Vector3.Zero, Vector3.UnitZ];
        for (var i = 1; i < points.Length; i++)
        {
            beam.Rod(points[i - 1], points[i], look.Width, look.Core, sides: 4)
                .Rod(points[i - 1], points[i], look.Width * 2.6f, look.Glow, sides: 6);
        }
    }

    private static readonly Lazy<Mesh> FlameMesh = new(() => new MeshBuilder()
        .Glowing(flame => flame
            .Frustum(0.05f, 0.35f, 1, Color.Hex(0xFFB03A, 0.75f), turn: new(90, 0, 0), sides: 7)
            .Frustum(0.03f, 0.18f, 0.8f, Color.Hex(0xFFF0A0, 0.9f), turn: new(90, 0, 0), sides: 5), 1)
        .Build());

    /// <summary>The flamethrower's gout of fire, one unit long along +z, with sparks and smoke.</summary>
    public static SceneObject Flame()
    {
        var cone = EffectKit.Shining("Cone", FlameMesh.Value);
        var flame = new SceneObject("Flame").Holding(cone,
            EffectKit.Emitter("Sparks", Sparks(), new Vector3(0, 0, 0.2f)));
        return flame.With(EffectKit.Looping(0.2f, t => cone.LocalScale = new Vector3(0.9f + 0.2f * Motion.Swing(t), 0.9f + 0.2f * Motion.Swing(t, 0.3f), 1)));
    }

    private static Particles Sparks()
    {
        var sparks = EffectKit.Stream(40, Color.Hex(0xFFD04A), Color.Hex(0x8A3A2A, 0), 4, 0.09f, -1);
        sparks.Spread = 14;
        return sparks;
    }
}
