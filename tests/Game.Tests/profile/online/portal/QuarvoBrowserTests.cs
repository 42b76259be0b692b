/*
 * Checks the browser version of the portal manager, mostly by calling its On... methods with the
 * text the web page would send and reading the resulting states from the adapter or ConfigClient.
 * Promotions, saves and loads run as coroutines against a loopback server that answers with
 * prepared text. Further tests cover the neutral base adapter, the editor's simulated sign-in,
 * price lists and the query parser. The constructor joins adapter and manager, and each test
 * starts with its own pair.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

public sealed class QuarvoBrowserTests : ProfileTest
{
    private readonly LoopbackServer _server = new();
    private readonly QuarvoWebGl _page = new();
    private readonly QuarvoManagerWebGL _manager;

    public QuarvoBrowserTests()
    {
        Core.Create();
        // These settings and the game server's address all point to the loopback server, without
        // the closing slash, so requests stay on this machine.
        PortalSettings.Current = new PortalSettings { CrossPromoUrl = _server.Address.TrimEnd('/'), WebHostUrl = _server.Address.TrimEnd('/') };
        ConfigClient.URL_GAMESERVER_RPC = _server.Address.TrimEnd('/');
        _manager = Scenes.Spawn("QuarvoManager", new QuarvoManagerWebGL { Adapter = _page });
        // The link goes both ways: the manager got the adapter when it was spawned, and the
        // adapter needs the manager in turn.
        _page.NetworkManager = _manager;
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An unknown grade such as 7 still signs the player in, with grade None. An id that is zero,
    /// negative or no number fails, and the user id then reads 1, so the bad value is not taken
    /// over.
    /// </summary>
    [Theory]
    [InlineData("42,1", RequestState.Success, 42L, UserGrade.RegisteredUser)]
    [InlineData("42,7", RequestState.Success, 42L, UserGrade.None)]
    [InlineData("0,2", RequestState.Fail, 1L, UserGrade.None)]
    [InlineData("-5,2", RequestState.Fail, 1L, UserGrade.None)]
    [InlineData("x,2", RequestState.Fail, 1L, UserGrade.None)]
    public void The_pages_user_id_and_grade_sign_the_player_in(string data, RequestState state, long userId, UserGrade grade)
    {
        _manager.OnUserIdReceived(data);

        Assert.Equal((state, userId, grade), (_page.UserIdState, ConfigClient.USER_ID, ConfigClient.USER_GRADE));
    }

    [Fact]
    public void A_user_id_without_a_grade_fails_with_a_message()
    {
        _manager.OnUserIdReceived("42");

        Assert.Equal(RequestState.Fail, _page.UserIdState);
        ExpectError("The data shall include 2 elements");
    }

    [Fact]
    public void The_pages_answers_move_the_request_states()
    {
        // An empty token fails the token request but leaves the initialization state at None; only
        // a real token moves both to Success.
        _manager.OnWebTokenReceived("");
        Assert.Equal((RequestState.Fail, RequestState.None), (_page.WebTokenState, _page.InitializationState));
        _manager.OnWebTokenReceived("page-token-9");
        Assert.Equal((RequestState.Success, RequestState.Success, "page-token-9"), (_page.WebTokenState, _page.InitializationState, ConfigClient.WEB_TOKEN));
        Assert.DoesNotContain(Logged, line => line.Contains("page-token-9"));

        // The page answers a purchase with the item's key, so an empty text means that it failed.
        _manager.OnPaymentRequestAnswer("");
        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, _page.PurchaseResult!.Status);
        _manager.OnPaymentRequestAnswer("Gold");
        Assert.Equal((InAppPurchaseResult.PurchaseStatus.Success, "Gold", RequestState.Success), (_page.PurchaseResult!.Status, _page.PurchaseResult.Key, _page.PurchaseRequestState));

        _manager.OnSavedRequestAnswer("");
        Assert.Equal(RequestState.Fail, _page.ProgressSaveState);
        // An empty answer is a failure for a save but a success for a load.
        _manager.OnLoadedDataReceived("");
        Assert.Equal(RequestState.Success, _page.ProgressLoadState);
    }

    [Theory]
    [InlineData("a:1", RequestState.Success, true)]
    [InlineData("a:0", RequestState.Success, false)]
    [InlineData("a1", RequestState.Fail, true)]
    [InlineData("", RequestState.Fail, true)]
    public void A_reward_answer_sets_the_pre_registration_flag_only_when_well_formed(string data, RequestState state, bool owed)
    {
        // Sets the flag to true first, so the malformed rows show that it is left as it was, while
        // "a:0" shows that it is cleared.
        _manager.OnPreregistrationRewardRequestReceived("a:1");

        _manager.OnPreregistrationRewardRequestReceived(data);

        Assert.Equal((state, owed), (_page.PreregistrationRewardRequestState, _page.HasPreregistrationReward));
    }

    [Fact]
    public void Half_an_hour_away_from_the_tab_requires_a_reload_for_good_unless_the_check_is_paused()
    {
        // The adapter reads the time through this variable, so each assignment moves its clock.
        var now = 0f;
        _page.RealTime = () => now;
        now = 1000;
        _manager.OnTabFocusStateAnswer("0");
        Assert.False(_manager.IsReloadRequired());

        _manager.PauseActivityCheck(true);
        now = 2000;
        _manager.OnTabFocusStateAnswer("true");
        _manager.PauseActivityCheck(false);
        // The wait counts from 2000, so this is exactly 1800 seconds and still allowed. At 3801 it
        // is 1801, and a reload is required.
        now = 3800;
        _manager.OnTabFocusStateAnswer("");
        Assert.False(_manager.IsReloadRequired());

        now = 3801;
        _manager.OnTabFocusStateAnswer("0");
        // A later report from the page must not take the demand back.
        _manager.OnTabFocusStateAnswer("1");
        Assert.True(_manager.IsReloadRequired());
        Assert.Contains("Game reload is required", Logged);
    }

    [Fact]
    public void The_base_adapter_answers_neutrally_on_the_first_step()
    {
        var adapter = new QuarvoAdapter();
        var answers = new List<string>();

        Assert.Equal(RequestState.None, adapter.InitializationState);
        Run(adapter.Promotion(answer => answers.Add("promotion " + (answer is null))));
        Run(adapter.RequestPreregistrationReward(owed => answers.Add("reward " + owed)));
        // The flag and the null check are joined without a space, which gives "FalseTrue" below.
        Run(adapter.GetAlerts((ok, alerts) => answers.Add("alerts " + ok + (alerts is null))));
        // The base adapter fails even this well-formed answer, which the browser adapter accepts.
        adapter.OnPreregistrationRewardRequestReceived("a:1");

        Assert.Equal(["promotion True", "reward False", "alerts FalseTrue"], answers);
        Assert.Equal(RequestState.Fail, adapter.PreregistrationRewardRequestState);
        Assert.False(adapter.IsReloadRequired());
        Assert.True(adapter.IsActivityCheckActive());
    }

    [Fact]
    public void A_purchase_the_page_cannot_run_fails_instead_of_leaving_the_window_waiting()
    {
        var results = new List<InAppPurchaseResult>();

        // The callback must come exactly once and with a failure, since a shop window waits for
        // it.
        Run(_manager.ProcessPurchaseRequestCoroutine(null, results.Add));

        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, Assert.Single(results).Status);
        ExpectError("does not run purchases");
    }

    [Fact]
    public void A_promotion_calls_back_at_once_and_again_with_the_answer_and_its_reward_keys()
    {
        // The portal's own config has no game id, so the one from the core config, 12345, is sent.
        _manager.QuarvoGameBuildConfig = new QuarvoBuildConfig { GameId = "", CrossPromoToken = "promo-secret" };
        _manager.GameBuildConfig = new CoreBuildConfig { GameId = "12345" };
        // The campaign values arrive as percent-encoded JSON inside one query parameter, so they
        // are unescaped first and then read as JSON.
        _page.PageAddress = "https://portal.test/game?view-params=%7B%22campaign_id%22%3A%22c7%22%2C%22click_token%22%3A%22t9%22%7D";
        // The second task has no rewards at all and must be passed over without an error.
        _server.Serve("api/promotion", "{\"status\":200,\"data\":{\"tasks\":[{\"rewards\":[{\"name\":\"Gold Pack - 100\"},{\"name\":\"Gems 5\"}]},{}]}}");
        var answers = new List<int?>();

        Run(_manager.Promotion(answer => answers.Add(answer?.status)));

        // The first call brings null before there is an answer, so callers must be ready for it;
        // the second brings the server's status.
        Assert.Equal([null, 200], answers);
        // A reward name loses the part from its dash on and then its spaces: "Gold Pack - 100"
        // becomes "GoldPack", and "Gems 5" becomes "Gems5".
        Assert.Equal(["GoldPack", "Gems5"], _page.PromotionRewardKeys);
        var sent = _server.Requests.Last();
        Assert.Equal(("12345", "c7", "t9"), (sent.Field("login_game_id"), sent.Field("campaign_id"), sent.Field("click_token")));
        Assert.Equal("promo-secret", System.Web.HttpUtility.ParseQueryString(sent.Url.Query)["token"]);
        Assert.DoesNotContain(Logged, line => line.Contains("promo-secret"));
    }

    [Fact]
    public void A_failed_promotion_answer_still_reaches_the_caller_but_gathers_no_rewards()
    {
        // The failure is in the status inside the JSON. The reward next to it is well formed, so
        // only that status can keep it out of the list.
        _server.Serve("api/promotion", "{\"status\":500,\"data\":{\"tasks\":[{\"rewards\":[{\"name\":\"Gold\"}]}]}}");
        var answers = new List<int?>();

        Run(_manager.Promotion(answer => answers.Add(answer?.status)));

        Assert.Equal([null, 500], answers);
        // The list is expected to exist and be empty, not to be null.
        Assert.Empty(_page.PromotionRewardKeys!);
        Assert.Equal("", _server.Requests.Last().Field("campaign_id"));
    }

    [Fact]
    public void A_price_list_sets_the_shop_prices_and_a_bad_one_sets_none()
    {
        ShopSettings.Init(Content.Create<ShopSettings>(ShopSettings.DefaultPath)!);
        var setting = ShopSettings.GetShopItemSetting("DailyShardsCommon")!;

        // The page's text is not plain JSON: it has a word in front, backslashes before the quotes
        // and = in place of the colon. All of that must be accepted.
        Assert.True(_manager.LoadFromCsv("prices: [{\\\"Key_name\\\"=\\\"DailyShardsCommon\\\",\\\"Cur_price\\\"=120}]"));
        Assert.Equal(120, setting.ShopPrice);
        // An empty list is valid and changes no price.
        Assert.True(_manager.LoadFromCsv("[]"));
        // The price is out of range, so the load fails with an error that names the column, and
        // the 120 set before stays.
        Assert.False(_manager.LoadFromCsv("[{\"Key_name\"=\"DailyShardsCommon\",\"Cur_price\"=40000}]"));
        Assert.Equal(120, setting.ShopPrice);
        ExpectError("Cur_price");
        Assert.False(_manager.LoadFromCsv("{}"));
        ExpectError("Wrong data format from");
    }

    [Fact]
    public void The_editor_simulation_signs_in_saves_and_loads_on_the_game_server()
    {
        PortalSettings.Current.EditorTestUserId = 12345678;
        _server.Serve("webtoken", new RpcAnswer { Data = "editor-token" }.ToJson());
        _server.Serve("save", "{}");
        _server.Serve("load", new RpcAnswer { Data = ProfileTransfer.Encode("{\"Name\":\"Ann\"}") }.ToJson());
        var editor = new QuarvoEditorAdapter();
        var manager = Scenes.Spawn("QuarvoEditor", new QuarvoManagerWebGL { Adapter = editor });

        // Init has to come first, as it fetches the user id and token for the game server; the
        // save and load after it rely on that sign-in.
        Run(manager.Init());
        Run(manager.SaveData("{}"));
        var loaded = new List<string>();
        Run(editor.LoadData(loaded.Add));

        Assert.Equal((RequestState.Success, 12345678L, "editor-token"), (editor.InitializationState, ConfigClient.USER_ID, ConfigClient.WEB_TOKEN));
        Assert.Equal(RequestState.Success, editor.ProgressSaveState);
        Assert.Equal(["{\"Name\":\"Ann\"}"], loaded);
        Assert.Equal(PortalSettings.DefaultProductName, _server.Requests.First(request => request.Path == "webtoken").Headers["User-Agent"]);
        // No price list is served here, so Init reports it missing, yet the sign-in still
        // succeeds.
        ExpectError("pricelist");
    }

    [Fact]
    public void The_editor_simulation_gives_up_when_the_server_gives_no_token()
    {
        var editor = new QuarvoEditorAdapter();
        var manager = Scenes.Spawn("QuarvoEditor", new QuarvoManagerWebGL { Adapter = editor });

        // Nothing is served for the token, so both the token request and the whole initialization
        // must end as failed instead of waiting on.
        Run(manager.Init());

        Assert.Equal((RequestState.Fail, RequestState.Fail), (editor.InitializationState, editor.WebTokenState));
        ExpectError("pricelist");
    }

    [Fact]
    public void A_query_keeps_its_values_as_they_stand_and_rebuilds_with_spaces_escaped()
    {
        // Names are compared without case, so a and A are joined as "1,3". The nameless "=2" and
        // the bare "b" are dropped, while "c=" stays as an empty value. Values are not decoded, so
        // writing them back escapes the percent sign again and %20 becomes %2520.
        var parser = new UrlEncodingParser("a=1&=2&b&c=&A=3&d=x%20y");

        Assert.Equal(("1,3", "", "x%20y"), (parser["a"], parser["c"], parser["d"]));
        Assert.Null(parser["b"]);
        Assert.Equal("a=1&a=3&c=&d=x%2520y", parser.ToString());

        var page = new UrlEncodingParser("https://portal.test/play?x=1");
        // Adds to the values already there, so x=1 stays in front, and the part before the
        // question mark is kept.
        page.SetValues("x", ["two words"]);
        Assert.Equal("https://portal.test/play?x=1&x=two%20words", page.ToString());
    }
}
