/*
 * Shows one offer's item and handles its buy button according to the context's mode. In shop mode
 * a click records the choice and closes, and `OnClose` passes it to the callback; otherwise
 * `Purchase` checks, charges and grants by itself. The item's appearance condition is the key that
 * links it to its offer. While open, the window follows the version of the profile's offers and
 * closes when its own offer ends. It also marks the manager busy, and leaves it so on closing if a
 * reward is still to be shown.
 */
namespace RirazOvuviru;

/// <summary>
/// One offer's item: its art, what it holds, its price, bonus and the offer's time left. From the shop it only reports
/// the choice; elsewhere it runs the purchase itself and ends the offer once it is bought.
/// </summary>
public sealed partial class BuyOfferWindow : UIWindow<BuyOfferWindowContext>
{
    public const string BonusKey = "Bonus/Offer";

    private IOffer? _offer;
    private bool _showTimer;
    /// <summary>
    /// The offers version last seen, so that `OnUpdate` examines the offer only after a change.
    /// </summary>
    private int _version = -1;
    /// <summary>
    /// True only while this window holds the pause on the activity check, so that `OnClose` lifts
    /// no pause but its own.
    /// </summary>
    private bool _controlActivityCheck;
    private bool _isWaitingForRewardShow;
    /// <summary>
    /// Blocks a second purchase while a payment awaits its answer.
    /// </summary>
    private bool _paying;

    public bool Buy { get; private set; }

    public IOffer? Offer => _offer;

    public Element Timer => _timer;

    public Label TimeLabel => _timeLabel;

    public Element BonusPanel => _bonusPanel;

    public Label BonusLabel => _bonusLabel;

    public Image BackImage => _backImage;

    public Button BuyButton => _buyButton;

    public LootPreviewWidget LootPreview => _lootPreviewWidget;

    public void OnBuyClick()
    {
        var context = Context!;
        if (context.Mode == OfferBuyWindowMode.Shop)
        {
            Buy = true;
            Close();
            return;
        }

        if (context.ShopItem is { } item && Core.PlayerProfile is { } profile && !_paying)
            Purchase(profile, item);
    }

    protected override void OnCreated() => _lootPreviewWidget.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void OnShow()
    {
        if (Core.NetworkManager is { } network && !network.IsActivityCheckActive())
        {
            network.PauseActivityCheck(true);
            _controlActivityCheck = true;
        }

        Manager?.IsBusy = true;
        Buy = false;
        if (Context!.ShopItem is not { } item)
        {
            Log.Error("No item");
            return;
        }

        var condition = ShopSettings.GetShopItemSetting(item.Key)?.AppearanceCondition;
        // No match leaves the offer null: the item is still shown, but without timer or art, and
        // no offer's end closes the window.
        _offer = Core.PlayerProfile?.Offers.FirstOrDefault(offer => offer.Key == condition);
        // An offer without an end has no time to count down, so its timer stays hidden.
        _showTimer = _offer is { IsInfinite: false };
        _timer.Active = _showTimer;
        _backImage.Sprite = _offer is null ? null : OfferArt.For(_offer.Art);
        _backImage.Active = _backImage.Sprite is not null;
        _name.Text = Localization.Localize(item.Card?.Key, "Name") ?? "";
        _description.Text = Localization.Localize(item.Card?.Key, "Description") ?? "";
        BuyDialogParts.ShowPrice(item, _buyLabel, _pricePanel, _currencyIcon, _priceText);
        _version = Core.PlayerProfile?.Offers.Version ?? -1;
        var rows = new List<CardLootPreview>();
        Core.PlayerProfile?.LootManager.GenerateLootPreview(0, item.Card?.Setting.LootKey, rows, 1);
        _lootPreviewWidget.Show(rows, baseView: false, showChances: false);
        _bonusPanel.Active = item.Bonus > 0;
        _bonusLabel.Text = Localization.LocalizeFormat(BonusKey, item.Bonus) ?? "";
        ShowTime();
    }

    protected override void OnUpdate()
    {
        if (Context is null)
            return;
        ShowTime();
        if (Core.PlayerProfile is not { } profile || profile.Offers.Version == _version)
            return;
        _version = profile.Offers.Version;
        if (_offer is { Active: false })
            Close();
    }

    protected override void OnClose()
    {
        if (_controlActivityCheck)
            Core.NetworkManager?.PauseActivityCheck(false);
        _controlActivityCheck = false;
        // A pending reward keeps the manager busy past this window's closing.
        if (!_isWaitingForRewardShow)
            Manager?.IsBusy = false;
        Context?.Callback?.Invoke(Buy);
    }

    private void ShowTime()
    {
        if (_offer is not null && _showTimer)
            _timeLabel.Text = _offer.TimeTillDeactivation.ToTimerString(showSeconds: false);
    }

    /// <summary>
    /// The checks run from cheapest to last: whether the item can be bought, whether it can be paid
    /// for, and, for real money only, whether the player is a guest. Each failure shows its message
    /// and leaves the window open.
    /// </summary>
    private void Purchase(PlayerProfile profile, IShopItem item)
    {
        var manager = Manager;
        if (!profile.Shop.CanBuy(item.Key))
        {
            PurchaseRoad.ShowCantBuy(manager);
            return;
        }

        if (!PurchaseRoad.CanPay(profile, item))
        {
            MessageWindowHelper.ShowMessage(manager, PurchaseRoad.CantBuyTitle, PurchaseRoad.NotEnoughMoneyText);
            return;
        }

        var offerKey = ShopSettings.GetShopItemSetting(item.Key)?.AppearanceCondition;
        if (!PurchaseRoad.IsRealMoney(item))
        {
            var cards = PurchaseRoad.BuyWithWallet(profile, item);
            // The reward comes before `Close`, because it sets the flag that stops `OnClose` from
            // clearing the busy state.
            if (cards is { Length: > 0 })
                ShowReward(manager, item, cards);
            profile.Offers.Deactivate(offerKey);
            Close();
            return;
        }

        if (PurchaseRoad.IsGuest)
        {
            PurchaseRoad.ShowGuestWarning(manager);
            return;
        }

        // Set before the payment starts, so that an answer arriving during the call can clear it
        // and is not overwritten afterwards.
        _paying = true;
        if (!PurchaseRoad.StartPayment(manager, item, answer =>
        {
            _paying = false;
            // Without cards the offer stays active and no reward appears, but the window closes
            // all the same.
            if (PurchaseRoad.BuyPaid(profile, answer) is { Length: > 0 } cards)
            {
                profile.Offers.Deactivate(offerKey);
                ShowReward(manager, item, cards);
            }

            Close();
        }))
            _paying = false;
    }

    /// <summary>
    /// With a block window the loot waits until its fade-in ends; without one it opens at once. An
    /// item with no localized name is shown by its key.
    /// </summary>
    private void ShowReward(UIWindowsManager? manager, IShopItem item, ICard[] cards)
    {
        _isWaitingForRewardShow = true;
        manager?.IsBusy = true;
        var block = BlockWindowHelper.ShowBlock(manager);
        var name = Localization.Localize(item.Key, "Name") ?? item.Key;
        if (block is null)
            LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name);
        else
            block.FadeIn(() => LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name));
    }
}
