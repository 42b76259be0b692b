/*
 * Breaks styled stretches into lines and measures them, all within the constructor. Each word is
 * measured and appended to the current line, whose runs, cursor and ink width are kept in fields
 * until EndLine stores them and starts afresh. Spaces at a line's end count neither towards its
 * width nor towards wrapping.
 */
using System.Text.RegularExpressions;

namespace RirazOvuviru.Engine;

/// <param name="X">From the start of its line.</param>
public readonly record struct TextRun(string Text, float X, float Size, Color? Color);

/// <param name="Baseline">From the top of the text.</param>
public sealed record TextLine(List<TextRun> Runs, float Width, float Baseline);

/// <summary>Text broken into lines.</summary>
public sealed partial class TextLayout
{
    private const float LineHeight = 1.28f;
    private const float Ascent = 1;

    private readonly List<TextLine> _lines = [];
    private List<TextRun> _runs = [];
    private float _cursor;
    private float _inkWidth;

    internal TextLayout(List<StyledText> text, FontWeight weight, float fontSize, float maxWidth)
    {
        foreach (var stretch in text)
        {
            var size = fontSize * stretch.Scale;
            foreach (var match in Word().EnumerateMatches(stretch.Text))
            {
                var word = stretch.Text.Substring(match.Index, match.Length);
                var ink = Measurer.Width(word.AsSpan().TrimEnd(), weight, size);
                // A break needs a space before it, so a word that changes style midway stays
                // whole. A word wider than maxWidth is not split either and sticks out.
                var mayBreak = _runs.Count > 0 && _runs[^1].Text.EndsWith(' ');
                if (word == "\n" || (mayBreak && ink > 0 && _cursor + ink > maxWidth))
                    EndLine(fontSize);
                if (word != "\n")
                    Append(new TextRun(word, _cursor, size, stretch.Color), ink, Measurer.Width(word, weight, size));
            }
        }

        // Closes the last line; empty text thus still gets one line, as tall as fontSize asks.
        EndLine(fontSize);
    }

    public IReadOnlyList<TextLine> Lines => _lines;

    public Vector2 Size { get; private set; }

    internal static ITextMeasurer Measurer { get; set; } = new RoughTextMeasurer();

    private void Append(TextRun run, float ink, float advance)
    {
        // The merged run keeps the X of its first word.
        if (_runs.Count > 0 && _runs[^1] is var last && last.Size == run.Size && last.Color == run.Color)
            _runs[^1] = last with { Text = last.Text + run.Text };
        else
            _runs.Add(run);
        if (ink > 0)
            _inkWidth = _cursor + ink;
        _cursor += advance;
    }

    private void EndLine(float fontSize)
    {
        var tallest = _runs.Count > 0 ? _runs.Max(run => run.Size) : fontSize;
        // Size.Y is still the top of this line: with two lines at size 20, the baselines are 20
        // and 45.6, as each line adds 25.6.
        _lines.Add(new TextLine(_runs, _inkWidth, Size.Y + tallest * Ascent));
        Size = new Vector2(MathF.Max(Size.X, _inkWidth), Size.Y + tallest * LineHeight);
        (_runs, _cursor, _inkWidth) = ([], 0, 0);
    }

    // A line break, or a word with the spaces after it.
    [GeneratedRegex(@"\n|[^ \n]+ *| +")]
    private static partial Regex Word();
}
