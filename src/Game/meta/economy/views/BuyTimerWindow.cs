namespace RirazOvuviru;

/// <summary>
/// Offers to end a running timer at once. The price is the share of the timer's shop item that matches the share of
/// the time still left, so it shrinks while the dialog is open.
/// </summary>
public sealed partial class BuyTimerWindow : UIWindow<BuyTimerWindowContext>
{
    private const float CountdownStep = 0.5f;

    private bool _buy;
    private Routine? _countdownRoutine;

    public PriceView Price => _price;

    public Label Countdown => _countdown;

    public Button BuyButton => _buyButton;

    /// <summary>The price of what is left of the timer at <paramref name="now"/>: the same rule for the label and the charge.</summary>
    public static int PriceFor(IGameTimer timer, int itemPrice, long now) => MathEx.CeilToInt(itemPrice * Share(timer, now));

    public void OnBuyClick()
    {
        var timer = Context!.Timer;
        var shop = Core.PlayerProfile!.Shop;
        var share = Share(timer, GameTime.UtcNow.Ticks);
        if (!shop.CanBuy(timer.Key, true, share))
            return;
        if (shop.Buy(timer.Key, true, share, addToCollection: true, answer: null) is { Length: > 0 })
        {
            Core.PlayerProfile.Timers.RemoveTimer(timer.Id);
            _buy = true;
        }

        Close();
    }

    public void OnCancelClick()
    {
        _buy = false;
        Close();
    }

    protected override void OnShow()
    {
        _buy = false;
        var timer = Context!.Timer;
        if (Core.PlayerProfile?.Shop.GetItem(timer.Key) is { } item)
            _price.ResourceType = item.Currency;
        else
            Log.Error("No timer shop item with key: " + timer.Key);
        _countdownRoutine?.Stop();
        _countdownRoutine = StartRoutine(CountdownUpdate(timer));
    }

    protected override void OnClose()
    {
        _countdownRoutine?.Stop();
        Context?.Callback?.Invoke(_buy);
    }

    private IEnumerator CountdownUpdate(IGameTimer? timer)
    {
        var item = Core.PlayerProfile?.Shop.GetItem(timer?.Key);
        _buyButton.Interactable = item is not null;
        while (timer is not null)
        {
            var now = GameTime.UtcNow.Ticks;
            if (now >= timer.Deadline)
            {
                Close();
                yield break;
            }

            _countdown.Text = TimeSpan.FromTicks(timer.Deadline - now).ToTimerString(showSeconds: false);
            if (item is not null)
                _price.Value = PriceFor(timer, item.Price, now);
            yield return Wait.Seconds(CountdownStep);
        }
    }

    // The ratio is taken in double before it becomes the shop's float share: two large tick counts divided as floats
    // can land a hair above a round share and cost a whole unit more.
    private static float Share(IGameTimer timer, long now) => (float)((double)(timer.Deadline - now) / timer.Duration);
}
