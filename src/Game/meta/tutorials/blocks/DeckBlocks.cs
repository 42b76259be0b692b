using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Takes every card of the listed keys out of the spell deck.</summary>
public sealed class ExcludeCardFromMagicDeck : TutorialBlock
{
    private List<string> _cardKeys = [];

    public ExcludeCardFromMagicDeck() => IsInstant = true;

    public override void ParseParameters(string s) => _cardKeys = Keys(s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        DeckBlocks.Exclude(_cardKeys, DeckType.Magic);
    }
}

/// <summary>The same on the tower deck; no table row makes it.</summary>
public sealed class ExcludeCardFromStartDeck : TutorialBlock
{
    private List<string> _cardKeys = [];

    public ExcludeCardFromStartDeck() => IsInstant = true;

    public override void ParseParameters(string s) => _cardKeys = Keys(s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        DeckBlocks.Exclude(_cardKeys, DeckType.Towers);
    }
}

/// <summary>Puts the card of the i-th key into slot i of the spell deck.</summary>
public sealed class PutCardsToMagicDeck : TutorialBlock
{
    private List<string> _cardKeys = [];

    public PutCardsToMagicDeck() => IsInstant = true;

    public override void ParseParameters(string s) => _cardKeys = Keys(s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        DeckBlocks.Put(_cardKeys, DeckType.Magic);
    }
}

/// <summary>Puts the card of the i-th key into slot i of the tower deck.</summary>
public sealed class PutCardsToTowersDeck : TutorialBlock
{
    private List<string> _cardKeys = [];

    public PutCardsToTowersDeck() => IsInstant = true;

    public override void ParseParameters(string s) => _cardKeys = Keys(s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        DeckBlocks.Put(_cardKeys, DeckType.Towers);
    }
}

/// <summary>Swaps the astral tower in the deck for the mortar, or adds the mortar to a free slot.</summary>
public sealed class PrepareDeckForLevelFour : TutorialBlock
{
    public PrepareDeckForLevelFour() => IsInstant = true;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        if (Core.PlayerProfile?.Collection is not { } collection)
            return;
        var mortar = collection.GetCardsForDeck(DeckType.Towers).FirstOrDefault(card => card.EntityKey == EntityKey.TowerMortar);
        if (mortar is null)
            return;
        var deck = collection.GetTowerDeck();
        for (var slot = 0; slot < deck.Length; slot++)
        {
            if (deck[slot] is { EntityKey: EntityKey.TowerAstral })
            {
                collection.SetCardToDeckSlot(mortar, DeckType.Towers, slot);
                return;
            }
        }

        collection.AutoSetCardToDeck(mortar);
    }
}

/// <summary>Marks cards of the open deck choice as fixed, so that the player cannot take them out.</summary>
public sealed class FixCardsInDeck : TutorialBlock
{
    private List<string> _fixCards = [];

    public override void ParseParameters(string s) => _fixCards = Keys(s);

    public override IEnumerator PlayBlock()
    {
        if (GameStartWindowHelper.GetGameStart(Manager.Hud) is not { } window)
            yield break;
        foreach (var key in _fixCards)
        {
            switch (Cards.GetCardSetting(key)?.CardType)
            {
                case CardType.Magic:
                    window.FixCardInDeck(DeckType.Magic, key);
                    break;
                case CardType.Tower:
                    window.FixCardInDeck(DeckType.Towers, key);
                    break;
            }
        }
    }
}

internal static class DeckBlocks
{
    public static void Exclude(IEnumerable<string> keys, DeckType deck)
    {
        if (Core.PlayerProfile?.Collection is not { } collection)
            return;
        foreach (var key in keys)
            collection.ClearDeckSlot(key, deck);
        Core.PlayerProfile.UpVersion();
    }

    public static void Put(IReadOnlyList<string> keys, DeckType deck)
    {
        if (Core.PlayerProfile?.Collection is not { } collection)
            return;
        for (var slot = 0; slot < keys.Count; slot++)
        {
            if (collection.FirstOrDefault(card => card.Key == keys[slot]) is { } card)
                collection.SetCardToDeckSlot(card, deck, slot);
        }
        Core.PlayerProfile.UpVersion();
    }
}
