namespace RirazOvuviru;

/// <summary>A level of the campaign map as the quests and game events read it.</summary>
public readonly record struct MapLevelInfo(bool Accessible, bool Completed, MapLevelType Type);

/// <summary>
/// What quests, game events and the league need of the campaign map. The map plugs itself in through
/// <see cref="PlayerProfile.MapLinks"/>; until it does, level-dependent quests do not advance and events open no grind.
/// </summary>
public interface IMapLinks
{
    /// <summary>A current grind of that key, else the story level; null when neither exists.</summary>
    MapLevelInfo? GetLevel(string? levelKey);

    bool HasActiveGrind(MapLevelType levelType);
    bool CanCreateGrind(MapLevelType levelType);
    void ActivateGrind(MapLevelType levelType);
    void RemoveGrind(MapLevelType levelType);
}

/// <summary>
/// What the battle pass and the game events need of the shop, plugged in through <see cref="PlayerProfile.ShopLinks"/>.
/// Until the shop does, there is no premium item: the premium tiers stay closed.
/// </summary>
public interface IShopLinks
{
    /// <summary>Null when the shop has no such item.</summary>
    ShopItemStatus? GetItemStatus(string itemKey);

    /// <summary>Buyable again: <see cref="ShopItemStatus.Active"/> with no purchase counted. False when there is no such item.</summary>
    bool ActivateItem(string itemKey);

    void DeactivateShopItem(string itemKey);
    void ResetCategory(string shopCategory);

    /// <summary>Asks for a real-money purchase and calls back with its answer, once.</summary>
    void RequestPurchase(string itemKey, Action<InAppPurchaseResult> answer);

    /// <summary>Grants the item for a successful answer; the cards granted, or null.</summary>
    ICard[]? Buy(string itemKey, InAppPurchaseResult answer);
}
