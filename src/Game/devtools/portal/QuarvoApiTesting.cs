/*
 * Sends test requests to the portal and keeps the last exchange for a view to show. OnCreated
 * fills the ids and tokens from saved preferences, with the settings as fallback for the games'
 * values, and the Submit methods change and save them. A promotion or task method chooses game A
 * or B, then Send starts a routine that builds the request and hands it to Exchange, which waits
 * for the answer. Changed is raised as the shown texts or the mode are updated, so a view can
 * listen to it and read the properties again.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// A developer's console for the portal's cross-promotion service: it sends the promotion, task-achieved and banner
/// requests for one of two test games and shows what went out and what came back.
/// </summary>
public sealed class QuarvoApiTesting : SceneComponent
{
    public const string PlayerIdKey = "PlayerId";
    public const string GameIdAKey = "GameId_A";
    public const string GameTokenAKey = "GameToken_A";
    public const string GameIdBKey = "GameId_B";
    public const string GameTokenBKey = "GameToken_B";

    private readonly QuarvoApiTestingSettings _settings;
    private string _gameId_A = "", _gameToken_A = "", _gameId_B = "", _gameToken_B = "", _playerId = "";
    /// <summary>
    /// The game in use, copied from the A or B values by ChooseA or ChooseB and empty until the
    /// first choice. An id submitted later reaches these fields only with the next choice.
    /// </summary>
    private string _gameId = "", _gameToken = "", _taskId = "";

    public QuarvoApiTesting(QuarvoApiTestingSettings? settings = null) => _settings = settings ?? Content.Load<QuarvoApiTestingSettings>(QuarvoApiTestingSettings.DefaultPath) ?? new();

    /// <summary>What the last request sent.</summary>
    public string RequestInput { get; private set; } = "";

    /// <summary>What the last answer said, also of a failed transfer.</summary>
    public string RequestOutput { get; private set; } = "";

    /// <summary>While set, the request buttons choose a game but send nothing.</summary>
    public bool UseQuarvoManagerAdapter { get; private set; }

    /// <summary>The address of the page the game runs in; none on the desktop.</summary>
    public string PageAddress { get; set; } = "";

    public string PlayerId => _playerId;

    public string GameId => _gameId;

    public event Action? Changed;

    public void SubmitPlayerId(string id) => _playerId = Keep(PlayerIdKey, id);

    public void SubmitGameIdA(string id) => _gameId_A = Keep(GameIdAKey, id);

    public void SubmitGameIdB(string id) => _gameId_B = Keep(GameIdBKey, id);

    public void SubmitGameTokenA(string id) => _gameToken_A = Keep(GameTokenAKey, id);

    public void SubmitGameTokenB(string id) => _gameToken_B = Keep(GameTokenBKey, id);

    public void UseQuarvoAdapter(bool state)
    {
        UseQuarvoManagerAdapter = state;
        Changed?.Invoke();
    }

    public void PromoA() => Send(ChooseA, PromotionRequest);

    public void PromoB() => Send(ChooseB, PromotionRequest);

    public void ConfirmTaskA() => Send(ChooseA, TaskAchievedRequest);

    public void ConfirmTaskB() => Send(ChooseB, TaskAchievedRequest);

    public void GetBanner() => Send(() => { }, BannerRequest);

    protected override void OnCreated()
    {
        _playerId = Prefs.GetString(PlayerIdKey);
        _gameId_A = Prefs.GetString(GameIdAKey, _settings.GameIdA);
        _gameToken_A = Prefs.GetString(GameTokenAKey, _settings.GameTokenA);
        _gameId_B = Prefs.GetString(GameIdBKey, _settings.GameIdB);
        _gameToken_B = Prefs.GetString(GameTokenBKey, _settings.GameTokenB);
        // These pieces come from the settings' test address and are only logged; PromotionRequest
        // reads its campaign from PageAddress.
        var pieces = QuarvoWebGl.Flatten(new UrlEncodingParser(_settings.TestUri)["view-params"] ?? "");
        foreach (var piece in pieces)
            Log.Message(piece);
        // Index 3 is read below, so at least four pieces are needed.
        if (pieces.Length >= 4)
        {
            Log.Message("campaign: " + pieces[1]);
            Log.Message("click token: " + pieces[3]);
        }
    }

    private void ChooseA() => (_gameId, _gameToken, _taskId) = (_gameId_A, _gameToken_A, _settings.TaskA);

    private void ChooseB() => (_gameId, _gameToken, _taskId) = (_gameId_B, _gameToken_B, _settings.TaskB);

    /// <summary>
    /// The choice comes before the routine starts, because the request reads the chosen fields as
    /// it runs. With the adapter switch on, the choice still happens, but no request starts and
    /// RequestInput and RequestOutput keep their old texts.
    /// </summary>
    private void Send(Action choose, Func<IEnumerator> request)
    {
        choose();
        if (!UseQuarvoManagerAdapter)
            StartRoutine(request());
        Changed?.Invoke();
    }

    private IEnumerator PromotionRequest()
    {
        Log.Message("App absolute url:" + PageAddress);
        var viewParams = new UrlEncodingParser(PageAddress)["view-params"];
        Log.Message("App params: " + viewParams);
        var (campaign, clickToken) = QuarvoWebGl.ReadCampaign(viewParams);
        var form = new Dictionary<string, string>
        {
            ["login_game_id"] = _gameId,
            ["player_id"] = _playerId,
            ["campaign_id"] = campaign,
            ["click_token"] = clickToken,
        };
        yield return Exchange("UserID: " + _playerId, HttpRequest.PostForm(Address("/api/promotion", _gameToken), form), answer =>
        {
            // Rewards are logged only for a status of 200 with a task list; a task whose rewards
            // are null counts as having none.
            if (PromotionRequestAnswer.FromJson(answer) is { status: 200, data.tasks: { } tasks })
                foreach (var reward in tasks.SelectMany(task => task.rewards ?? []))
                    Log.Message("reward: " + reward.name);
        });
    }

    private IEnumerator TaskAchievedRequest()
    {
        var form = new Dictionary<string, string> { ["login_game_id"] = _gameId, ["player_id"] = _playerId, ["key"] = _taskId };
        yield return Exchange("URL: " + PageAddress, HttpRequest.PostForm(Address("/api/task/achieve/", _gameToken), form), Log.Message);
    }

    private IEnumerator BannerRequest()
    {
        var url = Address("/api/banner", _gameToken_A) + "&playerId=" + Uri.EscapeDataString(_playerId) + "&gameId=" + Uri.EscapeDataString(_gameId);
        yield return Exchange("Get banner request for user: " + _playerId, HttpRequest.Get(url), _ => { });
    }

    /// <summary>
    /// Changed is raised twice: before the wait, when the new input stands beside the previous
    /// answer, and again once the answer is stored and read.
    /// </summary>
    private IEnumerator Exchange(string shown, HttpRequest request, Action<string> read)
    {
        RequestInput = shown;
        Changed?.Invoke();
        yield return request;
        RequestOutput = request.Text;
        read(request.Text);
        Changed?.Invoke();
    }

    /// <summary>
    /// The query starts here with the token, so callers add further parameters with &amp;. Escaping
    /// keeps the token in one piece: "a&amp;b" goes out as "a%26b".
    /// </summary>
    private string Address(string path, string token) => _settings.ServiceUrl + path + "?token=" + Uri.EscapeDataString(token);

    /// <summary>
    /// Saves the value and hands it back, so a Submit method updates the preference and the field
    /// in one step.
    /// </summary>
    private static string Keep(string key, string value)
    {
        Prefs.SetString(key, value);
        return value;
    }
}
