/*
 * Drives the start-up steps of QuarvoGameInitManager against a loopback server and a fake portal,
 * then checks what they leave in the static Core. The constructor creates Core, gives the server
 * its token answer and spawns the nested Startup, so a test begins with no network run behind it.
 * Tests step the coroutines with Run and compare Core before and after a second run. Sign-in
 * failures arrive through the callback that fills the shared error list.
 */
using System.Collections;
using RirazOvuviru.Client;
using RirazOvuviru.Tests.Profile;
using RirazOvuviru.Tests.Profile.Portal;

namespace RirazOvuviru.Tests.App.Portal;

public sealed class QuarvoStartupTests : ProfileTest
{
    private readonly LoopbackServer _server = new();
    private readonly FakePortal _portal = new();
    private readonly Startup _startup;
    private readonly List<string> _errors = [];

    public QuarvoStartupTests()
    {
        Core.Create();
        _server.Serve("webtoken", new RpcAnswer { Data = "t" }.ToJson());
        _startup = Scenes.Spawn("InitManager", new Startup { CreatePortal = () => _portal });
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_start_up_signs_in_through_the_portal_and_a_later_one_keeps_that_manager()
    {
        Run(_startup.Network(_server.Address.TrimEnd('/'), _errors.Add));
        var first = Core.NetworkManager;
        // Emptying the checker before the second run proves that this run installs one again,
        // although it keeps the manager it finds.
        Core.ConnectionChecker = null;
        Run(_startup.Network(_server.Address.TrimEnd('/'), _errors.Add));

        Assert.IsType<QuarvoManagerAndroid>(first);
        Assert.Same(first, Core.NetworkManager);
        // Two runs but one "profile" call: the second did not ask the portal again.
        Assert.Single(_portal.Calls, call => call == "profile");
        Assert.IsType<FakeConnectionChecker>(Core.ConnectionChecker);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_failed_sign_in_is_reported_and_installs_no_connection_checker()
    {
        // Without a user id the sign-in fails after the manager is in place, so the manager stays
        // in Core while the checker remains null.
        _portal.UserId = null;

        Run(_startup.Network(_server.Address.TrimEnd('/'), _errors.Add));

        Assert.Equal([NetworkManagerResolver.InitFailed], _errors);
        Assert.IsType<QuarvoManagerAndroid>(Core.NetworkManager);
        Assert.Null(Core.ConnectionChecker);
        ExpectError("No portal user signed in");
    }

    [Fact]
    public void A_build_that_is_not_live_records_nothing_and_a_second_start_up_makes_no_second_manager()
    {
        Run(_startup.Analytics(isLive: false));
        var first = Core.AnalyticsManager;
        Run(_startup.Analytics(isLive: false));

        Assert.IsType<DummyAnalyticsManager>(first);
        Assert.Same(first, Core.AnalyticsManager);
        // The root is found by this exact spelling, and finding one after two runs shows that the
        // second spawned nothing.
        Assert.Single(Scenes.Roots, root => root.Name == "AnalyticsManger");
    }

    [Fact]
    public void The_portal_processors_follow_those_already_listed_and_a_profile_without_a_list_gets_none()
    {
        var profile = Open();
        var earlier = new CrossPromoTaskTriggerProcessor();
        profile.TriggerManager.TriggerProcessors = [earlier];

        _startup.ProfileCreated(profile);

        Assert.Collection(profile.TriggerManager.TriggerProcessors,
            first => Assert.Same(earlier, first),
            second => Assert.IsType<PreregistrationRewardTriggerProcessor>(second),
            third => Assert.IsType<CrossPromoTaskTriggerProcessor>(third));
        // A null list must stay null: the step adds to an existing list and does not create one.
        profile.TriggerManager.TriggerProcessors = null;
        _startup.ProfileCreated(profile);
        Assert.Null(profile.TriggerManager.TriggerProcessors);
    }

    private sealed class Startup : QuarvoGameInitManager
    {
        public IEnumerator Network(string serverUrl, Action<string> errors) => InitNetworkManager(null, serverUrl, errors);

        public IEnumerator Analytics(bool isLive) => CreateAnalytics(new TallyAnalyticsManagerSetting(), isLive);

        public void ProfileCreated(PlayerProfile profile) => OnPlayerProfileCreated(profile);
    }
}
