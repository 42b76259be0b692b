namespace RirazOvuviru;

/// <summary>
/// The player's cards over the card rows of the profile, and the tower and spell decks. <see cref="AddCard"/> is the one
/// way in for every card the player receives, whatever its kind.
/// </summary>
public sealed class PlayerCardCollection : IEnumerable<ICard>
{
    private const CardStatus Fresh = CardStatus.IsDirty | CardStatus.IsNew | CardStatus.NotSeen;

    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly List<Card> _cards = [];
    private Card?[] _towerDeck = [];
    private Card?[] _magicDeck = [];

    public PlayerCardCollection(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        SetupCollection();
        SetupDeck();
    }

    /// <summary>The usable tower slots: 4, and one more per tower slot talent, up to 7.</summary>
    public int TowerDeckSize =>
        Math.Min(GameConstants.MaxTowerDeckSize, GameConstants.TowerDeckSize + (int)_playerProfile.Talents.GetParam(TalentType.TowerSlot));

    public int MagicDeckSize =>
        Math.Min(GameConstants.MaxMagicDeckSize, GameConstants.MagicDeckSize + (int)_playerProfile.Talents.GetParam(TalentType.MagicSlot));

    private List<CardState> Rows => _data.Cards!;

    public int GetDeckSize(DeckType deckType) => deckType == DeckType.Towers ? TowerDeckSize : MagicDeckSize;

    /// <summary>All seven slots; an empty slot is null.</summary>
    public Card?[] GetTowerDeck() => _towerDeck;

    public Card?[] GetMagicDeck() => _magicDeck;

    public Card?[]? GetDeck(DeckType deckType) => deckType switch
    {
        DeckType.Towers => _towerDeck,
        DeckType.Magic => _magicDeck,
        _ => null,
    };

    public IEnumerable<Card> GetCardsInTowerDeck() => _towerDeck.OfType<Card>();

    public IEnumerable<Card> GetCardsInMagicDeck() => _magicDeck.OfType<Card>();

    public IEnumerable<Card>? GetCardsInDeck(DeckType deckType) => GetDeck(deckType)?.OfType<Card>();

    public IEnumerable<Card> GetCardsForDeck(DeckType deckType) => _cards.Where(card => DeckTypeHelper.CanUse(deckType, card));

    public IEnumerator<ICard> GetEnumerator() => _cards.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Puts a card that is in no deck into the first free usable slot of its deck.</summary>
    public bool AutoSetCardToDeck(ICard card)
    {
        if (card is not Card own || own.SlotIndex >= 0 || GetDeck(DeckTypeHelper.GetDeckType(own)) is not { } deck)
            return false;
        var free = Array.IndexOf(deck, null, 0, GetDeckSize(DeckTypeHelper.GetDeckType(own)));
        if (free < 0)
            return false;
        deck[free] = own;
        own.SlotIndex = free;
        _playerProfile.UpVersion();
        return true;
    }

    /// <summary>Puts an owned card into a usable slot. The card there takes the moved card's old slot, or leaves the deck.</summary>
    public bool SetCardToDeckSlot(ICard card, DeckType deckType, int newSlotIndex)
    {
        if (!DeckTypeHelper.CanUse(deckType, card) || newSlotIndex < 0 || card is not Card own || !_cards.Contains(own))
            return false;
        if (newSlotIndex >= GetDeckSize(deckType) || GetDeck(deckType) is not { } deck)
            return false;

        var occupant = deck[newSlotIndex];
        var oldSlot = own.SlotIndex;
        if (occupant is not null && occupant != own)
        {
            occupant.SlotIndex = oldSlot;
            if (oldSlot >= 0)
                deck[oldSlot] = occupant;
        }
        else if (oldSlot >= 0 && oldSlot != newSlotIndex)
        {
            deck[oldSlot] = null;
        }

        deck[newSlotIndex] = own;
        own.SlotIndex = newSlotIndex;
        _playerProfile.UpVersion();
        return true;
    }

    public bool ClearDeckSlot(DeckType deckType, int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= GetDeckSize(deckType))
            return false;
        var deck = deckType == DeckType.Towers ? _towerDeck : _magicDeck;
        deck[slotIndex]?.SlotIndex = -1;
        deck[slotIndex] = null;
        _playerProfile.UpVersion();
        return true;
    }

    /// <summary>Takes every card of the key out of the deck, in any slot.</summary>
    public bool ClearDeckSlot(string cardKey, DeckType deckType)
    {
        var deck = GetDeck(deckType) ?? [];
        for (var slot = 0; slot < deck.Length; slot++)
        {
            if (deck[slot] is { } card && card.Key == cardKey)
            {
                card.SlotIndex = -1;
                deck[slot] = null;
            }
        }
        _playerProfile.UpVersion();
        return true;
    }

    /// <summary>Receives a card of any kind. The card is only read: what is kept is a copy, a count, or gems.</summary>
    public void AddCard(ICard card)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.NewCard);
        _playerProfile.QuestManager?.ItemAdded(card);
        if (CardTypeHelper.IsResource(card.CardType))
            _playerProfile.Resources[card.ResourceType] += card.Amount;
        else if (CardTypeHelper.IsGem(card.CardType))
            AddGems(card);
        else if (card.CardType == CardType.MysteryBox)
            _playerProfile.RewardsManager.CreateMysteryBoxReward(card.Setting.Param);
        else if (!card.Collectable)
            return;
        else if (CardTypeHelper.HasShards(card.CardType))
        {
            if (card.Amount > 0)
                AddShards(card.Key, card.Amount);
        }
        else if (card.Stackable && _cards.FirstOrDefault(own => own.Key == card.Key) is { } pile)
        {
            pile.Amount += card.Amount;
            pile.State.Status = Fresh;
            _playerProfile.UpVersion();
        }
        else
        {
            var own = card.Clone() as Card ?? new Card(new CardState { Key = card.Key, Amount = card.Amount }, card.Setting);
            if (CardTypeHelper.HasLevel(own.CardType) && !own.Assembled)
                MakeWhole(own);
            Add(own);
        }
    }

    /// <summary>
    /// A levelled card without shards (a rune) has nothing to gather and no assembly to wait for: loot names only its key,
    /// so it joins as the first-level card of its kind rather than as an empty one that nothing could ever complete. Its
    /// count starts at nothing, so a stackable one counts only the copies found after it.
    /// </summary>
    private static void MakeWhole(Card card)
    {
        card.Level = 1;
        card.EvolutionLevel = Cards.GetMinEvolvLevel(card.Rarity, 1);
        card.Amount = 0;
    }

    /// <summary>Adds shards to the owned card of the key, making it when there is none, and assembles it once they suffice.</summary>
    /// <returns>The owned card; null for a key that is no collectable tower or spell.</returns>
    public Card? AddShards(string cardKey, int count)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.NewCard);
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.CardUpgrade);
        if (Cards.GetCardSetting(cardKey) is not { Collectable: true } setting || !CardTypeHelper.HasShards(setting.CardType))
            return null;

        if (_cards.FirstOrDefault(own => own.Key == cardKey) is not { } card)
        {
            card = new Card(new CardState { Key = setting.Key, Status = Fresh }, setting);
            Add(card);
        }

        card.Progress += count;
        card.State.Status |= CardStatus.IsDirty | CardStatus.NotSeen;
        if (Cards.CanAssemble(card, now: true))
        {
            card.State.Status |= CardStatus.IsNew;
            _playerProfile.AssembleCard(card);
        }

        _playerProfile.UpVersion();
        Log.Warning($"AddShards {cardKey} {count}");
        return card;
    }

    public bool RemoveCard(ICard card)
    {
        if (card is not Card own || !_cards.Remove(own))
            return false;
        _playerProfile.UpVersion();
        Rows.Remove(own.State);
        if (own.SlotIndex >= 0 && GetDeck(DeckTypeHelper.GetDeckType(own)) is { } deck && own.SlotIndex < deck.Length && deck[own.SlotIndex] == own)
            deck[own.SlotIndex] = null;
        own.SlotIndex = -1;
        return true;
    }

    /// <summary>The player has looked at the card: its badge goes at the next count.</summary>
    public void CardShown(ICard card)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.CardUpgrade);
        if (_cards.FirstOrDefault(own => own.Key == card.Key) is not { } shown)
            return;
        var status = shown.State.Status;
        if (!CardStatusHelper.HasFlag(status, CardStatus.NotSeen) && !CardStatusHelper.HasFlag(status, CardStatus.IsNew))
            return;
        status = CardStatusHelper.UnsetFlag(status, CardStatus.NotSeen | CardStatus.IsNew);
        shown.State.Status = CardStatusHelper.SetFlag(status, CardStatus.IsDirty);
        if (CardStatusHelper.HasFlag(card.CardStatus, CardStatus.RequireNotification))
            Log.Message($"Process notification of the card: {card.Key} with status {card.CardStatus}");
        _playerProfile.UpVersion();
    }

    // A row whose key the catalogue no longer knows is left in the document, so that a table fixed later brings it back,
    // but no card is made of it.
    private void SetupCollection()
    {
        _data.Cards ??= [];
        foreach (var row in Rows)
        {
            if (Cards.GetCardSetting(row.Key) is not { } setting)
            {
                Log.Warning($"Skipped the card {row.Key}: the catalogue has no such card");
                continue;
            }

            var card = new Card(row, setting);
            if (row.Params?.Gems is { } ids)
                card.SetGems(Array.ConvertAll(ids, id => FindGem(id, card)));
            _cards.Add(card);
        }
        _playerProfile.GemCards.RecalculateAllGroups();
    }

    private GemCard? FindGem(int id, Card host)
    {
        if (_playerProfile.GemCards.GemById.GetValueOrDefault(id) is not { } gem)
            return null;
        gem.HostCardKey = host.Key;
        return gem;
    }

    private void SetupDeck()
    {
        (_towerDeck, _magicDeck) = (new Card?[GameConstants.MaxTowerDeckSize], new Card?[GameConstants.MaxMagicDeckSize]);
        foreach (var card in _cards.Where(card => card.SlotIndex >= 0))
        {
            if (GetDeck(DeckTypeHelper.GetDeckType(card)) is not { } deck)
                continue;
            if (card.SlotIndex < deck.Length)
                deck[card.SlotIndex] = card;
            else
                card.SlotIndex = -1;
        }
    }

    private void Add(Card card)
    {
        _cards.Add(card);
        Rows.Add(card.State);
        _playerProfile.UpVersion();
    }

    /// <summary>
    /// One gem per unit. The units that are refused, by the full inventory or because the gem cannot be made, are paid for at
    /// once, at the card's unit price, so that nothing is lost and nothing depends on the player reading the message.
    /// </summary>
    private void AddGems(ICard card)
    {
        for (var created = 0; created < card.Amount; created++)
        {
            var error = _playerProfile.GemCards.CreateGem(card).Error;
            if (error == GemCardsManager.ErrorCode.None)
                continue;
            var refused = card.Amount - created;
            var compensation = new PlayerResource(PlayerResourceType.SoftCurrency, card.Setting.Price * refused);
            _playerProfile.Resources.AddResources([compensation]);
            if (_playerProfile.MailManager?.CreateMessage<GemsTransformationMessage>(MailMessageType.GemsTransformation) is { } message)
                message.Compensations = [new TransformedGem { Key = card.Key, Amount = refused, Compensation = compensation }];
            return;
        }
    }
}
