namespace RirazOvuviru;

/// <summary>
/// The number row picks a card of the battle deck: 1 to 7 the towers in their order, then 8, 9 and 0 the spells, so a
/// deck's keys read left to right as its tiles do.
/// </summary>
public static class DeckKeys
{
    public static readonly Key[] Towers = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7];

    public static readonly Key[] Spells = [Key.Digit8, Key.Digit9, Key.Digit0];

    /// <summary>The key of the card at a place in its row, or none past the row's last key.</summary>
    public static Key For(bool tower, int place)
    {
        var keys = tower ? Towers : Spells;
        return place >= 0 && place < keys.Length ? keys[place] : Key.None;
    }

    /// <summary>What the key's cap reads.</summary>
    public static string Cap(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? ((int)(key - Key.Digit0)).ToString() : "";
}
