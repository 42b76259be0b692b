namespace RirazOvuviru;

/// <summary>What using a card gave: the loot of a box, or the reason a booster was refused.</summary>
public readonly record struct UseResult(bool Success, ICard[]? Cards, string? Error);

public sealed partial class PlayerProfile
{
    /// <summary>
    /// Opens loot boxes and packs into the collection, or switches a booster on, <paramref name="count"/> of the card at
    /// once; the cards used are taken off its amount.
    /// </summary>
    public UseResult UseCard(ICard card, int count)
    {
        if (count <= 0 || !Cards.CanUse(card) || card.Amount < count || card is not Card own)
            return default;
        var result = card.CardType switch
        {
            CardType.LootBox or CardType.LootPack when !string.IsNullOrEmpty(card.Setting.LootKey) => OpenLoot(own, count),
            CardType.Booster => BoostersManager.TryActivate(own.Key, out var error) ? new UseResult(true, null, null) : new UseResult(false, null, error),
            _ => default,
        };
        if (!result.Success)
            return result;

        own.Amount -= count;
        UpVersion();
        if (own.Amount == 0)
            Collection.RemoveCard(own);
        return result;
    }

    private UseResult OpenLoot(Card box, int count)
    {
        var loot = new List<Card>();
        for (var i = 0; i < count; i++)
            LootManager.GenerateLoot(Progress.DifficultyLevel, box.Setting.LootKey, loot, 1, random: null);
        foreach (var card in loot)
            Collection.AddCard(card);
        UpVersion();
        return new UseResult(true, [.. loot], null);
    }
}
