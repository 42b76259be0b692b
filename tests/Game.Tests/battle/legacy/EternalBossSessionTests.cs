/*
 * Plays the eternal boss battle through its session logic, from the placing of towers to the
 * result window. BeginBoss starts a session with one wave, and its delay decides whether the boss
 * stays away or appears at once. Tests that need the boss wait until it is Alive, strike it with
 * Fell and run some frames so that the session can react. Data exposes the session component that
 * keeps the reached level, the death event and the tower places.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class EternalBossSessionTests : OlderSessionFixture
{
    /// <summary>The boss's chests hold gems, so the gems' tables are loaded with the loot.</summary>
    public EternalBossSessionTests()
    {
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        Gems.Init(Content.Load<CardsSettings>(CardsSettings.DefaultPath)!);
    }

    private EternalBossGrindSessionComponent Data => Host.Owner.GetComponent<EternalBossGrindSessionComponent>()!;

    /// <summary>The Sentry has its place on Pad3; the Frost tower has none.</summary>
    private void BeginBoss(float bossDelay = 1000, int lives = 1) =>
        Begin(new EternalBossSessionLogic(), new GameScenario
        {
            StartEntities = [new SpawnEntitySetting { EntityKey = EntityKey.TowerSentry, NodeName = "Pad3" }],
            Waves = [Wave(bossDelay, EntityKey.EternalBoss)],
        }, MapLevelType.GrindEternalBoss, chooseDeck: true, lives: lives);

    private Entity Boss() => Game.Entities.First(entity => entity.Modifiers.Key == EntityKey.EternalBoss);

    /// <summary>
    /// The largest float exceeds the boss's health however often it has doubled. The damage has no
    /// attacker.
    /// </summary>
    private static void Fell(Entity boss) => boss.Health!.DealDamage(new DamageResult { HealthDamage = float.MaxValue }, null, dot: false);

    /// <summary>
    /// Destroyed chests are left out, since one may still be listed among the children of the root.
    /// </summary>
    private int Chests() => Host.LegacyViews!.Library.Root!.Children.Count(child => child.Name == "Chest" && !child.IsDestroyed);

    /// <summary>
    /// The deck also holds a Frost tower, which is logged and skipped, so a single tower stands.
    /// The scenario's own StartEntities list ends up empty, because the places are kept in the
    /// session data.
    /// </summary>
    [Fact]
    public void The_players_towers_stand_free_and_fully_upgraded_on_their_places()
    {
        BeginBoss();
        Assert.Contains(Logged, line => line.Contains("no data for the tower TowerFrost at the eternal boss level", StringComparison.Ordinal));

        var tower = Assert.Single(Game.Entities, EntityFilter.Towers.IsTarget);
        Assert.Equal(EntityKey.TowerSentry, tower.Modifiers.Key);
        Assert.Equal("Pad3", tower.Transform.CurrentNode!.Name);
        Assert.Equal(0, tower.TowerComponent!.BuildPrice);
        Assert.True(tower.TowerComponent.IsMaxUpgradeLevel);
        Assert.Empty(Game.BattleSessionProfile.Scenario!.StartEntities!);
        Assert.Equal(GameState.Play, Game.State);
        Assert.True(Game.ScenarioManager.Playing);
    }

    /// <summary>
    /// The same entity is raised again, so the reference to the boss stays valid across the falls.
    /// Its health is 2, 4 and 8 times the first value, and it is full each time.
    /// </summary>
    [Fact]
    public void Each_fall_raises_the_boss_at_once_with_twice_its_health()
    {
        BeginBoss(bossDelay: 0);
        RunUntil(() => Game.Entities.Any(entity => entity.Modifiers.Key == EntityKey.EternalBoss && entity.State == EntityState.Alive));
        var boss = Boss();
        var first = boss.Modifiers.MaxHp;
        for (var fall = 1; fall <= 3; fall++)
        {
            Fell(boss);
            RunFrames();
            Assert.Equal(EntityState.Alive, boss.State);
            Assert.Equal(fall, Data.AchievedLevel);
            Assert.Equal(first * MathF.Pow(2, fall), boss.Modifiers.MaxHp);
            Assert.True(boss.Health!.FullHealth);
        }
    }

    [Fact]
    public void A_chest_falls_with_a_kill_but_not_twice_within_its_cooldown()
    {
        BeginBoss(bossDelay: 0);
        RunUntil(() => Game.Entities.Any(entity => entity.Modifiers.Key == EntityKey.EternalBoss && entity.State == EntityState.Alive));
        var boss = Boss();
        Fell(boss);
        RunFrames();
        Assert.Equal(1, Chests());

        Fell(boss);
        RunFrames();
        Assert.Equal(1, Chests());
        // The event is used up even when the cooldown withholds the chest; otherwise a chest could
        // drop later without a kill.
        Assert.False(Data.DeathEvent);

        // Each chest stays three seconds; the cooldown of two has passed before the next kill.
        RunSeconds(3.2f);
        Assert.Equal(0, Chests());
        Fell(boss);
        RunFrames();
        Assert.Equal(1, Chests());
    }

    /// <summary>
    /// The scenario's StartEntities are empty by now, so the restart has to read the kept places.
    /// The last check shows that it does not add the same place a second time.
    /// </summary>
    [Fact]
    public void A_restart_places_the_same_towers_from_the_kept_places()
    {
        BeginBoss();
        Logic.RestartGame();
        RunFrames();

        var tower = Assert.Single(Game.Entities, EntityFilter.Towers.IsTarget);
        Assert.Equal("Pad3", tower.Transform.CurrentNode!.Name);
        Assert.Single(Data.StartTowerSpawnSettings);
    }

    /// <summary>
    /// Two falls reach level 2, which beats the stored best of 1 and replaces it.
    /// </summary>
    [Fact]
    public void The_end_pays_for_every_level_reached_and_keeps_the_best()
    {
        Prefs.SetInt(EternalBossSessionLogic.BestLevelKey, 1);
        BeginBoss(bossDelay: 0);
        RunUntil(() => Game.Entities.Any(entity => entity.Modifiers.Key == EntityKey.EternalBoss && entity.State == EntityState.Alive));
        Fell(Boss());
        RunFrames();
        Fell(Boss());
        RunFrames();

        // Nothing can stop the boss now but the keep.
        foreach (var tower in Game.Entities.Where(EntityFilter.Towers.IsTarget).ToList())
            tower.State = EntityState.Despawn;
        var result = default(EternalBossResultWindow);
        // The window counts only once it is shown, and the lambda leaves it in result for the
        // checks below. The boss gets up to 120 to walk to the keep.
        RunUntil(() => (result = HUD.Root.GetComponentsInChildren<EternalBossResultWindow>().FirstOrDefault(window => window.Shown)) is not null, 120);

        Assert.Equal(GameState.Lose, Game.State);
        Assert.Equal(2, result!.Context!.currentLevel);
        Assert.NotEmpty(result.Context.rewardedCards);
        Assert.Equal(2, Prefs.GetInt(EternalBossSessionLogic.BestLevelKey));
    }

    [Fact]
    public void The_boss_panel_shows_health_only_when_it_moves_by_more_than_a_thousandth()
    {
        BeginBoss(bossDelay: 0);
        RunUntil(() => Game.Entities.Any(entity => entity.Modifiers.Key == EntityKey.EternalBoss && entity.State == EntityState.Alive));
        // Without towers nothing else touches the boss's health, so the small changes below are
        // the only ones.
        foreach (var tower in Game.Entities.Where(EntityFilter.Towers.IsTarget).ToList())
            tower.State = EntityState.Despawn;
        RunFrames(2);
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(HUD)!;
        var bar = hud.RectTransform.Tree().OfType<Slider>().First();
        var boss = Boss();
        Assert.Equal(boss.Health!.Value, bar.Value);

        boss.Health.SetHealth(boss.Health.Value - 0.0005f);
        RunFrames();
        // A step of 0.0005 is under the threshold, so the bar still shows the older, higher value.
        Assert.Equal(boss.Health.Value + 0.0005f, bar.Value, 4);
        // The bar now lags by 0.0025 in total, which is enough to bring it up to date.
        boss.Health.SetHealth(boss.Health.Value - 0.002f);
        RunFrames();
        Assert.Equal(boss.Health.Value, bar.Value);

        Game.State = GameState.Paused;
        // Even a change of 10 does not reach the bar while the game is paused.
        boss.Health.SetHealth(boss.Health.Value - 10);
        RunFrames();
        Assert.NotEqual(boss.Health.Value, bar.Value);
    }

    /// <summary>
    /// The panel replaces the usual game controls, so pause, speed and settings must work from
    /// here. Resuming takes effect within the call, hence no frames before that check.
    /// </summary>
    [Fact]
    public void The_boss_panel_pauses_and_speeds_the_older_game()
    {
        BeginBoss();
        RunFrames();
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(HUD)!;
        Assert.Null(GameControlsWindowHelper.GetGameControls(HUD));
        Assert.Equal(NovaBattleSessionWindow.WinMode.Ordeal, hud.Mode);
        Assert.False(hud.DeckPanel.Owner.Active);

        hud.Pause(true);
        RunFrames();
        Assert.Equal(GameState.Paused, Game.State);
        hud.Pause(false);
        Assert.Equal(GameState.Play, Game.State);

        hud.SpeedToggle.NextState();
        Assert.Equal(2, Host.SpeedScale);
        hud.OnSettingClick();
        Assert.Contains(HUD.Root.GetComponentsInChildren<GameSettingWindow>(), window => window.Shown);
    }

    [Fact]
    public void The_boss_battles_tower_menu_neither_sells_nor_upgrades()
    {
        BeginBoss();
        var tower = Assert.Single(Game.Entities, EntityFilter.Towers.IsTarget);
        // The menu is opened only after the tower has finished spawning, so its buttons are not
        // judged in a passing state.
        RunUntil(() => tower.State == EntityState.Alive);

        var menu = GameTowerWindowHelper.ShowTowerMenu(HUD, Host, tower)!;

        Assert.False(menu.SellButton.Interactable);
        Assert.False(menu.UpgradeButton.Interactable);
        Assert.False(menu.SellPrice.IsActiveInScene);
        Assert.False(menu.UpgradePrice.IsActiveInScene);
    }
}
