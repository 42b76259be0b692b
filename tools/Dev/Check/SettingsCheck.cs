namespace RirazOvuviru.Dev;

/// <summary>Loads every settings class that ships files, so that a new table is checked without anyone having to list it.</summary>
public sealed class SettingsCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        var load = typeof(CheckReport).GetMethod(nameof(CheckReport.Load))!;
        foreach (var type in SettingsAssets.Types)
        {
            var path = SettingsAssets.PathOf(type);
            if (type.IsAssignableTo(typeof(IFileAsset)) || Content.FileExists(path + ".json"))
                load.MakeGenericMethod(type).Invoke(report, [path]);
        }
    }
}
