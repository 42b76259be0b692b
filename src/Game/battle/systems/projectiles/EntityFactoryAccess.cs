namespace RirazOvuviru.ecs;

public static class EntityFactoryAccess
{
    /// <summary>The battle's factory, or null before the battle is set up.</summary>
    public static EntityFactory? GetEntityFactory(this GameContext game) =>
        game.hasEntityFactory ? game.entityFactory.value : null;
}
