using System.Text.Json;

namespace RirazOvuviru.Entities;

/// <summary>The level modifier sets that levels name by key. They are edited as JSON; there is no sheet format for them.</summary>
public class LevelModifiersSettings : IFileAsset
{
    public const string DefaultPath = "Settings/LevelModifiersSettings";

    private static readonly Dictionary<string, LevelModifiers> Table = [];

    public string LevelModifiersUrl = "";
    public LevelModifiers[] LevelModifierss = [];

    static LevelModifiersSettings() => ProcessState.OnReset(Table.Clear);

    /// <summary>Adds the asset's sets to those already known, replacing any of the same key.</summary>
    public static void Init(LevelModifiersSettings storage)
    {
        foreach (var set in storage.LevelModifierss)
            Table[set.Key] = set;
    }

    public static IEnumerable<LevelModifiers> GetLevelModifierss() => Table.Values;

    public static LevelModifiers? GetLevelModifiers(string? key) => key is null ? null : Table.GetValueOrDefault(key);

    public bool ReadFiles(string path) => Content.FileExists(path + ".json");

    /// <summary>Only tells whether the address answers: its text is not read.</summary>
    public IEnumerator Loading()
    {
        if (LevelModifiersUrl != "")
            yield return SettingsHelper.Download(LevelModifiersUrl, _ => { });
    }

    public void ShowString() => Log.Message(JsonSerializer.Serialize(LevelModifierss, Content.JsonOptions));
}
