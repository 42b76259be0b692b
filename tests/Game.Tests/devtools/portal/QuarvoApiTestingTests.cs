/*
 * Drives the portal's test console against a local server and checks what it sends, what it shows
 * and what it remembers. The constructor serves two canned answers and points the settings at
 * them. Tests open the console, type values, press its buttons, then run frames until an answer
 * shows, because requests finish over time.
 */
namespace RirazOvuviru.Tests.DevTools.Portal;

public sealed class QuarvoApiTestingTests : EngineTest
{
    private readonly LoopbackServer _server = new();
    private readonly QuarvoApiTestingSettings _settings;

    public QuarvoApiTestingTests()
    {
        // The trailing slash is cut from the address, as the service URL is given here without
        // one.
        _settings = new QuarvoApiTestingSettings { ServiceUrl = _server.Address.TrimEnd('/'), GameIdA = "11111", GameTokenA = "token-a", TaskA = "task-a-key" };
        _server.Serve("api/banner", "banner!");
        _server.Serve("api/promotion", "{\"status\":200}");
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void With_the_adapter_switch_on_a_button_chooses_its_game_but_sends_nothing()
    {
        var console = Open();
        console.UseQuarvoAdapter(true);

        console.PromoA();
        console.ConfirmTaskA();
        // Ten frames give a request the chance to go out, so that the empty list below means
        // something.
        RunFrames(10);

        Assert.Equal("11111", console.GameId);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_banner_before_any_game_is_chosen_asks_with_an_empty_game_id()
    {
        var console = Open();
        console.SubmitPlayerId("77");

        console.GetBanner();
        WaitFor(() => console.RequestOutput.Length > 0);

        var query = System.Web.HttpUtility.ParseQueryString(_server.Requests.Single().Url.Query);
        // Game A's id is in the settings, but it isn't used until one of that game's buttons
        // chooses it; the token goes out all the same.
        Assert.Equal(("token-a", "77", ""), (query["token"], query["playerId"], query["gameId"]));
        Assert.Equal(("Get banner request for user: 77", "banner!"), (console.RequestInput, console.RequestOutput));
    }

    [Fact]
    public void A_promotion_from_a_page_without_campaign_sends_empty_fields_and_typed_values_survive_a_restart()
    {
        var console = Open();
        console.SubmitPlayerId("77");
        console.SubmitGameIdA("22222");
        console.PageAddress = "https://portal.test/?view-params=%7B%22a%22%3A%22b%22%7D";

        console.PromoA();
        WaitFor(() => console.RequestOutput.Length > 0);
        // The reopened console gets no typed values, so the ids checked at the end can only come
        // from what was kept across the restart. "22222" must also win over the "11111" of the
        // settings.
        RestartEngine();
        var reopened = Open();
        reopened.PromoA();

        // First picks the request from before the restart, since the reopened console has pressed
        // the button too.
        var sent = _server.Requests.First();
        Assert.Equal(("22222", "77", "", ""), (sent.Field("login_game_id"), sent.Field("player_id"), sent.Field("campaign_id"), sent.Field("click_token")));
        Assert.Equal(("22222", "77"), (reopened.GameId, reopened.PlayerId));
    }

    private QuarvoApiTesting Open() => Scenes.Spawn("QuarvoApiTesting", new QuarvoApiTesting(_settings));

    /// <summary>
    /// Runs a frame about every 5 milliseconds until the condition holds or 30 seconds have passed.
    /// The last assert turns a timeout into a failure.
    /// </summary>
    private void WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            RunFrames();
        }
        Assert.True(condition());
    }
}
