/*
 * Checks the client's side of talking to the game server: the JSON records, the encoding of the
 * profile text, the stand-alone offline manager and the connection checkers. The constructor
 * points the client's static server URL at a loopback server, which the server checker then
 * probes. Record and encoding tests work on texts alone. The checker test switches that server
 * between success and failure and waits with RunUntilRealTime.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile;

public sealed class GameServerTests : ProfileTest
{
    private readonly LoopbackServer _server = new();

    public GameServerTests() => ConfigClient.URL_GAMESERVER_RPC = _server.Address.TrimEnd('/');

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Records_are_written_in_order_with_unset_texts_as_null_and_read_back_forgivingly()
    {
        Assert.Equal("{\"Token\":null,\"UserID\":1}", new RpcLoadRequest { UserID = 1 }.ToJson());
        // Unreadable text gives a record with user id -1 instead of an exception; an unreadable
        // answer likewise becomes a DataError with empty data and a message.
        Assert.Equal(-1, RpcLoadRequest.FromJson("not json").UserID);
        var answer = RpcAnswer.FromJson("<html>");
        Assert.True(answer is { Code: RpcAnswer.ErrorCodes.DataError, Data: "" } && answer.DetailMessage!.Length > 0);
        Assert.Equal(RpcAnswer.ErrorCodes.InvalideToken, RpcAnswer.FromJson("{\"Code\":4,\"More\":1}").Code);
    }

    [Fact]
    public void A_profile_text_survives_its_trip_to_the_server_whatever_its_letters()
    {
        // The accented and Chinese letters, and the Cyrillic first letter in the key of Сompleted,
        // would be damaged by an encoding limited to ASCII.
        var text = ProfileJson.ToJson(new PlayerProfileData { Name = "Zoë 李", Levels = [new() { Сompleted = true }] });

        Assert.Equal(text, ProfileTransfer.Decode(ProfileTransfer.Encode(text)));
        Assert.Null(ProfileTransfer.Decode("%%%"));
    }

    [Fact]
    public void The_offline_manager_answers_nothing_and_counts_the_player_as_validated()
    {
        INetworkManager? resolved = null;
        var answers = 0;
        Core.Create();

        // The manager is kept if the callback reports success with an empty error, and the counter
        // shows that it answers once.
        Run(new NetworkManagerResolver().ResolveNetworkManager((manager, success, error) => (resolved, answers) = (success && error == "" ? manager : null, answers + 1)));
        var called = false;
        Run(resolved!.LoadData((_, _) => called = true));

        Assert.Equal(1, answers);
        Assert.IsType<DummyNetworkManager>(resolved);
        Assert.NotNull(Scenes.Find("NetworkManager"));
        Assert.Equal(UserGrade.ValidatedUser, ConfigClient.USER_GRADE);
        // Offline, LoadData runs to its end without calling back, so a caller cannot rely on the
        // callback to go on.
        Assert.False(called);
    }

    [Fact]
    public void The_server_checker_stays_connected_through_one_failure_and_gives_up_after_the_retries()
    {
        var up = true;
        // The lambda reads up at each request, so changing the variable later switches the server
        // between 200 and 503.
        _server.Serve("echo", _ => new LoopbackServer.Answer([], up ? 200 : 503));
        var checker = Scenes.Persistent.Add(new SceneObject("ConnectionChecker")).AddComponent(new ServerConnectionChecker());
        checker.StartIntervalCheck(10);
        // A second start replaces the interval, which the check for 2 below confirms.
        checker.StartIntervalCheck(2);
        RunUntilRealTime(() => !_server.Requests.IsEmpty);
        Assert.True(checker is { IsConnected: true, SecondsSinceDisconnection: 0, CheckInterval: 2 });

        up = false;
        RunUntilRealTime(() => !checker.IsConnected);
        // The checker reports the loss after at least 4.9 seconds, longer than two intervals of 2,
        // so a single failed probe is not enough.
        Assert.True(checker.SecondsSinceDisconnection >= 4.9f);

        up = true;
        // Counted before waiting, to show that the connection came back through a new request.
        var before = _server.Requests.Count;
        RunUntilRealTime(() => checker.IsConnected);
        Assert.Equal(0, checker.SecondsSinceDisconnection);
        Assert.True(_server.Requests.Count > before);
    }

    [Fact]
    public void The_fake_checker_is_always_connected_and_never_calls_back()
    {
        var checker = new FakeConnectionChecker();
        var called = false;

        checker.CheckConnection(_ => called = true);
        checker.StartIntervalCheck(10);

        Assert.True(checker is { IsConnected: true, SecondsSinceDisconnection: 0, CheckInterval: 10 });
        Assert.False(called);
    }

    // The checker waits on the server in real time and on game time between probes.
    private void RunUntilRealTime(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Still waiting.");
            // The pause gives the server real time to answer, and the frame moves game time on
            // towards the next probe; the deadline turns an endless wait into a failure.
            Thread.Sleep(1);
            RunFrames();
        }
    }
}
