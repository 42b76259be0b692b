namespace RirazOvuviru;

public static partial class Cards
{
    /// <summary>Some units of a card, as rewards, loot and shops describe them; null for an unknown key.</summary>
    public static Card? CreateCard(string? key, int amount) =>
        GetCardSetting(key) is { } setting ? new Card(new CardState { Key = setting.Key, Amount = amount }, setting) : null;

    /// <summary>A card that shows a battle entity at a level, at the lowest evolution that allows it.</summary>
    public static Card? CreateEntityCard(string? key, int level)
    {
        if (GetCardSetting(key) is not { } setting)
            return null;
        var state = new CardState { Key = setting.Key };
        if (CardTypeHelper.HasLevel(setting.CardType))
        {
            level = Math.Min(level, MaxTotalLevel(setting.Rarity));
            state.Params = new CardParams { Level = level, EvolvLevel = GetMinEvolvLevel(setting.Rarity, level), SlotIndex = -1 };
        }
        return new Card(state, setting);
    }

    /// <summary>
    /// One card per key with the amounts summed. Each is a copy of its key's last card in the list, and the keys come in
    /// the order of their last appearance, counted from the back.
    /// </summary>
    public static ICard[] GroupCards(List<ICard> cards)
    {
        var byKey = new Dictionary<string, ICard>();
        var order = new List<string>();
        for (var index = cards.Count - 1; index >= 0; index--)
        {
            var card = cards[index];
            if (byKey.TryGetValue(card.Key, out var grouped))
            {
                if (grouped is Card own)
                    own.Amount += card.Amount;
                continue;
            }
            byKey[card.Key] = card.Clone();
            order.Add(card.Key);
        }
        return [.. order.Select(key => byKey[key])];
    }

    public static PlayerResource[]? GetLevelUpPrice(CardType cardType, Rarity rarity, int level, PlayerTalents? talents) =>
        LevelUpPrice(cardType, rarity, level, talents?.GetParam(TalentType.LevelUpCost));

    /// <summary>Null for a card that cannot level up further.</summary>
    public static PlayerResource[]? GetLevelUpPrice(ICard card, PlayerTalents? talents) =>
        HasLevel(card) && card.Level < MaxLevel(card) ? GetLevelUpPrice(card.CardType, card.Rarity, card.Level, talents) : null;
}
