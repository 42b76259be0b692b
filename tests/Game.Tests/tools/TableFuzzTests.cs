using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

/// <summary>
/// Every table under content/Settings with bad rows slipped in among the shipped ones: a row short of cells, a row with
/// cells beyond its header and a row of the wrong type under an unknown key. The check names each file and line, and the
/// game starts on the shipped rows, or refuses to start when a table it needs is lost.
/// </summary>
public sealed class TableFuzzTests : EngineTest
{
    [Fact]
    public void Bad_rows_in_every_settings_table_are_named_by_file_and_line_and_the_start_plays_or_refuses_before_saving()
    {
        using var content = CopyOfContent();
        var tables = Directory.EnumerateFiles(content["Settings"], "*.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(tables);
        var random = new Random(7);
        var mutated = new Dictionary<string, int>();
        foreach (var table in tables)
        {
            var lines = File.ReadAllLines(table).ToList();
            if (lines.Count < 2)
                continue;
            var width = lines[0].Split(',').Length;
            // After a shipped row, so that the rows above and below it stand: a row cut short, or one too wide.
            var at = 1 + random.Next(lines.Count - 1);
            lines.Insert(at + 1, random.Next(2) == 0 ? "Zz" : string.Join(',', Enumerable.Repeat("x", width + 3)));
            File.WriteAllLines(table, lines);
            mutated[Path.GetRelativePath(content.Path, table).Replace('\\', '/')] = at + 2;
        }

        var faults = CheckVerb.FindFaults(content.Path).Select(fault => fault.ToString()).ToList();
        var unnamed = mutated
            .Where(entry => !faults.Any(fault => fault.StartsWith($"content/{entry.Key}:{entry.Value}:")))
            .Select(entry => $"{entry.Key}:{entry.Value}").ToList();
        Assert.True(unnamed.Count == 0, "Not named: " + string.Join(", ", unnamed));

        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { Calendar = Clock, ContentFolder = content.Path, Seed = 1 });
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60);
        // A table that a bad row spoils whole is missing from the start: then the start refuses before anything is
        // saved, rather than play on without it.
        var errors = TakeErrors();
        if (Core.Inited)
            Assert.Contains(Scenes.Loaded, scene => scene.Key == MainMenuScene.Key);
        else
        {
            Assert.Contains(errors, error => error.StartsWith("The game's tables are damaged", StringComparison.Ordinal));
            Assert.Equal("", Prefs.GetString(Core.ProfileKey));
        }
    }

    [Fact]
    public void Two_short_rows_in_a_table_are_each_named_and_do_not_spoil_the_rest_of_it()
    {
        using var content = CopyOfContent();
        var mutated = new Dictionary<string, int[]>();
        foreach (var table in ReadRowByRow.Select(name => content["Settings/" + name]))
        {
            var lines = File.ReadAllLines(table).ToList();
            if (lines.Count < 3)
                continue;
            // After the first and the last shipped rows, so that a shipped row lies between the two.
            lines.Insert(2, "Zz");
            lines.Add("Zz");
            File.WriteAllLines(table, lines);
            mutated[Path.GetRelativePath(content.Path, table).Replace('\\', '/')] = [3, lines.Count];
        }

        var faults = CheckVerb.FindFaults(content.Path).Select(fault => fault.ToString()).ToList();
        var unnamed = mutated.SelectMany(entry => entry.Value.Select(line => $"content/{entry.Key}:{line}:"))
            .Where(place => !faults.Any(fault => fault.StartsWith(place, StringComparison.Ordinal))).ToList();
        Assert.True(unnamed.Count == 0, "Not named: " + string.Join(", ", unnamed));
        Assert.DoesNotContain(faults, fault => fault.Contains("Wrong format", StringComparison.Ordinal));
        TakeErrors();
    }

    [Fact]
    public void Every_settings_table_left_empty_is_named_and_the_start_up_still_ends_in_a_screen()
    {
        using var content = CopyOfContent();
        var tables = Directory.EnumerateFiles(content["Settings"], "*.csv", SearchOption.AllDirectories).ToList();
        foreach (var table in tables)
            File.WriteAllText(table, "");

        var faults = CheckVerb.FindFaults(content.Path).Select(fault => fault.ToString()).ToList();
        var unnamed = tables.Select(table => "content/" + Path.GetRelativePath(content.Path, table).Replace('\\', '/'))
            .Where(file => !faults.Any(fault => fault.StartsWith(file, StringComparison.Ordinal))).ToList();
        Assert.True(unnamed.Count == 0, "Not named: " + string.Join(", ", unnamed));

        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { Calendar = Clock, ContentFolder = content.Path, Seed = 1 });
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60);
        // Without its tables the game cannot be played, but its start-up ends and nothing in it throws.
        var thrown = TakeErrors().Where(error => error.Contains("Exception", StringComparison.Ordinal)).ToList();
        Assert.True(thrown.Count == 0, string.Join("\n", thrown.Take(5)));
    }

    // Tables that once took a short row as a row of defaults, or gave up on the whole text at the first.
    private static readonly string[] ReadRowByRow =
    [
        "BoostersSettings.csv", "DungeonsStorage.csv", "GameEventsSetting.csv", "GrindsSetting.GrindLevels.csv",
        "GrindsSetting.HardModes.csv", "QuestsSettings.Groups.csv", "ShopSettings.Shops.csv", "ShopSettings.ShopItems.csv",
        "StartEntitiesGroupSettings.csv", "StoryMapSetting.Chapters.csv", "TimersSettings.csv", "AudioManagerSetting.csv",
        "CardBioSettings.csv", "CardEvolvLevels.csv", "CardGemSlots.csv", "CardLevels.csv", "ConditionsSettings.csv",
        "FuseCoefsSetting.csv", "LootSettings.csv", "MapLevelUISettings.csv", "MinesStorage.csv", "RandomBoxSettings.csv",
        "RewardsSettings.MysteryBoxes.csv", "StoriesSetting.csv", "StoriesSetting.Cards.csv", "StoryMapSetting.Levels.csv",
        "TalentsSettings.csv", "TriggerSettings.csv", "TutorialSettings.csv",
    ];

    private static TempFolder CopyOfContent()
    {
        var copy = new TempFolder();
        var source = Content.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = copy[Path.GetRelativePath(source, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
