using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>The story level that a player signed in as a portal guest may not start.</summary>
public class GuestSetting : IFileAsset
{
    public const string DefaultPath = "Settings/GuestSetting";

    private const int Columns = 2;

    public string SettingUrl = "";
    public string MaxStoryKey = "";

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading("GuestSetting", SettingUrl, LoadFromCsv);

    /// <summary>Rows of a setting's name and its value; names other than "MaxStoryKey" are ignored.</summary>
    public bool LoadFromCsv(string text)
    {
        if (CsvTable.Open(text, Columns) is not { } table)
            return false;
        foreach (var row in table.Rows())
        {
            if (row[0] == "MaxStoryKey")
                MaxStoryKey = row[1];
        }

        return true;
    }

    /// <summary>Whether a player of the grade may not start the level.</summary>
    public bool IsLimited(UserGrade grade, string? levelKey) =>
        grade == UserGrade.Guest && !string.IsNullOrEmpty(MaxStoryKey) && levelKey == MaxStoryKey;
}
