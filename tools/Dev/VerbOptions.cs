using System.Text.RegularExpressions;

namespace RirazOvuviru.Dev;

public static partial class VerbOptions
{
    /// <summary>
    /// An option that the verb's usage line does not name is refused before anything runs, so that a mistyped or
    /// unsupported option never passes for one that was taken.
    /// </summary>
    public static string? Refusal(IVerb verb, string[] arguments)
    {
        var known = OptionName().Matches(verb.Usage).Select(match => match.Value).ToHashSet(StringComparer.Ordinal);
        return arguments.FirstOrDefault(argument => argument.StartsWith("--", StringComparison.Ordinal) && !known.Contains(argument)) is { } unknown
            ? $"Unknown option '{unknown}' for '{verb.Name}'."
            : null;
    }

    [GeneratedRegex("--[a-z][a-z0-9-]*")]
    private static partial Regex OptionName();
}
