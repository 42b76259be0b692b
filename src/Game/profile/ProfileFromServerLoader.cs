using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// Reads the profile that the game server keeps. Only the server's own "no profile" makes a new player: an empty or
/// failed answer is a failed load, so that a new profile is never saved over the one the server could not give.
/// </summary>
public sealed class ProfileFromServerLoader(INetworkManager networkManager) : IProfileDataLoadHandler
{
    public const string NoDataError = "No player data received from the server";
    public const string EmptyProfileError = "Empty user profile at the server";

    /// <summary>
    /// The offline manager never answers, and has no server copy that a new profile could overwrite. One built on it
    /// that loads from a server of its own is not offline.
    /// </summary>
    public bool IsOffline => networkManager.GetType() == typeof(DummyNetworkManager);

    public IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback)
    {
        var (success, text) = (false, "");
        yield return networkManager.LoadData((answered, answer) => (success, text) = (answered, answer ?? ""));
        callback?.Invoke(Answer(success, text));
    }

    private static ProfileLoadRequestAnswer Answer(bool success, string text)
    {
        if (!success)
            return ProfileLoadRequestAnswer.Failed(text.Length > 0 ? text : NoDataError);
        if (text.Length == 0)
            return ProfileLoadRequestAnswer.Failed(NoDataError);
        if (text == GameServerPaths.NoProfile)
            return ProfileLoadRequestAnswer.NewPlayer(EmptyProfileError);
        return ProfileLoadRequestAnswer.Read(text);
    }
}
