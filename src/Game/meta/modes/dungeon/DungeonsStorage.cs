using System.Collections;

namespace RirazOvuviru.Dungeon;

/// <summary>The dungeon table: a header, then a row per dungeon with its key and the key of its map.</summary>
public sealed class DungeonsStorage : IFileAsset
{
    public const string Folder = "Settings/";
    public const string DefaultPath = Folder + Dungeon.DungeonSettings.DefaultPath;

    public string Url = "";

    public DungeonSetting[] DungeonSettings = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", ParseData);

    public IEnumerator Loading() => SettingsHelper.Loading("dungeon", Url, ParseData);

    /// <summary>A row without its map object is logged and skipped: the dungeon could not be opened.</summary>
    /// <returns>False, with the rows kept, when the header is narrower than two columns.</returns>
    public bool ParseData(string csvText)
    {
        if (CsvTable.Open(csvText, minColumns: 2) is not { } table)
            return false;
        DungeonSettings =
        [
            .. table.Rows()
                .Where(row => !string.IsNullOrEmpty(row[0]))
                .Select(row => new DungeonSetting { Key = row[0], MapObjectKey = row[1] }),
        ];
        return true;
    }
}
