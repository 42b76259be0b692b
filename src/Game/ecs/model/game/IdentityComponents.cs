namespace RirazOvuviru.ecs;

/// <summary>
/// Equal to the creation index. Entities refer to one another by it, never by reference; each context counts for itself.
/// </summary>
[Game, BattleSession, Blueprint, Effect, Input, Map, Meta, Ui] public sealed class IdComponent : IComponent { public int value; }

/// <summary>The configuration key the entity was made from; on a path, the pathway's name.</summary>
[Game, BattleSession, Blueprint, Effect, Input, Ui] public sealed class KeyComponent : IComponent { public string value; }

/// <summary>The entity's kind, which links it to its blueprint, its view and the statistics.</summary>
[Game, Blueprint, Effect] public sealed class EntityKeyComponent : IComponent { public EntityKey value; }

/// <summary>What the entity counts as when targets are chosen.</summary>
[Game, Blueprint] public sealed class EntityFlagComponent : IComponent { public EntityFlags value; }

/// <summary>The Blueprint entity that holds the settings of this kind.</summary>
[Game] public sealed class BlueprintDataComponent : IComponent { public int id; }

[Game] public sealed class ParentComponent : IComponent { public int id; }

/// <summary>The entities this one made. Game and Effect children are destroyed with it.</summary>
[Game, BattleSession, Effect] public sealed class ChildrenComponent : IComponent { public List<int> ids; }

/// <summary>Who is in control: a card's player, an effect's spell, a command's issuer. The reader knows the context.</summary>
[Game, Blueprint, Effect, Input] public sealed class ControllerComponent : IComponent { public int id; }

[Game, Blueprint] public sealed class ControlledEntityComponent : IComponent { public int id; }

/// <summary>Who gets the credit: a projectile's shooter, a spell's caster, a final blow's killer.</summary>
[Game, BattleSession, Effect] public sealed class AuthorComponent : IComponent { public int id; }

/// <summary>The player entity on whose side this one acts.</summary>
[Game, Effect] public sealed class ActingPlayerComponent : IComponent { public int id; }

/// <summary>The player's number.</summary>
[Game, Blueprint, Input] public sealed class PlayerComponent : IComponent { public int value; }

/// <summary>The BattleSession wave entity that spawned the creep.</summary>
[Game] public sealed class WaveChildComponent : IComponent { public int id; }

/// <summary>The Meta entity that a dungeon tile's marker stands for.</summary>
[Game] public sealed class MetaEntityComponent : IComponent { public int id; }

[Game] public sealed class ElementsComponent : IComponent { public List<int> ids; }
