namespace RirazOvuviru;

/// <summary>The cross-promotion sandbox and the two test games the portal API console talks to. The tokens are secrets.</summary>
public sealed class QuarvoApiTestingSettings
{
    public const string DefaultPath = "BuildConfig/QuarvoApiTesting";

    public string ServiceUrl = "";
    public string GameIdA = "";
    public string GameTokenA = "";
    public string GameIdB = "";
    public string GameTokenB = "";
    public string TaskA = "";
    public string TaskB = "";
    public string RewardA = "";
    public string RewardB = "";

    /// <summary>A sample page address whose "view-params" are decoded at start.</summary>
    public string TestUri = "";
}
