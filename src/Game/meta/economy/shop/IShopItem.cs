namespace RirazOvuviru;

/// <summary>A shop item as windows, dialogs, quests, conditions and analytics see it.</summary>
public interface IShopItem
{
    string Key { get; }
    string Category { get; }
    string ShopKey { get; }

    /// <summary>With the <see cref="ShopItemStatus.NotSeen"/> flag when it has one.</summary>
    ShopItemStatus Status { get; }

    ICard? Card { get; }
    PlayerResourceType Currency { get; }

    /// <summary>Negative when the item cannot be bought.</summary>
    int Price { get; }

    /// <summary>The running sale's reduction, in the item's currency.</summary>
    int PriceDiscount { get; }

    float PriceDiscountPercent { get; }
    string IconUrl { get; }
    int Bonus { get; }
    int BonusSizeType { get; }
    string PrefabName { get; }
    int Index { get; }
    bool IsUnsaved { get; }
    bool HasPurchaseLimit { get; }
    int PurchaseCount { get; }
    int PurchaseLimit { get; }
    string Parent { get; }
    bool IsChild { get; }
}
