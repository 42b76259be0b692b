/*
 * Opens the card information window, or looks up the one on its layer, so that callers need not
 * build its context themselves.
 */
namespace RirazOvuviru;

public static class CardInfoWindowHelper
{
    /// <summary>Shards of a card that the player has assembled show the player's card.</summary>
    public static CardInfoWindow? ShowCardInfo(UIWindowsManager? manager, ICard card, EntityModifiers? modifiers = null,
        CardInfoWindow.EntityModifierData?[]? unappliedModifiersData = null)
    {
        // Matched by key; with no profile or no such card in the collection, the shards passed in
        // are shown.
        if (Cards.IsShards(card) && Core.PlayerProfile?.Collection.FirstOrDefault(own => own.Key == card.Key) is { } owned)
            card = owned;
        return WindowHelper.Show<CardInfoWindow>(manager, new CardInfoWindowContext(card, modifiers) { UnappliedModifiersData = unappliedModifiersData });
    }

    public static CardInfoWindow? GetCardInfo(UIWindowsManager? manager) =>
        WindowHelper.Get<CardInfoWindow>(manager, UIWindowsLayerType.CardInfo, UIWindowType.CardInfo);
}
