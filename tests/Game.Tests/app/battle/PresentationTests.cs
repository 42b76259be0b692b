/*
 * Runs battles on the session fixture with a views manager and a HUD attached, and checks that
 * views, windows and sounds follow the entities. Show must come first in each test, since it sets
 * the hosting callback that fills _windows and then begins the scenario. After that a test writes
 * commands or pointer data into the input context, or clicks a window. Frames moves the battle on,
 * while RunFrames and RunSeconds move the engine, so tests that need both call both.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A real battle with its views and its windows, as the battle scene hosts it.</summary>
public sealed class PresentationTests : SessionFixture
{
    /// <summary>
    /// Filled by the hosting callback inside Show; nothing that looks up a window works before
    /// that.
    /// </summary>
    private UIWindowsManager _windows = null!;

    private static InputEntity Local => Contexts.input.GetPlayer(1)!;

    /// <summary>
    /// Hosting has to be assigned before Begin, because Begin sets up the host that the callback
    /// hands the views and the HUD to. The 1000 coins let the tests build without earning first.
    /// </summary>
    private void Show(GameScenario scenario, MapLevelType type = MapLevelType.StoryNormal)
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var place = Scenes.Spawn(new SceneObject("Battle"));
        var views = place.AddComponent(new GameEntityViewsManager());
        Hosting = host =>
        {
            host.Views = views;
            host.HUD = _windows = BattleHud.Attach(place);
        };
        Begin(scenario, type: type, coins: 1000);
    }

    /// <summary>
    /// One wave of equal entries: Goblins(3) makes three pairs of CreepGoblin and 1.
    /// </summary>
    private static GameScenario Goblins(int count, float delay = 1) => new() { Waves = [Wave(0, [.. Enumerable.Repeat((EntityKey.CreepGoblin, delay), count)])] };

    /// <summary>
    /// Single makes this throw when the pad has no tower, and also when two towers claim it.
    /// </summary>
    private static GameEntity TowerOn(int node) =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)).GetEntities().Single(tower => tower.mapNode.id == node);

    /// <summary>A press and a release, with what the input window writes of the release: the pad and the creep or tower under it.</summary>
    private void Tap(int? node, int? pressed = null)
    {
        Local.isPointerPress = true;
        Frames();
        // The pad and the pressed entity are written before the press flag falls, so that the pass
        // which sees the release finds them in place. A null leaves that part unwritten.
        if (node is { } pad)
            Local.ReplaceMapNode(pad);
        if (pressed is { } id)
            Local.ReplacePressedEntity(id);
        Local.isPointerPress = false;
        Frames();
    }

    /// <summary>
    /// Looked up at each use, so after a restart it gives the window that is open then and not one
    /// kept from before.
    /// </summary>
    private GameIndicatorsEcsWindow Indicators => GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(_windows)!;

    [Fact]
    public void A_tap_on_a_towers_pad_opens_its_menu_and_reach_unless_a_card_is_in_hand_and_a_tap_on_a_creep_opens_its_card()
    {
        Show(Goblins(3));
        Cast("TowerSentry", 5);
        Frames(2);
        var tower = TowerOn(5);

        Local.ReplaceSelectedCard(DeckCard("TowerFrost").id.value);
        Frames();
        var deck = NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!.DeckPanel.Deck;
        Assert.Equal(["TowerFrost"], deck.Where(widget => widget.Selected).Select(widget => widget.Key));
        Tap(5);
        Assert.Null(WindowHelper.Get<TowerMenuNovaWindow>(_windows, UIWindowsLayerType.MenuControls, UIWindowType.NovaTowerMenu));
        Assert.False(tower.isSelected);
        // The tap may or may not have taken the card from the hand, and the guard lets the test go
        // on either way.
        if (Local.hasSelectedCard)
            Local.RemoveSelectedCard();
        Frames();
        Assert.DoesNotContain(deck, widget => widget.Selected);

        Tap(5, tower.id.value);
        var menu = WindowHelper.Get<TowerMenuNovaWindow>(_windows, UIWindowsLayerType.MenuControls, UIWindowType.NovaTowerMenu);
        Assert.Equal(tower.id.value, menu?.Context?.TowerId);
        Assert.True(tower.isSelected);
        Assert.True(((GameEntityView)tower.viewInstance.value).RangeView!.Active);
        // A release on a tower is no tap on a creep.
        Assert.Null(CardInfoNovaWindowHelper.GetEntityCardInfo(_windows));
        // Closes the tower's menu before the creep is tapped, so the second tap starts from a
        // field with no menu over it.
        menu!.OnMissClick();
        Frames();

        // Creeps enter only after their delay, so the test waits until one has a place on the
        // field.
        Assert.True(FramesUntil(() => Creeps().Any(creep => creep.hasPosition)));
        var creep = Creeps().First();
        Tap(null, creep.id.value);
        Assert.Equal(creep.id.value, CardInfoNovaWindowHelper.GetEntityCardInfo(_windows)?.Context?.EntityId);
    }

    [Fact]
    public void A_tower_on_a_rune_dims_it_and_tells_its_gift_an_upgrade_shows_its_stars_and_a_sale_its_refund()
    {
        // The delay of 30 keeps the goblin away during the building and selling, so no kill adds a
        // coin reward to the counts below.
        Show(Goblins(1, delay: 30));
        // The rune is put together by hand on pad 6, the pad the tower is built on later. Its
        // hasView flag asks for a view, which is bound by the time Frames returns.
        var rune = Contexts.game.CreateEntity();
        rune.isRune = true;
        rune.AddMapNode(6);
        rune.AddPosition(Logic._mapManager!.GetNode(6)!.Position);
        rune.AddEntityKey(EntityKey.RuneDamage);
        rune.hasView = true;
        Frames();
        var look = ((GameEntityView)rune.viewInstance.value).Owner.GetComponent<RuneActivityView>()!;
        Assert.True(look.Active);
        // Taken before the tower is built, so that the check after it sees exactly one message
        // more.
        var messages = Indicators.RectTransform.Children.Count;

        Cast("TowerSentry", 6);
        Frames(2);
        Assert.False(look.Active);
        Assert.Equal(messages + 1, Indicators.RectTransform.Children.Count);
        Assert.Equal("Damage increased!", Indicators.RectTransform.Children[^1].GetComponent<EntityMessageView>()!.Message);

        var tower = TowerOn(6);
        // Kept apart from the entity, which is no longer enabled once the sale is through, while
        // the bars are still looked up by this id.
        var towerId = tower.id.value;
        var upgrade = Contexts.input.CreateEntity();
        upgrade.isUpgradeCommand = true;
        upgrade.AddController(BattlePlayer.Local);
        upgrade.AddPressedEntity(tower.id.value);
        Frames(2);
        Assert.Equal(1, Indicators.UpgradeBars[tower.id.value].StarsCount);

        var coins = Indicators.CoinRewards.Children.Count;
        var sale = Contexts.input.CreateEntity();
        sale.isSellCommand = true;
        sale.AddController(BattlePlayer.Local);
        sale.AddPressedEntity(tower.id.value);
        Frames();
        Assert.Equal(coins + 1, Indicators.CoinRewards.Children.Count);
        // The tower outlives its sale for a moment. Only when its entity is gone must the rune
        // light up again and the stars disappear.
        Assert.True(FramesUntil(() => !tower.IsEnabled, 10));
        Assert.True(look.Active);
        Assert.False(Indicators.UpgradeBars.ContainsKey(towerId));
    }

    [Fact]
    public void The_ordeal_feeds_its_boss_panel_drops_a_chest_at_each_revival_rebuilds_its_hud_at_each_resume_and_ends_on_its_result()
    {
        // The single goblin enters without delay and serves as the ordeal's boss.
        Show(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] }, MapLevelType.GrindEternalBoss);
        Cast("TowerSentry", 5);
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!;
        Assert.Equal(NovaBattleSessionWindow.WinMode.Ordeal, hud.Mode);
        Assert.NotNull(NovaBattleInputWindowHelper.GetNovaBattleInput(_windows));
        Assert.NotNull(GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(_windows));
        var boss = Creeps().Single();
        // A function and not a stored text, because the health changes: 80 left of 200 reads as
        // 80/200 at the moment of the call.
        string Panel() => $"{boss.health.value:N0}/{boss.healthMax.value:N0}";
        Assert.Contains(hud.RectTransform.Tree().OfType<Label>(), label => label.Text == Panel());
        Assert.True(FramesUntil(() => boss.isHit, 30));
        Assert.True(boss.health.value < boss.healthMax.value);
        Assert.Contains(hud.RectTransform.Tree().OfType<Label>(), label => label.Text == Panel());

        // The death is written straight into the entity, so the chest does not depend on how fast
        // one tower can kill the boss.
        boss.ReplaceHealth(0);
        boss.isDead = true;
        Frames();
        var chest = Scenes.Active.Roots.Single(root => root.Name == "OrdealChest");
        // The extra 0.2 seconds carry the clock safely past the end of the chest's life.
        RunSeconds(EternalBossParameters.GetInstance().ChestLifeDuration + 0.2f);
        Assert.True(chest.IsDestroyed);

        Logic.PauseBattle();
        Frames(2);
        Logic.ResumeBattle();
        Frames(2);
        // From here on hud refers to the window that was replaced, so later checks must look the
        // window up again.
        Assert.NotSame(hud, NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows));

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 120));
        var result = WindowHelper.Get<EternalBossResultWindow>(_windows, UIWindowsLayerType.Main, UIWindowType.EternalBossSessionResult)!;
        // Compared with the session's own data, since the level reached depends on how the fight
        // went.
        Assert.Equal(Session.ordealData.LevelMax, result.Context!.currentLevel);
        Assert.Equal(Session.ordealData.HealthLeft, result.Context.bossHpCur);
        Assert.Null(NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows));
    }

    [Fact]
    public void A_battle_is_heard_a_tower_rising_and_firing_creeps_struck_and_falling_coins_the_horn_and_the_victory()
    {
        // The manager is in place and the sounds are loaded before the battle begins, so that even
        // the first tower can be heard.
        var audio = Audio.Manager = Scenes.Spawn(new SceneObject("Audio")).AddComponent(new AudioManager());
        Run(audio.Init());
        Run(audio.Preloading("Session"));
        var heard = new HashSet<string>();
        Show(Goblins(3));
        Cast("TowerSentry", 5);
        Cast("TowerSentry", 7);

        // Sounds are sampled at every frame, because a short one may be over by the next look. The
        // loop gives up after 60 * 300 = 18000 frames.
        for (var frame = 0; !BattleEnd.IsOver(Session); frame++)
        {
            Assert.True(frame < 60 * 300, "The battle did not end.");
            Frames();
            // A frame of the engine too, so that windows open and finished sounds make room for the next.
            RunFrames();
            heard.UnionWith(audio.Owner.GetComponentsInChildren<AudioFx>().Where(fx => fx.Active && fx.Key is not null).Select(fx => fx.Key!));
        }
        // The victory sound may start only after the loop has seen the end, so one more second
        // passes before a last sample.
        RunSeconds(1);
        heard.UnionWith(audio.Owner.GetComponentsInChildren<AudioFx>().Where(fx => fx.Active && fx.Key is not null).Select(fx => fx.Key!));

        Assert.Equal(GameState.Win, State);
        string[] expected = [SoundKeys.TowerSetup, SoundKeys.BowShot, SoundKeys.CreepHit, SoundKeys.CreepDying, SoundKeys.Coin, SoundKeys.WaveHorn, SoundKeys.Victory];
        // Takes the heard keys away from the expected ones, so further sounds do no harm and a
        // missing one is named.
        Assert.Empty(expected.Except(heard));
    }

    [Fact]
    public void A_restart_after_a_loss_leaves_nothing_of_the_last_attempt_on_the_field_or_over_it()
    {
        // Twelve goblins 0.3 apart are more than one tower can stop, which brings about the loss
        // this test needs.
        Show(Goblins(12, delay: 0.3f));
        Cast("TowerSentry", 5);
        // Bars and coins must have been on screen once, or finding them empty after the restart
        // would prove nothing.
        Assert.True(FramesUntil(() => Indicators.HealthBars.Count > 0 && Indicators.CoinRewards.Children.Count > 0));
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session)));
        Assert.Equal(GameState.Lose, State);
        RunFrames();

        Host.RestartGame();
        Frames(2);
        RunFrames(2);

        Assert.Equal(GameState.Start, State);
        // Deck cards carry the Tower component too, so they are excluded and only towers on the
        // field count.
        Assert.Empty(Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetEntities());
        Assert.Empty(Creeps());
        // No view stays without its entity: no tower, creep, shot or mark of the last attempt.
        var views = Scenes.FindComponents<GameEntityView>().Where(view => view.Owner.IsActiveInScene).ToList();
        // Views are bound in two contexts, game and effect, and both sets are joined; an active
        // view outside them was left behind.
        var bound = Contexts.game.GetGroup(GameMatcher.ViewInstance).GetEntities().Select(entity => entity.viewInstance.value)
            .Concat(Contexts.effect.GetGroup(EffectMatcher.ViewInstance).GetEntities().Select(entity => entity.viewInstance.value)).ToHashSet();
        Assert.All(views, view => Assert.Contains(view, bound));
        Assert.Empty(Scenes.FindComponents<AttackLink>());
        Assert.Empty(Indicators.HealthBars);
        Assert.Empty(Indicators.CoinRewards.Children);
        Assert.Empty(Indicators.UpgradeBars);
    }

    [Fact]
    public void Space_before_the_first_tower_pauses_the_waiting_battle_and_a_tower_built_meanwhile_starts_it_on_resuming()
    {
        Show(Goblins(3));
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!;
        // The press and the release are reported in separate frames, so that the key is seen going
        // down and up.
        void Space()
        {
            Input.ReportKey(Key.Space, true);
            RunFrames();
            Input.ReportKey(Key.Space, false);
            RunFrames();
            // The command is carried out by the battle's next pass, which the HUD shows at the next frame.
            Frames(2);
            RunFrames();
        }

        Assert.Equal(GameState.Start, State);
        Space();
        Assert.Equal(GameState.Paused, State);
        Assert.True(hud.PausedBanner.IsActiveInScene);
        Assert.False(hud.NextWavePanel.IsActiveInScene);
        // Sixty battle frames must leave this time untouched, which shows that the pause holds the
        // clock and not just the banner.
        var time = Session.sessionTime.sec;
        Frames(60);
        Assert.Equal(time, Session.sessionTime.sec);

        // With no tower built, resuming leads back to Start and not to Play, so still no creeps
        // come.
        Space();
        Assert.Equal(GameState.Start, State);
        Assert.False(hud.PausedBanner.IsActiveInScene);
        Assert.Empty(Creeps());

        // The tower is placed during the pause and must not start the battle by itself; only the
        // next Space moves it to Play.
        Space();
        Cast("TowerSentry", 5);
        Frames(30);
        Assert.Equal(GameState.Paused, State);
        Assert.Empty(Creeps());
        Space();
        Assert.Equal(GameState.Play, State);
        Assert.True(hud.NextWavePanel.IsActiveInScene);
        Assert.True(FramesUntil(() => Creeps().Any()));

        // Later pauses go back to Play as ever.
        Space();
        Assert.Equal(GameState.Paused, State);
        Space();
        Assert.Equal(GameState.Play, State);
    }

    [Fact]
    public void A_restart_from_the_battle_menu_reopens_the_battle_windows_on_the_new_attempts_player()
    {
        Show(Goblins(12, delay: 0.3f));
        Cast("TowerSentry", 5);
        Assert.True(FramesUntil(() => Indicators.HealthBars.Count > 0 && State == GameState.Play));
        // Goes through the settings window's own button, so the window's path to a restart is
        // covered as well.
        NovaGameSettingWindowHelper.ShowNovaGameSetting(_windows, Host, Contexts)!.OnRestartClick();
        Frames(2);
        RunFrames(2);

        Assert.Equal(GameState.Start, State);
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!;
        // Compared with the player entity found after the restart, so a HUD still tied to the
        // former player shows up here if the coins differ.
        Assert.Equal(BattlePlayer.Game(Contexts)!.coins.value.ToString(), hud.Coins);
        Assert.Empty(Indicators.HealthBars);
        var bound = Contexts.game.GetGroup(GameMatcher.ViewInstance).GetEntities().Select(entity => entity.viewInstance.value).ToHashSet();
        Assert.All(Scenes.FindComponents<GameEntityView>().Where(view => view.Owner.IsActiveInScene), view => Assert.Contains(view, bound));
    }

    [Fact]
    public void The_speed_button_follows_a_speed_that_a_lesson_sets_so_the_next_click_moves_on_from_it()
    {
        Show(Goblins(3));
        Cast("TowerSentry", 5);
        Frames(2);
        var toggle = NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!.SpeedToggle;
        // Reads the state that the button shows, which is separate from the session's time scale;
        // the test is about keeping the two together.
        string Shown() => toggle.States[toggle.CurrentIndex].Key;
        toggle.EnterState(Array.Find(toggle.States, state => state.Key == NovaBattleSessionWindow.Speed4)!);
        Frames(2);
        Assert.Equal(4, Session.timeScale.value);

        // Sets the scale past the button. If the button stayed on speed 4, the next click would go
        // on from there; following to the default speed, it goes from 1 to 2.
        Session.ReplaceTimeScale(1);
        Frames();
        Assert.Equal(NovaBattleSessionWindow.DefaultSpeed, Shown());
        toggle.NextState();
        Frames();
        Assert.Equal(2, Session.timeScale.value);
    }
}
