namespace RirazOvuviru.Dev;

/// <summary>
/// Each scene's camera rig pans over the ground itself, so that a drag keeps the ground point under the pointer: its plane lies
/// at distance 0, its border is a polygon, its start lies inside it, and no two rigs share a key.
/// </summary>
public sealed class CamerasCheck : IContentCheck
{
    private const string File = CamerasSettings.Path + ".json";

    public void Run(CheckReport report)
    {
        if (report.Load<CamerasSettings>(CamerasSettings.Path) is not { } cameras)
            return;
        foreach (var (key, message) in Faults(cameras))
            report.Fault(File, key.Length == 0 ? 1 : CheckReport.LineOf(File, key), message);
    }

    /// <returns>The key of each faulty setting, empty for the default, and what is wrong with it.</returns>
    public static IEnumerable<(string Key, string Message)> Faults(CamerasSettings cameras)
    {
        var seen = new HashSet<string>();
        foreach (var setting in cameras.Items.Prepend(cameras.Default))
        {
            var name = setting == cameras.Default ? "the default camera" : $"the camera '{setting.Key}'";
            if (setting != cameras.Default && !seen.Add(setting.Key))
                yield return (setting.Key, setting.Key.Length == 0 ? "a camera needs a key" : $"{name} is set twice");
            if (setting.PlaneDistance != 0)
                yield return (setting.Key, $"{name} pans over a plane off the ground; its PlaneDistance must stay 0");
            if (setting.Border.Count < 3)
                yield return (setting.Key, $"{name} needs a border of at least three points");
            else if (!VectorHelper.PolygonContainsPoint(setting.Border, setting.StartPosition))
                yield return (setting.Key, $"{name} starts outside its border");
        }
    }
}
