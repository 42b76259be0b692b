using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// One card of the older engine's hand: its picture in its rarity's frame, its price, uses and cooldown, and whether it
/// can be played now. A tap chooses it; a drag out of the hand places it through the input window.
/// </summary>
public sealed class DeckCardView : DeckCardTile
{
    private bool _blocked;

    public event Action<DeckCardView>? SelectedChanged;

    public ICard? Card { get; private set; }

    public int CardIndex { get; private set; } = -1;

    public BattleSessionManager? Session { get; private set; }

    /// <summary>Set by the tutorials: a blocked card stays disabled whatever the hand allows.</summary>
    public bool Blocked
    {
        get => _blocked;
        set
        {
            _blocked = value;
            Usable = CanUse() && !value;
        }
    }

    public static DeckCardView Create()
    {
        var view = Build(new DeckCardView());
        view.Tile.PointerClick = view.OnClick;
        view.Tile.DragBegan = view.BeginDrag;
        view.Tile.Dragged = view.OnDrag;
        view.Tile.DragEnded = view.EndDrag;
        return view;
    }

    public void Init(ICard card, BattleSessionManager? session)
    {
        Card = card;
        Session = session;
        var hand = session?.Game?.Deck;
        CardIndex = hand?.CardIndex(card) ?? -1;
        Tile.Name = card.Key;
        SetIcon(GameArt.Cards[card.Icon is { Length: > 0 } art ? art : card.Key]);
        UpdateRarity(card.Rarity);
        if (hand is null || CardIndex < 0)
            return;
        PricePanel.Active = hand.GetUsePrice(CardIndex) > 0;
        UsePriceLabel.Text = hand.GetUsePrice(CardIndex).ToString();
        UsePanel.Active = hand.ExistsUseCount(CardIndex);
        Cooldown.Active = hand.ExistsUseCooldown(CardIndex);
    }

    public void OnValueChanged(bool on) => SelectedChanged?.Invoke(this);

    /// <summary>The price in the coins' colour; red while the coins fall short.</summary>
    public void UpdateUsePrice(int totCoins)
    {
        if (Session?.Game?.Deck is { } hand && CardIndex >= 0)
            ShowUsePrice(hand.GetUsePrice(CardIndex), totCoins);
    }

    public void BeginDrag(PointerEvent pointer)
    {
        if (!Usable || GameInputWindowHelper.GetGameInput(Session?.HUD) is not { } input)
            return;
        Selected = true;
        input.OnPointerDown(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Usable && Selected && GameInputWindowHelper.GetGameInput(Session?.HUD) is { } input)
            input.OnDrag(pointer);
    }

    public void EndDrag(PointerEvent pointer)
    {
        if (Usable && Selected && GameInputWindowHelper.GetGameInput(Session?.HUD) is { } input)
            input.OnEndDrag(pointer);
    }

    protected override void OnSelectedChanged(bool selected) => OnValueChanged(selected);

    protected override void OnUpdate()
    {
        if (Card is null || Session?.Game?.Deck is not { } hand || CardIndex < 0)
            return;
        Usable = hand.CanUseCard(CardIndex) && !_blocked;
        UpdateUsePrice(Session.Game.Coins);
        ShowUseCount(hand.GetUseCount(CardIndex));
        ShowCooldown(hand.GetTimeLeftProgress(CardIndex));
    }

    // The right button belongs to the field, where it lets go of the chosen card.
    private void OnClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left && Usable)
            Selected = !Selected;
    }

    private bool CanUse() => Session?.Game?.Deck is { } hand && CardIndex >= 0 && hand.CanUseCard(CardIndex);
}
