namespace RirazOvuviru.ecs;

public static class SpellFactory
{
    /// <summary>A new spell from the battle's factory; none for an unknown key, or before the battle has a factory.</summary>
    public static EffectEntity? Create(Contexts contexts, string key) => contexts.game.GetEntityFactory()?.CreateSpell(key, contexts);
}
