namespace RirazOvuviru.Desktop;

/// <summary>The command line.</summary>
public sealed record Options
{
    public static string Usage => $"""
        Usage: ./play [--data-dir DIR] [--help]
          --data-dir DIR  keep the saved game in DIR instead of {DefaultDataFolder}
          --help          show this text
        """;

    public string DataFolder { get; private init; } = DefaultDataFolder;

    public bool Help { get; private init; }

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "RirazOvuviru");

    /// <exception cref="StartException">An option is unknown or lacks its value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
                _ => throw new StartException($"Unknown option '{option}'. Try --help."),
            };
        }

        return options;
    }

    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
            ? value
            : throw new StartException($"The option '{option}' needs a value. Try --help.");
}
