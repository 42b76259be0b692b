/*
 * Finds a scene's camera rig by key through a dictionary built from Items on the first keyed
 * lookup; SetSetting changes Items and drops that dictionary, so the next lookup rebuilds it.
 */
namespace RirazOvuviru;

/// <summary>The camera rigs of the scenes, by key; an unknown or empty key gets the default.</summary>
[AssetFile(Path)]
public sealed class CamerasSettings : ScriptableSetting<CamerasSettings>
{
    public const string Path = "Settings/CamerasSettings";

    public CameraSetting Default = new();
    public List<CameraSetting> Items = [];

    /// <summary>
    /// Null means not built; while it is set, entries added to Items directly go unseen.
    /// </summary>
    private Dictionary<string, CameraSetting>? _dictionary;

    public static CameraSetting GetSetting(string? key)
    {
        var settings = GetInstance();
        if (string.IsNullOrEmpty(key))
            return settings.Default;
        // Grouping lets the first of duplicate keys win, where ToDictionary alone would throw.
        settings._dictionary ??= settings.Items.Where(item => item.Key.Length > 0).GroupBy(item => item.Key).ToDictionary(group => group.Key, group => group.First());
        return settings._dictionary.GetValueOrDefault(key) ?? settings.Default;
    }

    public static void SetSetting(CameraSetting setting)
    {
        // A setting without a key is ignored, so Default can't be replaced here.
        if (string.IsNullOrEmpty(setting.Key))
            return;
        var settings = GetInstance();
        settings._dictionary = null;
        // Replaces the first match, the same one that GetSetting picks among duplicates.
        var index = settings.Items.FindIndex(item => item.Key == setting.Key);
        if (index >= 0)
            settings.Items[index] = setting;
        else
            settings.Items.Add(setting);
    }
}
