using System.CommandLine;

namespace RirazOvuviru.Dev;

/// <summary>One thing that <c>./dev</c> can do. Every class that implements this is offered.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The arguments and what the verb does, in one line.</summary>
    string Usage { get; }

    /// <summary>
    /// The verb's arguments, options and sub-verbs. The one parser of <c>./dev</c> reads them and refuses a bad value, a
    /// missing one, an extra word or an unknown option before the verb runs.
    /// </summary>
    IEnumerable<Symbol> Symbols { get; }

    /// <returns>The exit code.</returns>
    int Run(ParseResult parsed);
}
