namespace RirazOvuviru;

public static class PlayerResourceTypeHelper
{
    /// <summary>The dust that turns into shards of a card of the rarity; None for a value that is no rarity.</summary>
    public static PlayerResourceType GetDustForRarity(Rarity rarity) =>
        rarity is >= Rarity.Common and <= Rarity.Gold ? PlayerResourceType.CommonDust + (int)rarity : PlayerResourceType.None;

    /// <summary>The kinds that the shop sells for more of themselves when the player is short.</summary>
    public static bool IsCurrencyPurchasable(PlayerResourceType type) => type is PlayerResourceType.SoftCurrency or PlayerResourceType.HardCurrency;
}

public static class PlayerResourceHelper
{
    public static PlayerResource? ToPlayerResource(ICard card) =>
        card.ResourceType == PlayerResourceType.None ? null : new PlayerResource(card.ResourceType, card.Amount);
}
