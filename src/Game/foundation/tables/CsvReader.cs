/*
 * Splits text into records, pulling one line at a time from the reader. ReadRow fetches a line,
 * applies the rule for empty lines, then alternates between reading a cell and skipping a
 * delimiter. The cell readers share _line and _position and stop just after their cell, which that
 * loop relies on. A quoted cell may itself fetch further lines.
 */
using System.Text;

namespace RirazOvuviru;

/// <summary>Reads records of comma-separated cells. A quoted cell may hold commas, doubled quotes and line breaks.</summary>
public sealed class CsvReader(TextReader reader, EmptyLineBehavior emptyLineBehavior = EmptyLineBehavior.NoColumns)
    : CsvCommon, IDisposable
{
    private string _line = "";
    private int _position;
    private int _linesRead;

    public CsvReader(string text, EmptyLineBehavior emptyLineBehavior = EmptyLineBehavior.NoColumns)
        : this(new StringReader(text), emptyLineBehavior)
    {
    }

    /// <summary>The line on which the last record began, counted from 1.</summary>
    public int RowLine { get; private set; }

    public static List<List<string>> ReadAll(string text)
    {
        using var csv = new CsvReader(text);
        var grid = new List<List<string>>();
        csv.ReadAll(grid);
        return grid;
    }

    public bool ReadAll(List<List<string>> dataGrid)
    {
        ArgumentNullException.ThrowIfNull(dataGrid);
        var columns = new List<string>();
        // ReadRow clears and refills the same list, so each record is copied before it joins the
        // grid.
        while (ReadRow(columns))
            dataGrid.Add([.. columns]);
        return true;
    }

    /// <summary>Refills <paramref name="columns"/> with the next record; at the end returns false and leaves it alone.</summary>
    public bool ReadRow(List<string> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        do
        {
            if (!NextLine() || (_line == "" && emptyLineBehavior == EmptyLineBehavior.EndOfFile))
                return false;
        }
        while (_line == "" && emptyLineBehavior == EmptyLineBehavior.Ignore);

        // Taken before the cells are read, because a quoted cell with line breaks moves _linesRead
        // on.
        RowLine = _linesRead;
        ContentFaults.MoveTo(RowLine);
        columns.Clear();
        if (_line == "" && emptyLineBehavior == EmptyLineBehavior.NoColumns)
            return true;

        // A delimiter at the end of the line brings one more pass, so "a," gives two cells, the
        // second empty.
        do
            columns.Add(At(Quote) ? ReadQuotedColumn() : ReadUnquotedColumn());
        while (Skip(Delimiter));
        return true;
    }

    public void Dispose() => reader.Dispose();

    private string ReadUnquotedColumn()
    {
        var start = _position;
        var delimiter = _line.IndexOf(Delimiter, start);
        _position = delimiter < 0 ? _line.Length : delimiter;
        return _line[start.._position];
    }

    private string ReadQuotedColumn()
    {
        Skip(Quote);
        var cell = new StringBuilder();
        while (true)
        {
            if (_position == _line.Length)
            {
                if (!NextLine())
                {
                    ContentFaults.Report("a quote is never closed");
                    return cell.ToString();
                }
                // ReadLine drops the line ending, so a break inside quotes comes back as '\n' even
                // where the text had "\r\n".
                cell.Append('\n');
            }
            else if (Skip(Quote) && !At(Quote))
            {
                // Text after the closing quote joins the cell.
                return cell.Append(ReadUnquotedColumn()).ToString();
            }
            else
            {
                // Also reached when Skip has just passed the first of two quotes; the second is
                // then appended, so "a""b" in quotes reads as a"b.
                cell.Append(_line[_position++]);
            }
        }
    }

    private bool NextLine()
    {
        var line = reader.ReadLine();
        // The end of the text also leaves an empty line here, so only the result tells it from a
        // blank one.
        _line = line ?? "";
        _position = 0;
        _linesRead++;
        return line != null;
    }

    private bool At(char character) => _position < _line.Length && _line[_position] == character;

    private bool Skip(char character)
    {
        if (!At(character))
            return false;
        _position++;
        return true;
    }
}
