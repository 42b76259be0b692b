namespace RirazOvuviru;

/// <summary>
/// Works out which sale alerts are due and shows them, each at most once a run while its sale runs. Which alerts were
/// seen is saved with the profile; the show states are this run's.
/// </summary>
public sealed class InfoAlertsManager
{
    public const string UnlockCondition = "UnlockInfoAlerts";

    private readonly List<SaleAlert> _saleAlerts = [];
    private readonly PlayerProfile _profile;
    private readonly bool _isReady;
    private int _cachedProfileVersion;
    private SceneObject? _alertWindow;

    /// <param name="alerts">The document; null when it could not be read, which leaves the manager without alerts.</param>
    public InfoAlertsManager(PlayerProfile profile, InfoAlerts? alerts)
    {
        _profile = profile;
        _cachedProfileVersion = profile.Version;
        var known = (alerts?.SaleAlerts ?? []).Select(alert => alert.Key).ToHashSet();
        for (var index = Saved.Count - 1; index >= 0; index--)
        {
            if (known.Contains(Saved[index].Key))
                continue;
            Saved.RemoveAt(index);
            profile.UpVersion();
        }

        foreach (var alert in alerts?.SaleAlerts ?? [])
        {
            if (StateOf(alert) is not { } state)
            {
                state = new InfoAlertState { Key = alert.Key, AlertType = alert.AlertType };
                Saved.Add(state);
                profile.UpVersion();
            }
            WorkOutShowState(alert, state);
            _saleAlerts.Add(alert);
        }

        foreach (var alert in _saleAlerts)
            Log.Message("Has Alert: " + alert.Key + " of type " + alert.AlertType);
        _isReady = true;
    }

    public IReadOnlyList<SaleAlert> SaleAlerts => _saleAlerts;

    /// <summary>Whether the window opened for the last alert is still there.</summary>
    public bool IsShowingAlert => _alertWindow.IfExists() is not null;

    public int ActualAlertsCount => _saleAlerts.Count(IsDue);

    private List<InfoAlertState> Saved => _profile.Data.Alerts ??= [];

    /// <summary>Once a frame, last of the profile's managers: after a profile change every state is worked out again.</summary>
    public void Update()
    {
        if (!_isReady || _profile.Version == _cachedProfileVersion)
            return;
        _cachedProfileVersion = _profile.Version;
        foreach (var alert in _saleAlerts.Where(alert => alert.AlertType == AlertType.Sale))
            WorkOutShowState(alert, StateOf(alert)!);
    }

    /// <summary>An alert is due, no alert window is open, and the alerts are unlocked.</summary>
    public bool HasInfoAlerts() =>
        _isReady && _saleAlerts.Any(IsDue) && !IsShowingAlert && (_profile.ConditionsManager?.IsConditionFulfilled(UnlockCondition) ?? true);

    /// <summary>Shows the first due alert, marking its sale's items new in the shop.</summary>
    /// <param name="showSaleAlert">Opens the sale alert window for the sale and gives its object.</param>
    public void ProcessNextAlert(Func<SaleEvent, SceneObject?> showSaleAlert)
    {
        if (!HasInfoAlerts())
            return;
        var alert = _saleAlerts.First(IsDue);
        var state = StateOf(alert)!;
        var now = GameTime.UtcNow.Ticks;
        if (alert.showState == AlertShowState.New)
        {
            state.WasShown = true;
            state.FirstShownTicks = now;
        }
        state.LastShownTicks = now;
        alert.showState = AlertShowState.Shown;

        if (SaleEventSettings.GetSaleEvent(alert.SaleKey) is not { } sale)
        {
            Log.Warning("No sale " + alert.SaleKey + " found");
            return;
        }

        _alertWindow = showSaleAlert(sale);
        foreach (var discount in sale.Discounts)
        {
            if (_profile.Shop?.GetItem(discount.ShopItemKey) is { } item)
                item.Status |= ShopItemStatus.NotSeen;
        }
        _profile.UpVersion();
    }

    private static bool IsDue(InfoAlert alert) => alert.showState is AlertShowState.New or AlertShowState.Actual;

    // Minutes are counted whole, date and hour included: a restart within the minute of a show does not show it again.
    private static bool SameMinute(long ticks, long otherTicks) => ticks / TimeSpan.TicksPerMinute == otherTicks / TimeSpan.TicksPerMinute;

    private InfoAlertState? StateOf(InfoAlert alert) => Saved.Find(state => state.Key == alert.Key);

    private void WorkOutShowState(SaleAlert alert, InfoAlertState state)
    {
        if (SaleEventSettings.GetSaleEvent(alert.SaleKey) is not { } sale)
        {
            alert.showState = AlertShowState.None;
            Complete(state);
            return;
        }

        var now = GameTime.UtcNow.Ticks;
        (alert.StartPeriodTicks, alert.EndPeriodTicks) = (sale.StartDateTicks.Ticks, sale.EndDateTicks.Ticks);
        if (alert.EndPeriodTicks < now)
        {
            alert.showState = AlertShowState.Completed;
            Complete(state);
        }
        else if (state.WasShown && SameMinute(now, state.LastShownTicks))
            alert.showState = AlertShowState.Shown;
        else if (alert.showState == AlertShowState.Shown)
            return;
        else if (SaleEventSettings.GetSaleEventAtDate(GameTime.UtcNow)?.Key == sale.Key)
            alert.showState = state.WasShown ? AlertShowState.Actual : AlertShowState.New;
        else
            alert.showState = state.Completed ? AlertShowState.Completed : AlertShowState.Waiting;
    }

    private void Complete(InfoAlertState state)
    {
        if (state.Completed)
            return;
        state.Completed = true;
        _profile.UpVersion();
    }
}
