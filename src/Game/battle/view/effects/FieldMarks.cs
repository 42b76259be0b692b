namespace RirazOvuviru;

/// <summary>Marks on the field that belong to no one kind: a tower's range, the pulse of its upgrade, the dust of a build.</summary>
public static class FieldMarks
{
    private static readonly Lazy<Mesh> RangeMesh = new(() => EffectKit.GroundRing(Color.Hex(0xFFFFFF, 0.85f), 0.025f, 48));

    /// <summary>The circle of a selected tower's reach, of radius 1, to be scaled to the range.</summary>
    public static SceneObject Range() => EffectKit.Shining("Range", RangeMesh.Value);

    /// <summary>Gold rising from a tower that has just gained a grade; it goes by itself.</summary>
    public static SceneObject Upgrade()
    {
        var sparkles = EffectKit.Stream(60, Color.Hex(0xFFE066), Color.Hex(0xFFC83D, 0), 2, 0.12f, -2, 0.6f);
        sparkles.Duration = 0.5f;
        var ring = EffectKit.Shining("Ring", EffectKit.GroundRing(Color.Hex(0xFFC83D, 0.9f), 0.1f, 24));
        var renderer = ring.GetComponent<MeshRenderer>()!;
        var upgrade = new SceneObject("Upgrade").Holding(ring, EffectKit.Emitter("Sparkles", sparkles));
        return upgrade.With(EffectKit.Once(upgrade, 1.2f, t =>
        {
            ring.LocalScale = new Vector3(0.5f + t, 1, 0.5f + t);
            renderer.Alpha = 1 - t;
        }));
    }

    /// <summary>The dust a tower or prop raises as it comes out of the ground; it goes by itself.</summary>
    public static SceneObject Dust()
    {
        var dust = EffectKit.Emitter("Dust", EffectKit.Burst(18, Color.Hex(0xE9D8B0, 0.9f), Color.Hex(0xE9D8B0, 0), 2.5f, 0.3f, 80, 1));
        return dust.With(EffectKit.Once(dust, 1, _ => { }));
    }
}
