/*
 * Keeps the structural characters in one array, which Delimiter and Quote read and write by index,
 * so a subclass sees a changed character at once.
 */
namespace RirazOvuviru;

public enum EmptyLineBehavior
{
    /// <summary>
    /// A blank line gives a record of zero cells, where EmptyColumn gives one empty cell.
    /// </summary>
    NoColumns,
    EmptyColumn,
    Ignore,
    EndOfFile,
}

/// <summary>The characters that give comma-separated text its structure.</summary>
public abstract class CsvCommon
{
    protected const int DelimiterIndex = 0;
    protected const int QuoteIndex = 1;

    protected readonly char[] SpecialChars = [',', '"', '\r', '\n'];

    public char Delimiter
    {
        get => SpecialChars[DelimiterIndex];
        set => SpecialChars[DelimiterIndex] = value;
    }

    public char Quote
    {
        get => SpecialChars[QuoteIndex];
        set => SpecialChars[QuoteIndex] = value;
    }
}
