namespace RirazOvuviru;

/// <summary>
/// The storages through which views reach the game's pictures: the card pictures by icon name, and the interface's
/// icons by name. Each finds a name once, from the card art and the icon folder.
/// </summary>
public static class GameArt
{
    private static readonly Lock Gate = new();
    private static SpritesStorage? _cards;
    private static SpritesStorage? _icons;

    // A restarted engine reads its content anew, so its storages start empty.
    static GameArt() => ProcessState.OnReset(() =>
    {
        lock (Gate)
            (_cards, _icons) = (null, null);
    });

    /// <summary>The picture of a card by its icon name; towers and creeps photographed, the rest drawn.</summary>
    public static SpritesStorage Cards
    {
        get
        {
            lock (Gate)
                return _cards ??= new SpritesStorage(CardArt.For);
        }
    }

    /// <summary>The interface's icons by name; a missing one is reported once.</summary>
    public static SpritesStorage Icons
    {
        get
        {
            lock (Gate)
                return _icons ??= new SpritesStorage(RirazOvuviru.Icons.Get);
        }
    }
}
