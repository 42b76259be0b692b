using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Dev;

/// <summary>
/// The one parser of every verb's words. A refusal is one line on the error stream and exit 2, so a mistyped value
/// never passes for a default; a verb that fails while it runs says why in one line and exits with 1.
/// </summary>
public static class VerbOptions
{
    public const int Refused = 2;

    /// <summary>Runs the verb that the first word names. Refusals and failures go to <paramref name="error"/>, what the verb prints to the console.</summary>
    public static int Run(string[] arguments, TextWriter? error = null)
    {
        error ??= Console.Error;
        var verbs = Discovery.All<IVerb>();
        if (arguments is [] or ["--help"] or ["-h"])
        {
            WriteVerbs(Console.Out, verbs, "Usage: ./dev VERB");
            return 0;
        }
        if (verbs.Find(verb => verb.Name == arguments[0]) is not { } chosen)
        {
            WriteVerbs(error, verbs, $"Unknown verb '{arguments[0]}'. Usage: ./dev VERB");
            return Refused;
        }

        var command = Command(chosen);
        var parsed = command.Parse(arguments[1..]);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"./dev {chosen.Name}: {parsed.Errors[0].Message} Usage: ./dev {chosen.Name} {chosen.Usage}");
            return Refused;
        }
        try
        {
            return parsed.Invoke(new InvocationConfiguration { Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or VerbException or StartException)
        {
            error.WriteLine($"./dev {chosen.Name}: {exception.Message}");
            return (exception as VerbException)?.ExitCode ?? 1;
        }
    }

    /// <summary>The verb as the parser sees it: its own words, and the same action for each of its sub-verbs.</summary>
    public static Command Command(IVerb verb)
    {
        // Not a root command, which would bring its own --version.
        var command = new Command(verb.Name, verb.Usage) { new HelpOption() };
        foreach (var symbol in verb.Symbols)
        {
            switch (symbol)
            {
                case Option option:
                    command.Options.Add(option);
                    break;
                case Argument argument:
                    argument.Validators.Add(RefuseOptionLike);
                    command.Arguments.Add(argument);
                    break;
                case Command sub:
                    sub.SetAction(verb.Run);
                    command.Subcommands.Add(sub);
                    break;
            }
        }
        command.SetAction(verb.Run);
        return command;
    }

    /// <summary>A whole number of at least <paramref name="least"/>, <paramref name="fallback"/> when the option is not given.</summary>
    public static Option<int> Number(string name, int fallback, int least = int.MinValue) => new(name)
    {
        HelpName = "N",
        DefaultValueFactory = _ => fallback,
        CustomParser = result => ParseNumber(result, name, least),
    };

    /// <summary>One of a few words, <paramref name="fallback"/> when the option is not given.</summary>
    public static Option<string> OneOf(string name, string fallback, IReadOnlyCollection<string> words) => new(name)
    {
        DefaultValueFactory = _ => fallback,
        CustomParser = result =>
        {
            var word = result.Tokens.Single().Value;
            if (!words.Contains(word))
                result.AddError($"{name} takes {string.Join(" or ", words)}, not '{word}'.");
            return word;
        },
    };

    public static Option<string?> Text(string name, string helpName) => new(name) { HelpName = helpName };

    /// <summary>A folder that a verb reads, which must be there.</summary>
    /// <exception cref="VerbException">No such folder.</exception>
    public static string ExistingFolder(string path, string what) =>
        Directory.Exists(path) ? path : throw VerbException.Refusal($"there is no {what} folder '{path}'.");

    /// <summary>The folder a verb writes into, made if need be.</summary>
    /// <exception cref="VerbException">The path names a file, or the folder cannot be made.</exception>
    public static string OutputFolder(string path)
    {
        if (File.Exists(path))
            throw new VerbException($"'{path}' is a file, not a folder to write into.");
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new VerbException($"cannot make the folder '{path}': {exception.Message}");
        }
    }

    // The parser would take an unknown option for the verb's folder or name.
    private static void RefuseOptionLike(ArgumentResult result)
    {
        if (result.Tokens.FirstOrDefault(token => token.Value.StartsWith('-')) is { } token)
            result.AddError($"Unknown option '{token.Value}'.");
    }

    private static int ParseNumber(ArgumentResult result, string name, int least)
    {
        var text = result.Tokens.Single().Value;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            result.AddError($"{name} takes a whole number, not '{text}'.");
        else if (value < least)
            result.AddError($"{name} takes a number of at least {least}, not {value}.");
        return value;
    }

    private static void WriteVerbs(TextWriter writer, List<IVerb> verbs, string heading)
    {
        writer.WriteLine(heading);
        foreach (var verb in verbs)
            writer.WriteLine($"  {verb.Name} {verb.Usage}");
    }
}

/// <summary>
/// A verb that cannot do what it was asked, for a reason that one line tells: exit 2 for words that do not go together,
/// 1 for a task that could not be done.
/// </summary>
public sealed class VerbException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public static VerbException Refusal(string message) => new(message, VerbOptions.Refused);
}
