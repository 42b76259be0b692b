namespace RirazOvuviru;

/// <summary>
/// The card actions: each checks the rule book and the wallet first, so that it either fails with nothing changed or
/// completes and pays in full. The calling screen decides what to tell the player.
/// </summary>
public sealed partial class PlayerProfile
{
    public PlayerTimersManager Timers { get; set; } = null!;
    public PlayerTalents Talents { get; private set; } = null!;
    public PlayerResourcesManager Resources { get; private set; } = null!;
    public GemCardsManager GemCards { get; set; } = null!;
    public PlayerCardCollection Collection { get; private set; } = null!;

    /// <summary>What the analytics of card and talent events say of the player.</summary>
    internal ProfileStats Stats => new(Data.MaxStoryLevel, Data.LevelIndex + 1);

    /// <summary>A card was assembled from its shards, for the coins given; the screen where it happened can say so.</summary>
    public event Action<ICard, int>? CardAssembled;

    /// <returns>The card, assembled at level 1 and put into its deck when there is room; null when it cannot be.</returns>
    public ICard? AssembleCard(ICard card)
    {
        if (card is not Card own || !Cards.CanAssemble(own, now: true) || Cards.GetAssemblePrice(own) is not { } price || !Resources.IsEnough(price))
            return null;

        var need = Cards.MaxProgress(own);
        (own.Level, own.EvolutionLevel) = (1, 1);
        own.Progress -= need;
        own.ClearCache();
        Resources.TryConsumeResources(price, checkEnough: false);
        CardAssembled?.Invoke(own, price.Where(entry => entry.Type == PlayerResourceType.SoftCurrency).Sum(entry => entry.Value));
        TriggerManager.InvokeTrigger(TriggerType.CardAssembled, own.Key);
        UpVersion();
        Collection.AutoSetCardToDeck(own);
        RewardsManager.CreateRewardForNewCard(own);
        return own;
    }

    public ICard? LevelUpCard(ICard card)
    {
        if (card is not Card own || !Cards.CanLevelUp(own, Progress.MaxCardLevel, now: true))
            return null;
        if (Cards.GetLevelUpPrice(own, Talents) is not { } price || !Resources.IsEnough(price))
            return null;

        var need = Cards.MaxProgress(own);
        own.Level++;
        own.Progress -= need;
        own.ClearCache();
        foreach (var entry in price)
            Resources[entry.Type] -= entry.Value;
        UpVersion();
        Analytics.RecordCardLevelUp(new CardLevelUpStats(own.Key, own.Level, own.CardType.ToString(), new(this), default, Stats));
        QuestManager.CardUpgraded(own);
        ConditionsManager.OnCardLevelUpped(own);
        PlayerCardBios.OnCardLevelUppedOrEvolved(own);
        return own;
    }

    /// <summary>Turns dust of the card's rarity into its shards, one for one, and assembles the card once they suffice.</summary>
    public ICard? FuseCard(ICard card, int dustCount)
    {
        if (card is not Card own || dustCount <= 0 || !Cards.CanFuse(own))
            return null;
        var dust = PlayerResourceTypeHelper.GetDustForRarity(own.Rarity);
        if (dust == PlayerResourceType.None || Resources[dust] < dustCount)
            return null;

        own.Progress += dustCount;
        Resources[dust] -= dustCount;
        UpVersion();
        if (Cards.CanAssemble(own, now: true))
            AssembleCard(own);
        QuestManager.CardFused(own);
        return own;
    }

    /// <summary>Raises the evolution level; the card keeps its level and may climb on toward the new top.</summary>
    public ICard? EvolveCard(ICard card)
    {
        if (card is not Card own || !CanEvolveCard(own))
            return null;
        var (price, essences) = (Cards.GetEvolvePrice(own), Cards.GetEvolveEssences(own));
        own.EvolutionLevel++;
        own.ClearCache();
        Resources[PlayerResourceType.SoftCurrency] -= price;
        Resources[PlayerResourceType.Essence] -= essences;
        UpVersion();
        Analytics.RecordCardEvolution(new CardEvolutionStats(
            own.Key, own.CardType.ToString(), own.EvolutionLevel, Cards.MaxEvolutionLevel(own), new(this), default, Stats));
        QuestManager.CardEvolved(own);
        PlayerCardBios.OnCardLevelUppedOrEvolved(own);
        return own;
    }

    public bool CanEvolveCard(ICard card) =>
        card is Card && Cards.CanEvolve(card, now: true)
        && Resources.IsEnough([new(PlayerResourceType.SoftCurrency, Cards.GetEvolvePrice(card)), new(PlayerResourceType.Essence, Cards.GetEvolveEssences(card))]);

    /// <summary>
    /// Sets a free gem into an open slot that takes its kind. A gem that the slot held before is gone for good, as the
    /// confirmation tells the player; a gem already in a card must be ejected first.
    /// </summary>
    public bool TrySetGem(ICard target, int slotIndex, IGemCard? gem)
    {
        // The manager's own gem decides, not a copy that a screen may hold.
        if (target is not Card card || gem is null || GemCards.GemById.GetValueOrDefault(gem.Id) is not { } own)
            return false;
        if (!Cards.CanSetGem(card, slotIndex, own))
            return false;
        gem = own;

        if (card.GetGem(slotIndex) is { } replaced && replaced.Id != gem.Id)
            GemCards.DeleteGem(replaced);
        card.SetGem(slotIndex, gem);
        GemCards.OnGemSetup(gem, card);
        card.ClearCache();
        QuestManager.GemInstalled(gem);
        GemCards.RecalculateAllGroups();
        UpVersion();
        return true;
    }

    /// <summary>Frees the slot's gem for the eject price of its rarity. A slot whose gem is unknown is emptied for nothing.</summary>
    public bool TryEjectGem(ICard target, int slotIndex)
    {
        if (target is not Card card || !Cards.CanEjectGem(card, slotIndex))
            return false;

        if (card.GetGem(slotIndex) is { } gem)
        {
            var price = Cards.GetEjectGemPrice(card, gem.Key);
            if (Resources[PlayerResourceType.SoftCurrency] < price)
                return false;
            Resources[PlayerResourceType.SoftCurrency] -= price;
            GemCards.OnGemEject(gem);
        }

        card.SetGem(slotIndex, null);
        card.ClearCache();
        UpVersion();
        return true;
    }

    public bool TryEjectGem(ICard target, IGemCard targetGem) =>
        target is Card { Gems: { } gems } card
        && Array.FindIndex(gems, gem => gem?.Id == targetGem.Id) is >= 0 and var slot
        && TryEjectGem(card, slot);
}
