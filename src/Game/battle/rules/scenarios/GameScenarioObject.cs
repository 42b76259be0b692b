namespace RirazOvuviru.Entities;

/// <summary>One wave of a hand-made scenario.</summary>
public class WavePatternInstance
{
    public required WavePatternObject Pattern;
    public int Count = 1;

    /// <summary>Seconds between the previous wave's last creep and this wave's first.</summary>
    public float Delay;
    public string PathName = "";
    public float LevelCoef = 1;

    /// <summary>Above 1 stretches the formation, below 1 packs it.</summary>
    public float LengthCoef = 1;
    public float MoneyCoef = 1;
}

/// <summary>A hand-made scenario: GameScenarios/Name.csv, in the same columns as the published sheet that holds them all.</summary>
public class GameScenarioObject : IFileAsset
{
    public const string Folder = "GameScenarios/";

    private const int Columns = 13;

    public string Name = "";

    /// <summary>The published sheet, if there is one.</summary>
    public string Url = "";
    public GameScenarioType Type;
    public float DifficultyCoef = 1;
    public string[] EventDeck = [];
    public SpawnEntitySetting[] Start = [];
    public WavePatternInstance[] Waves = [];

    public bool ReadFiles(string path)
    {
        Name = Path.GetFileName(path);
        return Content.FileExists(path + ".csv") && SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);
    }

    /// <summary>Expands the patterns into timed spawns. The start entities and the event deck are shared, not copied.</summary>
    public GameScenario GetScenario()
    {
        var waves = new List<WaveSetting>();
        var previousSpan = 0f;
        foreach (var wave in Waves)
        {
            WaveEntitySetting[] items = [.. Enumerable.Range(0, Math.Max(wave.Count, 0)).Select(index => CreateItem(wave, index))];
            waves.Add(new WaveSetting { Delay = previousSpan + wave.Delay, MoneyCoef = wave.MoneyCoef, Items = items });
            previousSpan = items.Aggregate(0f, (span, item) => span + item.Delay);
        }

        return new GameScenario { Type = Type, DifficultyCoef = DifficultyCoef, EventDeck = EventDeck, StartEntities = Start, Waves = [.. waves] };
    }

    public IEnumerator Loading() => SettingsHelper.Loading(Name, Url, LoadFromCsv);

    /// <summary>Takes this scenario's rows from the sheet. On any failure the scenario stays as it was.</summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = table.Rows(minCells: 0).SkipWhile(row => row[0] != Name).TakeWhile(row => row[0] == "" || row[0] == Name).ToList();
        if (rows.Count == 0)
        {
            Log.Error($"Can't find {Name} in csv");
            return false;
        }

        if (ReadWaves(rows) is not { } waves)
            return false;

        Type = rows[0].Enum(1, GameScenarioType.Standart);
        DifficultyCoef = rows[0].Float(2, 1);
        EventDeck = [.. rows.Select(row => row[3]).Where(key => key != "")];
        Start = [.. rows.Where(row => row[4] != "").Select(row => new SpawnEntitySetting { EntityKey = row.Enum<EntityKey>(4), NodeName = row[5] })];
        Waves = waves;
        return true;
    }

    private static WavePatternInstance[]? ReadWaves(List<CsvRow> rows)
    {
        var waves = new List<WavePatternInstance>();
        foreach (var row in rows.Where(row => row[6] != ""))
        {
            if (WavePatternObject.Load(row[6]) is not { } pattern)
            {
                Log.Error("Can't load " + WavePatternObject.Folder + row[6]);
                return null;
            }

            waves.Add(new WavePatternInstance
            {
                Pattern = pattern,
                Count = row.Int(7),
                Delay = row.Float(8),
                PathName = row[9],
                LevelCoef = row.Float(10, 1),
                LengthCoef = row.Float(11, 1),
                MoneyCoef = row.Float(12, 1),
            });
        }

        return [.. waves];
    }

    private static WaveEntitySetting CreateItem(WavePatternInstance wave, int index)
    {
        var item = wave.Pattern.Data.GetItem(index);
        return new WaveEntitySetting
        {
            EntityKey = item.EntityKey,
            PathwayName = wave.PathName,
            Offset = item.RightOffset,
            LevelCoef = wave.LevelCoef,
            Delay = index == 0 ? 0 : item.Delay * wave.LengthCoef,
        };
    }
}
