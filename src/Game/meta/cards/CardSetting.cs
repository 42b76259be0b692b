namespace RirazOvuviru;

/// <summary>The catalogue row of a kind of card, shared by all cards of its key.</summary>
public class CardSetting
{
    public string Key = "";
    public CardType CardType;
    public Rarity Rarity;
    public EntityKey EntityKey;
    public PlayerResourceType ResourceType;
    public GemType GemType;

    /// <summary>The loot table of a loot box or pack.</summary>
    public string? LootKey;

    /// <summary>The row's parameter cell as written, whatever the card's type.</summary>
    public string Param = "";

    public bool Collectable;
    public bool Stackable;

    /// <summary>The worth of one unit in soft currency.</summary>
    public int Price;

    public string Icon = "";
    public string ShopIcon = "";
    public string SmallIcon = "";

    /// <summary>One per evolution level.</summary>
    public string[]? Arts;

    public CardVisibility Visibility;
    public string FX = "";

    /// <summary>The chest that presents the card's loot; empty for the plain loot window.</summary>
    public string Prefab = "";

    public GemSlotSetting[]? GemSlots;

    public CardSetting Clone() => (CardSetting)MemberwiseClone();
}
