/*
 * Checks the life of an older-engine battle as its host and windows show it: start, deck choice,
 * win, defeat, restart and lost connection. Tests begin a battle through the fixture, run frames
 * or wait for a window, then compare the game's state with the windows shown. Where creeps would
 * get in the way, the first wave is put off by 1000 seconds. The game is reached through the host,
 * so after a restart the same property gives a different object.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OlderSessionTests : OlderSessionFixture
{
    /// <summary>
    /// Windows that exist but are hidden count as closed, so null means the window is either absent
    /// or not shown.
    /// </summary>
    private T? Open<T>() where T : SceneComponent, IUIWindow =>
        HUD.Root.GetComponentsInChildren<T>().FirstOrDefault(window => window.Shown);

    [Fact]
    public void A_battle_without_deck_choice_starts_at_once_with_the_deck_and_its_windows()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1000, EntityKey.CreepGoblin)));
        RunFrames();

        Assert.Equal(GameState.Play, Game.State);
        Assert.Equal(["TowerSentry", "TowerFrost"], Game.Deck.TowerDeck.Select(card => card.Key));
        Assert.NotNull(Open<GameInputWindow>());
        Assert.NotNull(Open<GameIndicatorsWindow>());
        Assert.True(Open<GameControlsWindow>()!.NextWavePanel.Active);
        Assert.NotNull(Host.LegacyViews);

        // Starting a battle that already runs must keep the same deck object, or state held by the
        // hand would be lost.
        var hand = Game.Deck;
        Logic.StartBattle(true);
        Assert.Same(hand, Game.Deck);
    }

    [Fact]
    public void A_deck_choice_holds_the_game_ready_until_its_start()
    {
        // With a deck choice the battle stays in Ready until StartGame is called; running frames
        // alone doesn't start it.
        Begin(new DefaultSessionLogic(), Waves(Wave(1000, EntityKey.CreepGoblin)), chooseDeck: true);
        RunFrames();
        Assert.Equal(GameState.Ready, Game.State);
        Assert.NotNull(Open<GameStartWindow>());

        Host.StartGame(true);
        RunFrames();
        Assert.Equal(GameState.Play, Game.State);
        Assert.Null(Open<GameStartWindow>());
    }

    [Fact]
    public void The_deck_choice_shows_an_enemy_at_the_level_the_older_engine_spawns_it()
    {
        var scenario = Waves(Wave(1000, EntityKey.CreepGoblin));
        // The older engine scales by the scenario's coefficient, which the campaign's battle does not read.
        scenario.DifficultyCoef = 3;
        Begin(new DefaultSessionLogic(), scenario, chooseDeck: true);
        RunFrames();

        var shown = Open<GameStartWindow>()!.EnemyViewsContainer.Children.Single().GetComponent<EnemyCardView>()!.Item!;
        // The battle's difficulty level is 1, so the expected 3 comes from the coefficient. The
        // spawn rule and the card on screen are checked apart, so that neither can drift from the
        // other.
        Assert.Equal(3, WaveState.LevelOf(scenario.Waves![0].Items![0], Game, scenario.DifficultyCoef));
        Assert.Equal(3, shown.Level);
    }

    [Fact]
    public void A_won_battle_reports_its_result_and_opens_the_victory_window()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1, EntityKey.CreepGoblin)));
        Assert.NotNull(Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad2")!.Index));
        // The wait is for the window rather than the state, as the window may open some frames
        // after the win.
        RunUntil(() => Open<GameVictoryWindow>() is not null, withinSeconds: 60);

        Assert.Equal(GameState.Win, Game.State);
        Assert.True(Host.Result!.IsVictory);
        Assert.Equal(1, Host.Result.AllWavesCount);
        Assert.Null(Open<GameControlsWindow>());
    }

    [Fact]
    public void A_blow_harder_than_the_lives_left_leaves_none_in_the_game_its_result_and_its_counter()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1000, EntityKey.CreepGoblin)), lives: 3);
        RunFrames(2);
        // Spawned by hand because the scenario's own goblin is 1000 seconds away.
        var goblin = Game.ScenarioManager.SpawnEntity(new WaveEntitySetting { EntityKey = EntityKey.CreepGoblin, PathwayName = TilePath.Primary }, 1)!;
        // Fetched before the blow, since Open finds shown windows and the battle's end may close
        // this one.
        var counter = Open<GameControlsWindow>()!.Lives;

        // 20 damage against 3 lives would give -17 if it weren't held at zero, and the game, the
        // result and the counter must agree on that zero.
        Game.PlayerAttack(goblin, 20);

        Assert.Equal(GameState.Lose, Game.State);
        Assert.Equal(0, Game.Lives);
        Assert.Equal(0, Logic.GetResult().Lives);
        Assert.Equal(0, counter.CurrentLives);
    }

    [Fact]
    public void A_lost_battle_opens_the_defeat_window_and_a_restart_leaves_nothing_of_it()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(0, EntityKey.CreepGoblin)), lives: 1);
        // Kept aside because Game returns the new battle once the host has restarted.
        var first = Game;
        // This tower gives the restart something to clear away; the filter below checks that no
        // tower is left.
        first.BuildTower(first.Deck.TowerDeck[1], first.Map.GetNode("Pad9")!.Index);
        RunUntil(() => Open<GameDefeatWindow>() is not null, withinSeconds: 60);
        Assert.Equal(GameState.Lose, first.State);

        Host.RestartGame();
        RunFrames();

        Assert.NotSame(first, Game);
        Assert.True(Host.Restarting);
        Assert.Equal(GameState.Play, Game.State);
        Assert.DoesNotContain(Game.Entities, EntityFilter.Towers.IsTarget);
        Assert.Null(Open<GameDefeatWindow>());
        Assert.NotNull(Open<GameControlsWindow>());
    }

    [Fact]
    public void A_lost_connection_pauses_the_battle_and_shows_one_message()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1000, EntityKey.CreepGoblin)));
        // Swapped in after Begin, so the connection drops in a battle that is already running.
        Core.ConnectionChecker = new Offline();
        RunFrames(3);

        Assert.Equal(GameState.Paused, Game.State);
        // The checker stays offline for all three frames, yet the message must not be opened again
        // on each.
        Assert.Single(HUD.Root.GetComponentsInChildren<MessageWindow>(), window => window.Shown);
    }

    [Fact]
    public void Pausing_and_resuming_through_the_host_is_refused()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1000, EntityKey.CreepGoblin)));
        // Pausing by a lost connection takes another path; these two calls must throw exactly this
        // exception type.
        Assert.Throws<NotImplementedException>(Logic.PauseBattle);
        Assert.Throws<NotImplementedException>(Logic.ResumeBattle);
    }

    /// <summary>
    /// Reports a connection that has been gone for 100 seconds and never returns. Interval checks
    /// do nothing, and a requested check answers false at once, inside the call.
    /// </summary>
    private sealed class Offline : IConnectionChecker
    {
        public float CheckInterval { get; set; }

        public bool IsConnected => false;

        public float SecondsSinceDisconnection => 100;

        public void StartIntervalCheck(float interval) { }

        public void CheckConnection(Action<bool>? callback) => callback?.Invoke(false);
    }
}
