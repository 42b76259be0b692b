namespace RirazOvuviru.Client;

/// <summary>
/// Where the portal and its services live, and whether this build signs in through it at all. Read from
/// "BuildConfig/PortalSettings"; the keys in it are secrets and are never written to the log.
/// </summary>
public sealed class PortalSettings
{
    public const string DefaultPath = "BuildConfig/PortalSettings";

    public const string DefaultProductName = "QuarvoClient/1.0";

    static PortalSettings() => ProcessState.OnReset(() => Current = new PortalSettings());

    /// <summary>Off on the desktop build: it plays offline unless this is set.</summary>
    public bool UsePortal;

    public string PortalRestUrl = "";

    public string ConsumerKey = "";

    public string ConsumerSecret = "";

    /// <summary>The portal's home page: the end of a payment, and the register and password-reset links.</summary>
    public string HomePageUrl = "";

    /// <summary>Prefixes a shop item's icon path for the payment page.</summary>
    public string ContentCdnUrl = "";

    /// <summary>The cross-promotion service of the browser build.</summary>
    public string CrossPromoUrl = "";

    /// <summary>The game's own web host; its "/pricelist" gives the browser build's prices.</summary>
    public string WebHostUrl = "";

    /// <summary>How the portal's client names itself to the portal's hosts.</summary>
    public string SdkProductName = DefaultProductName;

    /// <summary>The portal user that the editor simulation signs in as.</summary>
    public int EditorTestUserId = 10000001;

    public static PortalSettings Current { get; set; } = new();

    public static PortalSettings Load() => Content.Load<PortalSettings>(DefaultPath) ?? new PortalSettings();

    /// <summary>Hands the portal's address and keys to the client configuration.</summary>
    public void Apply()
    {
        Current = this;
        ConfigClient.PortalRestUrl = PortalRestUrl;
        ConfigClient.CONSUMER_KEY = ConsumerKey;
        ConfigClient.CONSUMER_SECRET = ConsumerSecret;
        if (SdkProductName.Length > 0)
            ConfigClient.POST_HEADER[ConfigClient.UserAgent] = SdkProductName;
    }
}
