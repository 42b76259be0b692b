/*
 * Counts the cards that deserve a badge on the collection button and its three tabs. The base
 * class zeroes these holders and calls Count, which first settles each dirty row and then reads
 * its RequireNotification flag. That flag lives in the saved row, so the decision outlasts the
 * recount.
 */
namespace RirazOvuviru;

/// <summary>New cards, and seen ones that can now be levelled or evolved, on the collection's tabs.</summary>
public sealed class CollectionNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.CardUpgrade, NotificationTrigger.NewCard, NotificationTrigger.CollectionGeneralNotification],
    [NotificationHolderTag.MainCollectionButton, NotificationHolderTag.CollectionTowersTab, NotificationHolderTag.CollectionMagicTab, NotificationHolderTag.CollectionItemTab])
{
    protected override void Count()
    {
        foreach (var row in _cachedData.Cards ?? [])
        {
            if (row.Status.HasFlag(CardStatus.IsDirty))
                Settle(row);
            if (!row.Status.HasFlag(CardStatus.RequireNotification))
                continue;
            // Keys and gems share the item tab. A card without a setting or with another type
            // falls to None and is left off the main button as well.
            var tab = Cards.GetCardSetting(row.Key)?.CardType switch
            {
                CardType.Key or CardType.Gem => NotificationHolderTag.CollectionItemTab,
                CardType.Tower => NotificationHolderTag.CollectionTowersTab,
                CardType.Magic => NotificationHolderTag.CollectionMagicTab,
                _ => NotificationHolderTag.None,
            };
            if (tab == NotificationHolderTag.None)
                continue;
            Add(tab);
            Add(NotificationHolderTag.MainCollectionButton);
        }
    }

    // The flags are written into the saved row; the badge alone does not make the profile save.
    private void Settle(CardState row)
    {
        var notSeen = row.Status.HasFlag(CardStatus.NotSeen);
        if (notSeen && row.Status.HasFlag(CardStatus.IsNew))
            row.Status |= CardStatus.RequireNotification;
        // The row holds only saved state, so the owned card is looked up by key to test levelling
        // and evolving; with no match the flag stays as it was.
        if (notSeen && _profile.Collection.FirstOrDefault(card => card.Key == row.Key) is { } card
            && (Cards.CanLevelUp(card, _profile.Progress.MaxCardLevel, now: true) || Cards.CanEvolve(card, now: true)))
            row.Status |= CardStatus.RequireNotification;
        // An unseen card keeps the flag once it is set, even if it can no longer be levelled; here
        // it goes when NotSeen is gone.
        if (!notSeen && row.Status.HasFlag(CardStatus.RequireNotification))
            row.Status &= ~CardStatus.RequireNotification;
        // Later recounts trust the stored flag, so a change to a card shows here only if its row
        // is marked dirty again.
        row.Status &= ~CardStatus.IsDirty;
    }
}
