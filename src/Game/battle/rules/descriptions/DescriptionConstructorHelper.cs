namespace RirazOvuviru.Entities;

/// <summary>A card's description with its current numbers in it; the plain text for a card that has none.</summary>
public static class DescriptionConstructorHelper
{
    /// <param name="modifiers">The card's modifiers under the player's talents; null for a card that is no entity.</param>
    public static string GetCardDescription(ICard card, EntityModifiers? modifiers) => card.CardType == CardType.Gem
        ? DescribeGem(card.Key, storageKey: card.Key + "0")
        : Describe(card.Key, card.EntitySetting?.Description, modifiers);

    public static string GetGemCardDescription(IGemCard card) => DescribeGem(card.Key, card.EntityStorageKey);

    private static string DescribeGem(string cardKey, string storageKey)
    {
        var setting = GemEntitiesSettingsStorage.Get(storageKey);
        return Describe(cardKey, setting?.Description, setting);
    }

    private static string Describe<T>(string cardKey, DescriptionConstructor<T>? description, T? target) where T : class
    {
        var key = cardKey + "/Description";
        return description is null || target is null ? Localization.Localize(key) : description.ToString(target, key);
    }
}
