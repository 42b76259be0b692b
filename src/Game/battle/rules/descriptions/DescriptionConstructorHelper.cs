namespace RirazOvuviru.Entities;

/// <summary>A card's description with its current numbers in it; the plain text for a card that has none.</summary>
public static class DescriptionConstructorHelper
{
    /// <param name="modifiers">
    /// The numbers to show; null takes the card's own, so that its text never shows a bare placeholder.
    /// </param>
    /// <param name="talents">The player's talent values by <see cref="TalentType"/>, for the card's own numbers.</param>
    public static string GetCardDescription(ICard card, EntityModifiers? modifiers, float[]? talents = null)
    {
        if (card.CardType == CardType.Gem)
            return DescribeGem(card.Key, storageKey: card.Key + "0");
        if (modifiers is null && card.EntitySetting?.Description is not null)
            modifiers = EntitiesBuilder.BuildEntityModifiers(card, talents);
        return Describe(card.Key, card.EntitySetting?.Description, modifiers);
    }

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
