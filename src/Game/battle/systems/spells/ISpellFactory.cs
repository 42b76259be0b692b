namespace RirazOvuviru.ecs;

/// <summary>What casting needs of the battle's entity factory: a new spell by its configured key, or null for an unknown key.</summary>
public interface ISpellFactory
{
    EffectEntity? CreateSpell(string key, Contexts contexts);
}

public static class SpellFactory
{
    /// <summary>The battle's factory, held by the Game context; without one no spell is cast.</summary>
    public static EffectEntity? Create(Contexts contexts, string key) =>
        contexts.game.hasEntityFactory && contexts.game.entityFactory.value is ISpellFactory factory
            ? factory.CreateSpell(key, contexts)
            : null;
}
