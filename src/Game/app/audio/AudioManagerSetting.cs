namespace RirazOvuviru;

public sealed class AudioManagerSetting : IFileAsset
{
    public const string DefaultPath = "Settings/AudioManagerSetting";

    private const int Columns = 9;

    public MixerGroup[] MixerGroups = [];

    /// <summary>The mixer's volume parameters that the player can set. Each is stored under its name.</summary>
    public string[] KeyVolumes = [];

    public string MenuMusic = "";
    public string SessionMusic = "";
    public string SettingUrl = "";
    public AudioSetting[] AudioSettings = [];

    /// <summary>The 3D distances of a row that gives none.</summary>
    public float DefaultMinDistance = 1;

    public float DefaultMaxDistance = 500;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() =>
        SettingsHelper.Loading(nameof(AudioManagerSetting), SettingUrl, LoadFromCsv, "AudioManagerSetting url is empry");

    /// <summary>Replaces the rows. A narrow header refuses the whole text; a short row is logged and skipped.</summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        AudioSettings = [.. table.Rows().Select(ReadRow)];
        return true;
    }

    private AudioSetting ReadRow(CsvRow row) => new(
        Key: row[0],
        MixerGroup: Array.Find(MixerGroups, group => group.Name == row[1]),
        GamePart: row[2],
        Volume: MathEx.Clamp01(row.Float(3, 1)),
        MinDistance3D: row.Float(4),
        MaxDistance3D: row.Float(5),
        MaxCount: row.Int(6, -1),
        Preload: row.Bool(7),
        ClipPath: row[8]);
}
