/*
 * Shows the battle's card entities as widgets and keeps price, uses, cooldown and usability
 * current. Setup must come first: it stores the contexts, builds a widget for each card and
 * refreshes them once, after which each update repeats the refresh. Highlighting goes through
 * SelectedCardId, while keys are resolved to entities by CardFor. The panel also shows a short
 * note the first time a tower's price rises, and remembers in the preferences that it has done so.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The battle deck: one widget per card entity, towers in one row and spells in the other, refreshed every frame from
/// the entities. Whether a card can be played is the card systems' decision; the panel only shows it.
/// </summary>
public sealed class NovaGameDeckPanel(StackLayout towers, StackLayout magic, Func<DeckCardWidget> deckCardViewPrefab) : SceneComponent
{
    /// <summary>Set once the player has been told that a kind's towers cost more each; the word comes only once.</summary>
    public const string PriceRiseToldKey = "PriceRiseTold";
    public const string PriceRiseText = "UI/Battle/PriceRises";
    private const double NoteSeconds = 6;

    private readonly List<DeckCardWidget> _deck = [];
    /// <summary>
    /// The last price seen for each view id, by which TellOfPriceRise recognises a rise.
    /// </summary>
    private readonly Dictionary<int, int> _shownPrice = [];
    private Element? _priceNote;
    private double _priceNoteUntil;
    private DeckCardWidget? _selectedCardView;
    private Contexts? _contexts;
    private GameEntity? _player;

    /// <summary>Declared for the deck's listeners; the selection travels through the input window instead.</summary>
    public event Action<int>? SelectedCardChanged;

    public Dictionary<int, int> EntityIdByViewId { get; } = [];

    public Dictionary<int, int> ViewIdByEntityId { get; } = [];

    public List<int> CardEntitiesIds { get; } = [];

    public List<int> CardViesIds { get; } = [];

    public IReadOnlyList<DeckCardWidget> Deck => _deck;

    public BattleSessionManager? Session { get; private set; }

    /// <summary>
    /// Setting an id that no widget has clears the selection, and reading then gives -1. It only
    /// changes the highlight and does not raise SelectedCardChanged.
    /// </summary>
    public int SelectedCardId
    {
        get => _selectedCardView?.ViewId ?? -1;
        set
        {
            _selectedCardView = _deck.Find(widget => widget.ViewId == value);
            UpdateCardSelection(value);
        }
    }

    public void Setup(BattleSessionManager? session, Contexts contexts, int[]? cardIds)
    {
        (Session, _contexts) = (session, contexts);
        _player = BattlePlayer.Game(contexts);
        SetupDeckCardViews(cardIds);
        UpdateCardViews();
    }

    /// <summary>
    /// Rebuilds the deck from nothing: the old widgets are destroyed and the lists, both maps and
    /// the selection are cleared together, so no id of an earlier deck remains in them.
    /// </summary>
    public void SetupDeckCardViews(int[]? cardIds)
    {
        for (var i = _deck.Count - 1; i >= 0; i--)
            _deck[i].Owner.Destroy();
        _deck.Clear();
        CardEntitiesIds.Clear();
        CardViesIds.Clear();
        EntityIdByViewId.Clear();
        ViewIdByEntityId.Clear();
        _selectedCardView = null;
        foreach (var entity in CardEntities(cardIds))
        {
            CardEntitiesIds.Add(entity.id.value);
            var widget = CreateDeckCard(entity.isTower ? towers : magic, entity);
            // A widget's view id is its entity's id. The window passes entity ids to
            // SelectedCardId, which compares them with view ids, so the two must stay equal.
            widget.ViewId = entity.id.value;
            CardViesIds.Add(widget.ViewId);
            _deck.Add(widget);
            EntityIdByViewId[widget.ViewId] = entity.id.value;
            ViewIdByEntityId[entity.id.value] = widget.ViewId;
        }

        // A deck without spells hides their row, leaving no empty space for it in the well.
        magic.Active = magic.Children.Count > 0;
        ((Element)Owner).RebuildLayout();
    }

    public void UpdateCardViews()
    {
        if (_contexts is not { } contexts)
            return;
        var coins = _player is { hasCoins: true } player ? player.coins.value : 0;
        foreach (var widget in _deck)
        {
            // A widget whose card entity is gone is passed over and keeps its last look.
            if (!EntityIdByViewId.TryGetValue(widget.ViewId, out var id) || contexts.game.GetEntityWithId(id) is not { } card)
                continue;
            // A card with no price, or a price of zero, shows no price panel.
            var showPrice = card.hasPrice && card.price.value > 0;
            if (widget.PricePanel.Active != showPrice)
                widget.PricePanel.Active = showPrice;
            if (showPrice)
            {
                widget.UpdateUsePrice(card.price.value, coins);
                TellOfPriceRise(widget, card);
            }
            if (widget.UsePanel.Active != card.hasUseLimit)
                widget.UsePanel.Active = card.hasUseLimit;
            if (card.hasUseLimit)
            {
                // Uses left are the limit less the amount: a limit of 3 with an amount of 1 shows
                // 2. A missing amount counts as 0.
                var left = card.useLimit.value - (card.hasAmount ? card.amount.value : 0);
                if (left != widget.CurrentUseCount)
                    widget.UpdateUseCount(left);
            }

            // The widget ignores presses and drags while it is not usable, so an inactive or
            // cooling card cannot be picked by pointer.
            var enabled = card.isActive && !card.hasUseCooldown;
            if (widget.Usable != enabled)
            {
                widget.Usable = enabled;
                if (!card.isActive)
                    widget.IsInUseCooldown = false;
            }

            widget.IsInUseCooldown = card.hasUseCooldown;
            // The overlay follows a running cooldown whatever the card's other state, and is empty without one.
            widget.UpdateUseCooldown(card.hasUseCooldown ? CooldownLeft(contexts, card) : 0);
        }
    }

    /// <summary>The card entity that a key of the number row picks, if the deck has one there.</summary>
    public int? CardFor(Key key)
    {
        // Cards beyond the row's keys have Key.None as their hot key, so without this check
        // Key.None would pick the first of them.
        if (key == Key.None)
            return null;
        var widget = _deck.Find(card => card.HotKey == key && card.Owner.Active);
        return widget is null ? null : EntityIdByViewId.GetValueOrDefault(widget.ViewId, widget.ViewId);
    }

    public void UpdateCardSelection(int selectedCardId)
    {
        foreach (var widget in _deck)
            widget.Selected = widget.ViewId == selectedCardId;
    }

    public void ShowBuffs() { }

    protected override void OnUpdate()
    {
        UpdateCardViews();
        if (_priceNote is { IsDestroyed: false } note && GameTime.RealNow > _priceNoteUntil)
        {
            note.Destroy();
            _priceNote = null;
        }
    }

    public Element? PriceNote => _priceNote is { IsDestroyed: false } note ? note : null;

    /// <summary>
    /// The first time a tower card's price goes up, a line above the deck says why: each tower of a kind costs more
    /// than the one before, and the player would otherwise see only a bigger number.
    /// </summary>
    private void TellOfPriceRise(DeckCardWidget widget, GameEntity card)
    {
        // The price is recorded before any exit, so the next comparison uses the latest one. Going
        // from 100 to 120 is a rise; a first sighting, an equal price or a drop is not.
        var price = card.price.value;
        var rose = _shownPrice.TryGetValue(widget.ViewId, out var before) && price > before;
        _shownPrice[widget.ViewId] = price;
        if (!rose || !card.isTower || Prefs.GetInt(PriceRiseToldKey, 0) > 0)
            return;
        // Set before the note is built, so another card whose price rises in the same refresh adds
        // no second note.
        Prefs.SetInt(PriceRiseToldKey, 1);
        var name = card.hasEntityKey ? Localization.Localize(card.entityKey.value.ToString(), "Name") : null;
        var text = Localization.LocalizeFormat(PriceRiseText, (name ?? "").ToLowerInvariant()) ?? "";
        var label = Kit.Text("", Theme.SmallSize + 1, Theme.BodyWeight);
        label.Text = text;
        _priceNote = new Image(Theme.PricePill) { Padding = new Insets(14, 4, 14, 4), IgnoresInput = true, Name = "PriceNote" }
            .Holding(label).Straddling(Anchor.Top, 0, -34);
        ((Element)Owner).AddChild(_priceNote);
        _priceNoteUntil = GameTime.RealNow + NoteSeconds;
    }

    /// <summary>
    /// Gives the share of the cooldown still to run. With a start at 10, a duration of 8 and the
    /// time now 12, it is 1 - 2/8 = 0.75. A missing or zero duration gives 0, which leaves the
    /// overlay empty and avoids a division by zero.
    /// </summary>
    private static float CooldownLeft(Contexts contexts, GameEntity card)
    {
        var now = contexts.battleSession.hasSessionTime ? contexts.battleSession.sessionTime.sec : 0;
        var duration = card.hasUseCooldownDuration ? card.useCooldownDuration.sec : 0;
        return duration > 0 ? MathEx.Clamp01(1 - (now - card.useCooldown.timeStamp) / duration) : 0;
    }

    /// <summary>
    /// Given ids keep their order, and those without an entity are skipped; null means every card
    /// entity. The body runs only as the caller iterates, and needs the contexts that Setup stores.
    /// </summary>
    private IEnumerable<GameEntity> CardEntities(int[]? cardIds)
    {
        if (cardIds is not null)
        {
            foreach (var id in cardIds)
            {
                if (_contexts!.game.GetEntityWithId(id) is { } entity)
                    yield return entity;
            }

            yield break;
        }

        foreach (var entity in _contexts!.game.GetGroup(GameMatcher.Card).GetEntities())
            yield return entity;
    }

    private DeckCardWidget CreateDeckCard(StackLayout row, GameEntity entity)
    {
        var widget = deckCardViewPrefab();
        // The widget joins its row before its key is chosen, because the place is the row's count
        // less one. The first tower has place 0 and gets Digit1; an eighth has place 7 and gets no
        // key.
        row.AddChild(widget.Owner);
        widget.Init(Session);
        widget.ShowHotKey(DeckKeys.For(entity.isTower, row.Children.Count - 1));
        widget.Key = entity.hasKey ? entity.key.value : "";
        widget.Owner.Active = true;
        var setting = entity.hasEntityKey ? Cards.GetCardSetting(entity.entityKey.value.ToString()) : null;
        // Without an icon in its settings the card's picture is looked up by the widget's key,
        // which must therefore be set before this.
        widget.SetIcon(GameArt.Cards[setting?.Icon is { Length: > 0 } icon ? icon : widget.Key]);
        widget.UpdateRarity(setting?.Rarity ?? Rarity.Common);
        ShowTrialBuff(widget, entity);
        return widget;
    }

    /// <summary>
    /// Follows each applied effect to its controller, and marks the card when that controller's key
    /// contains "trial" in lower case. Effects with a missing link are skipped.
    /// </summary>
    private void ShowTrialBuff(DeckCardWidget widget, GameEntity entity)
    {
        if (!entity.hasAppliedEffects)
            return;
        foreach (var effectId in entity.appliedEffects.ids)
        {
            if (_contexts!.effect.GetEntityWithId(effectId) is { hasController: true } effect
                && _contexts.effect.GetEntityWithId(effect.controller.id) is { hasKey: true } spell
                && spell.key.value.Contains("trial", StringComparison.Ordinal))
            {
                widget.ShowBuff("b");
            }
        }
    }

    /// <summary>
    /// Lets other classes raise the event, which C# allows only from inside its own class. The HUD
    /// window's handler then stores the id as the selection.
    /// </summary>
    internal void RaiseSelectedCardChanged(int id) => SelectedCardChanged?.Invoke(id);
}
