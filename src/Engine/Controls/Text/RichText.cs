/*
 * Splits tagged text into stretches, each with the scale and colour in force there, for TextLayout
 * to break into lines. Parse takes the tags in order and keeps separate stacks for sizes and
 * colours, so the two kinds may overlap.
 */
using System.Text.RegularExpressions;

namespace RirazOvuviru.Engine;

/// <summary>A stretch of text in one style.</summary>
/// <param name="Scale">Of the label's font size.</param>
/// <param name="Color">Null for the label's own.</param>
internal readonly record struct StyledText(string Text, float Scale, Color? Color);

/// <summary>Reads the tags <c>size=20</c>, <c>size=80%</c> and <c>color=#RRGGBB</c>; anything else in angle brackets is text.</summary>
internal static partial class RichText
{
    public static List<StyledText> Parse(string text, float fontSize)
    {
        if (!text.Contains('<'))
            return [new StyledText(text, 1, null)];

        var stretches = new List<StyledText>();
        // The bottom entry is the label's own style. A stray closing tag leaves it in place, so
        // Peek has something to return.
        var scales = new Stack<float>([1]);
        var colors = new Stack<Color?>([null]);
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            stretches.Add(new StyledText(text[start..tag.Index], scales.Peek(), colors.Peek()));
            start = tag.Index + tag.Length;
            // With a fontSize of 20, size=30 gives 1.5 and size=80% gives 0.8, whatever size
            // encloses it. An unreadable colour repeats the current one, so that its closing tag
            // has its own entry to pop.
            if (tag.Groups["size"].Success)
                scales.Push(float.Parse(tag.Groups["size"].ValueSpan) / (tag.Groups["percent"].Success ? 100 : fontSize));
            else if (tag.Groups["color"].Success)
                colors.Push(Color.TryParse(tag.Groups["color"].ValueSpan, out var color) ? color : colors.Peek());
            else if (tag.Value == "</size>" && scales.Count > 1)
                scales.Pop();
            else if (tag.Value == "</color>" && colors.Count > 1)
                colors.Pop();
        }

        stretches.Add(new StyledText(text[start..], scales.Peek(), colors.Peek()));
        return stretches;
    }

    [GeneratedRegex(@"<size=(?<size>[0-9]+(\.[0-9]+)?)(?<percent>%)?>|<color=(?<color>[#\w]+)>|</size>|</color>")]
    private static partial Regex Tag();
}
