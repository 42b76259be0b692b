namespace RirazOvuviru;

/// <summary>The few things effects are made of: glowing shapes, bursts, trails, and clips that pulse, spin, fall and fade.</summary>
public static class EffectKit
{
    /// <summary>A shape that shines by itself and casts no shadow.</summary>
    public static SceneObject Shining(string name, Mesh mesh, Vector3 at = default, bool additive = false) =>
        new SceneObject(name) { LocalPosition = at }.With(new MeshRenderer(mesh) { CastsShadow = false, Unlit = true, Additive = additive });

    /// <summary>So many bits thrown out at once, in a colour that fades to another.</summary>
    public static Particles Burst(int count, Color from, Color to, float speed = 3, float size = 0.14f, float spread = 180, float gravity = 4) => new()
    {
        Burst = count,
        Rate = 0,
        Duration = 0,
        Speed = (speed * 0.5f, speed),
        Size = (size * 0.6f, size),
        StartColor = from,
        EndColor = to,
        Spread = spread,
        Gravity = gravity,
        Drag = 1.5f,
        Lifetime = (0.35f, 0.7f),
    };

    /// <summary>A steady stream: a trail behind a shot, smoke, sparkles.</summary>
    public static Particles Stream(float rate, Color from, Color to, float speed = 0.4f, float size = 0.1f, float gravity = -0.6f, float radius = 0) => new()
    {
        Rate = rate,
        Speed = (speed * 0.5f, speed),
        Size = (size * 0.6f, size),
        StartColor = from,
        EndColor = to,
        Gravity = gravity,
        Radius = radius,
        Lifetime = (0.3f, 0.6f),
        Spread = 60,
    };

    public static SceneObject Emitter(string name, Particles particles, Vector3 at = default) =>
        new SceneObject(name) { LocalPosition = at }.With(particles);

    /// <summary>Loops for ever: <paramref name="pose"/> is given the progress of each round.</summary>
    public static Animator Looping(float seconds, Action<float> pose) => new(new Clip(ModelClips.Idle, seconds, pose) { Loop = true });

    /// <summary>Plays once and then takes the object away.</summary>
    public static Animator Once(SceneObject owner, float seconds, Action<float> pose) =>
        new(new Clip("Play", seconds, pose).At(1, () => owner.Destroy()));

    /// <summary>A sphere that swells and fades: the flash of a hit.</summary>
    public static SceneObject Flash(Color color, float radius)
    {
        var flash = Shining("Flash", Meshes.Ball);
        var renderer = flash.GetComponent<MeshRenderer>()!;
        return flash.With(Once(flash, 0.35f, t =>
        {
            flash.LocalScale = new Vector3(radius * 2 * (0.4f + t));
            renderer.Tint = color.WithAlpha(0.85f * (1 - t));
        }));
    }

    /// <summary>A hit: a flash and a burst of bits, gone within a second.</summary>
    public static SceneObject Hit(string name, Color color, float radius = 0.35f, int bits = 10)
    {
        var hit = new SceneObject(name).Holding(Flash(color.Lighter(0.4f), radius), Emitter("Bits", Burst(bits, color.Lighter(0.3f), color.WithAlpha(0), 3.2f)));
        return hit.With(Once(hit, 0.8f, _ => { }));
    }

    /// <summary>A flat ring lying on the ground, of radius 1, to be scaled to a range.</summary>
    public static Mesh GroundRing(Color color, float width = 0.06f, int sides = 40) => new MeshBuilder()
        .Ring(1 - width, 1, color, at: new(0, 0.06f, 0), sides: sides)
        .Disc(1 - width, color.WithAlpha(color.A * 0.22f), at: new(0, 0.055f, 0), sides: sides)
        .Build();
}
