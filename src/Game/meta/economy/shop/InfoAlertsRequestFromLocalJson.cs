/*
 * Turns a JSON text of the content into InfoAlerts and hands it to the callback, with the duration
 * of each sale alert converted to ticks first. A missing file or an unreadable document ends the
 * routine with false and null, which InfoAlertsManager takes as having no alerts.
 */
namespace RirazOvuviru;

/// <summary>Reads the alerts' document from a JSON file of the content.</summary>
public sealed class InfoAlertsRequestFromLocalJson(string dataPath) : IDataProvider<InfoAlerts>
{
    public const string DataPath = "AssetsData/InfoAlerts";

    public IEnumerator GetDataAsync(Action<bool, InfoAlerts?> callback)
    {
        // The first step only yields, so the callback cannot run before the routine is advanced a
        // second time.
        yield return null;
        if (Content.ReadText(dataPath + ".json") is not { } text)
        {
            Log.Message("No text asset found for Info alerts");
            callback(false, null);
            yield break;
        }

        if (Read(text) is not { } alerts)
        {
            callback(false, null);
            yield break;
        }

        // Rounds to whole milliseconds before scaling to ticks: 1.5 hours give 5,400,000 ms, hence
        // 54,000,000,000 ticks.
        foreach (var alert in alerts.SaleAlerts)
            alert.DurationTicks = (long)Math.Round(alert.DurationHours * 3_600_000d) * TimeSpan.TicksPerMillisecond;
        callback(true, alerts);
    }

    /// <summary>Only the routine reads the file.</summary>
    public void GetData(Action<bool, InfoAlerts?> callback) => throw new NotImplementedException("The info alerts are read only by GetDataAsync");

    /// <summary>
    /// Null stands for malformed JSON, which is logged, and for the bare JSON literal null, which
    /// is not.
    /// </summary>
    private InfoAlerts? Read(string text)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<InfoAlerts>(text, Content.JsonOptions);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"{dataPath}.json is no document of info alerts: {exception.Message}");
            return null;
        }
    }
}
