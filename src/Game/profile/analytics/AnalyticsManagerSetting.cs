namespace RirazOvuviru;

/// <summary>
/// Where the game's analytics go. An empty <see cref="CollectUrl"/>, the shipped value, sends nothing. The environment
/// keys are secrets: they come from the configuration store (keys "Analytics/" and the field's name), never from the
/// shipped file, and are never logged.
/// </summary>
public sealed class AnalyticsManagerSetting
{
    public const string DefaultPath = "Settings/AnalyticsManagerSetting";

    public string SettingUrl = "";
    public bool UseDebug;
    public string CollectUrl = "";
    public string EngageUrl = "";
    public string ClientVersion = "";

    public string EnvironmentKeyLive => Configuration.GetString("Analytics/" + nameof(EnvironmentKeyLive), "");

    public string EnvironmentKeyDev => Configuration.GetString("Analytics/" + nameof(EnvironmentKeyDev), "");

    /// <summary>The key of the live or the development environment, as the build is live or not.</summary>
    public string EnvironmentKey(bool isLive) => isLive ? EnvironmentKeyLive : EnvironmentKeyDev;

    /// <summary>Fetches the settings' own address; the answer changes nothing that the game reads.</summary>
    public IEnumerator Loading()
    {
        Log.Message("Start loading AnalyticsManagerSetting");
        if (string.IsNullOrEmpty(SettingUrl))
        {
            Log.Warning("AnalyticsManagerSetting url is empry");
            yield break;
        }

        var request = HttpRequest.Get(SettingUrl);
        while (!request.IsDone)
            yield return null;
        if (request.Error is not null)
            Log.Warning("Load " + SettingUrl + " error: " + request.Error);
        else
            Log.Message("Finish load AnalyticsManagerSetting");
    }

    public bool LoadFromCsv(string csvText) => true;
}
