/*
 * Checks what the profile loaders answer when a profile comes from the device's Prefs, from the
 * game server, or from both combined. A test puts a document into Prefs or scripts the loopback
 * server's "load" reply, then drives a loader through Load and examines its single answer. Prefs
 * and ConfigClient are static state that the loaders read as well, so the user id and the stored
 * owner have to be set before the load they are meant for.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile;

public sealed class ProfileLoaderTests : ProfileTest
{
    private readonly LoopbackServer _server = new();

    /// <summary>
    /// The address is static while the server belongs to this instance, and xUnit makes a new
    /// instance per test case, so it has to be pointed at the new server here.
    /// </summary>
    public ProfileLoaderTests() => ConfigClient.URL_GAMESERVER_RPC = _server.Address.TrimEnd('/');

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_empty_device_makes_a_new_player_and_a_stored_profile_is_read_back()
    {
        Assert.True(Load(new ProfileFromPlayerPrefsLoader()) is { Success: true, Data: null, Completed: false });

        Prefs.SetString(Core.ProfileKey, ProfileJson.ToJson(new PlayerProfileData { Name = "Ana", LastSavedDataFormatVersion = 12 }));

        Assert.Equal("Ana", Load(new ProfileFromPlayerPrefsLoader()).Data?.Name);
    }

    [Fact]
    public void An_unreadable_profile_fails_in_words_and_is_left_as_it_was()
    {
        // The text breaks off inside the Cards array, so it cannot be parsed. The last assertion
        // compares the whole string, since a loader that cleared or replaced it would cost the
        // player the save.
        Prefs.SetString(Core.ProfileKey, "{\"Name\":\"Ana\",\"Cards\":[{\"Key\":");

        var answer = Load(Combined(new DummyNetworkManager()));

        Assert.True(answer is { Success: false, Unreadable: true });
        Assert.Equal(ProfileLoadRequestAnswer.UnreadableText, answer.Error);
        Assert.Equal("{\"Name\":\"Ana\",\"Cards\":[{\"Key\":", Prefs.GetString(Core.ProfileKey));
    }

    /// <summary>
    /// Columns are the manager's flag, its text, then the expected success and error. A refusal's
    /// text becomes the error as it stands, even "{}", while an empty text gives NoDataError
    /// whichever way the flag points.
    /// </summary>
    public static TheoryData<bool, string, bool, string?> ServerAnswers => new()
    {
        { true, "no profile", true, ProfileFromServerLoader.EmptyProfileError },
        { true, "", false, ProfileFromServerLoader.NoDataError },
        { false, "{}", false, "{}" },
        { false, "", false, ProfileFromServerLoader.NoDataError },
    };

    [Theory]
    [MemberData(nameof(ServerAnswers))]
    public void Only_the_servers_no_profile_makes_a_new_player(bool success, string text, bool expectSuccess, string? expectError)
    {
        var answer = Load(new ProfileFromServerLoader(new Answering(success, text)));

        Assert.Equal((expectSuccess, expectError), (answer.Success, answer.Error));
        Assert.Null(answer.Data);
    }

    [Fact]
    public void The_server_loader_reads_the_profile_that_the_game_server_keeps()
    {
        var stored = ProfileJson.ToJson(new PlayerProfileData { Name = "Ирина", LevelIndex = 4 });
        _server.Serve("load", request =>
        {
            // Any id but 77 is answered with InvalideUser, which the manager reports as a failed
            // load, so the test passes only if USER_ID travels in the request. The Cyrillic name
            // shows that non-ASCII text survives the encoding.
            var load = RpcLoadRequest.FromJson(request.Text);
            return new(new RpcAnswer { Code = load.UserID == 77 ? RpcAnswer.ErrorCodes.Ok : RpcAnswer.ErrorCodes.InvalideUser, Data = ProfileTransfer.Encode(stored) }.ToArray());
        });
        ConfigClient.USER_ID = 77;

        var answer = Load(new ProfileFromServerLoader(new GameServerNetworkManager()));

        Assert.Equal(("Ирина", 4), (answer.Data?.Name, answer.Data?.LevelIndex));
    }

    [Fact]
    public void The_same_players_device_copy_beats_the_servers_and_the_servers_fills_an_empty_device()
    {
        ServeProfile("Server");
        Assert.Equal("Server", Load(Combined(new GameServerNetworkManager())).Data?.Name);

        // The owner must equal the current USER_ID; with another owner the device copy would be
        // set aside and "Server" would win again.
        StoreOnDevice("Device", owner: ConfigClient.USER_ID);

        Assert.Equal("Device", Load(Combined(new GameServerNetworkManager())).Data?.Name);
    }

    [Fact]
    public void Another_accounts_device_copy_is_set_aside_and_the_servers_profile_is_used()
    {
        ServeProfile("Mine");
        StoreOnDevice("Theirs", owner: 5);
        ConfigClient.USER_ID = 6;

        var answer = Load(Combined(new GameServerNetworkManager()));

        Assert.Equal("Mine", answer.Data?.Name);
        Assert.Contains("Theirs", Prefs.GetString(ProfileFromServerOrPlayerPrefs.SetAsideKey("5")));
        Assert.False(Prefs.HasKey(Core.ProfileKey));

        // Now player 6 counts as the last one and player 5 returns. The server still answers
        // "Mine" to whoever asks, so "Theirs" can only come from the copy set aside under "5".
        Prefs.SetString(ProfileFromServerOrPlayerPrefs.LastPlayerIdKey, "6");
        ConfigClient.USER_ID = 5;
        Assert.Equal("Theirs", Load(Combined(new GameServerNetworkManager())).Data?.Name);
    }

    [Fact]
    public void A_failed_server_load_with_nothing_on_the_device_stops_unless_there_is_no_server()
    {
        _server.Serve("load", "", status: 500);

        var online = Load(Combined(new GameServerNetworkManager()));
        var offline = Load(Combined(new DummyNetworkManager()));

        Assert.False(online.Success);
        Assert.Contains("500", online.Error);
        Assert.True(offline is { Success: true, Data: null });
    }

    private static ProfileFromServerOrPlayerPrefs Combined(INetworkManager network) =>
        new(new ProfileFromServerLoader(network), new ProfileFromPlayerPrefsLoader());

    /// <summary>
    /// Code is left at its default, which LoadData has to read as Ok for the profile to arrive.
    /// </summary>
    private void ServeProfile(string name) =>
        _server.Serve("load", new RpcAnswer { Data = ProfileTransfer.Encode(ProfileJson.ToJson(new PlayerProfileData { Name = name })) }.ToJson());

    private static void StoreOnDevice(string name, long owner)
    {
        Prefs.SetString(Core.ProfileKey, ProfileJson.ToJson(new PlayerProfileData { Name = name }));
        Prefs.SetString(ProfileFromServerOrPlayerPrefs.LastPlayerIdKey, owner.ToString());
    }

    /// <summary>
    /// Runs the loader's coroutine to its end and insists on exactly one answer, so a loader that
    /// calls back twice or not at all fails here.
    /// </summary>
    private ProfileLoadRequestAnswer Load(IProfileDataLoadHandler loader)
    {
        var answers = new List<ProfileLoadRequestAnswer>();
        Run(loader.GetProfileData(answers.Add));
        return Assert.Single(answers);
    }

    /// <summary>A network manager whose load answers what it is told.</summary>
    private sealed class Answering(bool success, string text) : DummyNetworkManager
    {
        public override System.Collections.IEnumerator LoadData(Action<bool, string>? callback)
        {
            // The answer comes a step late, so the loader has to wait for the callback and cannot
            // count on it at once.
            yield return null;
            callback?.Invoke(success, text);
        }
    }
}
