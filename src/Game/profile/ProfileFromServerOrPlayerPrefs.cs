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

    // A player who comes back finds the copy that was set aside for them, so a start under another account (or
    // without a login) loses nobody's progress.
    private static void SetAsideAnotherPlayersProfile()
    {
        var owner = Prefs.GetString(LastPlayerIdKey);
        var current = ConfigClient.USER_ID.ToString();
        if (owner.Length > 0 && owner != current && Prefs.GetString(Core.ProfileKey) is { Length: > 0 } stored)
        {
            Log.Warning($"The profile on this device belongs to another player; it is kept under {SetAsideKey(owner)}.");
            Prefs.SetString(SetAsideKey(owner), stored);
            Prefs.DeleteKey(Core.ProfileKey);
        }

        if (Prefs.GetString(Core.ProfileKey).Length == 0 && Prefs.GetString(SetAsideKey(current)) is { Length: > 0 } own)
        {
            Prefs.SetString(Core.ProfileKey, own);
            Prefs.DeleteKey(SetAsideKey(current));
        }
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
