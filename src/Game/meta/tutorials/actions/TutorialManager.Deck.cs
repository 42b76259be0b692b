namespace RirazOvuviru;

// Finding cards and slots in the deck choice before a battle.
public sealed partial class TutorialManager
{
    /// <summary>The view of the card in the current page's collection; the category does not narrow the search.</summary>
    public Element? SelectCardViewInCollection(TutorialWindow? popup, GameStartWindow gameStartWin, string collectionCategory, string targetCardKey)
    {
        if (gameStartWin.CurrentPage?.Collection.FirstOrDefault(entry => entry.Card.Key == targetCardKey).View is { } view)
            return view;
        Log.Warning("No " + targetCardKey + " in the collection. It is already in the deck or absent at all.");
        return null;
    }

    public Element? SelectCardViewInTheDeck(TutorialWindow? popup, GameStartWindow gameStartWin, string collectionCategory, string targetCardKey)
    {
        if (gameStartWin.CurrentPage?.DeckSlots.FirstOrDefault(slot => slot.Card?.Key == targetCardKey)?.Slot is { } view)
            return view;
        Log.Warning("No " + targetCardKey + " in the deck. It is already in the collection or absent at all.");
        return null;
    }

    public static DeckSlotView? GetFreeSlot(GameStartWindow gameStartWin) =>
        gameStartWin.CurrentPage?.DeckSlots.FirstOrDefault(slot => slot.Card is null && !slot.Locked);

    public static DeckSlotView? GetCardSlot(GameStartWindow gameStartWin, string targetCardKey) =>
        gameStartWin.CurrentPage?.DeckSlots.FirstOrDefault(slot => slot.Card?.Key == targetCardKey);

    /// <summary>Highlights the card's view and waits for its press; the highlight stays.</summary>
    public IEnumerator PutCardToDeck(TutorialWindow? popup, GameStartWindow gameStartWin, string targetCardKey)
    {
        if (SelectCardViewInCollection(popup, gameStartWin, "", targetCardKey) is not { } view)
            yield break;
        HighlightUIElement(popup, view, true, HighlightOrder);
        yield return WaitTillTargetButtonClicked(popup, view, invisible: true);
    }
}
