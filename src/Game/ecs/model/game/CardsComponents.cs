namespace RirazOvuviru.ecs;

/// <summary>A card of the battle's deck.</summary>
[Game, Blueprint] public sealed class CardComponent : IComponent;

/// <summary>A card that can be played now, a spell past its delay, a wave in progress.</summary>
[Game, BattleSession, Blueprint, Effect] public sealed class ActiveComponent : IComponent;

/// <summary>The card entity that this one was cast from.</summary>
[Game] public sealed class SourceCardComponent : IComponent { public int id; }

/// <summary>How many times the card has been played.</summary>
[Game, Blueprint] public sealed class AmountComponent : IComponent { public int value; }

[Game] public sealed class AmountMaxComponent : IComponent { public int value; }

/// <summary>Casts allowed per battle, after effects.</summary>
[Game] public sealed class UseLimitComponent : IComponent { public int value; }

[Game] public sealed class UseLimitBaseComponent : IComponent { public int value; }

/// <summary>The card is cooling down since this session time.</summary>
[Game] public sealed class UseCooldownComponent : IComponent { public float timeStamp; }

/// <summary>After effects.</summary>
[Game] public sealed class UseCooldownDurationComponent : IComponent { public float sec; }

[Game] public sealed class UseCooldownDurationBaseComponent : IComponent { public float sec; }
[Game, Blueprint] public sealed class AssembledComponent : IComponent;
[Game] public sealed class CardStatusComponent : IComponent { public CardStatus value; }
[Game] public sealed class CardOldDataComponent : IComponent { public ICard value; }
[Game, Blueprint] public sealed class RarityComponent : IComponent { public Rarity value; }
[Game] public sealed class SlotIndexComponent : IComponent { public int value; }
[Game, Blueprint] public sealed class ProgressIntComponent : IComponent { public int value; }
[Game, Blueprint] public sealed class LargeIconComponent : IComponent { public string key; }
