namespace RirazOvuviru.ecs;

/// <summary>The player's purse; on anything else, what its death pays.</summary>
[Game] public sealed class CoinsComponent : IComponent { public int value; }

/// <summary>What a card costs to cast, or what a tower sells for.</summary>
[Game, Blueprint] public sealed class PriceComponent : IComponent { public int value; }

/// <summary>Before effects; on a cast entity, what its card cost.</summary>
[Game] public sealed class PriceBaseComponent : IComponent { public int value; }

/// <summary>The share of its cost that a card's tower sells for; 0.3 when absent.</summary>
[Game] public sealed class SellCoefComponent : IComponent { public float value; }

[Game, Blueprint] public sealed class UsePriceComponent : IComponent { public int value; }
[Game, Unique] public sealed class MoneyCoefComponent : IComponent { public float value; }
[Game, Blueprint] public sealed class PlayerResourceTypeComponent : IComponent { public PlayerResourceType value; }
