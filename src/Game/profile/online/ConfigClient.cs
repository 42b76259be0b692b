namespace RirazOvuviru.Client;

/// <summary>
/// Who is signed in and where the game server is, for the whole process. The portal's consumer key and secret
/// come from settings, never from the program text, and are never written to the log.
/// </summary>
public static class ConfigClient
{
    public const string OwnProfilePath = "/social_android/rest/people/@me/@self";

    static ConfigClient() => ProcessState.OnReset(Reset);

    /// <summary>The portal's REST host, from settings.</summary>
    public static string PortalRestUrl { get; set; } = "";

    /// <summary>The base of every game-server path; the start-up copies the build's server address here.</summary>
    public static string URL_GAMESERVER_RPC { get; set; } = "";

    public static long USER_ID { get; set; } = 1;

    public static UserGrade USER_GRADE { get; set; }

    public static string CONSUMER_KEY { get; set; } = "";

    public static string CONSUMER_SECRET { get; set; } = "";

    /// <summary>Proves the player to the game server. Never logged.</summary>
    public static string WEB_TOKEN { get; set; } = "";

    public const string UserAgent = "User-Agent";

    /// <summary>The headers of the requests that go straight to the portal's hosts: the portal's client names itself.</summary>
    public static Dictionary<string, string> POST_HEADER { get; } = new() { [UserAgent] = PortalSettings.DefaultProductName };

    public static string BuildURL(string path) => PortalRestUrl + path;

    private static void Reset()
    {
        (PortalRestUrl, URL_GAMESERVER_RPC, CONSUMER_KEY, CONSUMER_SECRET, WEB_TOKEN) = ("", "", "", "", "");
        (USER_ID, USER_GRADE) = (1, UserGrade.None);
        POST_HEADER.Clear();
        POST_HEADER[UserAgent] = PortalSettings.DefaultProductName;
    }
}
