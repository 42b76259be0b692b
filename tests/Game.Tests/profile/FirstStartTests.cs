/*
 * Walks through a first start without a server: resolve a network manager, try to load a profile,
 * create one from the defaults, save it and find it again after a restart. LoadOffline performs
 * the loading part and is called once on each side of the restart. A second test checks the
 * content of the default profile.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile;

public sealed class FirstStartTests : ProfileTest
{
    [Fact]
    public void With_no_server_and_nothing_stored_a_new_profile_is_made_saved_and_loaded_at_the_next_start()
    {
        // The first load finds no data, so the default profile takes its place.
        var data = LoadOffline().Data ?? PlayerProfileSetting.CreateNewData()!;
        var profile = Open(data);
        profile.Registry.Add("FirstVisit", true);
        RunFrames(2);
        // Stores the player's id under LastPlayerIdKey, before the restart.
        ProfileFromServerOrPlayerPrefs.RememberPlayer();

        Restart();
        var again = LoadOffline();

        Assert.True(again.Success);
        Assert.Contains("FirstVisit", again.Data!.Registry!);
        Assert.Equal(ConfigClient.USER_ID.ToString(), Prefs.GetString(ProfileFromServerOrPlayerPrefs.LastPlayerIdKey));
    }

    [Fact]
    public void The_default_profile_opens_the_first_level_with_two_towers_in_the_deck_and_is_copied_for_each_player()
    {
        var data = PlayerProfileSetting.CreateNewData()!;
        // Emptying the first copy must not affect the next one; a shared list would leave fresh
        // without its two towers.
        data.Cards!.Clear();

        var fresh = PlayerProfileSetting.CreateNewData()!;

        Assert.True(fresh.IsDataFormatUpToDate());
        Assert.Equal(["TowerSentry", "TowerFrost"], fresh.Cards!.Select(card => card.Key));
        Assert.Equal([0, 1], fresh.Cards!.Select(card => card.Params!.SlotIndex));
        Assert.True(fresh.Chapters!.Single() is { Key: "Chapter1", Status: StoryChapterStatus.NewAccessible });
        Assert.True(fresh.Levels!.Single() is { Key: "Level1_1", Accessible: true });
        Assert.False(Open(fresh).ConditionsManager.IsConditionFulfilled("CityTutorialPassed"));
    }

    /// <summary>
    /// The network manager is resolved before the loaders are built, because the server loader
    /// takes it. Core is created when it has no coroutine starter yet. The answer comes back
    /// through a callback, so it is set once the coroutine has run.
    /// </summary>
    private ProfileLoadRequestAnswer LoadOffline()
    {
        INetworkManager? network = null;
        if (Core.CoroutineStarter is null)
            Core.Create();
        Run(new NetworkManagerResolver().ResolveNetworkManager((manager, _, _) => network = manager));
        Core.NetworkManager = network;
        ProfileLoadRequestAnswer? answer = null;
        Run(new ProfileFromServerOrPlayerPrefs(new ProfileFromServerLoader(network!), new ProfileFromPlayerPrefsLoader()).GetProfileData(found => answer = found));
        return answer!;
    }
}
