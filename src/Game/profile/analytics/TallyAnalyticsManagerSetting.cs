namespace RirazOvuviru;

/// <summary>
/// The analytics service's settings. The application ids and secrets are never shipped: they come from the
/// configuration store (keys "Analytics/" and the field's name) and are empty by default.
/// </summary>
public sealed class TallyAnalyticsManagerSetting
{
    public const string DefaultPath = "Settings/TallyAnalyticsManagerSetting";

    public bool UseDebug;
    public string ClientVersion = "";

    public string WebAppId => Secret(nameof(WebAppId));
    public string WebAppIdSecret => Secret(nameof(WebAppIdSecret));
    public string AndroidAppId => Secret(nameof(AndroidAppId));
    public string AndroidAppIdSecret => Secret(nameof(AndroidAppIdSecret));
    public string iosAppId => Secret(nameof(iosAppId));
    public string iosAppIdSecret => Secret(nameof(iosAppIdSecret));

    private static string Secret(string name) => Configuration.GetString("Analytics/" + name, "");
}
