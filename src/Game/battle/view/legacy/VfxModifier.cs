using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A ghostly or glowing look that a modifier lays over a model in place of its own.</summary>
public sealed record VfxShader(float Alpha, bool Additive);

/// <summary>How a modifier shows on a view: an effect that follows one of its sockets, a tint, and a look.</summary>
public sealed record VfxModifier(ModifierType ModifierType, Func<SceneObject>? Projectile = null, Color Color = default, VfxShader? Shader = null)
{
    public EntityViewSocket Socket { get; init; } = EntityViewSocket.Body;
}

/// <summary>What <see cref="LegacyViewLibrary.SpawnVfx"/> made: the effect, and the tint and look to lay on the model.</summary>
public readonly record struct Vfx(Projectile? Projectile, Color Color, VfxShader? Shader);
