using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The older engine's hand: a view per card in three rows, towers, spells and the level's own cards; one may be chosen.</summary>
public sealed class GameDeckPanel(StackLayout towers, StackLayout magic, StackLayout events, Func<DeckCardView> deckCardViewPrefab) : SceneComponent
{
    private readonly List<DeckCardView> _deck = [];
    private DeckCardView? _selectedCardView;

    public event Action? SelectedCardChanged;

    /// <summary>Read by the tutorials to block cards.</summary>
    public IReadOnlyList<DeckCardView> Deck => _deck;

    public BattleSessionManager? Session { get; private set; }

    public ICard? SelectedCard
    {
        get => _selectedCardView?.Card;
        set
        {
            if (value is null)
            {
                if (_selectedCardView is { } selected)
                    selected.Selected = false;
                return;
            }
            if (_deck.Find(view => view.Card == value) is { } view)
                view.Selected = true;
        }
    }

    public void Setup(BattleSessionManager session)
    {
        Session = session;
        foreach (var view in _deck)
            view.Owner.Destroy();
        _deck.Clear();
        _selectedCardView = null;
        if (session.Game?.Deck is not { } hand)
            return;
        foreach (var (row, cards) in new[] { (towers, hand.TowerDeck), (magic, hand.MagicDeck), (events, hand.EventDeck) })
        {
            row.Active = cards.Length > 0;
            foreach (var card in cards)
                Create(row, card, session);
        }
        ShowBuffs(session.BattleSessionProfile?.Scenario);
    }

    /// <summary>Labels the cards that the level's start entities buff, such as x1.5 for half as much again.</summary>
    public void ShowBuffs(GameScenario? scenario)
    {
        if (scenario?.StartEntities is not { } starts)
            return;
        var pairs = new List<(string Key, string Text)>();
        foreach (var start in starts)
        {
            if (start.EntityKey != EntityKey.GameCardBuff || start.ComponentsCustomData is not { } data)
                continue;
            var key = Array.Find(data, row => row.ComponentKey == CustomizableComponentKey.GameOnSpawnBuff && row.DataKey == CustomDataKey.CardKey)?.StringParam;
            // A buff without a percentage row names no multiplier, so it labels nothing.
            if (key is null || Array.Find(data, row => row.ComponentKey == CustomizableComponentKey.GameOnSpawnBuff && row.DataKey == CustomDataKey.ModifierType) is not { } percent)
                continue;
            pairs.Add((key, "x" + (percent.FloatParam / 100 + 1).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)));
        }
        foreach (var view in _deck)
            view.ShowBuff(null);
        foreach (var (key, text) in pairs)
            _deck.Find(view => view.Card is { } card && (card.Key == key || card.EntityKey.ToString() == key))?.ShowBuff(text);
    }

    private void Create(StackLayout row, ICard card, BattleSessionManager session)
    {
        var view = deckCardViewPrefab();
        row.AddChild(view.Owner);
        view.Owner.Active = true;
        view.SelectedChanged += OnViewSelectedChanged;
        view.Init(card, session);
        _deck.Add(view);
    }

    // One card is chosen at a time: choosing another lets go of the first.
    private void OnViewSelectedChanged(DeckCardView view)
    {
        if (view.Selected && view != _selectedCardView)
        {
            var previous = _selectedCardView;
            _selectedCardView = view;
            if (previous is not null)
                previous.Selected = false;
            SelectedCardChanged?.Invoke();
        }
        else if (!view.Selected && view == _selectedCardView)
        {
            _selectedCardView = null;
            SelectedCardChanged?.Invoke();
        }
    }
}
