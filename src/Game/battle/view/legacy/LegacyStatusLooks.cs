using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>How the older engine's statuses show on its creeps and towers: a tint, a look, and for some an effect.</summary>
public static class LegacyStatusLooks
{
    public static readonly VfxModifier?[] Creeps =
    [
        new(ModifierType.Poisoned, Color: Color.Hex(0x8EE06A)),
        new(ModifierType.Burn, Stream(Color.Hex(0xFF9A3A), Color.Hex(0xFF4A1A)), Color.Hex(0xFFB080)),
        new(ModifierType.Cursed, Color: Color.Hex(0xB68CFF)),
        new(ModifierType.Slowed, Color: Color.Hex(0x9CCBFF)),
        new(ModifierType.Frozen, Color: Color.Hex(0xCFEFFF)),
        new(ModifierType.Rage, Color: Color.Hex(0xFF7A6A)),
        new(ModifierType.Stunned, Stream(Color.Hex(0xFFF3A0), Color.Hex(0xFFD03A))) { Socket = EntityViewSocket.Overhead },
        new(ModifierType.Invisible, Shader: new VfxShader(0.45f, false)),
    ];

    public static readonly VfxModifier?[] Towers =
    [
        new(ModifierType.Silenced, Color: Color.Hex(0x9A9AB0)),
        new(ModifierType.SaleBlocked, Color: Color.Hex(0xFFB0A0)),
        new(ModifierType.Rage, Stream(Color.Hex(0xFF7A6A), Color.Hex(0xC0302A)), Color.Hex(0xFFA090)),
    ];

    // A soft stream of sparks that follows its socket until the status ends.
    private static Func<SceneObject> Stream(Color from, Color to) => () =>
    {
        var root = EffectKit.Emitter("Status", EffectKit.Stream(12, from, to));
        root.AddComponent(new Projectile { PositionProperty = root.AddComponent(new PositionProperty()) });
        return root;
    };
}
