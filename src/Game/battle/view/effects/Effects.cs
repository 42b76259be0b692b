namespace RirazOvuviru;

/// <summary>Every effect by the key of the entity that carries it: shots, auras, splashes and spells.</summary>
public static class Effects
{
    public static IEnumerable<EntityKey> Keys => ProjectileLooks.Keys.Concat(AuraLooks.Keys).Concat(SpellLooks.Keys);

    public static bool Has(EntityKey key) => ProjectileLooks.Has(key) || AuraLooks.Has(key) || SpellLooks.Has(key);

    /// <summary>The look of an effect entity at its radius; a shot is its look in flight. Nothing for a key without one.</summary>
    public static SceneObject? Build(EntityKey key, float radius = 1) =>
        ProjectileLooks.Flying(key) ?? AuraLooks.Aura(key, radius) ?? SpellLooks.Cast(key, radius);
}
