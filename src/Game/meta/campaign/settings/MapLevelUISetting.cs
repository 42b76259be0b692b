using System.Numerics;
using System.Text.Json;

namespace RirazOvuviru;

/// <summary>The bosses that chapter maps show in advance at the points of locked levels.</summary>
public static class MapLevelUISetting
{
    public const string DefaultPath = "Settings/MapLevelUISettings";

    private static MapLevelUiData[] _mapLevelUIData = [];

    static MapLevelUISetting() => ProcessState.OnReset(() => _mapLevelUIData = []);

    public static void Init(MapLevelUIStorage storage) => _mapLevelUIData = storage.MapLevelUIData;

    public static IReadOnlyList<MapLevelUiData> GetSlotSettings() => _mapLevelUIData;

    /// <summary>The first row of the level; null when it has none.</summary>
    public static MapLevelUiData? GetLevelData(string? levelKey) => Array.Find(_mapLevelUIData, row => row.LevelKey == levelKey);
}

public class MapLevelUIStorage : IFileAsset
{
    public const string DefaultPath = MapLevelUISetting.DefaultPath;

    private const int Columns = 4;

    // Vectors are written as {"x":..,"y":..,"z":..}.
    private static readonly JsonSerializerOptions CellJson = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public string Url = "";
    public MapLevelUiData[] MapLevelUIData = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadDataFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading MapLevelUISetting");
        yield return SettingsHelper.Download(Url, text => LoadDataFromCsv(text), "setting url is empty");
        Log.Message("Finish load MapLevelUISetting");
    }

    /// <summary>Rows without a level key are skipped; a short row is warned of, and its missing cells read as empty.</summary>
    public bool LoadDataFromCsv(string text)
    {
        if (CsvTable.Open(text, Columns) is not { } table)
            return false;
        MapLevelUIData = [.. table.Rows(minCells: 0).Where(row => row[0] != "").Select(row => row.WarnIfShort(Columns)).Select(row => new MapLevelUiData
        {
            LevelKey = row[0],
            BossKey = row[1],
            BossLevel = row.Int(2, 1),
            BossView = row[3] == "" ? null : ReadView(row[3]),
        })];
        return true;
    }

    private static View3DParameters? ReadView(string cell)
    {
        try
        {
            return JsonSerializer.Deserialize<View3DParameters>(cell, CellJson);
        }
        catch (JsonException exception)
        {
            Log.Warning("A boss figure that is not a JSON object is left out: " + exception.Message);
            return null;
        }
    }
}

public class MapLevelUiData
{
    public string LevelKey = "";

    /// <summary>The boss's card; empty for no card.</summary>
    public string BossKey = "";

    public int BossLevel = 1;

    /// <summary>Null: no figure on the map.</summary>
    public View3DParameters? BossView;
}

/// <summary>How a 3D figure stands under a map point.</summary>
public class View3DParameters
{
    /// <summary>A content path; one that leaves the content folder finds nothing.</summary>
    public string PrefabKey = "";

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public float Scale = 1;
    public Vector3 Offset;

    /// <summary>Carried with the row; nothing reads it.</summary>
    public string Animation = "";
}
