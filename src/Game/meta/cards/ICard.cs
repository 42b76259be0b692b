using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Anything that the player owns, receives or takes into a battle.</summary>
public interface ICard
{
    string Key { get; }
    CardType CardType { get; }
    Rarity Rarity { get; }
    EntityKey EntityKey { get; }
    PlayerResourceType ResourceType { get; }
    GemType GemType { get; }
    bool Collectable { get; }
    bool Stackable { get; }
    bool Assembled { get; }
    string Icon { get; }
    string ShopIcon { get; }
    string SmallIcon { get; }

    /// <summary>The art of the card's evolution level.</summary>
    string? Art { get; }

    string FX { get; }
    int Amount { get; }

    /// <summary>Shards gathered toward the next level.</summary>
    int Progress { get; }

    /// <summary>0 until the card is assembled.</summary>
    int Level { get; }

    int EvolutionLevel { get; }

    /// <summary>The card's deck slot; -1 when it is in no deck.</summary>
    int SlotIndex { get; }

    /// <summary>Lists put the higher priority first.</summary>
    int Priority { get; }

    /// <summary>The worth of all units held, in soft currency.</summary>
    int Price { get; }

    CardSetting Setting { get; }
    EntitySetting? EntitySetting { get; }
    CardStatus CardStatus { get; }

    /// <summary>The card's numbers under the player's talents; null for a card that is no entity.</summary>
    EntityModifiers? GetModifiers(PlayerTalents playerTalents);

    /// <summary>-1 for an empty or missing slot.</summary>
    int GetGemId(int slotIndex);

    IGemCard? GetGem(int slotIndex);
    int[]? GetGemIds();
    IGemCard?[]? GetGems();
    GemSlotSetting[]? GetGemSlots();
    ICard Clone();
}
