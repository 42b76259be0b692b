namespace RirazOvuviru.Client;

/// <summary>The game server's paths under <see cref="ConfigClient.URL_GAMESERVER_RPC"/>.</summary>
public static class GameServerPaths
{
    public const string WebToken = "/webtoken";
    public const string Load = "/load";
    public const string Save = "/save";
    public const string Buy = "/buy";
    public const string Echo = "/echo";

    /// <summary>What the server's load answer holds for a player it has no profile of.</summary>
    public const string NoProfile = "no profile";

    public static string Url(string path) => ConfigClient.URL_GAMESERVER_RPC + path;
}
