/*
 * Shows one shop and sells from it. OnShow picks the page, and page changes run through ShowPage,
 * which first brings the tab toggle into line and then fills the list from the profile's shop. A
 * click opens a dialog whose answer reaches OnBuyRequestClicked; wallet purchases finish there,
 * real money ones in OnRealCurrencyPurchaseCallback. The current page is filled again after a
 * purchase and when OnFixedUpdate meets a new profile or resources version. _inputBlocked is
 * raised for chest dialogs and payments, and item clicks are ignored while it is set.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// One shop on pages by category: the daily page with its redraw, chests, featured offers and currency packs, with the
/// shop's random boxes beside them. A click on an item leads through a dialog, the payment and the purchase to the
/// loot window.
/// </summary>
public partial class ShopWindow : UIWindow<ShopWindowContext>
{
    public const string StandardShop = "Standard";
    public const string TraderShop = "Trader";
    public const string DailyCategory = "DailyShop";
    public const string LootboxCategory = "LootboxShop";
    public const string FeaturedCategory = "Featured";
    public const string CurrencyCategory = "Currency";
    public const string UnlockCondition = "UnlockShop";
    public const string LockMessageKey = "UI/Message/LockShopMessage";
    public const string ResetDialogueKey = "UI/Label/ShopResetDialogue";
    private const float CountdownStep = 0.5f;

    /// <summary>
    /// Keyed by page category; UpdateTabNotifications picks this table or TraderTags by the shop's
    /// key, so a new category needs an entry in both to get a badge in both shops.
    /// </summary>
    private static readonly Dictionary<string, NotificationHolderTag> StandardTags = new()
    {
        [DailyCategory] = NotificationHolderTag.ShopDailyTab,
        [LootboxCategory] = NotificationHolderTag.ShopLootboxTab,
        [FeaturedCategory] = NotificationHolderTag.ShopFeaturedTab,
        [CurrencyCategory] = NotificationHolderTag.ShopCurrencyTab,
    };

    private static readonly Dictionary<string, NotificationHolderTag> TraderTags = new()
    {
        [DailyCategory] = NotificationHolderTag.TraderDailyTab,
        [LootboxCategory] = NotificationHolderTag.TraderLootboxTab,
        [FeaturedCategory] = NotificationHolderTag.TraderFeaturedTab,
        [CurrencyCategory] = NotificationHolderTag.TraderCurrencyTab,
    };

    private readonly List<RandomBoxShopView> _randomBoxViews = [];
    private Page? _currentPage;
    private bool _inputBlocked;
    /// <summary>
    /// The versions at which the page was last filled. OnFixedUpdate compares them with the live
    /// ones to decide whether to fill it again.
    /// </summary>
    private int _cachedProfileVersion = -1;
    private int _cachedResourcesVersion = -1;
    /// <summary>
    /// Null until the first pass of Countdown, so that pass sets the icon and the sale panel
    /// whether or not a sale is on.
    /// </summary>
    private bool? _saleShown;
    private Routine? _countdown;

    /// <summary>One tab of the window and the list it shows.</summary>
    public sealed class Page(string category, Toggle tab, ShopItemsController collection, Element list, Label? noContentLabel)
    {
        public string Category { get; } = category;
        public Toggle Tab { get; } = tab;
        public Element List { get; } = list;
        public Element? Notification { get; set; }
        public ShopItemsController Collection { get; } = collection;
        public Label? NoContentLabel { get; } = noContentLabel;
        public ItemListPositioner? ListPositioner { get; init; }
    }

    public IReadOnlyList<Page> Pages => _pages;

    public Page? CurrentPage => _currentPage;

    public bool InputBlocked => _inputBlocked;

    public IReadOnlyList<RandomBoxShopView> RandomBoxViews => _randomBoxViews;

    private static PlayerProfile? Profile => Core.PlayerProfile;

    public IReadOnlyList<ShopItemView> GetShopItemViews() => _currentPage?.Collection.Views ?? [];

    public void ShowPage(string category)
    {
        // An unknown category or the page already shown changes nothing. RefreshCurrentPage has to
        // call the other overload, because this one would skip the current page.
        if (_pages.FirstOrDefault(page => page.Category == category) is { } page && page != _currentPage)
            ShowPage(true, page);
    }

    public void ShowPage(bool show, Page page)
    {
        if (page.Tab.IsOn != show)
        {
            // The tab's change comes back here through OnTabValueChanged.
            page.Tab.IsOn = show;
            return;
        }

        // Reached only once the tab agrees with the wanted state, so the list and its tab switch
        // together.
        page.List.Active = show;
        // Hiding ends here. Without a context or profile the list is switched on but not filled,
        // and _currentPage keeps its old value.
        if (!show || Context is not { } context || Profile is not { } profile)
            return;
        _currentPage = page;
        // Written back so that the context names the page in view, not just the one first asked
        // for.
        context.Category = page.Category;
        var shop = context.Shop;
        if (page.Category == DailyCategory)
            ShowDailyPage(profile, shop, page);
        else
            ShowOtherPage(profile, shop, page, context);
        // Builds the trigger name from shop and page: the daily page gives "ShopDailyShop" in the
        // standard shop and "TraderDailyShop" in the trader's. Other shops raise no trigger. This
        // runs on refills of the page too, not only on a change of tab.
        var prefix = shop.Key switch { StandardShop => "Shop", TraderShop => "Trader", _ => null };
        if (prefix is not null && profile.TriggerManager.ProcessTrigger(TriggerType.OpenWindow, prefix + page.Category) is { } routine)
            StartRoutine(routine);
    }

    public void OnTabValueChanged(Toggle tab)
    {
        if (_pages.FirstOrDefault(page => page.Tab == tab) is { } page)
            ShowPage(tab.IsOn, page);
    }

    public void OnMoneyClick() => ShowPage(CurrencyCategory);

    public void OnResetClick()
    {
        if (Profile is not { } profile || Context is not { } context)
            return;
        int price = GameConstants.DailyResetPrice;
        if (profile.Resources[PlayerResourceType.HardCurrency] < price)
        {
            ShowNotEnough(PlayerResourceType.HardCurrency);
            return;
        }

        // The balance is tested again inside the callback, because it can change while the dialog
        // is open; the price is the one read before the dialog. Payment comes before the reset,
        // and the refill comes last so that it lists the new stock.
        MessageWindowHelper.ShowDialog(Manager, "", ResetDialogueKey, () =>
        {
            if (profile.Resources[PlayerResourceType.HardCurrency] < price)
                return;
            profile.Resources[PlayerResourceType.HardCurrency] -= price;
            profile.Shop.ResetDailyShop(context.Shop);
            RefreshCurrentPage();
        }, null);
    }

    public void OnItemClickEvent(IShopItem? item)
    {
        // Bought items stay listed on the daily page, so a click can land on one; only an active
        // item goes on to a dialog.
        if (_inputBlocked || item is null || ShopItemStatusHelper.GetCleanStatus(item.Status) != ShopItemStatus.Active)
            return;
        if (item.Card is { } card && CardTypeHelper.IsLoot(card.CardType))
        {
            StartRoutine(ChestRoutine(item));
            return;
        }

        // The dialog also gets the item's wholesale packs. It answers with the key of the chosen
        // pack, or with none for the single item.
        BuyWindowHelper.ShowBuy(Manager, item, WholesaleItems(item), (buy, key) => OnBuyRequestClicked(buy, item, key));
    }

    public void OnFeaturedItemClickEvent(IShopItem? item)
    {
        // There is no status test here as there is in OnItemClickEvent; the purchase still has to
        // pass CanBuy in OnBuyRequestClicked.
        if (_inputBlocked || item is null)
            return;
        BuyOfferWindowHelper.ShowFeaturedBuy(Manager, Context?.Metagame, item, buy => OnBuyRequestClicked(buy, item, null), OfferBuyWindowMode.Shop);
    }

    /// <summary>The purchase road from a dialog's answer to the loot window.</summary>
    public void OnBuyRequestClicked(bool buy, IShopItem item, string? wholesaleBuyKey)
    {
        if (Profile is not { } profile)
            return;
        // A known wholesale key swaps the item for its pack, so the checks, the price and the loot
        // below all belong to the pack.
        if (!string.IsNullOrEmpty(wholesaleBuyKey) && profile.Shop.GetItem(wholesaleBuyKey) is { } pack)
        {
            item = pack;
            Log.Message("buying " + wholesaleBuyKey + " price " + pack.Price);
        }

        // A refusal ends the purchase only when no wholesale key came with it: a key counts as a
        // yes even if buy is false.
        if (!buy && string.IsNullOrEmpty(wholesaleBuyKey))
            return;
        if (!profile.Shop.CanBuy(item.Key))
        {
            PurchaseRoad.ShowCantBuy(Manager);
            return;
        }

        if (!PurchaseRoad.CanPay(profile, item))
        {
            ShowNotEnough(item.Currency);
            return;
        }

        if (!PurchaseRoad.IsRealMoney(item))
        {
            // A wallet purchase is complete when this returns. The page is refilled before the
            // loot window opens, so it already shows the new state underneath; a purchase that
            // yields no cards opens no loot window.
            var cards = PurchaseRoad.BuyWithWallet(profile, item);
            RefreshCurrentPage();
            if (cards is { Length: > 0 })
                ShowLoot(item, cards);
            return;
        }

        if (PurchaseRoad.IsGuest)
        {
            PurchaseRoad.ShowGuestWarning(Manager);
            return;
        }

        // Raised before the payment starts, so that a callback arriving during the call is not
        // overwritten by a late block. If the payment does not start, no answer is awaited and the
        // block is lifted at once.
        _inputBlocked = true;
        if (!PurchaseRoad.StartPayment(Manager, item, OnRealCurrencyPurchaseCallback))
            _inputBlocked = false;
    }

    public void OnRealCurrencyPurchaseCallback(InAppPurchaseResult answer)
    {
        // Lifted before the profile test, so an early return cannot leave the window blocked.
        _inputBlocked = false;
        if (Profile is not { } profile)
            return;
        // The item is identified by the key in the answer, not by the last click, and the answer
        // itself is handed to the shop with the purchase.
        var cards = profile.Shop.Buy(answer.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer);
        RefreshCurrentPage();
        if (cards is { Length: > 0 } && profile.Shop.GetItem(answer.Key) is { } item)
            ShowLoot(item, cards);
    }

    public void ShowLoot(IShopItem item, ICard[] cards) => PurchaseRoad.ShowBought(Manager, item, cards);

    public void UpdateTabNotifications(Shop shop)
    {
        var tags = shop.Key switch { StandardShop => StandardTags, TraderShop => TraderTags, _ => null };
        if (tags is null)
            return;
        foreach (var page in _pages)
        {
            if (!tags.TryGetValue(page.Category, out var tag))
                continue;
            // The old badge goes first, so repeated calls leave one badge on each tab.
            page.Notification?.Destroy();
            page.Notification = NotificationWidget.Build(tag).Straddling(Anchor.TopRight, -8, 6);
            page.Tab.AddChild(page.Notification);
        }
    }

    public void UpdateRandomBoxButtons()
    {
        if (Context is not { } context || Profile is not { } profile || context.Shop.RandomBoxes.Count == 0)
            return;
        // Each new view is inserted at the front, so the keys are walked backwards to keep their
        // order on screen: A, B, C is walked as C, B, A and ends up as A, B, C. Keys without a
        // random box are dropped.
        var boxes = context.Shop.RandomBoxes.Reverse().Select(key => profile.Gacha?.GetRandomBox(key)).OfType<RandomBox>().ToList();
        for (var n = 0; n < boxes.Count; n++)
        {
            var box = boxes[n];
            // Views are made once and reused by position on later calls. The card setting and the
            // click handlers are bound only here, so that refills do not stack up handlers; title
            // and tickets are written on every call.
            if (_randomBoxViews.Count <= n)
            {
                var made = RandomBoxShopView.Create();
                _randomBoxContainer.AddChild(made.Owner);
                made.Owner.SiblingIndex = 0;
                _randomBoxViews.Add(made);
                if (Cards.GetCardSetting(box.Key) is { } setting)
                {
                    made.UpdateView(setting);
                    foreach (var button in made.Buttons)
                        button.Clicked += () => RandomBoxWindowHelper.ShowRandomBox(Manager, context.Metagame, box);
                }
            }

            var view = _randomBoxViews[n];
            view.Title.Text = Localization.Localize(box.Key, "Name") ?? box.Key;
            if (box.TicketType != PlayerResourceType.None)
                view.TicketIcon.Sprite = PriceView.CurrencyIcon(box.TicketType);
            // A box without a ticket type counts as 0, which hides the tickets panel below.
            var count = box.TicketType == PlayerResourceType.None ? 0 : profile.Resources[box.TicketType];
            view.TicketsCounter.Text = "x" + count;
            view.TicketsPanel.Active = count > 0;
        }
    }

    protected override void OnCreated()
    {
        foreach (var page in _pages)
        {
            // Declared inside the loop, so each page's handlers capture their own choice between
            // the featured dialog and the ordinary one.
            Action<IShopItem?> click = page.Category == FeaturedCategory ? OnFeaturedItemClickEvent : OnItemClickEvent;
            page.Collection.ItemClickEvent += click;
            page.Collection.ItemBuyClickEvent += item => click(item);
        }

        _saleCountdown.Active = false;
    }

    protected override void OnShow()
    {
        var context = Context!;
        var shop = context.Shop;
        UpdateTabNotifications(shop);
        Core.NetworkManager?.PauseActivityCheck(true);
        _titleText.Key = "Shop/" + shop.Key + "/Name";
        ResourcesWindowHelper.GetResourcesWindow(Manager)?.OnShopState(shop.Key, true);
        // Categories[0] is the default only when the caller named no page; a shop without
        // categories leaves the name empty.
        if (string.IsNullOrEmpty(context.Category) && shop.Categories.Count > 0)
            context.Category = shop.Categories[0];
        // Copied because ShowPage writes context.Category while the loop below is still comparing
        // pages with it.
        var category = context.Category;
        // A lone tab would look like a button that does nothing: a shop of one page shows no tabs.
        var shown = _pages.Count(page => shop.Categories.Contains(page.Category));
        foreach (var page in _pages)
            page.Tab.Active = shown > 1 && shop.Categories.Contains(page.Category);
        foreach (var page in _pages)
            ShowPage(page.Category == category, page);
        _resetPrice.Show(PlayerResourceType.HardCurrency, GameConstants.DailyResetPrice);
        // The page is already filled behind the message; dismissing the message leaves the shop
        // through BackOrClose.
        if (Profile?.ConditionsManager is { } conditions && !conditions.IsConditionFulfilled(UnlockCondition))
            MessageWindowHelper.ShowMessage(Manager, "", LockMessageKey, BackOrClose);
        _traderPicture.Sprite = OfferArt.For(shop.TraderArtKey);
        _traderPicture.Active = _traderPicture.Sprite is not null;
        _countdown = StartRoutine(Countdown());
        // Taken after the pages were filled, so the first OnFixedUpdate does not fill them a
        // second time.
        if (Profile is { } profile)
            (_cachedProfileVersion, _cachedResourcesVersion) = (profile.Version, profile.Resources.Version);
    }

    protected override void OnFixedUpdate()
    {
        if (Context is null || Profile is not { } profile)
            return;
        if (profile.Version == _cachedProfileVersion && profile.Resources.Version == _cachedResourcesVersion)
            return;
        (_cachedProfileVersion, _cachedResourcesVersion) = (profile.Version, profile.Resources.Version);
        RefreshCurrentPage();
    }

    protected override void OnClose()
    {
        // Undoes what OnShow started: the countdown, the shop state of the resources window and
        // the pause of the activity check. Anything new that OnShow switches on needs its
        // counterpart here.
        _countdown?.Stop();
        ResourcesWindowHelper.GetResourcesWindow(Manager)?.OnShopState(Context?.Shop.Key, false);
        Core.NetworkManager?.PauseActivityCheck(false);
    }

    private void ShowDailyPage(PlayerProfile profile, Shop shop, Page page)
    {
        // An expired shop is restocked before the query, so the list never starts from the old
        // stock. The countdown only displays the time; this is where it takes effect.
        if (shop.ResetTime < GameTime.UtcNow)
            profile.Shop.ResetDailyShop(shop);
        var items = profile.Shop
            .Where(item => item.ShopKey == shop.Key && item.Category == page.Category && !item.IsChild)
            .Where(item => ShopItemStatusHelper.GetCleanStatus(item.Status) is ShopItemStatus.Active or ShopItemStatus.Bought)
            .ToList();
        foreach (var item in items)
            profile.Shop.ItemSeen(item);
        // The sort is stable, so items of equal rarity keep the shop's order. An item without a
        // card sorts as Common.
        page.Collection.Show(items.OrderByDescending(item => item.Card?.Rarity ?? Rarity.Common).ToList());
        page.NoContentLabel?.Active = items.Count == 0;
        UpdateRandomBoxButtons();
    }

    private static void ShowOtherPage(PlayerProfile profile, Shop shop, Page page, ShopWindowContext context)
    {
        var items = profile.Shop
            .Where(item => item.ShopKey == shop.Key && item.Category == page.Category && !item.IsChild)
            .Where(item => ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Active)
            .OrderBy(item => item.Index)
            .ToList();
        page.NoContentLabel?.Active = items.Count == 0;
        page.Collection.Show(items);
        if (page.Category == FeaturedCategory && page.ListPositioner is { } positioner)
        {
            // A named target wins over the first unseen item. FindIndex gives -1 when nothing
            // matches, and the list then stays where it is. The index fits the positioner because
            // the same ordered list was just shown.
            var position = string.IsNullOrEmpty(context.TargetItem)
                ? items.FindIndex(item => item.Status.HasFlag(ShopItemStatus.NotSeen))
                : items.FindIndex(item => item.Key == context.TargetItem);
            if (position >= 0)
                positioner.MoveToItem(position);
        }

        // Marked last, because the search above reads the NotSeen flag.
        foreach (var item in items)
            profile.Shop.ItemSeen(item);
    }

    private void RefreshCurrentPage()
    {
        if (_currentPage is { } page)
            ShowPage(true, page);
        // Read again after the fill, since filling can itself change the profile, for example by
        // the daily reset; otherwise OnFixedUpdate would answer with another refill.
        if (Profile is { } profile)
            (_cachedProfileVersion, _cachedResourcesVersion) = (profile.Version, profile.Resources.Version);
    }

    /// <summary>
    /// Packs are child items that point to their parent by key. Both page queries leave children
    /// out, so they are offered only through the dialogs.
    /// </summary>
    private static IShopItem[] WholesaleItems(IShopItem item) =>
        Profile is { } profile ? [.. profile.Shop.Where(child => child.IsChild && child.Parent == item.Key)] : [];

    private IEnumerator ChestRoutine(IShopItem item)
    {
        // Blocks item clicks while the chest dialog is shown. If no dialog comes back, the loop
        // ends at once and the block is lifted.
        _inputBlocked = true;
        var dialog = BuyChestWindowHelper.ShowBuyChest(Manager, item, WholesaleItems(item), (buy, key) => OnBuyRequestClicked(buy, item, key), -1);
        while (dialog is { Shown: true })
            yield return null;
        _inputBlocked = false;
    }

    private void ShowNotEnough(PlayerResourceType currency)
    {
        if (currency is PlayerResourceType.SoftCurrency or PlayerResourceType.HardCurrency)
        {
            // Kept in a local so that the answer reopens the shop that was shown when the dialog
            // opened, on its currency page.
            var context = Context;
            MessageWindowHelper.ShowDialog(Manager, Localization.Localize("UI/Label/Buy") ?? "", Localization.Localize("UI/NotEnoughCurrency/Message") ?? "",
                () => ShopWindowHelper.ShowShop(Manager, context?.Metagame, context?.Shop, CurrencyCategory, null), null);
            return;
        }

        var text = currency switch
        {
            PlayerResourceType.HardModeCurrency => Localization.Localize("UI/NotEnoughHardModeCurrency/Message"),
            PlayerResourceType.YellowPoint => Localization.Localize("UI/NotEnoughYellowPoint/Message"),
            _ => "",
        };
        MessageWindowHelper.ShowMessage(Manager, Localization.Localize("Warning") ?? "", text ?? "");
    }

    private IEnumerator Countdown()
    {
        while (Context is { } context && Profile is { } profile)
        {
            var left = context.Shop.ResetTime - GameTime.UtcNow;
            _resetCountdown.Text = (left > TimeSpan.Zero ? left : TimeSpan.Zero).ToTimerString(showSeconds: false);
            var sale = profile.Shop.HasActiveSale;
            // The icon and panel are touched only when the sale state changes, not on each
            // half-second pass.
            if (_saleShown != sale)
            {
                _saleShown = sale;
                _lootboxTabIcon?.GetComponent<ImageLoader>()?.Show(Icons.Address(sale ? SaleTabIcon : LootboxTabIcon));
                _saleCountdown.Active = sale;
            }

            if (sale)
                _saleCountdownText.Text = TimeSpan.FromTicks(Math.Max(0, profile.Shop.CurSaleEndTick - GameTime.UtcNow.Ticks)).ToTimerString(showSeconds: false);
            yield return Wait.Seconds(CountdownStep);
        }
    }
}
