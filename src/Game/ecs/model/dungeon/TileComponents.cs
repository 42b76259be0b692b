namespace RirazOvuviru.ecs.map;

[Map] public sealed class TileComponent : IComponent;

/// <summary>The tile's id in the map data. Saves use it, because entity ids do not last.</summary>
[Map] public sealed class TileViewIdComponent : IComponent { public int id; }

[Map] public sealed class NeighboursComponent : IComponent { public List<int> ids; }

/// <summary>Seeds the tile's battle, so that a saved dungeon stays the same.</summary>
[Map] public sealed class SeedComponent : IComponent { public int value; }

[Map] public sealed class StartPointComponent : IComponent;
[Map] public sealed class EndPointComponent : IComponent;
[Map] public sealed class BattleComponent : IComponent;

/// <summary>The tile's battle has been won.</summary>
[Map] public sealed class PassedComponent : IComponent;

[Map] public sealed class BonusComponent : IComponent;
[Map] public sealed class LootComponent : IComponent;
[Map] public sealed class TalentComponent : IComponent;
[Map] public sealed class OccupierComponent : IComponent { public int id; }
