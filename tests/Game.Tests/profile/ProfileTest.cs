using System.Collections;
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile;

/// <summary>The engine with the profile's tables read, and a profile opened the way the start-up opens one.</summary>
public abstract class ProfileTest : EngineTest
{
    protected ProfileTest() => ReadTables();

    protected PlayerProfile Profile => Core.PlayerProfile!;

    /// <summary>Opens a profile over the document and marks the start-up complete, so that <see cref="Core"/> runs.</summary>
    protected PlayerProfile Open(PlayerProfileData? data = null)
    {
        if (Core.CoroutineStarter is null)
            Core.Create();
        var profile = new PlayerProfile(data ?? new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.TriggerManager.CoroutineStarter = Core.CoroutineStarter;
        profile.Start();
        Core.Inited = true;
        return profile;
    }

    /// <summary>As a new process would start: tables read again, nothing opened.</summary>
    protected void Restart()
    {
        RestartEngine();
        ReadTables();
    }

    protected static PlayerProfileData StoredProfile() => ProfileJson.FromJson<PlayerProfileData>(Prefs.GetString(Core.ProfileKey))!;

    private static void ReadTables()
    {
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        TriggerSettings.Init(Content.Load<TriggerSettings>(TriggerSettings.DefaultPath)!);
    }
}

/// <summary>Speaks the game server's load and save the way the portal's manager does, without the portal.</summary>
internal sealed class GameServerNetworkManager : INetworkManager
{
    public RequestState InitializationState { get; set; }
    public RequestState UserIdState { get; set; }
    public RequestState WebTokenState { get; set; }
    public RequestState ProgressLoadState { get; set; }
    public RequestState ProgressSaveState { get; set; }
    public RequestState PurchaseRequestState { get; set; }
    public SceneComponent? CoroutineLauncher { get; set; }

    public IEnumerator Init()
    {
        yield break;
    }

    public IEnumerator SaveData(string s)
    {
        var body = new RpcSaveRequest { Token = ConfigClient.WEB_TOKEN, SaveData = ProfileTransfer.Encode(s), UserID = ConfigClient.USER_ID };
        yield return HttpRequest.Post(GameServerPaths.Url(GameServerPaths.Save), body.ToArray());
    }

    public IEnumerator LoadData(Action<bool, string>? callback)
    {
        var request = HttpRequest.Post(GameServerPaths.Url(GameServerPaths.Load), new RpcLoadRequest { Token = ConfigClient.WEB_TOKEN, UserID = ConfigClient.USER_ID }.ToArray());
        yield return request;
        if (request.Error is not null)
        {
            callback?.Invoke(false, request.Error);
            yield break;
        }

        var answer = RpcAnswer.FromJson(request.Text);
        if (answer.Code == RpcAnswer.ErrorCodes.Ok)
            callback?.Invoke(true, ProfileTransfer.Decode(answer.Data) ?? "");
        else
            callback?.Invoke(false, answer.DetailMessage ?? "");
    }

    public void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback) =>
        callback?.Invoke(new InAppPurchaseResult { Status = InAppPurchaseResult.PurchaseStatus.Fail });

    public IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        ProcessPurchaseRequest(item, callback);
        yield break;
    }

    public bool IsReloadRequired() => false;

    public void ReloadPage()
    {
    }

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
}
