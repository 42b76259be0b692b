/*
 * Gives battle code an ICard to work with when only an entity key is known. The key supplies the
 * names and the entity setting, while the remaining members return fixed values: null or -1 where
 * there is nothing to give.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A level 1 card without gems that belongs to no profile.</summary>
internal sealed class BattleCard(EntityKey entityKey) : ICard
{
    public string Key => entityKey.ToString();
    public EntityKey EntityKey => entityKey;
    /// <summary>
    /// Looked up in SettingsStorage at each read, so the settings must be loaded before this is
    /// used.
    /// </summary>
    public EntitySetting? EntitySetting => SettingsStorage.GetEntitySetting(entityKey);
    /// <summary>
    /// Builds a new object at each read; a change made to one result is not seen by the next.
    /// </summary>
    public CardSetting Setting => new() { Key = Key, EntityKey = entityKey };
    public int Level => 1;
    public int EvolutionLevel => 1;
    public bool Assembled => true;
    public CardType CardType => default;
    public Rarity Rarity => default;
    public PlayerResourceType ResourceType => default;
    public GemType GemType => default;
    public CardStatus CardStatus => default;
    public bool Collectable => false;
    public bool Stackable => false;
    public string Icon => "";
    public string ShopIcon => "";
    public string SmallIcon => "";
    public string? Art => null;
    public string FX => "";
    public int Amount => 1;
    public int Progress => 0;
    public int SlotIndex => -1;
    public int Priority => 0;
    public int Price => 0;

    public EntityModifiers? GetModifiers(PlayerTalents playerTalents) => null;
    public int GetGemId(int slotIndex) => -1;
    public IGemCard? GetGem(int slotIndex) => null;
    public int[]? GetGemIds() => null;
    public IGemCard?[]? GetGems() => null;
    public GemSlotSetting[]? GetGemSlots() => null;
    public ICard Clone() => new BattleCard(entityKey);
}
