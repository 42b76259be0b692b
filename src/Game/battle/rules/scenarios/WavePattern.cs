namespace RirazOvuviru.Entities;

/// <summary>A creep formation. A wave longer than it starts over from the first item.</summary>
public class WavePattern
{
    public WavePatternItem[] Items = [];

    public WavePatternItem GetItem(int index) => Items[index % Items.Length];
}

public class WavePatternItem
{
    public EntityKey EntityKey;

    /// <summary>Map distance behind the previous creep.</summary>
    public float Distance;
    public float RightOffset;

    /// <summary>The seconds that this kind of creep takes to walk <see cref="Distance"/>.</summary>
    public float Delay => SettingsStorage.DistanceToTime(EntityKey, Distance);
}

/// <summary>A pattern's file: Waves/Name.csv, with a row per creep.</summary>
public class WavePatternObject : IFileAsset
{
    public const string Folder = "Waves/";

    public WavePattern Data = new();

    /// <summary>The file's name, without folder or extension.</summary>
    public string Name = "";

    /// <summary>Null when there is no such pattern. Names come from downloaded tables, so one that is a path is refused.</summary>
    public static WavePatternObject? Load(string name) =>
        name.AsSpan().ContainsAny('/', '\\') || name.Contains("..") ? null : Content.Load<WavePatternObject>(Folder + name);

    public bool ReadFiles(string path)
    {
        Name = System.IO.Path.GetFileName(path);
        return Content.FileExists(path + ".csv") && SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);
    }

    private bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, minColumns: 3) is not { } table)
            return false;

        Data.Items = [.. table.Rows(minCells: 0).Select(row =>
            new WavePatternItem { EntityKey = row.Enum<EntityKey>(0), Distance = row.Float(1), RightOffset = row.Float(2) })];
        if (Data.Items.Length == 0)
            Log.Error("A wave pattern needs at least one creep");
        return Data.Items.Length > 0;
    }
}

/// <summary>A tunable whose text is the content path of a wave pattern; null when nothing is there.</summary>
public class ConfigWavePattern(string? key, string defaultPath) : ConfigObject<WavePattern?>(key, defaultPath)
{
    /// <summary>The content path that the pattern was last read from.</summary>
    public string Path { get; private set; } = defaultPath;

    protected override WavePattern? GetValueFromString(string text)
    {
        Path = text;
        var pattern = Content.Load<WavePatternObject>(text)?.Data;
        if (pattern is null)
            Log.Error("Can't load " + text);
        return pattern;
    }
}
