/*
 * Opens the modal window that compares a card with its changed version, and looks an open one up
 * by the same layer and type its context declares.
 */
namespace RirazOvuviru;

public static class CardUpdateInfoWindowHelper
{
    /// <summary>Compares the card with itself one level up.</summary>
    public static CardUpdateInfoWindow? ShowLevelUpSuggestion(UIWindowsManager? manager, ICard oldCard, string category, Action? onAccept)
    {
        var newCard = oldCard.Clone();
        if (newCard is Card card)
        {
            // Raises the clone, so oldCard keeps its level; the cache is cleared after the change,
            // never before.
            card.Level++;
            card.ClearCache();
        }
        return ShowLevelUpSuggestion(manager, oldCard, newCard, category, onAccept);
    }

    public static CardUpdateInfoWindow? ShowLevelUpSuggestion(UIWindowsManager? manager, ICard oldCard, ICard newCard, string category, Action? onAccept) =>
        WindowHelper.Show<CardUpdateInfoWindow>(manager, new CardUpdateInfoWindowContext(oldCard, newCard, category, onAccept));

    public static CardUpdateInfoWindow? GetLevelUpSugestion(UIWindowsManager? manager) =>
        WindowHelper.Get<CardUpdateInfoWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.CardUpdateInfo);
}
