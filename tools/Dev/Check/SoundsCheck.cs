/*
 * Compares the sound table with its users in both directions: keys named by the code and the
 * settings must have rows, and sound files must be played by a row. CheckRow tests what a row can
 * show alone, while Run does the comparisons that need the whole table. Without the setting there
 * is nothing to compare, so Run stops.
 */
namespace RirazOvuviru.Dev;

/// <summary>Every key that the code names has a row, every row can be heard, and every sound file has a row.</summary>
public sealed class SoundsCheck : IContentCheck
{
    private const string Table = AudioManagerSetting.DefaultPath + ".csv";
    private const string Settings = AudioManagerSetting.DefaultPath + ".json";

    public void Run(CheckReport report)
    {
        if (report.Load<AudioManagerSetting>(AudioManagerSetting.DefaultPath) is not { } setting)
            return;

        var rows = setting.AudioSettings;
        foreach (var row in rows)
            CheckRow(report, row);
        foreach (var (key, _) in rows.CountBy(row => row.Key).Where(count => count.Value > 1))
            report.Fault(Table, key, $"'{key}' has more than one row");
        // Menu and session music are named in the settings and not in SoundKeys, so they are added
        // by hand.
        foreach (var key in KeysInCode().Concat([setting.MenuMusic, setting.SessionMusic]).Except(rows.Select(row => row.Key)))
            report.Fault(Table, 0, $"there is no row '{key}'");
        foreach (var name in setting.KeyVolumes.Except(setting.MixerGroups.Select(group => group.VolumeParameter)))
            report.Fault(Settings, name, $"no mixer group has the volume '{name}'");
        // ClipPath has no extension, so it is added before the comparison; without it no file
        // would match its row.
        foreach (var file in Content.ListFiles("Sounds", "*" + AudioClip.Extension).Except(rows.Select(row => row.ClipPath + AudioClip.Extension)))
            report.Fault(file, 0, $"no row of {Table} plays this file");
    }

    /// <summary>
    /// Reflection picks up a new public key without a list to maintain. GetValue(null) and the cast
    /// require the fields to be static or constant, and strings.
    /// </summary>
    private static IEnumerable<string?> KeysInCode() => typeof(SoundKeys).GetFields().Select(field => (string?)field.GetValue(null));

    private static void CheckRow(CheckReport report, AudioSetting row)
    {
        if (row.MixerGroup is null)
            report.Fault(Table, row.Key, "unknown mixer group, so no slider would set its volume");
        if (row.GamePart is not ("" or "Menu" or "Session"))
            report.Fault(Table, row.Key, $"unknown game part '{row.GamePart}'");
        if (row.MaxCount == 0)
            report.Fault(Table, row.Key, "a MaxCount of 0 never plays; write -1 for no limit");
        // The clip is really loaded, so a path to a file that cannot be read is found too.
        if (Content.Load<AudioClip>(row.ClipPath) is null)
            report.Fault(Table, row.Key, $"cannot read '{row.ClipPath}{AudioClip.Extension}'");
    }
}
