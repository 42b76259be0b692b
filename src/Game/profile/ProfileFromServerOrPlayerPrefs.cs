using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// Asks the server, then the device. The device's copy wins when it belongs to the player signed in now; a copy
/// left by another account is set aside under that account's id, and the server's answer is used.
/// </summary>
public sealed class ProfileFromServerOrPlayerPrefs(IProfileDataLoadHandler serverLoader, IProfileDataLoadHandler localLoader) : IProfileDataLoadHandler
{
    public const string LastPlayerIdKey = "LastPlayerId";

    /// <summary>Where the profile of another account that played on this device is kept.</summary>
    public static string SetAsideKey(string playerId) => Core.ProfileKey + "." + playerId;

    /// <summary>Remembers whose profile the device now holds; the start-up calls this once the profile is open.</summary>
    public static void RememberPlayer() => Prefs.SetString(LastPlayerIdKey, ConfigClient.USER_ID.ToString());

    public IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback)
    {
        ProfileLoadRequestAnswer? server = null, local = null;
        yield return serverLoader.GetProfileData(answer => server = answer);
        SetAsideAnotherPlayersProfile();
        yield return localLoader.GetProfileData(answer => local = answer);
        callback?.Invoke(Choose(server ?? ProfileLoadRequestAnswer.Failed(ProfileFromServerLoader.NoDataError), local));
    }

    private static void SetAsideAnotherPlayersProfile()
    {
        var owner = Prefs.GetString(LastPlayerIdKey);
        var stored = Prefs.GetString(Core.ProfileKey);
        if (owner.Length == 0 || owner == ConfigClient.USER_ID.ToString() || stored.Length == 0)
            return;
        Log.Warning($"The profile on this device belongs to another player; it is kept under {SetAsideKey(owner)}.");
        Prefs.SetString(SetAsideKey(owner), stored);
        Prefs.DeleteKey(Core.ProfileKey);
    }

    private ProfileLoadRequestAnswer Choose(ProfileLoadRequestAnswer server, ProfileLoadRequestAnswer? local)
    {
        if (local is null || local.Data is not null || !local.Success)
            return local ?? ProfileLoadRequestAnswer.Failed(null);
        if (server.Success)
            return server;
        // Nothing here and nothing from the server: a new profile would be saved over the server's copy, unless
        // there is no server at all.
        return serverLoader is ProfileFromServerLoader { IsOffline: true } ? ProfileLoadRequestAnswer.NewPlayer() : server;
    }
}
