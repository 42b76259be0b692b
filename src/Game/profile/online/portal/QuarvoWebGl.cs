/*
 * Handles the page's answers by storing the value and then setting the matching request state,
 * which waiting routines can poll. Focus answers feed an inactivity clock that, once run out,
 * makes IsReloadRequired true for good. Promotion, ConfirmTask and TaskAchieved post forms through
 * PostToCrossPromo, which takes the game id and token from NetworkManager, so the manager must be
 * linked first. GetSaveRequest and GetLoadRequest only build requests for the game server and
 * leave sending to the caller; they need the user id and web token that the page delivered.
 */
namespace RirazOvuviru.Client;

/// <summary>
/// Turns the hosting page's answers into the client configuration and request states, watches how long the tab
/// has been out of focus, and talks to the portal's cross-promotion service.
/// </summary>
public class QuarvoWebGl : QuarvoAdapter
{
    /// <summary>Half an hour away from the tab, and the game must be reloaded.</summary>
    public const float InactivitySeconds = 1800;

    /// <summary>
    /// Real time of the last answer that counted as active. It starts at 0, so before the first
    /// such answer the absence is measured from start-up.
    /// </summary>
    private float _lastActiveState;
    /// <summary>
    /// Nothing in this class clears it, so a reload once required stays required.
    /// </summary>
    private bool _needReload;
    private bool _pauseActivityCheck;
    private bool _hasPreregistrationReward;

    public string LastLoadedData { get; private set; } = "";

    /// <summary>The routine that polls the tab's focus, when the page runs one.</summary>
    public Routine? TabActivityCheck { get; set; }

    /// <summary>The address of the page that hosts the game; its "view-params" name the promotion campaign.</summary>
    public string PageAddress { get; set; } = "";

    /// <summary>Seconds of real time since start-up.</summary>
    public Func<float> RealTime { get; set; } = () => (float)GameTime.RealNow;

    public bool HasPreregistrationReward => _hasPreregistrationReward;

    /// <summary>
    /// Expects "id,grade": "123,1" sets user 123 as a registered user. Further parts are ignored.
    /// </summary>
    public override void OnUserIdReceived(string data)
    {
        var parts = data.Split(',');
        if (parts.Length < 2)
        {
            Log.Error("The data shall include 2 elements - user id and user grade");
            UserIdState = RequestState.Fail;
            return;
        }

        // Every check comes before the first write, so a rejected answer leaves the former id and
        // grade in place. An id of zero or less is refused.
        if (!long.TryParse(parts[0], out var userId) || !int.TryParse(parts[1], out var grade) || userId <= 0)
        {
            UserIdState = RequestState.Fail;
            return;
        }

        Log.Message("User ID received from Quarvo: " + userId);
        ConfigClient.USER_ID = userId;
        UserIdState = RequestState.Success;
        // A grade outside 0 to 2, such as 7, keeps the former grade while the id is still
        // accepted.
        ConfigClient.USER_GRADE = grade switch
        {
            0 => UserGrade.Guest,
            1 => UserGrade.RegisteredUser,
            2 => UserGrade.ValidatedUser,
            _ => ConfigClient.USER_GRADE,
        };
    }

    public override void OnWebTokenReceived(string token)
    {
        ConfigClient.WEB_TOKEN = token ?? "";
        Log.Message("Received web token");
        if (string.IsNullOrEmpty(token))
        {
            WebTokenState = RequestState.Fail;
            return;
        }
        // A token that is not empty also completes the initialisation, which releases the wait in
        // the manager's Init.
        InitializationState = RequestState.Success;
        WebTokenState = RequestState.Success;
    }

    public override void OnLoadedDataReceived(string data)
    {
        // Stored before the state changes, so whoever sees Success finds the data in place. Empty
        // data also counts as an answer.
        LastLoadedData = data ?? "";
        ProgressLoadState = RequestState.Success;
    }

    /// <summary>
    /// Any text that is not empty counts as saved; its content is not read.
    /// </summary>
    public override void OnSavedRequestAnswer(string data) =>
        ProgressSaveState = string.IsNullOrEmpty(data) ? RequestState.Fail : RequestState.Success;

    public override void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
    }

    public override void OnPurchaseCallback(string key)
    {
        // The page sends the key of the paid item, or an empty text for a failed purchase. The
        // result is stored before the state, so a waiting routine that sees the state change can
        // read it.
        var paid = !string.IsNullOrEmpty(key);
        PurchaseResult = new InAppPurchaseResult
        {
            Status = paid ? InAppPurchaseResult.PurchaseStatus.Success : InAppPurchaseResult.PurchaseStatus.Fail,
            Key = paid ? key : "",
        };
        PurchaseRequestState = paid ? RequestState.Success : RequestState.Fail;
    }

    public override void OnPreregistrationRewardRequestReceived(string data)
    {
        Log.Message("received reward answer: " + data);
        // The part after the first colon decides: "reward:1" means a reward is due, while
        // "reward:0" is a successful request without one. An answer without a colon fails and
        // leaves the reward flag as it was.
        var parts = (data ?? "").Split(':');
        if (string.IsNullOrEmpty(data) || parts.Length < 2)
        {
            PreregistrationRewardRequestState = RequestState.Fail;
            return;
        }
        _hasPreregistrationReward = parts[1] == "1";
        PreregistrationRewardRequestState = RequestState.Success;
    }

    public override void OnPromotionRespond(PromotionRequestAnswer answer) => GeneralRequestState = RequestState.Success;

    public override void OnTabFocusStateAnswer(bool focused)
    {
        var now = RealTime();
        // A paused check counts as activity and moves the clock on, so time spent paused is not
        // held against the player later.
        if (focused || _pauseActivityCheck)
        {
            _lastActiveState = now;
            return;
        }

        // The limit itself is still allowed: with the last activity at 100, an answer at 1900
        // passes and one at 1901 requires a reload. The polling is then stopped, as its result can
        // no longer change.
        if (now - _lastActiveState > InactivitySeconds)
        {
            TabActivityCheck?.Stop();
            _needReload = true;
            Log.Message("Game reload is required");
        }
    }

    public override bool IsReloadRequired() => _needReload;

    public override void PauseActivityCheck(bool paused) => _pauseActivityCheck = paused;

    public override IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback)
    {
        // The callback gets null before the request and the outcome after it, so it must cope with
        // being called more than once.
        callback?.Invoke(null);
        var (campaign, clickToken) = ReadCampaign(new UrlEncodingParser(PageAddress)["view-params"]);
        // The game id goes into the form, so a configuration that lacks one is loaded again before
        // the request is built.
        if (NetworkManager is { } manager && string.IsNullOrEmpty(manager.GameBuildConfig.GameId))
            manager.GameBuildConfig = Content.Load<CoreBuildConfig>(CoreBuildConfig.DefaultPath) ?? manager.GameBuildConfig;
        // A fresh list drops the keys of an earlier call, so a failed request leaves none behind.
        PromotionRewardKeys = [];

        var request = PostToCrossPromo("/api/promotion", new() { ["campaign_id"] = campaign, ["click_token"] = clickToken });
        yield return request;
        if (string.IsNullOrEmpty(request.Text))
        {
            callback?.Invoke(null);
            yield break;
        }

        Log.Message(request.Text);
        var answer = PromotionRequestAnswer.FromJson(request.Text);
        // Keys are gathered only from an answer with status 200 that holds tasks; other answers
        // still reach the callback. A reward named "Gold Coin-50" gives the key "GoldCoin".
        if (answer is { status: 200, data.tasks: { } tasks })
            foreach (var reward in tasks.SelectMany(task => task.rewards ?? []))
                PromotionRewardKeys.Add((reward.name ?? "").Split('-')[0].Replace(" ", ""));
        callback?.Invoke(answer);
    }

    /// <summary>
    /// The answer is only logged, so the caller learns that the request has ended but not whether
    /// it succeeded.
    /// </summary>
    public override IEnumerator ConfirmTask(string rewardKey)
    {
        var request = PostToCrossPromo("/api/task/confirm/", new() { ["key"] = rewardKey });
        yield return request;
        Log.Message(request.Text);
    }

    public override IEnumerator TaskAchieved(string taskKey)
    {
        var request = PostToCrossPromo("/api/task/achieve/", new() { ["key"] = taskKey });
        yield return request;
        Log.Message(request.Text);
    }

    /// <summary>
    /// The portal puts a URL-encoded JSON object of campaign id and click token into "view-params"; flattened it reads
    /// name, value, name, value.
    /// </summary>
    public static (string Campaign, string ClickToken) ReadCampaign(string? viewParams)
    {
        if (string.IsNullOrEmpty(viewParams))
            return ("", "");
        Log.Message("App params: " + viewParams);
        var pieces = Flatten(viewParams);
        // Values are taken by position, not by name, so the campaign must come first and the click
        // token second.
        if (pieces.Length < 4)
            return ("", "");
        Log.Message("campaign: " + pieces[1]);
        Log.Message("click token: " + pieces[3]);
        return (pieces[1], pieces[3]);
    }

    /// <summary>
    /// "%22" must go before "%2" is replaced, or each encoded quote would become ",2". The "C" of
    /// an encoded comma stays on the next name: "%7B%22cid%22%3A%22A1%22%2C%22tok%22%3A%22B2%22%7D"
    /// gives cid, A1, Ctok, B2. ReadCampaign does not read the names, so this does not affect its
    /// result.
    /// </summary>
    public static string[] Flatten(string viewParams) => viewParams
        .Replace("%22", "").Replace("%2", ",").Replace("%3A", ":")
        .Replace("%7B", "").Replace("%7D", "").Replace("{", "").Replace("}", "")
        .Split(':', ',');

    public HttpRequest GetSaveRequest(string s)
    {
        var body = new RpcSaveRequest { Token = ConfigClient.WEB_TOKEN, SaveData = s, UserID = ConfigClient.USER_ID };
        // The logged text comes from a second object built without the token, which keeps the
        // token out of the log; a field added to the request does not show here by itself.
        // GetLoadRequest does the same.
        Log.Message("save json string: " + new RpcSaveRequest { SaveData = s, UserID = ConfigClient.USER_ID }.ToJson());
        return HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Save, body.ToArray(), "application/json");
    }

    public HttpRequest GetLoadRequest()
    {
        var body = new RpcLoadRequest { Token = ConfigClient.WEB_TOKEN, UserID = ConfigClient.USER_ID };
        Log.Message("load json string: " + new RpcLoadRequest { UserID = ConfigClient.USER_ID }.ToJson());
        return HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Load, body.ToArray(), "application/json");
    }

    // The token goes in the address, as the service asks; it is never logged.
    private HttpRequest PostToCrossPromo(string path, Dictionary<string, string> fields)
    {
        var token = NetworkManager?.QuarvoGameBuildConfig.CrossPromoToken ?? "";
        var form = new Dictionary<string, string>
        {
            ["login_game_id"] = NetworkManager?.GameBuildConfig.GameId ?? "",
            ["player_id"] = ConfigClient.USER_ID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        // Added last, so a field with the same name as a common one replaces it.
        foreach (var (name, value) in fields)
            form[name] = value;
        return HttpRequest.PostForm(PortalSettings.Current.CrossPromoUrl + path + "?token=" + Uri.EscapeDataString(token), form);
    }
}
