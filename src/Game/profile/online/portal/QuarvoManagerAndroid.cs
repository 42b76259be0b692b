/*
 * Implements the network manager as coroutines that start a request and poll a RequestState until
 * a callback changes it. Init comes first: it signs in through the portal and fills ConfigClient
 * with the user id, grade and web token that later requests rely on. Profile and token requests
 * travel through Portal and end in OnProfileAnswered and OnTokenAnswered, while SaveData and
 * LoadData post straight to the game server. Requests keeps the state of each operation and is
 * shared with the payment half. Promotion, pre-registration and task calls get neutral answers.
 */
namespace RirazOvuviru.Client;

/// <summary>
/// Signs the player in through the portal, gets the game-server token through it, keeps the profile on the game
/// server and sells real-money items through the portal's payments (the other half of this class).
/// </summary>
public partial class QuarvoManagerAndroid : SceneComponent, IQuarvoNetworkManager
{
    public const string NoTokenError = "Request can't be fulfilled without web token";

    public NetworkRequests Requests { get; } = new();

    /// <summary>
    /// Init polls this while the profile request runs; OnProfileAnswered, or an exception in
    /// StartProfileRequest, ends the wait.
    /// </summary>
    public RequestState GetProfileState { get; set; }

    public SceneComponent? CoroutineLauncher { get; set; }

    /// <summary>The portal's client services; the resolver hands them in.</summary>
    public IQuarvoPortal Portal { get; set; } = new QuarvoRestPortal();

    /// <summary>
    /// Null until Init has fetched it. Its grade sets the user's grade, and its id is the one under
    /// which payments are looked up.
    /// </summary>
    public QuarvoPerson? PortalProfile { get; private set; }

    public virtual IEnumerator Init()
    {
        Log.Message("Android network manager inited");
        Requests.Initialization = RequestState.Waiting;
        Portal.Initialise();
        yield return Wait.Seconds(1);
        // A slow network may take longer than the portal's usual second.
        while (Portal.IsSigningIn)
            yield return null;

        // The core's coroutine starter takes precedence; a launcher assigned earlier stays only
        // when there is none.
        CoroutineLauncher = Core.CoroutineStarter ?? CoroutineLauncher;
        var userIdText = Portal.LoginUserId;
        // Null, empty or non-numeric text fails the parse, which is how a missing sign-in is
        // recognised. Past this check userIdText cannot be null, as the token request below
        // assumes.
        if (!long.TryParse(userIdText, out var userId))
        {
            Log.Error("No portal user signed in");
            Requests.Initialization = RequestState.Fail;
            yield break;
        }

        ConfigClient.USER_ID = userId;
        Log.Message("User id: " + userIdText);
        // Waiting has to come before the request, because StartProfileRequest can set Fail at
        // once; in the opposite order that Fail would be lost and the loop would run for ever. The
        // token request below keeps the same order.
        GetProfileState = RequestState.Waiting;
        StartProfileRequest();
        while (GetProfileState == RequestState.Waiting)
            yield return null;

        if (GetProfileState == RequestState.Fail)
        {
            Log.Error("get player profile error");
            Requests.Initialization = RequestState.Fail;
            yield break;
        }

        ApplyGrade(PortalProfile?.grade);
        Requests.WebToken = RequestState.Waiting;
        StartTokenRequest(userIdText!);
        while (Requests.WebToken == RequestState.Waiting)
            yield return null;

        // Without a token purchases still work; a profile load then fails for want of one.
        Requests.Initialization = RequestState.Success;
        (Requests.ProgressLoad, Requests.ProgressSave, Requests.Purchase) = (RequestState.Ready, RequestState.Ready, RequestState.Ready);
    }

    /// <summary>
    /// Takes no callback, so a caller learns the outcome from Requests.ProgressSave. The text is
    /// encoded in the form that LoadData decodes, so the two must change together.
    /// </summary>
    public virtual IEnumerator SaveData(string s)
    {
        var request = new RpcSaveRequest { Token = ConfigClient.WEB_TOKEN, SaveData = ProfileTransfer.Encode(s), UserID = ConfigClient.USER_ID };
        Requests.ProgressSave = RequestState.Waiting;
        var transfer = HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Save, request.ToArray(), "application/json");
        yield return transfer;
        if (transfer.Error is { } error)
        {
            Log.Message("Save request error: " + error);
            Requests.ProgressSave = RequestState.Fail;
            yield break;
        }

        Requests.ProgressSave = RequestState.Success;
        RpcAnswer.FromJson(transfer.Text);
    }

    /// <summary>
    /// Calls back with true and the profile text, or with false and a reason. A missing token, a
    /// transfer error, an answer code other than Ok and undecodable data each set ProgressLoad to
    /// Fail, so the state tells the same story as the callback.
    /// </summary>
    public virtual IEnumerator LoadData(Action<bool, string>? callback)
    {
        if (string.IsNullOrEmpty(ConfigClient.WEB_TOKEN))
        {
            Log.Error(NoTokenError);
            Requests.ProgressLoad = RequestState.Fail;
            callback?.Invoke(false, NoTokenError);
            yield break;
        }

        var request = new RpcLoadRequest { Token = ConfigClient.WEB_TOKEN, UserID = ConfigClient.USER_ID };
        Requests.ProgressLoad = RequestState.Waiting;
        var transfer = HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Load, request.ToArray(), "application/json");
        yield return transfer;
        if (transfer.Error is { } error)
        {
            Log.Message("Load request error: " + error);
            callback?.Invoke(false, error);
            Requests.ProgressLoad = RequestState.Fail;
            yield break;
        }

        var answer = RpcAnswer.FromJson(transfer.Text);
        // A transfer without error can still carry a refusal from the game server, so the code is
        // checked before the data is decoded.
        if (answer.Code != RpcAnswer.ErrorCodes.Ok)
        {
            Requests.ProgressLoad = RequestState.Fail;
            callback?.Invoke(false, answer.DetailMessage ?? "");
            yield break;
        }

        // Null means that decoding failed; it is reported as a failed load so that damaged data
        // does not reach the caller as a profile.
        if (ProfileTransfer.Decode(answer.Data) is not { } profileText)
        {
            const string undecodable = "The stored profile is not valid base64 text";
            Log.Error(undecodable);
            Requests.ProgressLoad = RequestState.Fail;
            callback?.Invoke(false, undecodable);
            yield break;
        }

        Requests.ProgressLoad = RequestState.Success;
        callback?.Invoke(true, profileText);
    }

    public void AutoLogin(string token) => Log.Message("Trying to auto-login user");

    public bool AuthPlayer(string userName, string password) => false;

    public IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback)
    {
        // The blank record has status 0 and no data, so a caller that looks for status 200 finds
        // no promotion.
        callback?.Invoke(new PromotionRequestAnswer());
        yield break;
    }

    public IEnumerator RequestPreregistrationReward(Action<bool>? callback)
    {
        // A plain no, so PreregistrationRewardTriggerProcessor grants nothing under this manager.
        callback?.Invoke(false);
        yield break;
    }

    public IEnumerator ConfirmTask(string rewardKey)
    {
        yield break;
    }

    public IEnumerator TaskAchieved(string taskKey)
    {
        yield break;
    }

    public bool IsReloadRequired() => false;

    /// <summary>
    /// With no hosting page to reload, this asks the engine host to quit.
    /// </summary>
    public void ReloadPage() => EngineHost.RequestQuit();

    public bool IsActivityCheckActive() => true;

    public void PauseActivityCheck(bool b)
    {
    }

    public void ConfirmReward(string taskTaskKey)
    {
    }

    public void ShowCrossPromoBanner()
    {
    }

    /// <summary>2 validated, 1 registered, 0 or none a guest; any other value keeps what was known.</summary>
    public static void ApplyGrade(string? grade)
    {
        // A missing grade is read as "0" and gives a guest. Text that is no number, such as
        // "gold", returns here and leaves the grade alone; "7" parses but reaches the last case
        // below, which assigns the known grade back to itself.
        if (!int.TryParse(grade ?? "0", out var number))
            return;
        ConfigClient.USER_GRADE = number switch
        {
            2 => UserGrade.ValidatedUser,
            1 => UserGrade.RegisteredUser,
            0 => UserGrade.Guest,
            _ => ConfigClient.USER_GRADE,
        };
    }

    /// <summary>
    /// An exception escaping from here would break Init off with Initialization still Waiting, so
    /// it becomes a Fail that Init handles.
    /// </summary>
    private void StartProfileRequest()
    {
        try
        {
            Portal.RequestGetMyProfile(this, OnProfileAnswered);
        }
        catch (Exception exception)
        {
            Log.Error("RequestGetMyProfile Failure: " + exception.Message);
            GetProfileState = RequestState.Fail;
        }
    }

    private void OnProfileAnswered(int status, string body)
    {
        try
        {
            if (QuarvoJson.IsSuccess(status))
            {
                // Stored before the state turns to Success, because Init reads the grade once it
                // sees the change. A body that cannot be read throws and ends as a Fail.
                PortalProfile = QuarvoJson.First<QuarvoPerson>(body);
                GetProfileState = RequestState.Success;
                return;
            }

            LogHttpFailure("RequestGetMyProfile Failure", status, body);
            GetProfileState = RequestState.Fail;
        }
        catch (Exception exception)
        {
            Log.Error("RequestGetMyProfile Failure: " + exception.Message);
            GetProfileState = RequestState.Fail;
        }
    }

    /// <summary>
    /// The portal forwards this form to the game server, so the token comes back wrapped in the
    /// portal's own answer.
    /// </summary>
    private void StartTokenRequest(string userIdText)
    {
        try
        {
            var form = new Dictionary<string, string> { ["UserID"] = userIdText };
            Portal.ProxyPostForm(this, ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.WebToken, form, OnTokenAnswered);
        }
        catch (Exception exception)
        {
            Log.Error("Get Web Token Failure: " + exception);
            Requests.WebToken = RequestState.Fail;
        }
    }

    private void OnTokenAnswered(int status, string body)
    {
        try
        {
            if (!QuarvoJson.IsSuccess(status))
            {
                LogHttpFailure("BatchPostMakeRequest Failure", status, body);
                Requests.WebToken = RequestState.Fail;
                return;
            }

            // Two layers are unwrapped: the body is the portal's proxy result, and that result's
            // own body is the game server's answer, whose Data is the token.
            var result = QuarvoJson.Read<QuarvoProxyResult>(body);
            foreach (var (name, value) in result.headers)
                Log.Message(string.Format("\t{0}: {1}", name, value));
            // An answer without Data leaves an empty token and still ends the wait as a Success;
            // LoadData then refuses with NoTokenError.
            ConfigClient.WEB_TOKEN = RpcAnswer.FromJson(result.body).Data ?? "";
            Requests.WebToken = RequestState.Success;
        }
        catch (Exception exception)
        {
            Log.Error("Get Web Token Failure: " + exception);
            Requests.WebToken = RequestState.Fail;
        }
    }

    /// <summary>
    /// Shared by the profile, token and payment callbacks; the logged message is the whole response
    /// body.
    /// </summary>
    private static void LogHttpFailure(string what, int status, string body)
    {
        Log.Error(what);
        Log.Error("Http Status Code: " + status);
        Log.Error("Http Status Message: " + body);
    }
}
