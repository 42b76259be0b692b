/*
 * Builds a fixed table of status looks, each pairing a name and a socket with its colour settings
 * and, for all but one, a factory for the effect. A caller reaches a look through its property,
 * All or Named, and each call of its Effect makes a fresh scene object. The private factories
 * assemble those objects, taking emitters and looping motion from EffectKit. The meshes they draw
 * are built on first use and then shared, so the motion is applied to the scene object and not to
 * the mesh.
 */
namespace RirazOvuviru;

/// <summary>The look of each of the nine statuses, in the order the status settings list them.</summary>
public static class StatusLooks
{
    /// <summary>
    /// The effect is a factory rather than a finished object, so two slowed creatures each get
    /// their own, and IceMesh, declared further down, is not read until the factory runs.
    /// </summary>
    public static StatusLook Slowed { get; } = new("Slowed", EntityViewSocket.Main, () => Frost()) { Color = Color.Hex(0x9AD8FF, 0.45f) };

    public static StatusLook Defended { get; } = new("Defended", EntityViewSocket.Body, () => Bubble()) { Color = Color.Hex(0xB8D0FF, 0.3f) };

    /// <summary>
    /// With ModifyColor off, this look leaves the model's tint to whichever other status sets one.
    /// </summary>
    public static StatusLook Silence { get; } = new("Silence", EntityViewSocket.Overhead, () => Hush()) { ModifyColor = false };

    public static StatusLook Buffed { get; } = new("Buffed", EntityViewSocket.Main, () => Embers()) { Color = Color.Hex(0xFF6A4A, 0.35f) };

    /// <summary>
    /// The one look with a null Effect, to be checked before calling it; tint and alpha alone carry
    /// it.
    /// </summary>
    public static StatusLook Invisible { get; } = new("Invisible", EntityViewSocket.Body, null) { Color = Color.Hex(0xC8D8FF, 0.3f), Alpha = 0.35f };

    /// <summary>The sparkle as something comes out of hiding.</summary>
    public static StatusLook InvisibleBlock { get; } = new("InvisibleBlock", EntityViewSocket.Body, () => Reveal()) { ModifyColor = false };

    public static StatusLook Bleed { get; } = new("Bleed", EntityViewSocket.Body, () => Drips()) { Color = Color.Hex(0xE83A3A, 0.3f) };

    public static StatusLook Curse { get; } = new("Curse", EntityViewSocket.Overhead, () => Swirl()) { Color = Color.Hex(0x9A5AD8, 0.4f) };

    public static StatusLook SaleBlock { get; } = new("SaleBlock", EntityViewSocket.Overhead, () => NoCoin()) { ModifyColor = false };

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the properties it lists,
    /// or it would hold nulls. A new look has to be added here as well for Named to find it.
    /// </summary>
    public static IReadOnlyList<StatusLook> All { get; } = [Slowed, Defended, Silence, Buffed, Invisible, InvisibleBlock, Bleed, Curse, SaleBlock];

    /// <summary>
    /// Compares names exactly, case included, and gives null when none matches: "Slowed" is found,
    /// "slowed" is not.
    /// </summary>
    public static StatusLook? Named(string name) => All.FirstOrDefault(look => look.Name == name);

    /// <summary>
    /// Lazy runs the builder at the first read of Value and hands the same mesh to every later
    /// frost, so a change made to it would show on all of them.
    /// </summary>
    private static readonly Lazy<Mesh> IceMesh = new(() => new MeshBuilder()
        .Around(5, shard => shard.Lathe([(0.07f, 0), (0.08f, 0.1f), (0, 0.32f)], Color.Hex(0xBFEAFF, 0.85f), at: new(0, 0, 0.32f), turn: new(-20, 0, 0), sides: 4))
        .Ring(0.2f, 0.38f, Color.Hex(0xDFF6FF, 0.6f), at: new(0, 0.03f, 0), sides: 10)
        .Build());

    private static readonly Lazy<Mesh> BubbleMesh = new(() => new MeshBuilder().Sphere(0.6f, Color.Hex(0x8AB0FF, 0.28f), sides: 8).Build());

    private static readonly Lazy<Mesh> HushMesh = new(() => new MeshBuilder()
        .Glowing(sign => sign
            .Ring(0.14f, 0.19f, Color.Hex(0xD8DEE8), turn: new(-90, 0, 0), sides: 12, height: 0.03f)
            .Box(new(0.3f, 0.05f, 0.03f), Color.Hex(0xE2483C), turn: new(0, 0, 45)), 0.7f)
        .Build());

    private static readonly Lazy<Mesh> SwirlMesh = new(() => new MeshBuilder()
        .Glowing(swirl => swirl.Around(3, arm => arm.Rod(new(0, 0, 0.05f), new(0.2f, 0.05f, 0.2f), 0.035f, Color.Hex(0xB06AF0), 0.01f)).Sphere(0.07f, Color.Hex(0x4A2A5C), sides: 4), 0.8f)
        .Build());

    private static readonly Lazy<Mesh> NoCoinMesh = new(() => new MeshBuilder()
        .Cylinder(0.16f, 0.04f, Color.Hex(0xFFC83D), turn: new(-90, 0, 0), sides: 10)
        .Glowing(bar => bar.Box(new(0.42f, 0.06f, 0.05f), Color.Hex(0xE2483C), at: new(0, 0, 0.05f), turn: new(0, 0, 45)), 0.8f)
        .Build());

    private static SceneObject Frost()
    {
        var frost = new SceneObject("Slowed").With(new MeshRenderer(IceMesh.Value) { CastsShadow = false });
        return frost.Holding(EffectKit.Emitter("Flakes", EffectKit.Stream(6, Color.Hex(0xEAF8FF), Color.Hex(0xEAF8FF, 0), 0.3f, 0.06f, 0.5f, 0.3f)));
    }

    private static SceneObject Bubble()
    {
        var bubble = EffectKit.Shining("Defended", BubbleMesh.Value);
        // Sets the whole scale afresh around 1: a swing of 1 gives 1.05, a swing of -1 gives 0.95.
        // Any other scale put on this object is overwritten.
        return bubble.With(EffectKit.Looping(1.5f, t => bubble.LocalScale = new Vector3(1 + 0.05f * Motion.Swing(t))));
    }

    private static SceneObject Hush()
    {
        var sign = EffectKit.Shining("Silence", HushMesh.Value);
        // Writes the full local position, with x and z at 0, so a lasting offset belongs on a
        // parent or in the mesh.
        return sign.With(EffectKit.Looping(1.2f, t => sign.LocalPosition = new Vector3(0, 0.05f * Motion.Swing(t), 0)));
    }

    private static SceneObject Embers() => EffectKit.Emitter("Buffed", EffectKit.Stream(16, Color.Hex(0xFF8A3A), Color.Hex(0xE2483C, 0), 1.2f, 0.09f, -1.5f, 0.35f));

    private static SceneObject Reveal()
    {
        var reveal = EffectKit.Emitter("InvisibleBlock", EffectKit.Burst(16, Color.Hex(0xE0F0FF), Color.Hex(0xB0D0FF, 0), 2.2f, 0.09f));
        return reveal.With(EffectKit.Once(reveal, 1, _ => { }));
    }

    private static SceneObject Drips() => EffectKit.Emitter("Bleed", EffectKit.Stream(10, Color.Hex(0xD83A3A), Color.Hex(0x8A1A1A, 0), 0.2f, 0.07f, 4, 0.15f));

    private static SceneObject Swirl()
    {
        var swirl = EffectKit.Shining("Curse", SwirlMesh.Value);
        // As t goes from 0 to 1 the angle goes from 0 to 360 degrees, so a loop ends where the
        // next begins and no jump shows.
        return swirl.With(EffectKit.Looping(1.4f, t => swirl.LocalEulerAngles = new Vector3(0, 360 * t, 0)));
    }

    private static SceneObject NoCoin()
    {
        var coin = new SceneObject("SaleBlock").With(new MeshRenderer(NoCoinMesh.Value) { CastsShadow = false });
        // The angle follows the swing, so the coin rocks instead of spinning: a swing of 0.5 turns
        // it 20 degrees.
        return coin.With(EffectKit.Looping(2, t => coin.LocalEulerAngles = new Vector3(0, 40 * Motion.Swing(t), 0)));
    }
}
