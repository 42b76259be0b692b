/*
 * Opens the card fill window, first copying the cards into an array of the context's own.
 */
namespace RirazOvuviru;

public static class CardFillWindowHelper
{
    public static CardFillWindow? ShowCardsFill(UIWindowsManager? manager, IEnumerable<ICard> cards, float durationPerCard, bool selfDestroy) =>
        WindowHelper.Show<CardFillWindow>(manager, new CardFillWindowContext([.. cards], durationPerCard, selfDestroy));
}
