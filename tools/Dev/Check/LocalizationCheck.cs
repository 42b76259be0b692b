/*
 * Goes through the rows of each English text file with one dictionary for them all, so that a key
 * repeated in another file is found too.
 */
using System.Text;

namespace RirazOvuviru.Dev;

/// <summary>No key may have two texts, and every placeholder must be well formed, or formatting would throw in a window.</summary>
public sealed class LocalizationCheck : IContentCheck
{
    private const string Language = "English";

    public void Run(CheckReport report)
    {
        // The result is not needed: the load is made for the problems it brings into the report.
        report.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath(Language));
        var firstPlaces = new Dictionary<string, string>();
        foreach (var file in LocalizationSetting.FilesOf(Language))
        {
            foreach (var (key, row) in CheckReport.KeyedRows(file))
            {
                // TryAdd keeps the first place, so a third text is also reported against the
                // first.
                if (!firstPlaces.TryAdd(key, $"{file}:{row.Line}"))
                    report.Fault(file, row.Line, $"'{key}' already has a text at {firstPlaces[key]}");
                if (!IsWellFormed(row[KeyParts.Columns]))
                    report.Fault(file, row.Line, $"'{key}' has a malformed placeholder");
            }
        }
    }

    private static bool IsWellFormed(string text)
    {
        try
        {
            // "{0}" parses, while "{0" or "{name}" throws a FormatException, which becomes false.
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
