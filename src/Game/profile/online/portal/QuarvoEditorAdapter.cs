namespace RirazOvuviru.Client;

/// <summary>
/// Plays the page's part without a page: signs in a fixed test user, asks the game server for the token itself,
/// keeps the profile on the game server directly and lets every purchase through.
/// </summary>
public class QuarvoEditorAdapter : QuarvoWebGl
{
    private readonly int _testId = PortalSettings.Current.EditorTestUserId;

    public override IEnumerator Init()
    {
        InitializationState = RequestState.Waiting;
        ConfigClient.USER_ID = _testId;
        ConfigClient.USER_GRADE = UserGrade.ValidatedUser;
        var body = new RpcWebTokenRequest { UserID = ConfigClient.USER_ID }.ToJson();
        Log.Message("request web token string: " + body);
        var request = HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.WebToken, System.Text.Encoding.UTF8.GetBytes(body), "application/json", ConfigClient.POST_HEADER);
        yield return request;
        if (request.Error is { } error)
        {
            Log.Message("Webtoken request error: " + error);
            // Without a token the sign-in cannot finish; failing it keeps the manager from waiting for ever.
            InitializationState = RequestState.Fail;
            OnWebTokenReceived("");
            yield break;
        }

        var answer = RpcAnswer.FromJson(request.Text);
        Log.Message("web token request answer string: ");
        Log.Message("Deserialized answer data");
        OnWebTokenReceived(answer.Data ?? "");
        if (InitializationState == RequestState.Waiting)
            InitializationState = RequestState.Fail;
    }

    public override IEnumerator SaveData(string s)
    {
        var body = new RpcSaveRequest { Token = ConfigClient.WEB_TOKEN, SaveData = ProfileTransfer.Encode(s), UserID = ConfigClient.USER_ID };
        var request = HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Save, body.ToArray(), "application/json");
        ProgressSaveState = RequestState.Waiting;
        yield return request;
        if (request.Error is { } error)
        {
            Log.Message("Save request error: " + error);
            ProgressSaveState = RequestState.Fail;
            yield break;
        }
        ProgressSaveState = RequestState.Success;
        Log.Message("save request answer string: " + request.Text);
    }

    public override void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        Log.Message("Simulated purchase");
        callback?.Invoke(new InAppPurchaseResult { Status = InAppPurchaseResult.PurchaseStatus.Success });
    }

    /// <summary>Loads the profile from the game server and calls back once with its text, empty when there is none.</summary>
    public IEnumerator LoadData(Action<string>? callback)
    {
        var body = new RpcLoadRequest { Token = ConfigClient.WEB_TOKEN, UserID = ConfigClient.USER_ID };
        var request = HttpRequest.Post(ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Load, body.ToArray(), "application/json");
        ProgressLoadState = RequestState.Waiting;
        yield return request;
        if (request.Error is { } error)
        {
            Log.Message("Load request error: " + error);
            callback?.Invoke("");
            ProgressLoadState = RequestState.Fail;
            yield break;
        }

        ProgressLoadState = RequestState.Success;
        OnLoadedDataReceived(request.Text);
        if (ProfileTransfer.Decode(RpcAnswer.FromJson(request.Text).Data) is not { } text)
        {
            Log.Error("The loaded profile is not valid base64 text");
            callback?.Invoke("");
            yield break;
        }
        callback?.Invoke(text);
    }
}
