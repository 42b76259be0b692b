/*
 * Gives profile tests their tables, a way to open a profile without the start-up scene, and a
 * network manager that talks to a test server. The constructor reads the three tables of
 * ReadTables after the engine is up; a test that needs cards, loot, mines and the like calls
 * ReadShippedTables itself. Open then publishes the profile through the static Core, and Restart
 * stands for a new process, after which a test must open a profile again.
 */
using System.Collections;
using RirazOvuviru.Client;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Profile;

/// <summary>The engine with the profile's tables read, and a profile opened the way the start-up opens one.</summary>
public abstract class ProfileTest : EngineTest
{
    protected ProfileTest() => ReadTables();

    protected PlayerProfile Profile => Core.PlayerProfile!;

    /// <summary>Opens a profile over the document and marks the start-up complete, so that <see cref="Core"/> runs.</summary>
    protected PlayerProfile Open(PlayerProfileData? data = null)
    {
        // A second Open keeps the existing Core and replaces just the profile in it.
        if (Core.CoroutineStarter is null)
            Core.Create();
        // Given data is taken as it is, with no upgrade run; the default carries the current
        // format number.
        var profile = new PlayerProfile(data ?? new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });
        Core.PlayerProfile = profile;
        profile.Init();
        // The trigger manager gets its coroutine starter after Init and before Start; Inited comes
        // last, so Core does not count as ready with a half-opened profile.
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

    /// <summary>
    /// Parses what was last written to Prefs, not the live document, so a change that has not been
    /// saved does not show here.
    /// </summary>
    protected static PlayerProfileData StoredProfile() => ProfileJson.FromJson<PlayerProfileData>(Prefs.GetString(Core.ProfileKey))!;

    /// <summary>Every shipped table the meta game reads, as the start-up loads them.</summary>
    protected static void ReadShippedTables()
    {
        // One loaded table feeds both Cards and Gems.
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        Assert.True(TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!));
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        BoostersSettings.Init(Content.Load<BoostersSettings>(BoostersSettings.DefaultPath)!);
        RewardsSettings.Init(Content.Load<RewardsSettings>(RewardsSettings.DefaultPath)!);
        Assert.True(MineSettings.Init(Content.Load<MinesStorage>(MinesStorage.DefaultPath)!));
        RandomBoxSettings.Init(Content.Load<RandomBoxStorage>(RandomBoxStorage.DefaultPath)!);
        StartEntitiesGroupSettings.Init(Content.Load<StartEntitiesGroupSettings>(StartEntitiesGroupSettings.DefaultPath)!);
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        GrindsSetting.Init(Content.Load<GrindsSetting>(GrindsSetting.DefaultPath)!);
        MapLevelUISetting.Init(Content.Load<MapLevelUIStorage>(MapLevelUIStorage.DefaultPath)!);
    }

    /// <summary>
    /// Restart reads just these three again; a test that relies on the shipped tables should call
    /// ReadShippedTables after it.
    /// </summary>
    private static void ReadTables()
    {
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        TriggerSettings.Init(Content.Load<TriggerSettings>(TriggerSettings.DefaultPath)!);
    }
}

/// <summary>Speaks the game server's load and save the way the portal's manager does, without the portal.</summary>
internal sealed class GameServerNetworkManager : DummyNetworkManager
{
    public override IEnumerator SaveData(string s)
    {
        // The text is encoded with ProfileTransfer, the counterpart of the Decode in LoadData.
        var body = new RpcSaveRequest { Token = ConfigClient.WEB_TOKEN, SaveData = ProfileTransfer.Encode(s), UserID = ConfigClient.USER_ID };
        yield return HttpRequest.Post(GameServerPaths.Url(GameServerPaths.Save), body.ToArray());
    }

    public override IEnumerator LoadData(Action<bool, string>? callback)
    {
        var request = HttpRequest.Post(GameServerPaths.Url(GameServerPaths.Load), new RpcLoadRequest { Token = ConfigClient.WEB_TOKEN, UserID = ConfigClient.USER_ID }.ToArray());
        yield return request;
        // Covers a request that failed as such, for example with status 500; a reply that arrived
        // but carries a refusal is told apart by its Code below.
        if (request.Error is not null)
        {
            callback?.Invoke(false, request.Error);
            yield break;
        }

        var answer = RpcAnswer.FromJson(request.Text);
        // Data that decodes to null still counts as success, with an empty text, which
        // ProfileFromServerLoader turns into NoDataError.
        if (answer.Code == RpcAnswer.ErrorCodes.Ok)
            callback?.Invoke(true, ProfileTransfer.Decode(answer.Data) ?? "");
        else
            callback?.Invoke(false, answer.DetailMessage ?? "");
    }
}
