/*
 * Checks signing in, loading and saving through the Android portal manager, with a loopback server
 * as the game server. Resolve runs the whole sign-in: the portal gives the user and profile, the
 * token is fetched through the portal's proxy, and the resolver hands back a manager with its
 * verdict. Tests set the fake portal or the served answers before calling it, and then use the
 * manager. The second class makes the same sign-in over HTTP with the resolver's default portal.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

public sealed class QuarvoManagerAndroidTests : ProfileTest
{
    /// <summary>
    /// An unusual text, so that finding it in a log line can only mean that the token was logged.
    /// </summary>
    private const string Token = "secret-token-77";

    private readonly LoopbackServer _server = new();
    private readonly FakePortal _portal = new();

    public QuarvoManagerAndroidTests()
    {
        ConfigClient.URL_GAMESERVER_RPC = _server.Address.TrimEnd('/');
        // Serves a good token for each test; a test that needs another answer serves the same path
        // again before it calls Resolve.
        _server.Serve("webtoken", new RpcAnswer { Data = Token }.ToJson());
        Core.Create();
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("2", UserGrade.ValidatedUser)]
    [InlineData("1", UserGrade.RegisteredUser)]
    [InlineData("0", UserGrade.Guest)]
    [InlineData(null, UserGrade.Guest)]
    [InlineData("7", UserGrade.None)]
    [InlineData("gold", UserGrade.None)]
    public void The_portal_grade_decides_the_players_standing_and_an_unknown_one_keeps_it(string? grade, UserGrade expected)
    {
        // Starts from None, the value the rows with an unknown grade expect to find unchanged.
        ConfigClient.USER_GRADE = UserGrade.None;
        // For null the field is left out of the profile altogether, which counts as a guest, the
        // same as grade 0.
        _portal.Profile = (200, grade is null ? "[{\"id\":\"42\"}]" : $"[{{\"id\":\"42\",\"grade\":\"{grade}\"}}]");

        Resolve();

        Assert.Equal(expected, ConfigClient.USER_GRADE);
    }

    [Fact]
    public void Signing_in_gets_the_token_through_the_portal_and_never_logs_it()
    {
        var (manager, success, error) = Resolve();

        Assert.True(success, error);
        Assert.Equal(RequestState.Success, manager.Requests.Initialization);
        // Success of the sign-in opens the other three kinds of request, which wait at Ready.
        Assert.Equal([RequestState.Ready, RequestState.Ready, RequestState.Ready], [manager.Requests.ProgressLoad, manager.Requests.ProgressSave, manager.Requests.Purchase]);
        Assert.Equal((42L, Token), (ConfigClient.USER_ID, ConfigClient.WEB_TOKEN));
        Assert.Contains("proxy UserID=42", _portal.Calls);
        // Answer headers are written to the log, yet no line may contain the token that came in
        // the same answer.
        Assert.Contains("\tServer: loopback", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains(Token));
        Assert.NotNull(Scenes.Find("QuarvoManager"));
    }

    [Fact]
    public void Without_a_token_the_manager_still_starts_but_a_load_fails_once_and_sends_nothing()
    {
        _server.Serve("webtoken", "", 500);
        var (manager, success, _) = Resolve();
        ExpectError("BatchPostMakeRequest Failure");
        ExpectError("Http Status");
        // Counted after the sign-in, so a request made by the load would show as a difference.
        var sent = _server.Requests.Count;

        var answers = new List<(bool, string)>();
        Run(manager.LoadData((ok, text) => answers.Add((ok, text))));

        // A missing token does not fail the sign-in. It shows only when data is loaded, and then
        // as one failed callback.
        Assert.True(success);
        Assert.Equal(RequestState.Ready, manager.Requests.Purchase);
        Assert.Equal([(false, QuarvoManagerAndroid.NoTokenError)], answers);
        Assert.Equal(sent, _server.Requests.Count);
        ExpectError(QuarvoManagerAndroid.NoTokenError);
    }

    [Fact]
    public void A_failed_portal_profile_fails_the_sign_in_and_the_resolver_says_so()
    {
        // The portal's own status and text must reach the log, while the caller gets only the
        // resolver's general error.
        _portal.Profile = (403, "denied");

        var (manager, success, error) = Resolve();

        Assert.False(success);
        Assert.Equal(NetworkManagerResolver.InitFailed, error);
        Assert.Equal(RequestState.Fail, manager.Requests.Initialization);
        ExpectError("RequestGetMyProfile Failure");
        ExpectError("Http Status Code: 403");
        ExpectError("Http Status Message: denied");
        ExpectError("get player profile error");
    }

    [Fact]
    public void Without_a_portal_user_the_sign_in_fails()
    {
        // An id that is not a number counts as nobody being signed in.
        _portal.UserId = "guest";

        var (_, success, _) = Resolve();

        Assert.False(success);
        ExpectError("No portal user signed in");
    }

    /// <summary>
    /// A Code other than 0 fails with the server's DetailMessage. Code 0 succeeds and hands over
    /// the decoded Data. An answer that is no JSON fails too, and null here means that its text is
    /// not compared.
    /// </summary>
    [Theory]
    [InlineData("{\"Code\":4,\"Data\":null,\"DetailMessage\":\"bad token\"}", false, "bad token")]
    [InlineData("{\"Code\":0,\"Data\":\"bm8gcHJvZmlsZQ==\",\"DetailMessage\":null}", true, "no profile")]
    [InlineData("<html>", false, null)]
    public void A_load_calls_back_once_with_the_servers_verdict(string answer, bool ok, string? text)
    {
        _server.Serve("load", answer);
        var (manager, _, _) = Resolve();

        var answers = new List<(bool Ok, string Text)>();
        Run(manager.LoadData((success, body) => answers.Add((success, body))));

        var single = Assert.Single(answers);
        Assert.Equal(ok, single.Ok);
        if (text is not null)
            Assert.Equal(text, single.Text);
        Assert.Equal(ok ? RequestState.Success : RequestState.Fail, manager.Requests.ProgressLoad);
    }

    [Fact]
    public void Stored_data_that_is_not_base64_fails_the_load()
    {
        // The answer itself reads well and has Code 0, so only decoding its Data can fail.
        _server.Serve("load", "{\"Code\":0,\"Data\":\"%%%\"}");
        var (manager, _, _) = Resolve();

        var answers = new List<bool>();
        Run(manager.LoadData((success, _) => answers.Add(success)));

        Assert.Equal([false], answers);
        ExpectError("not valid base64");
    }

    [Fact]
    public void A_save_sends_the_profile_encoded_with_the_token_and_a_refused_save_is_a_failure()
    {
        _server.Serve("save", new RpcAnswer().ToJson());
        var (manager, _, _) = Resolve();

        // The name has a letter outside ASCII, which shows that the encoding keeps such text
        // whole.
        Run(manager.SaveData("{\"Name\":\"Zoë\"}"));
        // Read before the second save, because Last would then give that request instead.
        var sent = RpcSaveRequest.FromJson(_server.Requests.Last().Text);
        _server.Serve("save", "", 503);
        Run(manager.SaveData("{}"));

        Assert.Equal((Token, 42L, "{\"Name\":\"Zoë\"}"), (sent.Token, sent.UserID, ProfileTransfer.Decode(sent.SaveData)));
        Assert.Equal(RequestState.Fail, manager.Requests.ProgressSave);
    }

    private (QuarvoManagerAndroid Manager, bool Success, string Error) Resolve()
    {
        (INetworkManager? Manager, bool Success, string Error) result = default;
        // The callback fills result while Run steps the routine to its end, so it may be read only
        // afterwards.
        Run(new QuarvoNetworkManagerResolver { CreatePortal = () => _portal }.ResolveNetworkManager((manager, success, error) => result = (manager, success, error)));
        // The cast throws if the resolver picked another kind of manager, so each test also checks
        // that choice.
        return ((QuarvoManagerAndroid)result.Manager!, result.Success, result.Error ?? "");
    }
}

public sealed class QuarvoRestPortalTests : ProfileTest
{
    [Fact]
    public void The_rest_portal_signs_in_and_proxies_the_token_request_over_http()
    {
        using var server = new LoopbackServer();
        ConfigClient.PortalRestUrl = server.Address.TrimEnd('/');
        ConfigClient.URL_GAMESERVER_RPC = "https://game.test";
        // The paths in the code begin with a slash and the server is given them without it, so the
        // first character is cut off.
        server.Serve(ConfigClient.OwnProfilePath[1..], "[{\"id\":\"77\",\"grade\":\"1\"}]");
        // The token answer is JSON text within the body of the proxy's own JSON answer, so it is
        // unpacked in two steps.
        server.Serve(QuarvoRestPortal.ProxyPath[1..], QuarvoJson.Write(new QuarvoProxyResult { body = new RpcAnswer { Data = "rest-token" }.ToJson() }));
        Core.Create();

        var success = false;
        // No CreatePortal is set, so the resolver makes its default portal, which works over HTTP.
        Run(new QuarvoNetworkManagerResolver().ResolveNetworkManager((_, ok, _) => success = ok));

        Assert.True(success);
        Assert.Equal((77L, UserGrade.RegisteredUser, "rest-token"), (ConfigClient.USER_ID, ConfigClient.USER_GRADE, ConfigClient.WEB_TOKEN));
        var proxied = server.Requests.Last();
        // The proxied request carries the user id in its form and the real target in its query.
        Assert.Equal(("77", "https://game.test/webtoken"), (proxied.Field("UserID"), System.Web.HttpUtility.ParseQueryString(proxied.Url.Query)["target"]));
    }
}
