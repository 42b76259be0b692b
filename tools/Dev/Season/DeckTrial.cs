namespace RirazOvuviru.Dev;

/// <summary>
/// A newly assembled card's place in the deck for its first battles, as a person tries what they have just made:
/// <see cref="From"/> is the count of battles played when it first took its place.
/// </summary>
public sealed class DeckTrial(string key, DeckType deck)
{
    /// <summary>Battles a new card keeps its trial place.</summary>
    public const int Battles = 2;

    public string Key { get; } = key;

    public DeckType Deck { get; } = deck;

    public int? From { get; set; }

    /// <summary>
    /// Gives the deck's oldest trial the weakest slot of <paramref name="chosen"/> (the one before the last when
    /// <paramref name="keepLast"/> holds, as an anti-air tower kept for fliers stays) until it has been in
    /// <see cref="Battles"/> battles, then drops it for the next; a trial whose card is already chosen needs no slot.
    /// </summary>
    public static void Apply<TCard>(List<DeckTrial> trials, DeckType deck, List<TCard> chosen, Func<string, TCard?> owned, int size, bool keepLast, int played)
        where TCard : class
    {
        while (trials.FirstOrDefault(trial => trial.Deck == deck) is { } trial)
        {
            trial.From ??= played;
            if (played - trial.From >= Battles || owned(trial.Key) is not { } card)
            {
                trials.Remove(trial);
                continue;
            }
            if (chosen.Contains(card) || size == 0)
                return;
            if (chosen.Count < size)
                chosen.Add(card);
            else
                chosen[keepLast && chosen.Count > 1 ? ^2 : ^1] = card;
            return;
        }
    }
}
