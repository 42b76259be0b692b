/*
 * Plays whole battles on the small road map and checks how they start, end, restart and are left.
 * Begin sets a battle up and runs its first frames; a level without deck choice then rests in the
 * Start state until a tower is cast, which moves it to Play. Most tests then run frames until the
 * battle is over and compare the session's state and result. The contexts are shared between
 * battles, so what one leaves behind would reach the next.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class BattleFlowTests : SessionFixture
{
    private const int Pad = 6;

    private static GameScenario Goblins(int count = 3) => new() { Waves = [Wave(0, [.. Enumerable.Repeat((EntityKey.CreepGoblin, 1f), count)])] };

    [Fact]
    public void A_level_without_deck_choice_is_prepared_and_started_at_once_and_waits_for_its_first_tower()
    {
        Begin(Goblins());

        Assert.Equal(GameState.Start, State);
        Assert.Equal(1, Contexts.input.GetPlayer(1)!.id.value);
        Assert.Equal(["TowerSentry", "TowerFrost"], Contexts.game.GetGroup(GameMatcher.Card).GetEntities().Select(card => card.key.value));
        // Two seconds without a tower: the state must not move and no creep may come.
        Frames(120);
        Assert.Equal(GameState.Start, State);
        Assert.Empty(Creeps());

        Cast("TowerSentry", Pad);
        Frames(2);
        Assert.Equal(GameState.Play, State);
        Assert.NotEmpty(Creeps());
    }

    [Fact]
    public void A_defended_level_is_won_and_reported_once()
    {
        Begin(Goblins(), coins: 1000);
        Cast("TowerSentry", 5);
        Cast("TowerSentry", Pad);
        Cast("TowerSentry", 7);

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session)));
        Assert.Equal(GameState.Win, State);
        var result = Session.gameResult.value;
        Assert.True(result.IsVictory);
        Assert.Same(result, Battle.Result);
        Assert.Equal(5, result.Lives);
        Assert.NotNull(Session.gameReward.value);

        // Two more seconds after the end; a second report would put another result object in the
        // session, which the Same check below would catch.
        Frames(120);
        Assert.Equal(GameState.Win, State);
        Assert.Same(result, Session.gameResult.value);
    }

    [Fact]
    public void A_blow_harder_than_the_lives_left_empties_the_base_to_none_not_below()
    {
        Begin(Goblins(6), lives: 2);
        Cast("TowerFrost", 5);

        // The condition runs before each frame, so a creep gets its damage of 10 in the frame
        // after it appears. Against 2 lives an unchecked subtraction would leave -8.
        Assert.True(FramesUntil(() =>
        {
            foreach (var creep in Creeps())
                creep.ReplaceAttackDamage(10);
            return BattleEnd.IsOver(Session);
        }));
        Assert.Equal(GameState.Lose, State);
        Assert.Equal(0, PlayerBase.health.value);
        Assert.Equal(0, Session.gameResult.value.Lives);
    }

    [Fact]
    public void An_undefended_level_is_lost_and_the_first_end_stands()
    {
        Begin(Goblins(6), lives: 2);
        // The battle does not leave Start without a tower, so even this lost level needs one.
        Cast("TowerFrost", 5);

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session)));
        Assert.Equal(GameState.Lose, State);
        var result = Session.gameResult.value;
        Assert.False(result.IsVictory);
        Assert.True(result.Lives <= 0);

        // The creeps still coming can empty the waves; the defeat stays.
        Frames(60 * 30);
        Assert.Equal(GameState.Lose, State);
        Assert.Same(result, Session.gameResult.value);
    }

    [Fact]
    public void A_restart_gives_back_every_lock_and_starts_over_with_the_attempt_counted()
    {
        Begin(Goblins(6), lives: 2);
        // ToArray reads the locks now, before the tower changes them; a lazy query would read them
        // after the restart and compare the map with itself.
        var locks = Logic._mapManager!.Nodes.Select(node => node.LockBuild).ToArray();
        Cast("TowerSentry", Pad);
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session)));
        Assert.False(Logic._mapManager.CanBuild(Pad));

        // Set by hand so that the restart has a level to put back to -1.
        Battle.HardnessLevel = 2;
        Host.RestartGame();
        Frames(2);

        Assert.Equal(GameState.Start, State);
        Assert.Equal(1, Session.attempt.count);
        Assert.Equal(1, Contexts.input.GetPlayer(1)!.id.value);
        Assert.Equal(locks, Logic._mapManager.Nodes.Select(node => node.LockBuild));
        Assert.True(Logic._mapManager.CanBuild(Pad));
        Assert.Equal(-1, Battle.HardnessLevel);
        Assert.Empty(Creeps());
        Assert.Equal(2, PlayerBase.health.value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_speed_plays_the_same_battle(int speed)
    {
        // Must be stored before Begin, because the battle takes its speed from the stored setting
        // when it is set up.
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, speed);
        Begin(Goblins(8), lives: 3);
        var ended = -1;
        // The player acts on battle steps, as the headless player does, never on frames.
        Logic.BeforeStep += step =>
        {
            if (step == 30)
                Cast("TowerSentry", Pad);
            // The battle stays over on later steps, so the check for a negative value keeps the
            // first one.
            if (ended < 0 && BattleEnd.IsOver(Session))
                ended = step;
        };
        Assert.True(FramesUntil(() => ended >= 0));
        var result = Session.gameResult.value;

        // Worked out at speed 1; every speed must reach it on the same step.
        Assert.Equal((false, 0, 87, 442), (result.IsVictory, result.Lives, result.Coins, ended));
    }

    [Fact]
    public void A_stored_speed_other_than_1_2_or_4_plays_at_1()
    {
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, 0);
        Begin(Goblins());
        Assert.Equal(1, Session.timeScale.value);
        var before = Logic.Steps;
        Frames(60);
        // At speed 1 a frame of 1/60 s is one step, so 60 frames make 60 steps; using the stored 0
        // as it is would make none.
        Assert.Equal(60, Logic.Steps - before);
    }

    [Fact]
    public void Leaving_from_the_deck_choice_ends_the_set_up_and_empties_the_battle()
    {
        Begin(Goblins(), MapOf(Road), canSelectDeck: true);
        Assert.Equal(GameState.Ready, State);
        // Begin replaces Host, so the first host is kept here to be run once more after the next
        // battle has begun.
        var left = Host;
        left.Exit();
        Frames(3);

        // The next battle starts on the same contexts; the old set-up must not take it for its own.
        Begin(Goblins(), MapOf(Road), levelKey: "NextLevel");
        left.RunFrame(FrameSeconds);
        // The level key in the log line tells the two set-ups apart: only the second may get this
        // far.
        Assert.DoesNotContain("Process after start level trigger TestLevel", Logged);
        Assert.Contains("Process after start level trigger NextLevel", Logged);
        Host.Exit();

        Assert.True(Host.Left);
        Assert.False(Logic.IsReady);
        // Both contexts must be empty after the exit, since the next battle uses the same shared
        // instance.
        Assert.Equal(0, Contexts.blueprint.Count);
        Assert.Equal(0, Contexts.game.Count);
    }
}
