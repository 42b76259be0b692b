/*
 * Matches the saved bio states with the bio table and tracks how many pages each card has opened.
 * The constructor drops unusable states and makes a CardBio for each remaining setting, so
 * CardBioSettings.Init has to run first, or saved states would be removed as unknown. Later,
 * OnCardLevelUppedOrEvolved raises the progress and flags the bio, and ClearAllNotifications takes
 * the flags off. Changes to a flag raise both Version and the profile's version.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// The player's card bios: pages open as the card grows, and a bio with a page the player has not been shown is
/// flagged until the gallery shows it.
/// </summary>
public sealed class PlayerCardBios : IEnumerable<ICardBio>
{
    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    /// <summary>
    /// Holds a bio for each key in the table, including those whose state is not yet in the
    /// profile's list.
    /// </summary>
    private readonly Dictionary<string, CardBio> _cardBioByKey = [];

    public PlayerCardBios(PlayerProfile profile)
    {
        _playerProfile = profile;
        _data = profile.Data;
        Init();
        Version++;
    }

    public int Version { get; private set; }

    public ICardBio? GetBio(string? bioKey) => Find(bioKey);

    public bool HasCardBio(string? key) => Find(key) is not null;

    public bool DoesShowNotification(string? key) => Find(key)?.RequireNotification == true;

    public void ShowCardBioNotification(string? key)
    {
        if (Find(key) is { } bio)
            ShowCardBioNotification(bio);
    }

    /// <summary>Called by the card actions after a card has levelled up or evolved.</summary>
    public void OnCardLevelUppedOrEvolved(ICard card)
    {
        // The first bio in the table with this card's key is taken; a card without one is ignored.
        if (CardBioSettings.GetAllCardBioSettings().FirstOrDefault(setting => setting.CardKey == card.Key) is not { } setting
            || Find(setting.BioKey) is not { } bio)
            return;
        var progress = CalculateBioProgress(setting);
        // Progress only moves up here, so a level that opens no page raises no flag. A jump from
        // page 0 to page 2 flags the bio once.
        if (progress <= bio.CurProgress)
            return;
        bio.CurProgress = progress;
        ShowCardBioNotification(bio);
    }

    public void ClearAllNotifications()
    {
        // The clearing must not add to _cardBioByKey, since that would break this loop.
        foreach (var bio in _cardBioByKey.Values)
            ClearCardBioNotification(bio);
    }

    public IEnumerator<ICardBio> GetEnumerator() => _cardBioByKey.Values.Cast<ICardBio>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The leading pages that the card has opened, minus 1: a page after a closed one does not count.</summary>
    public int CalculateBioProgress(CardBioSetting setting)
    {
        var card = _playerProfile.Collection.FirstOrDefault(owned => owned.Key == setting.CardKey);
        if (card is null)
            return -1;
        // Take pages that need levels 1, 5 and 3 with no evolution: a card at level 3 opens the
        // first and stops at the second, so the result is 0. At level 5 all three count, giving 2.
        return setting.Elements.TakeWhile(page => card.Level >= page.RequiredLevel && card.EvolutionLevel >= page.RequiredEvolution).Count() - 1;
    }

    private CardBio? Find(string? key) => key is null ? null : _cardBioByKey.GetValueOrDefault(key);

    private void Init()
    {
        _data.CardBios ??= [];
        // The index moves on only when a state is kept, because RemoveAt shifts the next one into
        // the same place.
        for (var index = 0; index < _data.CardBios.Count;)
        {
            var state = _data.CardBios[index];
            // Removes states whose bio has left the table, and repeats of a key; of two states
            // with one key the first stays.
            if (CardBioSettings.GetCardBioSetting(state.BioKey) is not { } setting || _cardBioByKey.ContainsKey(state.BioKey))
            {
                _data.CardBios.RemoveAt(index);
                _playerProfile.UpVersion();
                continue;
            }

            // Progress comes from the card as it is now, while the notification flag is kept as
            // saved.
            _cardBioByKey.Add(state.BioKey, new CardBio(setting, state) { Saved = true, CurProgress = CalculateBioProgress(setting) });
            index++;
        }

        foreach (var setting in CardBioSettings.GetAllCardBioSettings())
        {
            if (_cardBioByKey.ContainsKey(setting.BioKey))
                continue;
            // This state stays out of the saved list until Keep adds it, so bios that were never
            // flagged take no room in the profile.
            var bio = new CardBio(setting, new CardBioState { BioKey = setting.BioKey }) { CurProgress = CalculateBioProgress(setting) };
            _cardBioByKey.Add(setting.BioKey, bio);
            // A new bio is flagged from its second page on; with only the first page open,
            // progress is 0 and it enters quietly.
            if (bio.CurProgress >= 1)
                ShowCardBioNotification(bio);
        }
    }

    private void ShowCardBioNotification(CardBio bio)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.BioUpdate);
        bio.State.RequireNotification = true;
        Keep(bio);
        Changed();
    }

    private void ClearCardBioNotification(CardBio bio)
    {
        // Triggered even when the flag is already off; only the changes below depend on it.
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.BioUpdate);
        if (!bio.State.RequireNotification)
            return;
        // Cleared before UpdateShopItems runs, so that items waiting on this bio find it read.
        bio.State.RequireNotification = false;
        Keep(bio);
        Version++;
        // Shop items may wait on a bio being read.
        _playerProfile.Shop.UpdateShopItems();
        _playerProfile.UpVersion();
    }

    private void Keep(CardBio bio)
    {
        // Stops a state from being added twice when a bio is flagged again.
        if (bio.Saved)
            return;
        _data.CardBios!.Add(bio.State);
        bio.Saved = true;
    }

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }
}
