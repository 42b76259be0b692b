using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// The player's timed offers. An offer starts when its condition holds (or, without one, once a trigger has named it),
/// may wait for the next login, runs for its hours or until its item is bought, and may come back after its recharge.
/// Each start, end and reveal makes the shop look at its items again. Offers load before the shop exists.
/// </summary>
public sealed class PlayerOffers : IEnumerable<IOffer>
{
    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, Offer> _offers = [];
    private int _cachedProfileVersion;

    public PlayerOffers(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        Init();
        Version++;
    }

    /// <summary>Raised with every change, for the views.</summary>
    public int Version { get; private set; }

    /// <summary>Started offers not yet presented, the latest last; kept in memory only.</summary>
    public List<string> UnseenOfferKeys { get; } = [];

    public bool HasNewOffers => UnseenOfferKeys.Count > 0;

    private List<OfferState> Saved => _data.Offers!;

    private PlayerShop? Shop => _playerProfile.Shop;

    private static DateTime Now => GameTime.UtcNow;

    public bool HasOffer(string? key) => key is not null && _offers.ContainsKey(key);

    public bool IsActive(string? key) => Find(key)?.Active ?? false;

    public bool IsRevealed(string? key) => Find(key)?.Revealed ?? false;

    public IOffer? GetOffer(string? key) => Find(key);

    public void Activate(string? key)
    {
        if (Find(key) is { } offer)
            Activate(offer);
    }

    /// <summary>Ends the offer after a purchase, so that its recharge counts from the purchase.</summary>
    public void Deactivate(string? key)
    {
        if (Find(key) is not { } offer)
            return;
        UpdateRechargeParameters(offer);
        Deactivate(offer);
    }

    public void Switch(string? key)
    {
        if (Find(key) is not { } offer)
            return;
        if (offer.Active)
            Deactivate(offer);
        else
            Activate(offer);
    }

    public void RevealOffer(string? key)
    {
        if (string.IsNullOrEmpty(key) || Find(key) is not { } offer)
            return;
        offer.State.Revealed = true;
        Save(offer);
        Version++;
        UnseenOfferKeys.Remove(key);
        Shop?.UpdateShopItems();
        _playerProfile.UpVersion();
    }

    /// <summary>Reveals the offer queued last; the caller has asked <see cref="HasNewOffers"/> first.</summary>
    public IOffer? GetOfferToReveal()
    {
        var key = UnseenOfferKeys.LastOrDefault();
        if (string.IsNullOrEmpty(key))
            return null;
        RevealOffer(key);
        return Find(key);
    }

    public bool HasProfileUpdated() => _playerProfile.Version != _cachedProfileVersion;

    /// <summary>Once a frame, after the shop: ends what timed out, brings back what has recharged, then looks at the rest.</summary>
    public void Update()
    {
        foreach (var offer in _offers.Values)
        {
            if (offer.Active && !offer.IsInfinite && offer.TimeTillDeactivation == TimeSpan.Zero)
                Deactivate(offer);
            else if (!offer.Active && offer.IsRechargeable && offer.State.WaitingRecharge && offer.TimeTillReactivation == TimeSpan.Zero)
                Activate(offer);
        }

        if (!HasProfileUpdated())
            return;
        FullUpdate();
        // What the evaluation itself changed does not start another.
        _cachedProfileVersion = _playerProfile.Version;
    }

    public IEnumerator<IOffer> GetEnumerator() => _offers.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Offer? Find(string? key) => key is null ? null : _offers.GetValueOrDefault(key);

    // Loading the profile is the login that waiting offers wait for.
    private void Init()
    {
        _data.Offers ??= [];
        for (var index = 0; index < Saved.Count; index++)
        {
            var state = Saved[index];
            if (OfferSettings.GetOfferSetting(state.Key) is { } setting && !_offers.ContainsKey(state.Key))
            {
                _offers[state.Key] = new Offer(setting, state, saved: true);
                continue;
            }
            Saved.RemoveAt(index--);
            _playerProfile.UpVersion();
        }

        foreach (var setting in OfferSettings.GetAllOfferSettings().Where(setting => !_offers.ContainsKey(setting.Key)))
            _offers[setting.Key] = new Offer(setting, new OfferState { Key = setting.Key }, saved: false);

        foreach (var offer in _offers.Values.Where(offer => offer.State.WaitingNewLogin).ToList())
        {
            offer.State.WaitingNewLogin = false;
            Activate(offer);
        }

        foreach (var offer in _offers.Values.Where(offer => offer.Active && offer.ShowAtEveryLogin))
        {
            if (!UnseenOfferKeys.Contains(offer.Key))
                UnseenOfferKeys.Add(offer.Key);
        }
    }

    private void Activate(Offer offer)
    {
        if (offer.RequireNewLogin && offer.State.WaitingNewLogin)
            return;
        offer.State.Active = true;
        offer.State.Revealed = false;
        offer.State.EndTime = offer.IsInfinite ? DateTime.MaxValue.ToBinary() : BinaryDate.FromUtc(Now.AddHours(offer.Setting.DurationHours));
        Save(offer);
        Version++;
        UnseenOfferKeys.Add(offer.Key);
        Shop?.UpdateShopItems();
        _playerProfile.UpVersion();
    }

    // An ended offer is no longer shown, so it leaves the pop-up queue too: its item may be gone from the shop.
    private void Deactivate(Offer offer)
    {
        offer.State.Active = false;
        UnseenOfferKeys.RemoveAll(key => key == offer.Key);
        if (offer.IsRechargeable)
        {
            offer.State.WaitingRecharge = true;
            Shop?.DeactivateShopItem(offer.TargetKey);
            if (offer.IsInfinite)
                offer.State.StartTime = BinaryDate.FromUtc(Now.AddHours(offer.RechargeDuration));
        }
        else if (offer.Saved)
        {
            Saved.Remove(offer.State);
            offer.Saved = false;
        }

        Version++;
        Shop?.UpdateShopItems();
        _playerProfile.UpVersion();
    }

    private void WaitForRelogin(Offer offer)
    {
        Save(offer);
        Version++;
        _playerProfile.UpVersion();
    }

    // Bought before its end, an offer recharges from the purchase.
    private void UpdateRechargeParameters(Offer offer)
    {
        if (offer.IsInfinite || Shop?.GetItem(offer.TargetKey) is not { } item || Clean(item) != ShopItemStatus.Bought)
            return;
        offer.State.EndTime = Math.Min(offer.State.EndTime, BinaryDate.FromUtc(Now));
    }

    private void Save(Offer offer)
    {
        if (offer.Saved)
            return;
        Saved.Add(offer.State);
        offer.Saved = true;
    }

    private void FullUpdate()
    {
        if (Shop is not { } shop)
            return;
        foreach (var offer in _offers.Values)
        {
            var item = shop.GetItem(offer.TargetKey);
            if (offer.Active)
            {
                if (item is not null && Clean(item) == ShopItemStatus.Bought)
                {
                    UpdateRechargeParameters(offer);
                    Deactivate(offer);
                }
            }
            else if (!offer.IsRechargeable)
                TryStart(offer, item);
            else
                TryRecharge(offer, item);
        }
    }

    // An ended offer whose item was never bought starts again at once while it stays eligible.
    private void TryStart(Offer offer, ShopItem? item)
    {
        if (item is null || Clean(item) != ShopItemStatus.NotActive)
            return;
        if (offer.Condition.Length == 0 && !_playerProfile.Registry.Contains(offer.Key))
            return;
        if (_playerProfile.ConditionsManager?.IsConditionFulfilled(offer.Condition) == false)
            return;
        StartOrWait(offer);
    }

    private void TryRecharge(Offer offer, ShopItem? item)
    {
        if (offer.State.WaitingRecharge && offer.TimeTillReactivation != TimeSpan.Zero)
            return;
        if (offer.Condition.Length == 0 && !_playerProfile.Registry.Contains(offer.Key))
            return;
        if (item is null || Clean(item) != ShopItemStatus.Bought)
            return;
        item.Status = ShopItemStatus.NotActive;
        if (_playerProfile.ConditionsManager?.IsConditionFulfilled(offer.Condition) == false)
            return;

        var recharge = TimeSpan.FromHours(offer.RechargeDuration);
        if (Now - offer.EndTime > recharge)
        {
            // Long past its recharge: it comes back within a few hours rather than at once.
            offer.State.EndTime = BinaryDate.FromUtc(Now - recharge + TimeSpan.FromHours(SharedRandom.Range(1, 10)));
            _playerProfile.UpVersion();
            return;
        }
        StartOrWait(offer);
    }

    private void StartOrWait(Offer offer)
    {
        offer.State.WaitingNewLogin = offer.RequireNewLogin;
        if (offer.State.WaitingNewLogin)
            WaitForRelogin(offer);
        else
            Activate(offer);
    }

    private static ShopItemStatus Clean(ShopItem item) => ShopItemStatusHelper.GetCleanStatus(item.Status);
}
