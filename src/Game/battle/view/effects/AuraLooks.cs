/*
 * Builds the ground look for aura and splash keys. Aura is the way in: it tries the splash table
 * first, then the aura table, and gives null for a key in neither. An aura loops until someone
 * removes it, while a splash destroys itself after 0.6 seconds. Aura meshes are made once per key
 * and shared; a splash builds its ring anew each time.
 */
namespace RirazOvuviru;

/// <summary>
/// Auras lie on the ground as a ring of radius 1 with marks that circle it, scaled by whoever shows them to the aura's
/// range; the hit effects of ice and the slower's splash are here too, being rings that spread.
/// </summary>
public static class AuraLooks
{
    /// <summary>
    /// Marks is how many stand around the ring; Spin is degrees a second, its sign the direction.
    /// An entry with marks needs a Spin other than 0, because Aura divides by it.
    /// </summary>
    private static readonly Dictionary<EntityKey, (Color Color, int Marks, float Spin)> Auras = new()
    {
        [EntityKey.AuraFrost] = (Color.Hex(0x8FD3F5, 0.8f), 6, 20),
        [EntityKey.AuraSlower] = (Color.Hex(0x4AC0B0, 0.8f), 4, -15),
        [EntityKey.AuraBuff] = (Color.Hex(0xFF6A3A, 0.8f), 8, 30),
        [EntityKey.AuraSuperSentry] = (Color.Hex(0xFFC83D, 0.8f), 3, 25),
        [EntityKey.AuraSuperAstral] = (Color.Hex(0xC89AF8, 0.8f), 5, -30),
        [EntityKey.AuraSuperSniper] = (Color.Hex(0xFFE066, 0.7f), 2, 40),
        [EntityKey.AuraSonar] = (Color.Hex(0x4AE0A0, 0.75f), 0, 0),
        [EntityKey.AuraBlessTowers] = (Color.Hex(0xFFF0A0, 0.8f), 8, 12),
        [EntityKey.AuraBlessCreeps] = (Color.Hex(0xFFA0D8, 0.8f), 8, -12),
        [EntityKey.AuraBossIceGiant] = (Color.Hex(0xC8F4FF, 0.85f), 10, 10),
    };

    private static readonly Dictionary<EntityKey, Color> Splashes = new()
    {
        [EntityKey.EffectIceHit] = Color.Hex(0xBFEAFF),
        [EntityKey.EffectSlowerSplash] = Color.Hex(0x9AF0E0),
        [EntityKey.EffectSlowerState] = Color.Hex(0x4AC0B0),
    };

    private static readonly Dictionary<EntityKey, (Mesh Ring, Mesh? Marks)> Meshes = [];

    public static IEnumerable<EntityKey> Keys => Auras.Keys.Concat(Splashes.Keys);

    public static bool Has(EntityKey key) => Auras.ContainsKey(key) || Splashes.ContainsKey(key);

    /// <summary>The aura's ring at a radius; the sonar's sweeps out again and again instead of turning.</summary>
    public static SceneObject? Aura(EntityKey key, float radius = 1)
    {
        if (Splashes.TryGetValue(key, out var splash))
            return Splash(key, splash, radius);
        if (!Auras.TryGetValue(key, out var look))
            return null;
        var (ring, marks) = MeshesOf(key, look.Color, look.Marks);
        // Only x and z take the radius, so the ring and marks keep their height above the ground
        // at any range.
        var aura = new SceneObject(key.ToString()) { LocalScale = new Vector3(radius, 1, radius) };
        var disc = aura.AddChild(EffectKit.Shining("Ring", ring));
        if (marks is not null)
        {
            var wheel = aura.AddChild(EffectKit.Shining("Marks", marks));
            // A round lasts 360 / |Spin| seconds: 20 turns once in 18 seconds, -15 once in 24 the
            // other way.
            aura.With(EffectKit.Looping(360 / MathF.Abs(look.Spin), t => wheel.LocalEulerAngles = new Vector3(0, MathF.Sign(look.Spin) * 360 * t, 0)));
        }
        else
        {
            var renderer = disc.GetComponent<MeshRenderer>()!;
            aura.With(EffectKit.Looping(1.6f, t =>
            {
                // Halfway through, the ring is at 0.6 of its size and 0.75 opaque; it is invisible
                // at the end, which hides the jump back to 0.2.
                disc.LocalScale = new Vector3(0.2f + 0.8f * t, 1, 0.2f + 0.8f * t);
                renderer.Alpha = 1 - t * t;
            }));
        }

        return aura;
    }

    /// <summary>A ring that spreads to the radius and fades, then goes.</summary>
    private static SceneObject Splash(EntityKey key, Color color, float radius)
    {
        var ring = EffectKit.Shining("Ring", EffectKit.GroundRing(color.WithAlpha(0.9f), 0.12f, 24));
        var renderer = ring.GetComponent<MeshRenderer>()!;
        var splash = new SceneObject(key.ToString()).Holding(ring, EffectKit.Emitter("Bits", EffectKit.Burst(10, color, color.WithAlpha(0), 2, 0.1f, 70)));
        return splash.With(EffectKit.Once(splash, 0.6f, t =>
        {
            // The root makes the ring rush out and then slow: at t 0.25 it already has 0.65 of the
            // radius.
            ring.LocalScale = new Vector3(radius * (0.3f + 0.7f * MathF.Sqrt(t)), 1, radius * (0.3f + 0.7f * MathF.Sqrt(t)));
            renderer.Alpha = 1 - t;
        }));
    }

    private static (Mesh Ring, Mesh? Marks) MeshesOf(EntityKey key, Color color, int marks)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue(key, out var made))
                return made;
            // No marks gives a null wheel, which is what makes Aura choose the sweep over the
            // turning.
            Mesh? wheel = marks == 0 ? null : new MeshBuilder()
                .Around(marks, mark => mark.Prism([new(-0.05f, 0), new(0, 0.08f), new(0.05f, 0), new(0, -0.08f)], 0.02f, color.WithAlpha(0.9f), at: new(0, 0.08f, 0.9f), turn: new(90, 0, 0)))
                .Build();
            return Meshes[key] = (EffectKit.GroundRing(color), wheel);
        }
    }
}
