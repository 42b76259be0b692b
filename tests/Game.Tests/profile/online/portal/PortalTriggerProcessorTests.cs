/*
 * Checks the two trigger processors that talk to the portal: one reports an achieved task, the
 * other grants a pre-registration reward. The task test uses the real browser manager against a
 * loopback server, so the key that was sent can be read from the request. The reward test needs
 * only the portal's yes or no and uses the small Portal class below. Both need an open profile,
 * whose TriggerManager is passed to the processor.
 */
using System.Collections;
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

public sealed class PortalTriggerProcessorTests : ProfileTest
{
    [Fact]
    public void An_achieved_task_is_reported_by_the_portals_key_of_its_last_row()
    {
        using var server = new LoopbackServer();
        server.Serve("api/task/achieve/", "ok");
        PortalSettings.Current = new PortalSettings { CrossPromoUrl = server.Address.TrimEnd('/') };
        var tasks = new CrossPromoTasksSettings();
        // Win3 appears twice and the later row counts, so "task-key" replaces "old-key". The row
        // Empty has no portal key at all.
        Assert.True(tasks.LoadFromCsv("Id,Key,RewardKey\nWin3,old-key,R\nWin3,task-key,R\nEmpty,,R\n"));
        CrossPromoTasksSettings.Init(tasks);
        Open();
        Core.NetworkManager = Scenes.Spawn("QuarvoManager", new QuarvoManagerWebGL { Adapter = new QuarvoWebGl() });
        var processor = new CrossPromoTaskTriggerProcessor();

        // A task without a key must send nothing. It goes first, so a request made for it would
        // show up as a wrong key or as a second request.
        processor.Process(new TriggerAction { ActionTarget = "Empty", ActionTargetType = "CrossPromoTask" }, Profile.TriggerManager);
        processor.Process(new TriggerAction { ActionTarget = "Win3", ActionTargetType = "CrossPromoTask" }, Profile.TriggerManager);
        // The request is under way on its own; wait for it in real time, as a busy machine may be slow to send it.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The thirty seconds are only an upper limit; the loop ends with the first request. Frames
        // have to run in it, because the request moves on with them.
        while (server.Requests.IsEmpty && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            RunFrames();
        }

        var sent = Assert.Single(server.Requests);
        Assert.Equal("task-key", sent.Field("key"));
        Assert.True(processor.IsRelevant(new TriggerAction { ActionTargetType = "CrossPromoTask" }));
    }

    [Fact]
    public void A_task_table_with_too_few_columns_is_refused()
    {
        // The table needs the third column too; with two it is refused as a whole and the count is
        // logged.
        Assert.False(new CrossPromoTasksSettings().LoadFromCsv("Id,Key\nA,B\n"));
        ExpectError("Wrong format!!! columns count = 2");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_owed_pre_registration_reward_grants_the_actions_loot_once(bool owed)
    {
        ReadShippedTables();
        Open();
        Core.NetworkManager = new Portal { Owed = owed };
        // Taken before the run, since only the difference tells whether loot was granted.
        var coins = Profile.Resources[PlayerResourceType.SoftCurrency];

        Run(new PreregistrationRewardTriggerProcessor().ProcessAsync(
            new TriggerAction { ActionTarget = "LootStoryDefault", ActionTargetType = "PreregistrationReward" }, Profile.TriggerManager));

        // When a reward is owed the coins go up and the message is absent; when none is owed it is
        // the other way round.
        Assert.Equal(owed, Profile.Resources[PlayerResourceType.SoftCurrency] > coins);
        Assert.Equal(!owed, Logged.Contains("No available loot for preregistration"));
    }

    /// <summary>
    /// Answers only the reward question. Its other requests end at once without calling back, so a
    /// test that waits for one of their callbacks would get nothing.
    /// </summary>
    private sealed class Portal : DummyNetworkManager, IQuarvoNetworkManager
    {
        public bool Owed { get; init; }

        public IEnumerator ProcessPurchaseWithId(string purchaseId, Action<InAppPurchaseResult>? callback)
        {
            yield break;
        }

        public IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback)
        {
            yield break;
        }

        public IEnumerator RequestPreregistrationReward(Action<bool>? callback)
        {
            // Answers one step late, so a processor that did not wait for the callback would fail
            // the test.
            yield return null;
            callback?.Invoke(Owed);
        }

        public IEnumerator ConfirmTask(string rewardKey)
        {
            yield break;
        }

        public IEnumerator TaskAchieved(string taskKey)
        {
            yield break;
        }
    }
}
