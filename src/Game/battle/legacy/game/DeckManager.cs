namespace RirazOvuviru.Entities;

/// <summary>The hand of one battle. Cards are addressed by index: the towers first, then the spells, then the event cards.</summary>
public class DeckManager
{
    /// <summary>Multiplies every cooldown.</summary>
    public const float CoodownCoef = 1;

    /// <summary>Seconds that playing one cooldown card adds to all the others.</summary>
    private const float SharedCooldown = 2;

    private HandCard[] _hand = [];

    public DeckManager(Game game, ICard[] towerDeck, ICard[] magicDeck, ICard[] eventDeck)
    {
        Game = game;
        Setup(towerDeck, magicDeck, eventDeck);
    }

    public Game Game { get; }
    public ICard[] Cards { get; private set; } = [];
    public ICard[] TowerDeck { get; private set; } = [];
    public ICard[] MagicDeck { get; private set; } = [];
    public ICard[] EventDeck { get; private set; } = [];

    public void Setup(ICard[] towerDeck, ICard[] magicDeck, ICard[] eventDeck)
    {
        TowerDeck = towerDeck;
        MagicDeck = magicDeck;
        EventDeck = eventDeck;
        Cards = [.. towerDeck, .. magicDeck, .. eventDeck];
        _hand = Array.ConvertAll(Cards, card => new HandCard(card, Game.BattleSessionProfile));
    }

    public int CardIndex(ICard card) => Array.IndexOf(Cards, card);
    public ICard GetCard(int cardIndex) => Cards[cardIndex];
    public int GetUsePrice(int cardIndex) => _hand[cardIndex].Price;
    public int GetUseCount(int cardIndex) => _hand[cardIndex].UsesLeft;
    public bool ExistsUseCooldown(int cardIndex) => _hand[cardIndex].HasCooldown;
    public bool ExistsUseCount(int cardIndex) => _hand[cardIndex].HasUseLimit;

    /// <summary>1 right after a play, falling to 0 as the cooldown ends.</summary>
    public float GetTimeLeftProgress(int cardIndex) => _hand[cardIndex].CooldownLeftFraction;

    public bool CanUseCard(int cardIndex) => CanAfford(_hand[cardIndex]) && _hand[cardIndex].IsReady;

    public bool UseCard(ICard card) => UseCard(card, out _);

    public bool UseCard(ICard card, out int price)
    {
        price = 0;
        return CardIndex(card) is >= 0 and var index && UseCard(index, out price);
    }

    public bool UseCard(int cardIndex, out int price)
    {
        price = 0;
        if (!CanUseCard(cardIndex))
            return false;

        var card = _hand[cardIndex];
        price = Math.Max(0, card.Price);
        Game.Coins -= price;
        card.Play();
        if (card.HasCooldown)
            StartCooldown(card);
        return true;
    }

    public bool Sell(ICard card, bool returnUseCount)
    {
        var index = CardIndex(card);
        if (index < 0)
            return false;
        _hand[index].SellBack(returnUseCount);
        return true;
    }

    /// <summary>Gives whatever the card lacks to be played at once: coins, a use, the rest of its cooldown.</summary>
    public void AllowUse(int cardIndex)
    {
        var card = _hand[cardIndex];
        if (!CanAfford(card))
            Game.Coins = card.Price;
        card.MakeReady();
    }

    /// <summary>Refills the spells for a replay. The towers still stand, so their cards stay as they are.</summary>
    public void ResetMagicDeck()
    {
        foreach (var card in _hand.Where(card => !card.IsTower))
            card.Refill();
    }

    public void Update(float deltaTime, bool pause)
    {
        if (pause)
            return;
        foreach (var card in _hand)
            card.Update(deltaTime);
    }

    private bool CanAfford(HandCard card) => card.Price <= 0 || Game.Coins >= card.Price;

    private void StartCooldown(HandCard played)
    {
        played.StartCooldown(CoodownCoef);
        foreach (var other in _hand.Where(card => card != played && card.HasCooldown))
            other.ExtendCooldown(SharedCooldown * CoodownCoef);
    }
}
