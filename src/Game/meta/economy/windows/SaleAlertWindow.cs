/*
 * Runs the sale alert from opening to purchase. OnShow fills the texts, lists the sale's active
 * items and starts a countdown that OnClose stops. A clicked item goes through OnItemClick to a
 * buy dialog, or to the chest dialog for loot, and both answer into OnBuyRequest. That method
 * checks stock and funds, then pays from the wallet or starts a real money payment.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>Announces a running sale: its name, its largest reduction and time left, and its items to buy on the spot.</summary>
public sealed partial class SaleAlertWindow : UIWindow<SaleAlertWindowContext>
{
    /// <summary>
    /// Seconds between two refreshes of the time left.
    /// </summary>
    private const float CountdownStep = 0.5f;

    private Routine? _updateDailyShopCoroutine;
    /// <summary>
    /// True while the chest dialog is up; OnItemClick ignores clicks meanwhile.
    /// </summary>
    private bool _isInputBlocked;

    public ShopItemsController Collection => _collection;

    public Label MaxDiscount => _saleMaxDiscount;

    public Element SalesTimer => _salesTimer;

    public Label SalesLeftTime => _salesLeftTime;

    public bool InputBlocked => _isInputBlocked;

    /// <summary>The largest share taken off any of the sale's prices, from 0 to 1.</summary>
    public static float MaxReduction(SaleEvent sale)
    {
        // Starting from zero means a raised price cannot produce a negative result, and a sale
        // without discounts gives 0.
        var max = 0f;
        foreach (var discount in sale.Discounts)
        {
            // A price cut from 200 to 150 gives 1 - 0.75 = 0.25. Entries with no positive original
            // price are skipped, which also avoids dividing by zero.
            if (discount.OriginalPrice > 0)
                max = MathF.Max(max, 1 - discount.DiscountedPrice / (float)discount.OriginalPrice);
        }

        return max;
    }

    public void OnItemClick(IShopItem? item)
    {
        // The status is checked again here because an item can stop being active after OnShow
        // listed it.
        if (_isInputBlocked || item is null || ShopItemStatusHelper.GetCleanStatus(item.Status) != ShopItemStatus.Active)
            return;
        if (item.Card is { } card && CardTypeHelper.IsLoot(card.CardType))
        {
            StartRoutine(ChestRoutine(item));
            return;
        }

        BuyWindowHelper.ShowBuy(Manager, item, null, (buy, _) => OnBuyRequest(buy, item));
    }

    /// <summary>The template's shop button: the currency page, and this window goes.</summary>
    public void GoToShop()
    {
        // Both are read before Close, so opening the shop does not depend on what the window still
        // holds once closed.
        var manager = Manager;
        var meta = Context?.Metagame;
        Close();
        ShopWindowHelper.ShowShop(manager, meta, null, ShopWindow.CurrencyCategory, null);
    }

    protected override void OnCreated()
    {
        _collection.ItemClickEvent += OnItemClick;
        _collection.ItemBuyClickEvent += item => OnItemClick(item);
    }

    protected override void OnShow()
    {
        var sale = Context!.SaleEvent;
        // Paired with OnClose, which clears the flag again.
        Manager?.IsBusy = true;
        _saleTitle.Text = Localization.Localize("Sales/" + sale.Key + "/Name") ?? "";
        _saleDescription.Text = Localization.Localize("Sales/" + sale.Key + "/Description") ?? "";
        // A share of 0.25 shows as "- 25 %". Exact halves go to the even number, so 800 cut to 700
        // is 12.5 and shows as 12.
        var percent = (int)MathF.Round(MaxReduction(sale) * 100, MidpointRounding.ToEven);
        _saleMaxDiscount.Text = "- " + percent.ToString(CultureInfo.InvariantCulture) + " %";
        var items = new List<IShopItem>();
        if (Core.PlayerProfile is { } profile)
        {
            foreach (var discount in sale.Discounts)
            {
                // Discounts whose item is missing from the player's shop or not active are left
                // out of the list, yet they still count in the percentage above.
                if (profile.Shop.GetItem(discount.ShopItemKey) is { } item && ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Active)
                    items.Add(item);
            }

            _collection.Show(items);
            // Only the items listed here are marked as seen.
            foreach (var item in items)
                profile.Shop.ItemSeen(item);
        }

        _updateDailyShopCoroutine = StartRoutine(UpdateDailyShop());
    }

    protected override void OnClose()
    {
        _updateDailyShopCoroutine?.Stop();
        Manager?.IsBusy = false;
    }

    private void OnBuyRequest(bool buy, IShopItem item)
    {
        if (!buy || Core.PlayerProfile is not { } profile)
            return;
        // Availability comes first, then funds, then the kind of payment; each failed check shows
        // its own message and ends the request.
        var manager = Manager;
        if (!profile.Shop.CanBuy(item.Key))
        {
            PurchaseRoad.ShowCantBuy(manager);
            return;
        }

        if (!PurchaseRoad.CanPay(profile, item))
        {
            // Confirming this dialog leads to the currency page through GoToShop, which closes the
            // alert as well.
            MessageWindowHelper.ShowDialog(manager, Localization.Localize("UI/Label/Buy") ?? "", Localization.Localize("UI/NotEnoughCurrency/Message") ?? "",
                GoToShop, null);
            return;
        }

        if (!PurchaseRoad.IsRealMoney(item))
        {
            // An empty or null result shows nothing; only received cards open the bought view.
            if (PurchaseRoad.BuyWithWallet(profile, item) is { Length: > 0 } cards)
                PurchaseRoad.ShowBought(manager, item, cards);
            return;
        }

        // Guests are stopped only for real money; wallet purchases have already returned above.
        if (PurchaseRoad.IsGuest)
        {
            PurchaseRoad.ShowGuestWarning(manager);
            return;
        }

        // The cards are granted in the callback, once the payment has answered, using the profile
        // captured when the request began.
        PurchaseRoad.StartPayment(manager, item, answer =>
        {
            if (PurchaseRoad.BuyPaid(profile, answer) is { Length: > 0 } cards)
                PurchaseRoad.ShowBought(manager, item, cards);
        });
    }

    private IEnumerator ChestRoutine(IShopItem item)
    {
        _isInputBlocked = true;
        var dialog = BuyChestWindowHelper.ShowBuyChest(Manager, item, null, (buy, _) => OnBuyRequest(buy, item), -1);
        // If no dialog was opened the loop ends at once and clicks are accepted again.
        while (dialog is { Shown: true })
            yield return null;
        _isInputBlocked = false;
    }

    private IEnumerator UpdateDailyShop()
    {
        // Despite its name this refreshes the sale's timer. It follows the shop's current sale,
        // not the SaleEvent in the context, and hides the timer when none is active. A passed end
        // time is held at zero, and the loop ends if the profile goes away.
        while (Core.PlayerProfile is { } profile)
        {
            var sale = profile.Shop.HasActiveSale;
            _salesTimer.Active = sale;
            if (sale)
                _salesLeftTime.Text = TimeSpan.FromTicks(Math.Max(0, profile.Shop.CurSaleEndTick - GameTime.UtcNow.Ticks)).ToTimerString(showSeconds: false);
            yield return Wait.Seconds(CountdownStep);
        }
    }
}
