/*
 * Shows one game event with its countdown, currencies and shop goods, and carries a purchase from
 * click to loot. OnShow builds the goods and the currency pills, OnUpdate refreshes time and
 * amounts while the window is shown, and OnClose destroys what OnShow added. A buy click opens a
 * purchase dialog whose answer reaches OnBuyAnswer; that checks the shop and the funds, buys, and
 * hands the cards to Granted.
 */
namespace RirazOvuviru;

/// <summary>
/// A running game event: its story, the time it has left, the player's event coins and the goods of its shop page,
/// each bought after the player says yes to its price.
/// </summary>
public sealed partial class GameEventWindow : UIWindow<GameEventWindowContext>
{
    private IGameEvent? _gameEvent;
    /// <summary>
    /// Pairs each good with its column, so that Granted can redraw the columns in place.
    /// </summary>
    private readonly List<(IShopItem Item, Element View)> _shopItemViews = [];

    // Beside the tokens, what the player holds of every other currency a good is priced in (the festival keys).
    private readonly List<(PlayerResourceType Currency, Element Pill, Label Amount)> _held = [];

    public const string NotEnoughKeysKey = "UI/Message/NotEnoughEventKeys";

    public IReadOnlyList<IShopItem> Items => [.. _shopItemViews.Select(view => view.Item)];

    private static PlayerProfile Profile => Core.PlayerProfile!;

    protected override void OnShow()
    {
        _gameEvent = Context!.GameEvent;
        _title.Text = Localization.Localize(_gameEvent.Key, "Name") ?? "";
        _description.Text = Localization.Localize(_gameEvent.Key, "Description") ?? "";
        _timer.Text = _gameEvent.TimeLeft.ToTimerString(false);
        // An event without a currency of its own hides the token pill, and ShowCurrency then skips
        // it as well.
        _eventCurrencyPanel.Active = _gameEvent.EventCurrency != PlayerResourceType.None;
        if (_eventCurrencyPanel.Active)
        {
            _eventCurrencyIcon.Sprite = Cards.GetCardSetting(_gameEvent.EventCurrency.ToString()) is { } coin ? GameArt.Cards[coin.Icon] : null;
            ShowCurrency();
        }

        foreach (var item in Profile.Shop.Where(item => item.Category == _gameEvent.ShopCategory))
            AddItem(item);
        // Must follow the AddItem loop, since Items reads the views it added. Goods priced in the
        // event's own currency, EventKey, EventKey and RealCurrency give one extra pill, for
        // EventKey.
        foreach (var currency in Items.Select(item => item.Currency).Distinct()
            .Where(currency => currency is not (PlayerResourceType.RealCurrency or PlayerResourceType.None) && currency != _gameEvent.EventCurrency))
        {
            var (pill, amount) = HeldPill(currency);
            _held.Add((currency, pill, amount));
        }
        // Fills the pills just added to _held; the earlier call ran before they existed.
        ShowCurrency();
        _art.Sprite = ChallengeViews.IconOf(_gameEvent.Art);
    }

    protected override void OnClose()
    {
        // Goods and pills are made anew on each showing, so both lists are emptied along with
        // their elements.
        foreach (var (_, view) in _shopItemViews)
            view.Destroy();
        _shopItemViews.Clear();
        foreach (var (_, pill, _) in _held)
            pill.Destroy();
        _held.Clear();
    }

    private void ShowCurrency()
    {
        if (_gameEvent is { EventCurrency: not PlayerResourceType.None } gameEvent)
            _eventCurrencyView.Text = ChallengeViews.Count(Profile.Resources[gameEvent.EventCurrency]);
        foreach (var (currency, _, amount) in _held)
            amount.Text = ChallengeViews.Count(Profile.Resources[currency]);
    }

    protected override void OnUpdate()
    {
        if (_gameEvent is null || !Shown)
            return;
        _timer.Text = _gameEvent.TimeLeft.ToTimerString(false);
        ShowCurrency();
    }

    /// <summary>The purchase dialog of the item's kind asks the player; the answer goes on to the purchase.</summary>
    public void OnBuyClick(IShopItem item)
    {
        // The click is checked here as well as by the button's Interactable state, because this
        // method is public.
        if (QuestStatusless(item.Status) != ShopItemStatus.Active)
            return;
        if (item.Card is { } card && CardTypeHelper.IsLoot(card.CardType))
            BuyChestWindowHelper.ShowBuyChest(Manager, item, null, (buy, _) => OnBuyAnswer(item, buy), Profile.Progress.DifficultyLevel);
        else
            BuyWindowHelper.ShowBuy(Manager, item, null, (buy, _) => OnBuyAnswer(item, buy));
    }

    /// <summary>
    /// Clears the NotSeen flag, so a good that is active but not yet seen compares equal to Active
    /// and can be bought.
    /// </summary>
    private static ShopItemStatus QuestStatusless(ShopItemStatus status) => status & ~ShopItemStatus.NotSeen;

    public void OnBuyAnswer(IShopItem item, bool buy)
    {
        if (!buy)
            return;
        var shop = Profile.Shop;
        // Asked after the dialog, since the good's availability may have changed between the click
        // and the answer.
        if (!shop.CanBuy(item.Key))
        {
            MessageWindowHelper.ShowMessage(Manager, "Buy", "Can't buy item!");
            return;
        }

        // The festival's keys come only from its raid, which no shop sells: the player hears where to win them.
        if (item.Currency == PlayerResourceType.EventKey && Profile.Resources[item.Currency] < item.Price)
        {
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize("UI/Label/Buy") ?? "", Localization.Localize(NotEnoughKeysKey) ?? "");
            return;
        }

        // Real money is left out because its payment goes through the network. A price of 50 with
        // 50 held passes; with 49 held the player is offered the shop instead.
        if (item.Currency != PlayerResourceType.RealCurrency && Profile.Resources[item.Currency] < item.Price)
        {
            var eventCoins = item.Currency == PlayerResourceType.EventCurrency;
            var text = eventCoins ? "UI/Message/NotEnoughEventCoins" : "UI/Message/NotEnoughDialogue";
            // Taken now because the callback runs only when the player accepts, by which time the
            // window's own Manager and Context may differ.
            var (manager, metagame) = (Manager, Context?.Metagame);
            MessageWindowHelper.ShowDialog(manager, Localization.Localize("UI/Label/Buy") ?? "",
                Localization.LocalizeFormat(text, Localization.Localize(item.Currency.ToString(), "Name")) ?? "", () =>
                {
                    // The shop opens on the page for the missing currency: DailyShop for event
                    // coins, Currency for the others.
                    ShopWindowHelper.ShowShop(manager, metagame, category: eventCoins ? "DailyShop" : "Currency");
                    Close();
                }, null);
            return;
        }

        if (item.Currency == PlayerResourceType.RealCurrency)
        {
            // The shop's Buy runs only in the callback, with the network's answer passed in.
            // Without a network manager no purchase starts.
            if (Core.NetworkManager is { } network)
                Core.CoroutineStarter?.StartRoutine(network.ProcessPurchaseRequestCoroutine(item, answer => Granted(item, shop.Buy(item.Key, false, 0, true, answer))));
            return;
        }

        // Every other currency is paid at once, so Buy takes no network answer.
        Granted(item, shop.Buy(item.Key, false, 0, true, null));
    }

    private void Granted(IShopItem item, ICard[]? cards)
    {
        // Redrawn even when no cards came back, so each buy button follows the item's present
        // status.
        foreach (var (shown, view) in _shopItemViews)
            ShowItem(shown, view);
        // Stops on null and on an empty array alike, so no loot window opens without cards.
        if (cards is not { Length: > 0 })
            return;
        var name = Localization.Localize(item.Key, "Name") ?? "";
        if (item.Card is { } card && CardTypeHelper.IsLoot(card.CardType))
            LootWindowHelper.ShowChestLoot(Manager, cards, item.PrefabName, name);
        else
            LootWindowHelper.ShowLoot(Manager, cards, name);
    }
}
