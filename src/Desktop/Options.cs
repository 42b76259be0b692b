namespace RirazOvuviru.Desktop;

/// <summary>The command line.</summary>
public sealed record Options
{
    public static string Usage => $"""
        Usage: ./play [--data-dir DIR] [--scene NAME] [--clock TIME] [--help]
          --data-dir DIR  keep the saved game in DIR instead of {DefaultDataFolder}
          --scene NAME    start in the scene NAME (such as BattleTest or BattleTest/WindingRoad) on a new profile that is not kept
          --clock TIME    run the game's calendar from TIME (UTC, such as 2030-03-13T23:00:00) instead of now
          --help          show this text

        Scenes:
        {string.Join("\n", TestScenes.Listed.Select(scene => $"  {scene.Name,-22}{scene.Shows}"))}
        """;

    public string DataFolder { get; private init; } = DefaultDataFolder;

    public bool Help { get; private init; }

    /// <summary>The moment the game's calendar starts from; none for the real time.</summary>
    public DateTime? Clock { get; private init; }

    /// <summary>The scene to start in; none for the game's own start.</summary>
    public string? Scene { get; private init; }

    /// <summary>The data folder was made for this run alone, and goes when it ends.</summary>
    public bool IsThrowaway { get; private init; }

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "RirazOvuviru");

    /// <exception cref="StartException">An option is unknown or lacks its value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var ownFolder = false;
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
                "--scene" => options with { Scene = ValueOf(option, rest) },
                "--clock" => options with { Clock = TimeOf(option, ValueOf(option, rest)) },
                _ => throw new StartException($"Unknown option '{option}'. Try --help."),
            };
            ownFolder |= option == "--data-dir";
        }

        // A scene started on its own plays on a profile of its own, so it can never touch the player's saved game.
        if (options.Scene is not null && !ownFolder)
            options = options with { DataFolder = Path.Combine(Path.GetTempPath(), "RirazOvuviru-" + Guid.NewGuid().ToString("N")), IsThrowaway = true };
        return options;
    }

    private static DateTime TimeOf(string option, string value) =>
        DateTime.TryParse(value, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : throw new StartException($"The option '{option}' needs a time such as 2030-03-13T23:00:00, not '{value}'.");

    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
            ? value
            : throw new StartException($"The option '{option}' needs a value. Try --help.");
}
