/*
 * Runs the page of one random box on top of the profile's Gacha, which keeps the slots and decides
 * the wins. OnShow finds the box and fills the page; after that OnFixedUpdate redraws when the
 * profile's version changes. Spin takes the result from Gacha first and then starts Spinning,
 * which plays it. RewardGranting claims won cards and shows them in the loot window, on a claim,
 * on leaving, or after a spin that leaves many pending. UpdateCardsView has to run before
 * UpdateView, which reaches the slots through the decorators made there.
 */
namespace RirazOvuviru;

/// <summary>
/// One random box: its guaranteed and rare slots, the spins and tickets to turn it, the cards won and not yet taken,
/// and buttons to buy spins. A spin lights the cards one after another and marks the won ones; a tap skips the show,
/// since the result is already decided and saved.
/// </summary>
public sealed partial class RandomBoxWindow : UIWindow<RandomBoxWindowContext>
{
    public const string SpinPackItem = "RandomSpin10";
    /// <summary>
    /// Compared with "greater than" after a spin: 50 unclaimed cards may wait, 51 are claimed
    /// without a press of the button.
    /// </summary>
    public const int AutoClaimAbove = 50;
    /// <summary>
    /// Lengths of the show in seconds. A lit card holds for 0.13, and a won one for 0.13 + 0.12 =
    /// 0.25.
    /// </summary>
    public const float StartWait = 0.13f;
    public const float CardWait = 0.13f;
    public const float WonCardWait = 0.12f;
    public const float EndWait = 0.3f;

    private readonly List<(Button Button, string Key)> _buySpinButtons = [];
    /// <summary>
    /// Holds the same card object for a slot as long as the slot stays in the box, which lets
    /// ShowCards tell an unchanged view by reference.
    /// </summary>
    private readonly Dictionary<IRandomBoxItem, ICard> _cardByGachaItem = [];
    /// <summary>
    /// The reverse of the map above, rebuilt on each update of the cards, so that a view's card
    /// leads back to its slot.
    /// </summary>
    private readonly Dictionary<ICard, IRandomBoxItem> _gachaItemByCard = [];
    private readonly Dictionary<ICard, GachaItemViewDecorator> _decoratorByCard = [];
    private readonly List<GachaItemView> _guaranteedViews = [];
    private readonly List<GachaItemView> _chanceViews = [];
    private PlayerProfile? _profile;
    private int _cachedProfileVersion = -1;
    private RandomBox? _randomBox;
    private bool _breakSpin;
    private Routine? _spinAnimation;
    private bool _leaveAtOnce;

    /// <summary>Links a card view to the slot it shows.</summary>
    public sealed class GachaItemViewDecorator(IRandomBoxItem item, GachaItemView view)
    {
        public IRandomBoxItem RandomBoxItem { get; } = item;
        public SwitchWidget? WonStateWidget { get; } = view.WonState;
        public SwitchWidget? SpinEffectWidget { get; } = view.SpinEffect;
        public LabelWidget? SlotComment { get; } = view.SlotComment;
        public GachaItemView View { get; } = view;
    }

    public RandomBox? Box => _randomBox;

    /// <summary>
    /// A finished routine does not count as spinning, even if the field still holds it.
    /// </summary>
    public bool IsSpinning => _spinAnimation is { IsDone: false };

    public IReadOnlyList<GachaItemView> GuaranteedViews => _guaranteedViews;

    public IReadOnlyList<GachaItemView> ChanceViews => _chanceViews;

    public IReadOnlyList<Button> BuySpinButtons => [.. _buySpinButtons.Select(entry => entry.Button)];

    public Button SpinButton => _spinButton;

    public Button UseTicketButton => _useTicketButton;

    public Button ClaimButton => _claimButton;

    public Label SpinsCounter => _spinsCounter;

    public Label TicketsCounter => _ticketsCounter;

    public Label ClaimCounter => _nonClaimedCardsCounter;

    public Label TitleLabel => _titleLabel;

    /// <summary>
    /// The spin button and the ticket button both end here, and nothing in this method tells them
    /// apart. A call during a running show does nothing.
    /// </summary>
    public void Spin()
    {
        if (_randomBox is not { } box || _profile is not { } profile || IsSpinning)
            return;
        var gacha = profile.Gacha;
        foreach (var category in (RandomBoxCategory[])[RandomBoxCategory.Guaranteed, RandomBoxCategory.Rare])
        {
            // A category without an unwon slot has nothing left to draw, so it is reset before the
            // spin. The views are redrawn at once, so that the show runs over the slots of the
            // reset box.
            if (gacha.CountUnwonActiveItems(box, category) != 0)
                continue;
            gacha.ResetGacha(box, category);
            UpdateCardsView();
            UpdateView();
        }

        // Spinning compares these with the slot indices, so a value still at -1 after the draw
        // marks no slot with an index of zero or more.
        var (guaranteed, rare) = (-1, -1);
        gacha.SpinToWonRandomItem(box, ref guaranteed, ref rare);
        // The counters are refreshed now because OnFixedUpdate does not redraw during the show.
        // The won marks wait for its end, or they would give the result away.
        UpdateOpenButton();
        _spinAnimation = StartRoutine(Spinning(guaranteed, rare));
    }

    /// <summary>
    /// Sets a flag and stops nothing: the show still runs through its remaining steps, just without
    /// waits, so its lights go out and its cover closes as usual. Spinning clears the flag at the
    /// end.
    /// </summary>
    public void BreakSpin() => _breakSpin = true;

    public void ClaimReward() => StartRoutine(RewardGranting(null));

    /// <summary>
    /// BackOrClose is handed over as the follow-up and not called here, so the page leaves after
    /// the loot window has closed.
    /// </summary>
    public void ShowRewardAndClose() => StartRoutine(RewardGranting(BackOrClose));

    public void BuySpin(RandomBox box, string key)
    {
        if (_profile is not { } profile)
            return;
        if (profile.Shop.GetItem(key) is not { } item)
        {
            Log.Error("No shop item with key: " + key);
            return;
        }

        if (profile.Resources[item.Currency] < item.Price)
            ShowNotEnough();
        profile.Gacha.BuySpin(box, key);
    }

    /// <summary>Ten spins at once, for a template that offers them.</summary>
    public void BuySpinPack()
    {
        if (_profile is not { } profile)
            return;
        if (profile.Shop.GetItem(SpinPackItem) is not { } item)
        {
            Log.Error("No shop item with key: " + SpinPackItem);
            return;
        }

        if (profile.Resources[item.Currency] < item.Price)
            ShowNotEnough();
        profile.Shop.Buy(SpinPackItem, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null);
    }

    protected override void OnShow()
    {
        // Stays paused while the window is open; OnClose resumes it.
        Core.NetworkManager?.PauseActivityCheck(true);
        _profile = Core.PlayerProfile;
        _cachedProfileVersion = _profile?.Version ?? -1;
        var key = Context!.RandomBoxKey;
        _randomBox = _profile?.Gacha?.GetRandomBox(key);
        if (_randomBox is not { } box || _profile is not { } profile)
        {
            Log.Error("No random box with key " + key + " found");
            // A window cannot leave while it is still being shown, so it steps back on its first frame.
            _leaveAtOnce = true;
            return;
        }

        _titleText.Key = box.Key + "/Name";
        // Offers are matched by name: a shop item belongs to the box when its key contains the
        // box's key, with case counting. For a box "Gold", "GoldSpin5" gets a button and
        // "goldSpin5" does not. Renaming either key therefore changes what is on sale here.
        foreach (var item in profile.Shop.Where(item => item.Key.Contains(box.Key, StringComparison.Ordinal)))
        {
            var (button, title, price) = BuySpinButton();
            _buySpinButtonsContainer.AddChild(button);
            var itemKey = item.Key;
            button.Clicked += () => BuySpin(box, itemKey);
            title.Text = (ShopSettings.GetShopItemSetting(item.Key)?.AmountCoef ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            price.Show(item.Currency, item.Price);
            _buySpinButtons.Add((button, itemKey));
        }

        if (box.TicketType != PlayerResourceType.None)
            _ticketIcon.Sprite = PriceView.CurrencyIcon(box.TicketType) ?? _ticketIcon.Sprite;
        UpdateCardsView();
        UpdateView();
    }

    protected override void OnUpdate()
    {
        if (!_leaveAtOnce || !Shown)
            return;
        _leaveAtOnce = false;
        BackOrClose();
    }

    /// <summary>
    /// Redraws on a new profile version instead of on each tick. The version is noted even during a
    /// spin, and the change is not lost, since Spinning redraws the cards and buttons itself when
    /// it ends.
    /// </summary>
    protected override void OnFixedUpdate()
    {
        if (Context is null || _profile is not { } profile || profile.Version == _cachedProfileVersion)
            return;
        _cachedProfileVersion = profile.Version;
        if (IsSpinning)
            return;
        UpdateCardsView();
        UpdateView();
    }

    protected override void OnClose() => Core.NetworkManager?.PauseActivityCheck(false);

    /// <summary>
    /// Brings cards, views and links in line with the current slots, and the order matters: the
    /// cards come first, then the views that show them, then the lookup from card to slot, and last
    /// the decorators, which need both a view's card and that lookup.
    /// </summary>
    private void UpdateCardsView()
    {
        if (_randomBox is not { } box || _profile is not { } profile)
            return;
        var slots = profile.Gacha.GetCurrentGachaItems(box);
        var guaranteed = slots.Where(item => item.Category == RandomBoxCategory.Guaranteed).OrderBy(item => item.Index).ToList();
        var rare = slots.Where(item => item.Category == RandomBoxCategory.Rare).OrderBy(item => item.Index).ToList();
        var live = guaranteed.Concat(rare).ToHashSet();
        foreach (var gone in _cardByGachaItem.Keys.Where(item => !live.Contains(item)).ToList())
            _cardByGachaItem.Remove(gone);
        foreach (var item in live)
        {
            // A slot whose card cannot be created gets no entry and so no view; the next update
            // tries it again.
            if (!_cardByGachaItem.ContainsKey(item) && Cards.CreateCard(item.Key, item.Amount) is { } card)
                _cardByGachaItem[item] = card;
        }

        ShowCards(_guaranteedCollection, _guaranteedViews, guaranteed);
        ShowCards(_chanceCollection, _chanceViews, rare);
        _gachaItemByCard.Clear();
        foreach (var (item, card) in _cardByGachaItem)
            _gachaItemByCard[card] = item;
        foreach (var card in _decoratorByCard.Keys.Where(card => !_gachaItemByCard.ContainsKey(card)).ToList())
            _decoratorByCard.Remove(card);
        UpdateCardDecorators(_guaranteedViews);
        UpdateCardDecorators(_chanceViews);
    }

    /// <summary>
    /// Reuses the views by position and changes the number at the end of the row. With 3 views and
    /// 5 cards two more are made; with 5 views and 3 cards the last two are destroyed.
    /// </summary>
    private void ShowCards(Element container, List<GachaItemView> views, List<IRandomBoxItem> items)
    {
        var cards = items.Select(item => _cardByGachaItem.GetValueOrDefault(item)).OfType<ICard>().ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            if (views.Count <= i)
            {
                var made = GachaItemView.Create();
                // Reads the card at the time of the click, because a reused view may show another
                // card by then.
                made.ClickEvent += view =>
                {
                    if (view.Item is { } card)
                        CardInfoWindowHelper.ShowCardInfo(Manager, card);
                };
                container.AddChild(made.Owner);
                views.Add(made);
            }

            if (!ReferenceEquals(views[i].Item, cards[i]))
                views[i].Show(cards[i]);
        }

        // Works on a copy, since the loop removes from the list it walks.
        foreach (var surplus in views.Skip(cards.Count).ToList())
        {
            surplus.Owner.Active = false;
            surplus.Owner.Destroy();
            views.Remove(surplus);
        }
    }

    private void UpdateCardDecorators(IEnumerable<GachaItemView> views)
    {
        foreach (var view in views)
        {
            if (view.Item is not { } card || _decoratorByCard.ContainsKey(card) || !_gachaItemByCard.TryGetValue(card, out var item))
                continue;
            _decoratorByCard[card] = new GachaItemViewDecorator(item, view);
        }
    }

    private GachaItemViewDecorator? DecoratorOf(GachaItemView view) => view.Item is { } card ? _decoratorByCard.GetValueOrDefault(card) : null;

    private void UpdateView()
    {
        foreach (var view in _guaranteedViews.Concat(_chanceViews))
        {
            if (DecoratorOf(view) is not { } decorator)
                continue;
            view.Used = decorator.RandomBoxItem.IsWon;
            decorator.SlotComment?.Text = Localization.Localize(decorator.RandomBoxItem.Comment) ?? "";
        }

        UpdateClaimButton();
        UpdateOpenButton();
    }

    /// <summary>
    /// Tickets go before spins. With 2 tickets the ticket button shows "x2", the spin button is
    /// hidden and the buy buttons are disabled. With no ticket and 3 spins the spin button shows
    /// "(3)"; with no spins either it stays visible but disabled.
    /// </summary>
    private void UpdateOpenButton()
    {
        if (_randomBox is not { } box || _profile is not { } profile)
            return;
        var spins = box.Spins;
        // A box that takes no tickets counts as zero, which keeps the spin button in place.
        var tickets = box.TicketType == PlayerResourceType.None ? 0 : profile.Resources[box.TicketType];
        _spinsCounter.Text = spins < 1 ? "" : "(" + spins + ")";
        _spinButton.Active = tickets < 1;
        _spinButton.Interactable = spins > 0;
        _useTicketButton.Active = tickets >= 1;
        _ticketsCounter.Text = "x" + tickets;
        foreach (var (button, _) in _buySpinButtons)
            button.Interactable = tickets < 1;
    }

    private void UpdateClaimButton()
    {
        if (_randomBox is not { } box || _profile is not { } profile)
            return;
        var pending = profile.Gacha.CountUnclaimedItems(box);
        _nonClaimedCardsCounter.Text = pending < 1 ? "" : "(" + pending + ")";
        _claimButton.Interactable = pending > 0;
    }

    /// <summary>
    /// Plays a result that is already settled, the guaranteed row first and then the rare one. The
    /// two indices name the slots won by this spin.
    /// </summary>
    private IEnumerator Spinning(int wonGuaranteedIndex, int wonRareIndex)
    {
        _spinButton.Interactable = false;
        // Covers the page during the show and turns a tap into BreakSpin. It may be null, in which
        // case the show runs without a cover.
        var blocker = BlockWindowHelper.ShowBlock(Manager, fadeBlink: false, noAnimator: true, BreakSpin);
        foreach (var view in _guaranteedViews.Concat(_chanceViews))
            DecoratorOf(view)?.View.ResetAnimation();

        yield return Waiting(StartWait);
        foreach (var view in _guaranteedViews)
        {
            if (!StartCardSpin(view, wonGuaranteedIndex, wonRareIndex))
                continue;
            yield return Waiting(CardWait);
            if (DecoratorOf(view)?.RandomBoxItem.Index == wonGuaranteedIndex)
                yield return Waiting(WonCardWait);
        }

        foreach (var view in _chanceViews)
        {
            if (!StartCardSpin(view, wonGuaranteedIndex, wonRareIndex))
                continue;
            yield return Waiting(CardWait);
            if (DecoratorOf(view)?.RandomBoxItem.Index == wonRareIndex)
                yield return Waiting(WonCardWait);
        }

        if (!_breakSpin)
            yield return Waiting(EndWait);
        // The lights stay on from card to card and go out together here.
        foreach (var view in _guaranteedViews.Concat(_chanceViews))
            DecoratorOf(view)?.SpinEffectWidget?.State = false;
        // Started as a routine of its own, so that the steps below do not wait for the player to
        // close the loot window.
        if (_randomBox is { } box && _profile is { } profile && profile.Gacha.CountUnclaimedItems(box) > AutoClaimAbove)
            StartRoutine(RewardGranting(null));
        if (blocker is not null)
            blocker.Close();
        // Holds just until UpdateView below, which sets it again from the number of spins left.
        _spinButton.Interactable = true;
        UpdateCardsView();
        UpdateView();
        _breakSpin = false;
        _spinAnimation = null;
    }

    // A tap on the cover ends every wait at once.
    private IEnumerator Waiting(float seconds)
    {
        for (var waited = 0f; !_breakSpin && waited < seconds; waited += GameTime.Delta)
            yield return null;
    }

    /// <summary>
    /// Lights one slot, and returns false when the caller should move on without a pause: the view
    /// has no decorator, or its slot was won by an earlier spin. IsWon cannot tell old wins from
    /// the new one, so the indices do: with slot 2 won before and slot 4 now, 2 is passed over and
    /// 4 is lit.
    /// </summary>
    private bool StartCardSpin(GachaItemView view, int wonGuaranteedIndex, int wonRareIndex)
    {
        if (DecoratorOf(view) is not { } decorator)
            return false;
        var item = decorator.RandomBoxItem;
        var winner = item.Index == wonGuaranteedIndex || item.Index == wonRareIndex;
        if (item.IsWon && !winner)
            return false;
        decorator.SpinEffectWidget?.State = true;
        if (winner && decorator.WonStateWidget is { } won)
        {
            won.State = true;
            won.State = false;
        }

        return true;
    }

    /// <summary>
    /// Claims what is pending, waits until the loot window has closed and then looks again, so
    /// cards that became pending meanwhile are shown too. The follow-up runs once nothing is left.
    /// An empty claim ends the routine without it, as the loop would otherwise repeat with the same
    /// count.
    /// </summary>
    private IEnumerator RewardGranting(Action? followUp)
    {
        while (_randomBox is { } box && _profile is { } profile && profile.Gacha.CountUnclaimedItems(box) > 0)
        {
            var cards = profile.Gacha.ClaimWonItems(box, 10000);
            if (cards.Length == 0)
                yield break;
            var manager = Manager;
            var loot = LootWindowHelper.ShowLoot(manager, cards, "");
            // A null window counts as closed, so the loop goes on at once.
            while (loot is { Shown: true })
                yield return null;
        }

        followUp?.Invoke();
    }

    private void ShowNotEnough()
    {
        // Both are read into locals before the dialog opens, so that its button can still reach
        // the shop if this window has lost its context by then.
        var metagame = Context?.Metagame;
        var manager = Manager;
        MessageWindowHelper.ShowDialog(manager, Localization.Localize("UI/Label/Buy") ?? "", Localization.Localize("UI/NotEnoughCurrency/Message") ?? "",
            () => ShopWindowHelper.ShowShop(manager, metagame, null, ShopWindow.CurrencyCategory, null), null);
    }
}
