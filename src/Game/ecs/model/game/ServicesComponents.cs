namespace RirazOvuviru.ecs;

/// <summary>Makes the battle's entities from their configurations.</summary>
[Game, Unique] public sealed class EntityFactoryComponent : IComponent { public EntityFactory value; }
