using System.Collections;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// The player's shops: every item of the table with its saved state, its card drawn from the loot tables, the daily redraw
/// at 12:00 UTC, the sale calendar's discounts, and purchases. Windows, dialogs, the battle pass and game events buy
/// through <see cref="Buy"/>, which checks status and price again, since the item may have changed since it was shown.
/// </summary>
public sealed class PlayerShop : IEnumerable<IShopItem>
{
    private static readonly TimeSpan DailyResetHour = TimeSpan.FromHours(12);

    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, Shop> _shops = [];
    private readonly Dictionary<string, ShopItem> _shopItems = [];
    private long _nextSaleActivasionTick = long.MaxValue;

    public PlayerShop(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        _data.Shops ??= [];
        _data.Shop ??= [];
        _data.ProcessedItems ??= [];
        CreateShops(_data.Shops);
        CreateItems(_data.Shop);
        UpdateShopItems();
        ResetSaleState();
    }

    /// <summary>Raised with every saved change, before the profile's.</summary>
    public int Version { get; private set; }

    public bool HasActiveSale { get; private set; }

    /// <summary>Empty while no sale runs.</summary>
    public string CurSaleKey { get; private set; } = "";

    /// <summary>The running sale's end in UTC ticks; the smallest value while none runs.</summary>
    public long CurSaleEndTick { get; private set; } = long.MinValue;

    public IEnumerable<Shop> Shops => _shops.Values;

    public ShopItem? GetItem(string? key) => key is null ? null : _shopItems.GetValueOrDefault(key);

    public Shop? GetShop(string? key) => key is null ? null : _shops.GetValueOrDefault(key);

    /// <summary>Whether the item is on sale now; the price is not looked at.</summary>
    public bool CanBuy(string itemKey) => GetItem(itemKey) is { } item && IsOnSale(item);

    public bool CanBuy(string itemKey, bool usePriceShare, float priceShare) => CanBuy(itemKey);

    /// <summary>A real-money item is paid outside the wallet, so it answers false unless its price is negative.</summary>
    public bool CanPayPrice(string itemKey, bool usePriceShare, float priceShare)
    {
        if (GetItem(itemKey) is not { } item || !IsOnSale(item))
            return false;
        var price = PriceOf(item, usePriceShare, priceShare);
        return price < 0 || item.Currency != PlayerResourceType.RealCurrency && _playerProfile.Resources[item.Currency] >= price;
    }

    /// <summary>
    /// Buys one unit of the item: pays for it (a real-money item only with a successful answer), counts it toward the
    /// purchase limits, and hands out its card, a loot box opened as many times as the card's amount.
    /// </summary>
    /// <returns>The cards bought; null when the purchase was refused, in which case nothing was paid.</returns>
    public ICard[]? Buy(string itemKey, bool usePriceShare, float priceShare, bool addToCollection, InAppPurchaseResult? answer)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.ShopUpdate);
        if (GetItem(itemKey) is not { } item)
            return null;
        // A share of "cannot be bought" rounds up to nothing, so the item's own price is looked at too.
        var price = PriceOf(item, usePriceShare, priceShare);
        if (item.Price < 0 || price < 0 || !IsOnSale(item))
            return null;
        // An item whose card is gone would be paid for and give nothing; an unsaved item is cardless by design.
        if (!item.IsUnsaved && item.Card is null)
        {
            Log.Warning($"The shop item {itemKey} has no card and is not sold");
            return null;
        }

        if (!Pay(item, price, answer))
            return null;

        _playerProfile.ConditionsManager?.OnItemPurchased(item);
        Analytics.RecordPurchase(new PurchaseStats(item, new DefaultStats(_playerProfile), default, _playerProfile.Stats, answer));
        CountPurchase(item);
        _playerProfile.QuestManager?.ItemPurchased(item.Key, item.ShopKey, item.Price);
        if (item.Card is { } chest && CardTypeHelper.IsLoot(chest.CardType))
            _playerProfile.QuestManager?.ChestOpened(chest.Key);
        return item.Card is { } card ? Hand(card, addToCollection) : null;
    }

    /// <summary>Takes the new mark off the item once the player has seen it on its page.</summary>
    public void ItemSeen(IShopItem shopItem)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.ShopUpdate);
        if (!shopItem.Status.HasFlag(ShopItemStatus.NotSeen) || GetItem(shopItem.Key) is not { } item)
            return;
        item.Status &= ~ShopItemStatus.NotSeen;
        Changed();
    }

    /// <summary>Puts the item on sale with whatever card it holds. The caller saves.</summary>
    public void ActivateShopItem(string key)
    {
        if (GetItem(key) is { } item)
            item.Status = ShopItemStatus.Active;
    }

    /// <summary>Takes the item off sale; <see cref="UpdateShopItems"/> may draw it a new card later. The caller saves.</summary>
    public void DeactivateShopItem(string key)
    {
        if (GetItem(key) is { } item)
            item.Status = ShopItemStatus.NotActive;
    }

    /// <summary>Draws a new card for every item of the category, in every shop; a game event calls this as it starts.</summary>
    public void ResetCategory(string shopCategory)
    {
        foreach (var item in _shopItems.Values.Where(item => item.Category == shopCategory))
        {
            if (DrawCard(item) is not { } card)
                continue;
            item.Status = ShopItemStatus.Active;
            item.Card = card;
            item.PurchaseCount = 0;
            Changed();
        }
    }

    /// <summary>
    /// Draws new cards for the shop's daily items, their packs following, and moves the reset time on to the next
    /// 12:00 UTC when it is due. A paid redraw before it is due leaves the free one in place.
    /// </summary>
    public void ResetDailyShop(Shop shop)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.ShopUpdate);
        var items = _shopItems.Values.Where(item => item.ShopKey == shop.Key).ToList();
        foreach (var item in items.Where(item => item.Setting.IsDaily && !item.IsChild && Clean(item) != ShopItemStatus.NotActive))
        {
            if (DrawCard(item) is not { } card)
                continue;
            item.Status = ShopItemStatus.Active | ShopItemStatus.NotSeen;
            item.Card = card;
            item.PurchaseCount = 0;
            foreach (var child in items.Where(child => child.Parent == item.Key))
                GivePack(child, card);
            Changed();
        }

        var now = GameTime.UtcNow;
        if (shop.ResetTime < now)
        {
            Log.Message("Reset " + shop.Key + " DailyShop: " + shop.ResetTime.ToString(CultureInfo.InvariantCulture));
            // A reset found at noon itself is that noon's, so the next is tomorrow's.
            var next = now.Date + DailyResetHour;
            shop.ResetTime = next <= now ? next.AddDays(1) : next;
            Changed();
        }

        ApplySalePrices();
    }

    /// <summary>
    /// Puts on sale the items whose offer allows them, each with a newly drawn card, and takes off those whose offer has
    /// ended. The offers, boosters and card bios call this after their own changes.
    /// </summary>
    public void UpdateShopItems()
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.ShopUpdate);
        foreach (var item in _shopItems.Values)
        {
            var allowed = IsActive(item);
            var status = Clean(item);
            if (status == ShopItemStatus.NotActive && allowed)
                Reactivate(item);
            else if (status == ShopItemStatus.Active && !allowed)
            {
                item.Status = ShopItemStatus.NotActive;
                item.Card = null;
                Changed();
            }
        }
    }

    /// <summary>Once a frame: the daily resets that are due, and the sale that has ended or begun.</summary>
    public void UpdateShopTimers()
    {
        var now = GameTime.UtcNow;
        foreach (var shop in _shops.Values)
        {
            if (shop.ResetTime < now)
                ResetDailyShop(shop);
            if ((HasActiveSale && CurSaleEndTick < now.Ticks) || _nextSaleActivasionTick < now.Ticks)
                ResetSaleState();
        }
    }

    /// <summary>Asks the calendar which sale runs now and which comes next, and prices the items for it.</summary>
    public void ResetSaleState()
    {
        Log.Message("Sales state recalculated");
        var now = GameTime.UtcNow;
        var sale = SaleEventSettings.GetSaleEventAtDate(now);
        HasActiveSale = sale is not null;
        CurSaleKey = sale?.Key ?? "";
        CurSaleEndTick = sale?.EndDateTicks.Ticks ?? long.MinValue;
        _nextSaleActivasionTick = SaleEventSettings.GetNextSaleEventForDate(now)?.StartDateTicks.Ticks ?? long.MaxValue;
        ApplySalePrices();
        Changed();
    }

    /// <summary>
    /// Gives each item named by the running sale its reduction. Every other item has none, so a sale that directly
    /// follows another leaves nothing of the first's prices behind.
    /// </summary>
    public void ApplySalePrices()
    {
        var discounts = new Dictionary<string, int>();
        foreach (var discount in SaleEventSettings.GetSaleEventAtDate(GameTime.UtcNow)?.Discounts ?? [])
            discounts[discount.ShopItemKey] = discount.OriginalPrice - discount.DiscountedPrice;

        foreach (var item in _shopItems.Values)
        {
            var named = discounts.TryGetValue(item.Key, out var reduction);
            if (!named && item.PriceDiscount == 0)
                continue;
            item.PriceDiscount = reduction;
            item.RecalculatePrice();
        }
    }

    /// <summary>Whether the item's offer allows it: it has none, the player has no such offer, or the offer runs.</summary>
    public bool IsActive(ShopItem item)
    {
        var offer = item.Setting.AppearanceCondition;
        return string.IsNullOrEmpty(offer) || _playerProfile.Offers is not { } offers || !offers.HasOffer(offer) || offers.IsActive(offer);
    }

    public IEnumerator<IShopItem> GetEnumerator() => _shopItems.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static ShopItemStatus Clean(ShopItem item) => ShopItemStatusHelper.GetCleanStatus(item.Status);

    private static bool IsOnSale(ShopItem item) => Clean(item) == ShopItemStatus.Active;

    private static int PriceOf(ShopItem item, bool usePriceShare, float priceShare) =>
        usePriceShare ? (int)MathF.Ceiling(item.Price * priceShare) : item.Price;

    // Saved states without a shop, and the second state of a key, are dropped; the later entries win.
    private void CreateShops(List<ShopState> saved)
    {
        for (var index = saved.Count - 1; index >= 0; index--)
        {
            var state = saved[index];
            if (ShopSettings.GetShopSetting(state.Key) is { } setting && !_shops.ContainsKey(state.Key))
                _shops[state.Key] = new Shop(setting, state);
            else
                saved.RemoveAt(index);
        }

        foreach (var setting in ShopSettings.GetAllShopSettings().Where(setting => !_shops.ContainsKey(setting.Key)))
        {
            var state = new ShopState { Key = setting.Key };
            saved.Add(state);
            _shops[setting.Key] = new Shop(setting, state);
        }
    }

    // Saved states without an item, of an unsaved item, or repeating a key are dropped. A bought item has used up its limit.
    private void CreateItems(List<ShopItemState> saved)
    {
        for (var index = 0; index < saved.Count; index++)
        {
            var state = saved[index];
            if (ShopSettings.GetShopItemSetting(state.Key) is not { Unsaved: false } setting || _shopItems.ContainsKey(state.Key))
            {
                saved.RemoveAt(index--);
                continue;
            }
            if (state.Status.HasFlag(ShopItemStatus.Bought))
                state.PurchaseCount = setting.PurchaseCountLimit;
            _shopItems[state.Key] = new ShopItem(setting, state);
        }

        foreach (var setting in ShopSettings.GetAllShopItemSetting().Where(setting => !_shopItems.ContainsKey(setting.Key)))
        {
            var state = new ShopItemState { Key = setting.Key };
            if (!setting.Unsaved)
                saved.Add(state);
            _shopItems[setting.Key] = new ShopItem(setting, state);
        }
    }

    // An item that comes back starts a new card, so a limit it used up before no longer counts.
    private void Reactivate(ShopItem item)
    {
        if (DrawCard(item) is { } card)
        {
            item.Status = ShopItemStatus.Active | ShopItemStatus.NotSeen;
            item.Card = card;
            if (item.HasPurchaseLimit && item.PurchaseCount >= item.PurchaseLimit)
                item.PurchaseCount = 0;
            Changed();
        }
        else if (item.IsUnsaved)
        {
            item.Status = ShopItemStatus.Active;
        }
    }

    // A pack holds its parent's card times its own coefficient, and starts its count afresh with it.
    private static void GivePack(ShopItem child, Card card)
    {
        var pack = (Card)card.Clone();
        pack.Amount = card.Amount * child.Setting.AmountCoef;
        child.Status = ShopItemStatus.Active;
        child.Card = pack;
        child.PurchaseCount = 0;
    }

    private Card? DrawCard(ShopItem item) =>
        _playerProfile.LootManager.GenerateCard(_playerProfile.Progress.DifficultyLevel, item.Setting.Product, item.Setting.AmountCoef);

    private bool Pay(ShopItem item, int price, InAppPurchaseResult? answer)
    {
        if (item.Currency == PlayerResourceType.RealCurrency)
        {
            if (answer?.Status != InAppPurchaseResult.PurchaseStatus.Success)
                return false;
            Changed();
            return true;
        }

        if (_playerProfile.Resources[item.Currency] < price)
            return false;
        Changed();
        _playerProfile.Resources[item.Currency] -= price;
        return true;
    }

    // A pack's purchase also counts toward its parent's limit when both have one.
    private void CountPurchase(ShopItem item)
    {
        if (!item.HasPurchaseLimit)
            return;
        item.PurchaseCount++;
        if (item.IsChild && GetItem(item.Parent) is { HasPurchaseLimit: true } parent)
        {
            parent.PurchaseCount++;
            if (parent.PurchaseCount >= parent.PurchaseLimit)
                parent.Status = ShopItemStatus.Bought;
        }
        if (item.PurchaseCount >= item.PurchaseLimit)
            item.Status = ShopItemStatus.Bought;
        Changed();
    }

    private ICard[] Hand(ICard card, bool addToCollection)
    {
        if (!CardTypeHelper.IsLoot(card.CardType))
        {
            if (addToCollection)
                _playerProfile.Collection.AddCard(card);
            return [card];
        }

        var loot = new List<Card>();
        for (var opened = 0; opened < card.Amount; opened++)
            _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.DifficultyLevel, card.Setting.LootKey, loot, 1, random: null);
        if (addToCollection)
        {
            foreach (var drawn in loot)
                _playerProfile.Collection.AddCard(drawn);
        }
        return [.. loot];
    }

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }
}
