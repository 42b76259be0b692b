/*
 * Checks that analytics events reach a loopback HTTP server in batches, that failed batches are
 * retried and then dropped, and that the game's start-up wires the sender to the address in its
 * settings. The first two tests own an AnalyticsSender and drive it through Pump, which calls
 * Update before each look at the condition. The other two run the real InitManager, so there the
 * started game does the updating. Waiting times are passed by advancing the engine's Clock, while
 * the requests themselves travel to the server and are read back from its Requests.
 */
using System.Text.Json;

namespace RirazOvuviru.Tests.Profile;

/// <summary>Analytics sent in batches to an endpoint on this machine.</summary>
public sealed class AnalyticsSenderTests : EngineTest
{
    private const string Key = "env-key-1234";
    private readonly LoopbackServer _host = new();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Events_go_in_batches_and_a_short_batch_waits_for_its_time()
    {
        var address = _host.Serve("collect", "");
        var sender = new AnalyticsSender(address, Key, "0.1") { UserId = "77" };
        // Sixty events split into a full batch of 50 and a rest of 10, which is what the two array
        // lengths below count.
        for (var i = 0; i < 60; i++)
            sender.Enqueue(new AnalyticsEvent("tutor", [new("action", "Step" + i), new("level", 3)]));

        Pump(sender, () => _host.Requests.Count == 1 && !sender.IsSending);
        // The ten left over are fewer than a batch, so a second of running and another Update must
        // not send them; the jump by FlushSeconds does.
        RunSeconds(1);
        sender.Update();
        Assert.Single(_host.Requests);
        Clock.Advance(TimeSpan.FromSeconds(AnalyticsSender.FlushSeconds));
        Pump(sender, () => _host.Requests.Count == 2 && !sender.IsSending);

        var batches = _host.Requests.Select(request => JsonDocument.Parse(request.Body).RootElement).ToList();
        Assert.Equal([50, 10], batches.Select(batch => batch.GetProperty("Events").GetArrayLength()));
        // Steps are numbered from 0, so the first batch holds Step0 to Step49 and the second opens
        // with Step50, which shows that order is kept across batches.
        Assert.Equal("Step50", batches[1].GetProperty("Events")[0].GetProperty("Parameters").GetProperty("action").GetString());
        Assert.Equal((Key, "77"), (batches[0].GetProperty("EnvironmentKey").GetString(), batches[0].GetProperty("UserId").GetString()));
        Assert.Equal(0, sender.Waiting);
    }

    [Fact]
    public void A_batch_that_fails_three_times_is_dropped_with_a_warning_that_keeps_the_key_to_itself()
    {
        var address = _host.Serve("collect", "down", 503);
        var sender = new AnalyticsSender(address, Key, "0.1");
        for (var i = 0; i < AnalyticsSender.BatchSize; i++)
            sender.Enqueue(new AnalyticsEvent("hero", [new("action", "level_up")]));

        for (var attempt = 1; attempt <= AnalyticsSender.MostTries; attempt++)
        {
            Pump(sender, () => _host.Requests.Count == attempt && !sender.IsSending);
            // The wait grows with the number of tries: one RetrySeconds after the first failure,
            // two after the second.
            Clock.Advance(TimeSpan.FromSeconds(AnalyticsSender.RetrySeconds * attempt));
        }
        // One more Update after the last wait shows that a dropped batch is not sent a fourth
        // time.
        RunSeconds(1);
        sender.Update();

        Assert.Equal(AnalyticsSender.MostTries, _host.Requests.Count);
        Assert.Contains("Dropped 50 analytics events after 3 failed tries: 503 Service Unavailable", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains(Key));
    }

    [Fact]
    public void The_start_up_sends_to_the_settings_address_and_a_battle_start_reports_each_deck_card()
    {
        var address = _host.Serve("collect", "");
        // Registered before the start-up runs, because the start-up takes the collecting address
        // from this setting.
        Content.Register(AnalyticsManagerSetting.DefaultPath, () => new AnalyticsManagerSetting { CollectUrl = address });
        GameApp.Install();
        Run(Scenes.Spawn("Init", new InitManager()).Init());
        var profile = Core.PlayerProfile!;
        // Tower cards come before magic cards, and the deck events are compared with this list in
        // the same order.
        var deck = profile.Collection.GetCardsInTowerDeck().Concat(profile.Collection.GetCardsInMagicDeck()).Select(card => card.Key).ToList();
        Assert.NotEmpty(deck);

        Analytics.RecordBattleStart(new LevelStartAnalyticsData
        {
            DefaultStats = new DefaultStats(profile),
            sessionStartStats = new BattleStartStats("Level1_1", false, null, 0, MapLevelType.StoryNormal),
            ProfileStats = new ProfileStats("Level1_1", 1),
        });
        Clock.Advance(TimeSpan.FromSeconds(AnalyticsSender.FlushSeconds));
        // Nothing here calls Update on a sender; the request arrives because the running game does
        // so.
        RunUntilAnswered(() => _host.Requests.Count == 1);

        var events = JsonDocument.Parse(_host.Requests.Single().Body).RootElement.GetProperty("Events").EnumerateArray().ToList();
        Assert.Equal(["battle", .. deck.Select(_ => "deck")], events.Select(sent => sent.GetProperty("Name").GetString()));
        Assert.Equal(deck, events.Skip(1).Select(sent => sent.GetProperty("Parameters").GetProperty("label").GetString()));
        Assert.All(events.Skip(1), sent => Assert.Equal("Level1_1", sent.GetProperty("Parameters").GetProperty("sublabel").GetString()));
    }

    [Fact]
    public void Without_an_address_the_start_up_makes_no_analytics_manager()
    {
        GameApp.Install();
        Run(Scenes.Spawn("Init", new InitManager()).Init());

        Assert.True(Core.Inited);
        Assert.Null(Core.AnalyticsManager);
    }

    private void Pump(AnalyticsSender sender, Func<bool> done) => RunUntilAnswered(() =>
    {
        sender.Update();
        return done();
    });
}
