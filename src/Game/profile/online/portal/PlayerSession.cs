namespace RirazOvuviru.Client;

/// <summary>The client's session, through which every profile save reaches the network manager.</summary>
public sealed class PlayerSession
{
    private static PlayerSession? _instance;

    static PlayerSession() => ProcessState.OnReset(() => _instance = null);

    private PlayerSession() => _instance = this;

    public static PlayerSession Instance => _instance ?? new PlayerSession();

    public string Token { get; set; } = "";

    public string EncryptedPlayerToken { get; set; } = "";

    public string PlayerName { get; set; } = "";

    /// <summary>Nothing logs in through the session any more, so it never holds a login.</summary>
    public bool IsLogedIn => false;

    /// <summary>Starts sending the profile to the game server and returns at once.</summary>
    public void SaveGameProgress(string progress)
    {
        if (Core.NetworkManager is { } network && Core.CoroutineStarter is { } starter)
            starter.StartRoutine(network.SaveData(progress));
    }

    /// <summary>Passes on the last profile text the network manager loaded, empty when none arrived.</summary>
    public IEnumerator LoadGameProgress(Action<string> response)
    {
        var text = "";
        if (Core.NetworkManager is { } network)
            yield return network.LoadData((_, loaded) => text = loaded);
        response(text);
    }
}
