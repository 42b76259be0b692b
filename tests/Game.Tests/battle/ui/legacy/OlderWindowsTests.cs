/*
 * Plays battles of the older engine through its controls, tower menu, settings, indicators and
 * card windows. BeginBattle starts a session with the default logic and runs two frames, after
 * which tests click cards and pads by screen position or set the Game state directly. Results are
 * read from both sides: the entities, coins and state in Game, and the texts, buttons and views in
 * the windows. Several windows pause the battle while open, and the tests check that closing them
 * restores the state from before, be it playing or paused.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>An older-engine battle played through its own windows by the pointer.</summary>
public sealed class OlderWindowsTests : OlderSessionFixture
{
    private GameControlsWindow Controls => GameControlsWindowHelper.GetGameControls(HUD)!;

    /// <summary>
    /// Searches again at each use and skips hidden windows, so it turns null once the menu closes.
    /// A test that needs the menu afterwards keeps it in a local.
    /// </summary>
    private GameTowerWindow? TowerMenu => HUD.Root.GetComponentsInChildren<GameTowerWindow>().FirstOrDefault(window => window.Shown);

    /// <summary>
    /// Falls back to a single goblin wave when no scenario is given; tests on that default which
    /// need a creep spawn it by hand.
    /// </summary>
    private void BeginBattle(GameScenario? scenario = null, int coins = 1000)
    {
        Begin(new DefaultSessionLogic(), scenario ?? Waves(Wave(1000, EntityKey.CreepGoblin)), coins: coins);
        RunFrames(2);
    }

    private Vector2 CardOf(string key) => Controls.DeckPanel.Deck.First(view => view.Card!.Key == key).Tile.CanvasRect.Center;

    /// <summary>
    /// Returns null when no entity that passes the tower filter stands on the named node, so tests
    /// can assert an empty pad with it.
    /// </summary>
    private Entity? TowerOn(string node) => Game.Entities.FirstOrDefault(entity => EntityFilter.Towers.IsTarget(entity) && entity.Transform.CurrentNode?.Name == node);

    [Fact]
    public void The_speed_toggle_shows_the_normal_speed_a_lesson_holds_without_taking_it_for_the_players_choice()
    {
        BeginBattle();
        // The player's choice is speed 4. Holding must bring the scale to 1 and show the default
        // on the toggle, while the stored speed stays 4 for the release to return to.
        Host.SetGameSpeed(4);
        string Shown() => Controls.SpeedToggle.States[Controls.SpeedToggle.CurrentIndex].Key;

        Host.HoldNormalSpeed();
        RunFrames(2);
        Assert.Equal(BattleHudLayout.DefaultSpeed, Shown());
        Assert.Equal((1, 4), (Host.SpeedScale, RirazOvuviru.ecs.EcsBattleSessionHelper.StoredBattleSpeed()));

        Host.ReleaseNormalSpeed();
        RunFrames(2);
        Assert.Equal(BattleHudLayout.Speed4, Shown());
        Assert.Equal(4f, GameTime.Scale);
    }

    [Fact]
    public void A_card_clicked_and_then_a_pad_builds_the_tower_and_the_hand_lets_go()
    {
        BeginBattle();
        ClickAt(CardOf("TowerSentry"));
        Assert.Equal("TowerSentry", Game.SelectedCard?.Key);

        ClickAt(ScreenOf("Pad4"));

        Assert.NotNull(TowerOn("Pad4"));
        Assert.Null(Game.SelectedCard);
        // The selection is kept in the game and shown on the deck's views, so both have to be
        // cleared after building.
        Assert.DoesNotContain(Controls.DeckPanel.Deck, view => view.Selected);
        Assert.True(Game.Coins < 1000);
    }

    [Fact]
    public void A_card_in_hand_shows_the_pads_that_take_it_and_the_roads_and_letting_go_hides_the_pads()
    {
        BeginBattle();
        var map = Host.MapView!;
        // Makes sure there are pad views at all, or the check below that none is active would pass
        // on an empty map.
        Assert.NotEmpty(map.Views);
        Assert.True(map.PathHintsVisible);
        Assert.NotEmpty(map.PathHints);
        // The pattern is false for a view without a current object as well as for an inactive one,
        // so both count as hidden.
        Assert.DoesNotContain(map.Views.Values, view => view.Current is { Active: true });

        ClickAt(CardOf("TowerSentry"));
        Assert.True(map.NodesVisible);
        // Asks for one pad in its active look, not for all of them, as not each node has to accept
        // a tower.
        Assert.Contains(map.Views.Values, view => view.Current is { Active: true, Name: NodeView.ActiveName });

        ClickAt(ScreenOf("Pad4"));
        Assert.False(map.NodesVisible);
        Assert.DoesNotContain(map.Views.Values, view => view.Current is { Active: true });
    }

    [Fact]
    public void A_battle_is_won_and_left_by_the_pointer_alone()
    {
        BeginBattle(Waves(Wave(1, EntityKey.CreepGoblin, count: 2)));
        ClickAt(CardOf("TowerSentry"));
        ClickAt(ScreenOf("Pad2"));
        var victory = default(GameVictoryWindow);
        // The condition stores the window as it finds it, so victory is set as soon as the wait
        // ends.
        RunUntil(() => (victory = HUD.Root.GetComponentsInChildren<GameVictoryWindow>().FirstOrDefault(window => window.Shown)) is not null, 60);
        // Single requires the PlayHarder button to exist, and it must be hidden after this battle.
        Assert.False(victory!.RectTransform.Tree().OfType<Button>().Single(button => button.Name == "PlayHarder").Active);

        var leave = victory.RectTransform.Tree().OfType<Button>().Last(button => button.IsActiveInScene && button.Interactable);
        // Waits out the guard's DeafSeconds before clicking, so that the click does not fall into
        // the window's first moments.
        RunSeconds((float)FirstMomentGuard.DeafSeconds);
        Click(leave);

        Assert.True(Host.Left);
    }

    [Fact]
    public void A_second_press_or_the_right_button_cancels_a_placement_without_building()
    {
        BeginBattle();
        ClickAt(CardOf("TowerSentry"));
        // The left button goes down and is never released, which puts a living placeholder on the
        // map while the tower is still undecided.
        Press(ScreenOf("Pad4"), true);
        Assert.Equal(EntityState.Alive, Game.Entities.First(entity => entity.Modifiers.Key == EntityKey.TowerPlaceholder).State);

        // Comes while the left button is still held, so it is a second press in the middle of the
        // placement.
        ClickAt(ScreenOf("Pad5"), PointerButton.Right);

        Assert.Null(Game.SelectedCard);
        Assert.Null(TowerOn("Pad4"));
        Assert.Null(TowerOn("Pad5"));
        // The full 1000 shows that the cancelled placement cost nothing.
        Assert.Equal(1000, Game.Coins);
    }

    [Fact]
    public void A_card_dragged_out_of_the_hand_is_built_where_it_is_let_go()
    {
        BeginBattle();
        var from = CardOf("TowerFrost");
        var to = ScreenOf("Pad6");
        Press(from, true);
        // Six moves at sixths of the way, the last exactly on the pad, each followed by a frame so
        // the drag is seen as movement.
        for (var step = 1; step <= 6; step++)
        {
            Input.ReportMove(Vector2.Lerp(from, to, step / 6f));
            RunFrames();
        }
        Press(to, false);

        Assert.Equal(EntityKey.TowerFrost, TowerOn("Pad6")?.Modifiers.Key);
        Assert.Null(Game.SelectedCard);
    }

    [Fact]
    public void A_tapped_tower_opens_its_menu_which_holds_the_battle_until_a_sale()
    {
        BeginBattle();
        // Builds straight through the game, as the pointer route has tests of its own, and then
        // waits until the tower is alive before tapping it.
        var tower = Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad4")!.Index)!;
        RunUntil(() => tower.State == EntityState.Alive);
        ClickAt(ScreenOf(tower));

        var menu = TowerMenu;
        Assert.NotNull(menu);
        Assert.Equal(GameState.Paused, Game.State);
        // An open menu marks its tower with a placeholder entity at the same position. It belongs
        // to the menu, so it must despawn along with the sold tower below.
        var ring = Assert.Single(Game.Entities, entity => entity.Modifiers.Key == EntityKey.TowerPlaceholder);
        Assert.Equal(tower.Transform.Position, ring.Transform.Position);
        var coins = Game.Coins;

        Click(menu!.SellButton);

        Assert.Null(TowerMenu);
        Assert.Equal(GameState.Play, Game.State);
        Assert.True(Game.Coins > coins);
        Assert.Equal(EntityState.Despawn, tower.State);
        Assert.Equal(EntityState.Despawn, ring.State);
    }

    [Fact]
    public void A_menu_opened_while_paused_leaves_the_battle_paused_and_shows_Max_at_the_top()
    {
        BeginBattle();
        var tower = Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad4")!.Index)!;
        RunUntil(() => tower.State == EntityState.Alive);
        Click(Controls.PauseButton);
        Assert.Equal(GameState.Paused, Game.State);
        ClickAt(ScreenOf(tower));
        var menu = TowerMenu!;
        // Read before the first upgrade, to be compared with the colour at the top grade.
        var normal = menu.UpgradePrice.Color;
        // Stops when the button goes dead for whatever reason; the next check makes sure that the
        // reason was the top grade.
        while (menu.UpgradeButton.Interactable)
            Click(menu.UpgradeButton);

        Assert.True(tower.TowerComponent!.IsMaxUpgradeLevel);
        Assert.Equal("Max", menu.UpgradePrice.Text);
        Assert.Equal(normal, menu.UpgradePrice.Color);
        menu.OnMissClick();
        RunFrames();
        // The player paused before opening the menu, so dismissing it must not start the battle
        // again.
        Assert.Equal(GameState.Paused, Game.State);
        Assert.True(Controls.ResumeButton.Active);
    }

    [Fact]
    public void The_settings_hold_the_battle_and_offer_no_restart_in_hard_mode()
    {
        BeginBattle();
        // A hardness level of 0 is what the window takes as hard mode here, and it has to be set
        // before the settings open.
        Game.BattleSessionProfile.HardnessLevel = 0;
        Controls.OnSettingClick();
        var settings = HUD.Root.GetComponentsInChildren<GameSettingWindow>().First(window => window.Shown);

        Assert.Equal(GameState.Paused, Game.State);
        Assert.False(settings.RestartButton.Interactable);
        settings.OnMissClick();
        Assert.Equal(GameState.Play, Game.State);
    }

    [Fact]
    public void The_hud_follows_coins_waves_and_lives_and_calls_the_next_wave_early()
    {
        BeginBattle(Waves(Wave(30, EntityKey.CreepGoblin), Wave(30, EntityKey.CreepGoblin)), coins: 500);
        // Spending on a tower moves the coins away from the starting 500, so the label has to
        // follow the game and not just show its first value.
        Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad9")!.Index);
        RunFrames(2);
        Assert.Equal(Game.Coins.ToString(), Controls.CoinsText.Text);
        Assert.Equal("0/2", Controls.WavesText.Text);
        Assert.True(Controls.NextWaveButton.Interactable);
        // Taken after the tower is paid for, so that the comparison below sees the gain from
        // calling the wave early.
        var coins = Game.Coins;

        Click(Controls.NextWaveButton);
        RunSeconds(2.5f);

        Assert.True(Game.Coins > coins, "calling a wave early pays");
        Assert.Equal("1/2", Controls.WavesText.Text);
        // Written directly to the game, which shows that the lives view picks up the value in the
        // next frame.
        Game.Lives = 7;
        RunFrames();
        Assert.Equal(7, Controls.Lives.CurrentLives);
    }

    /// <summary>
    /// The label is one plus the percentage over a hundred, with one decimal: 20 gives x1.2 and 150
    /// gives x2.5. A buff of 0 still gets its label, x1.0.
    /// </summary>
    [Theory]
    [InlineData(50, "x1.5")]
    [InlineData(20, "x1.2")]
    [InlineData(150, "x2.5")]
    [InlineData(0, "x1.0")]
    public void A_start_entity_that_buffs_a_card_labels_it_with_its_multiplier(float percent, string label)
    {
        // The buff is a start entity with two data rows under one component key: the first names
        // the card, the second the modifier with its amount.
        BeginBattle(new GameScenario
        {
            Waves = [Wave(1000, EntityKey.CreepGoblin)],
            StartEntities =
            [
                new SpawnEntitySetting
                {
                    EntityKey = EntityKey.GameCardBuff,
                    NodeName = "Pad0",
                    ComponentsCustomData =
                    [
                        new ComponentCustomData { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = CustomDataKey.CardKey, StringParam = "TowerFrost" },
                        new ComponentCustomData
                        {
                            ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = CustomDataKey.ModifierType, StringParam = "AttackDamagePercentBonus",
                            FloatParam = percent,
                        },
                    ],
                },
            ],
        });

        var frost = Controls.DeckPanel.Deck.First(view => view.Card!.Key == "TowerFrost");
        Assert.True(frost.BuffContainer.Active);
        Assert.Equal(label, frost.BuffLabel.Text);
        // The buff names TowerFrost alone, so the other card must stay unmarked.
        Assert.False(Controls.DeckPanel.Deck.First(view => view.Card!.Key == "TowerSentry").BuffContainer.Active);
    }

    [Fact]
    public void Health_bars_stand_over_the_creeps_that_show_one_and_the_surplus_is_hidden()
    {
        BeginBattle(Waves(Wave(0, EntityKey.CreepGoblin, count: 5, gap: 0.3f)));
        var indicators = HUD.Root.GetComponentsInChildren<GameIndicatorsWindow>().First();
        Game.ScenarioManager.Playing = true;
        RunUntil(() => Game.Entities.Count(entity => entity.State == EntityState.Alive && entity.Modifiers.Key == EntityKey.CreepGoblin) == 5);
        // Copied into a list, so the indices used below keep meaning the same goblins after two of
        // them die.
        var goblins = Game.Entities.Where(entity => entity.Modifiers.Key == EntityKey.CreepGoblin).ToList();
        foreach (var goblin in goblins)
            goblin.Health!.DealDamage(new DamageResult { HealthDamage = 1 }, null, dot: false);
        RunFrames();
        Assert.Equal(5, goblins.Count(goblin => goblin.Health!.ShowHealthBar));
        Assert.Equal(5, indicators.HealthBars.Count);
        // Remembers the bar at index 2 to see later whether it is kept or made anew.
        var third = indicators.HealthBars[2];

        goblins[0].Health!.DealDamage(new DamageResult { HealthDamage = float.MaxValue }, null, dot: false);
        goblins[1].Health!.DealDamage(new DamageResult { HealthDamage = float.MaxValue }, null, dot: false);
        RunFrames();

        // Three goblins are left, so three bars are in use, and the one at index 2 is still the
        // same object. Bars therefore go by position in the list, not by creep. The two spare ones
        // stay in the tree, which is why five views are still found below.
        Assert.Equal(3, indicators.HealthBars.Count);
        Assert.Same(third, indicators.HealthBars[2]);
        Assert.Equal(5, indicators.RectTransform.GetComponentsInChildren<HealthBarView>().Count());
    }

    [Fact]
    public void Coins_and_messages_pop_up_where_they_were_earned_and_the_early_call_reward_at_its_corner()
    {
        BeginBattle();
        var indicators = HUD.Root.GetComponentsInChildren<GameIndicatorsWindow>().First();
        var goblin = Game.ScenarioManager.SpawnEntity(new WaveEntitySetting { EntityKey = EntityKey.CreepGoblin, PathwayName = TilePath.Primary }, 1)!;
        RunFrames();

        // A reward of 0 must leave no popup, or the single one expected after the reward of 7
        // would not be alone.
        Game.DeathReward(goblin, 0);
        Game.Message(goblin, "");
        Assert.Empty(indicators.CoinRewards.Children);
        Game.DeathReward(goblin, 7);
        // A text key that does not exist is shown as it stands, so the message can be found by the
        // key itself.
        Game.Message(goblin, "NoSuchText/Key");
        Game.CallNextWaveReward(12);

        var popup = (Element)Assert.Single(indicators.CoinRewards.Children);
        Assert.Contains(popup.Tree().OfType<Label>(), label => label.Text == "+7");
        // No frame runs between the reward and this check, so the goblin is still at the spot
        // where the popup was placed.
        Assert.Equal(Camera.Main!.WorldToScreenPoint(goblin.Transform.Position), popup.Offset);
        Assert.Contains(indicators.RectTransform.Tree().OfType<Label>(), label => label.Text == "NoSuchText/Key");
        Assert.Contains(indicators.CallNextWaveRewardPoint.Tree().OfType<Label>(), label => label.Text == "+12");
    }

    [Fact]
    public void A_creeps_card_opened_in_play_holds_the_battle_still_shows_its_health_as_it_stands_and_goes_on_when_closed()
    {
        BeginBattle();
        var goblin = Game.ScenarioManager.SpawnEntity(new WaveEntitySetting { EntityKey = EntityKey.CreepGoblin, PathwayName = TilePath.Primary }, 1)!;
        // Fixes the maximum at 100 and the health at 40, so the text 40 can only be the current
        // health and not the maximum.
        goblin.Modifiers.RemoveAll(ModifierType.MaxHp);
        goblin.Modifiers.Add(new Modifier(ModifierType.MaxHp, 100));
        goblin.Health!.SetHealth(40);
        // Set explicitly, so that the pause seen next comes from opening the card and closing has
        // a playing state to return to.
        Game.State = GameState.Play;

        Assert.True(LegacyCardInfo.TryShowEntityInfo(HUD, Game, goblin));
        var window = CardInfoWindowHelper.GetCardInfo(HUD)!;
        Assert.Equal(GameState.Paused, Game.State);
        Assert.Equal("40", window.EnemyView!.HealthText);
        window.Close();
        Assert.Equal(GameState.Play, Game.State);

        // A battle the player had paused stays paused after the card.
        Game.State = GameState.Paused;
        Assert.True(LegacyCardInfo.TryShowEntityInfo(HUD, Game, goblin));
        CardInfoWindowHelper.GetCardInfo(HUD)!.Close();
        Assert.Equal(GameState.Paused, Game.State);
    }

    /// <summary>
    /// With 100 maximum health and a magical shield of 20 the full width stands for 120. Health of
    /// 50 fills 50/120, about 0.417, and the shield's fill behind it reaches (50 + 20)/120, about
    /// 0.583, so the part sticking out is the shield.
    /// </summary>
    [Fact]
    public void A_health_bar_nests_the_shields_beyond_the_health()
    {
        BeginBattle();
        var goblin = Game.ScenarioManager.SpawnEntity(new WaveEntitySetting { EntityKey = EntityKey.CreepGoblin, PathwayName = TilePath.Primary }, 1)!;
        goblin.Modifiers.RemoveAll(ModifierType.MaxHp);
        goblin.Modifiers.Add(new Modifier(ModifierType.MaxHp, 100));
        goblin.Modifiers.Add(new Modifier(ModifierType.MagicalShield, 20));
        goblin.Health!.SetHealth(50);
        // Created on its own and updated by hand, so the test depends on no indicators window and
        // no frame.
        var bar = HealthBarView.Create();

        bar.UpdateView(goblin);

        var fills = bar.Owner.Children.OfType<Image>().ToList();
        Assert.Equal(50f / 120, bar.HealthShown, 3);
        Assert.Equal(70f / 120, fills[1].FillAmount, 3);
        // The first fill has nothing to show for this goblin, so it must be switched off.
        Assert.False(fills[0].Active);
    }
}
