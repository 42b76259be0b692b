/*
 * Checks that the views of entities follow the battle without altering it. Most tests call
 * ShowBattles first, which leaves a hook that gives the host its view manager, then begin a
 * scenario, cast towers and step frames until a condition holds. Others need no battle and call
 * the view manager, the presentation systems or a single view directly. Views are reached through
 * an entity's viewInstance or by id through the manager, and checks on destroyed objects let
 * frames pass first.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class EntityViewTests : SessionFixture
{
    /// <summary>
    /// One wave in which the same goblin entry is repeated count times.
    /// </summary>
    private static GameScenario Goblins(int count) => new() { Waves = [Wave(0, [.. Enumerable.Repeat((EntityKey.CreepGoblin, 1f), count)])] };

    /// <summary>
    /// Has to be called before Begin, because it just stores the hook that fills in the host.
    /// Without it a battle runs with no views, which is what the comparison test relies on. The HUD
    /// is attached only on request.
    /// </summary>
    private GameEntityViewsManager ShowBattles(bool windows = false)
    {
        var place = Scenes.Spawn(new SceneObject("Battle"));
        var views = place.AddComponent(new GameEntityViewsManager());
        Hosting = host =>
        {
            host.Views = views;
            if (windows)
                host.HUD = BattleHud.Attach(place);
        };
        return views;
    }

    /// <summary>
    /// Plays a fixed battle to its end and returns plain values, which stay readable after the
    /// session is left. The step count is included so that a battle that ends alike but takes
    /// longer still counts as different.
    /// </summary>
    private (bool Victory, int Lives, int Coins, int Steps) Play()
    {
        Begin(Goblins(6), coins: 1000);
        Cast("TowerSentry", 5);
        Cast("TowerFrost", 7);
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session)));
        var result = Session.gameResult.value;
        return (result.IsVictory, result.Lives, PlayerCoins(), Logic.Steps);
    }

    private static int PlayerCoins() => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Coins)).GetSingleEntity()!.coins.value;

    [Fact]
    public void A_battle_with_views_ends_as_it_does_without_and_leaves_no_view_behind()
    {
        var unseen = Play();
        Logic.Exit();

        // From here the scenario, coins and casts must match those in Play exactly, or the two
        // results can't be compared.
        var views = ShowBattles(windows: true);
        Begin(Goblins(6), coins: 1000);
        Cast("TowerSentry", 5);
        Cast("TowerFrost", 7);
        // Set inside the probe below; without it the position checks would pass even if no creep
        // ever had a view.
        var checkedWalkers = false;
        var barsShown = 0;
        var coinsShown = 0;
        // The condition doubles as a probe: it runs as the battle advances, records peaks and
        // asserts along the way, and its return value alone decides when to stop.
        Assert.True(FramesUntil(() =>
        {
            if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(Host.HUD) is { } indicators)
            {
                // Bars and coins come and go, so the highest count is kept instead of the count at
                // the end.
                barsShown = Math.Max(barsShown, indicators.HealthBars.Count);
                coinsShown = Math.Max(coinsShown, indicators.CoinRewards.Children.Count);
            }
            foreach (var creep in Creeps().Where(creep => creep.hasViewInstance))
            {
                var view = (GameEntityView)creep.viewInstance.value;
                // The comparison is exact, with no tolerance: the view must stand where the logic
                // puts the creep.
                Assert.Equal(creep.position.value, view.Owner.Position);
                Assert.Same(view, views.Item(creep.id.value));
                checkedWalkers = true;
            }
            return BattleEnd.IsOver(Session);
        }));
        var result = Session.gameResult.value;
        Assert.True(checkedWalkers);
        Assert.Equal(unseen, (result.IsVictory, result.Lives, PlayerCoins(), Logic.Steps));
        // The same battle, shown: creeps under fire had their bars and the slain their coins.
        Assert.True(barsShown > 0);
        Assert.True(coinsShown > 0);
        Assert.NotNull(WindowHelper.Get<GameVictoryWindow>(Host.HUD, UIWindowsLayerType.Main, UIWindowType.GameVictory));

        Logic.Exit();
        // The manager lets go of its views as the battle exits; the scene objects get two more
        // frames before they are looked for.
        Assert.Equal(0, views.LiveViews);
        RunFrames(2);
        Assert.Empty(Scenes.Roots.SelectMany(root => root.GetComponentsInChildren<GameEntityView>()));
    }

    [Fact]
    public void Every_tower_and_walker_of_a_battle_has_a_view_until_it_goes()
    {
        var views = ShowBattles();
        Begin(Goblins(3), coins: 1000);
        Cast("TowerSentry", 5);
        Frames(2);
        // Leaves out entities that are also cards, so that the single match is the tower standing
        // on the map.
        var tower = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetSingleEntity()!;
        Assert.True(tower.hasViewInstance);
        Assert.Same(((GameEntityView)tower.viewInstance.value).OverHeadSocket, tower.overHeadSocket.transform);

        // Collects views by reference over the whole battle, since goblins leave before it ends.
        // Three goblins must give exactly three views, so none is swapped for another along the
        // way.
        var seen = new HashSet<GameEntityView>();
        FramesUntil(() =>
        {
            seen.UnionWith(Creeps().Where(creep => creep.hasViewInstance).Select(creep => (GameEntityView)creep.viewInstance.value));
            return BattleEnd.IsOver(Session);
        });
        Assert.Equal(3, seen.Count);
        RunFrames(2);
        Assert.All(seen, view => Assert.True(view.Owner.IsDestroyed));
        // The battle is over but has not been exited, so the tower keeps its view while those of
        // the walkers are gone.
        Assert.False(tower.viewInstance.value.IsDestroyed);
    }

    [Fact]
    public void A_pause_freezes_every_view_and_what_comes_alive_during_it_until_the_battle_resumes()
    {
        ShowBattles();
        Begin(Goblins(6), coins: 1000);
        Cast("TowerSentry", 5);
        // Waits for a creep to be visible, so the pause has a moving view to freeze as well as the
        // tower's.
        Assert.True(FramesUntil(() => Creeps().Any(creep => creep.hasViewInstance)));
        Logic.PauseBattle();
        Frames(2);
        Assert.Equal(GameState.Paused, State);
        var frozen = Contexts.game.GetGroup(GameMatcher.ViewInstance).GetEntities().Select(entity => (GameEntityView)entity.viewInstance.value).ToList();
        Assert.All(frozen, view => Assert.True(view.PauseController!.IsPaused));
        // Some views may have no animator, so those are left out and judged by their pause
        // controller alone.
        Assert.All(frozen.Where(view => view.EntityAnimator is not null), view => Assert.Equal(0, view.EntityAnimator!.Speed));

        Logic.ResumeBattle();
        Frames(2);
        // Uses the list taken during the pause; views destroyed since then are passed over.
        Assert.All(frozen.Where(view => !view.IsDestroyed), view => Assert.False(view.PauseController!.IsPaused));
    }

    [Fact]
    public void What_a_level_sets_out_before_its_first_tower_rises_whole_and_then_stands_still()
    {
        ShowBattles();
        // Puts a rune on the first build tile of the road map as a start entity, so it exists
        // before any tower is cast.
        var rune = new SpawnEntitySetting { EntityKey = EntityKey.RuneDamage, NodeName = MapOf(Road).Tiles.First(tile => tile.Name.StartsWith("Build", StringComparison.Ordinal)).Name };
        Begin(new GameScenario { StartEntities = [rune], Waves = [Wave(0, (EntityKey.CreepGoblin, 1f))] });
        // No tower has been cast, so the battle still waits in its start state, yet the rune's
        // view must be free to animate.
        Assert.Equal(GameState.Start, State);
        var view = (GameEntityView)Contexts.game.GetGroup(GameMatcher.Rune).GetSingleEntity()!.viewInstance.value;
        Assert.False(view.PauseController!.IsPaused);

        RunSeconds(1);
        // After a second the rising is over: the idle clip is current and the view has been
        // paused.
        Assert.Equal(ModelClips.Idle, view.EntityAnimator!.Current!.Name);
        Assert.True(view.PauseController.IsPaused);
    }

    [Fact]
    public void Game_and_effect_views_of_one_id_are_held_apart()
    {
        var views = ShowBattles();
        // No battle begins here, so the hook never runs and the manager is initialised by hand.
        views.Init([], Contexts);
        GameEntityView? walker = null, aura = null;
        // Both calls use id 3. Releasing the effect must destroy the aura alone and leave the
        // walker findable under the same number.
        views.OnStartEntity(EntityKey.CreepGoblin, 3, (_, view) => walker = view);
        views.OnStartEffectEntity(EntityKey.AuraFrost, 3, (_, view) => aura = view);

        views.OnReleaseEffectEntity(3);
        RunFrames(1);

        Assert.True(aura!.Owner.IsDestroyed);
        Assert.False(walker!.Owner.IsDestroyed);
        Assert.Same(walker, views.Item(3));
        Assert.Null(views.EffectItem(3));
    }

    [Fact]
    public void A_destroyed_effect_loses_its_look_with_it()
    {
        var views = ShowBattles();
        // Comes before the aura is created, as views are held by entity id.
        Contexts.SubscribeId();
        var systems = new SystemList();
        PresentationSystems.AddLogic(systems, Contexts, new BattleSessionManager { Views = views }, new BattleSessionProfile());
        var aura = Contexts.effect.CreateEntity();
        aura.AddEntityKey(EntityKey.AuraFrost);
        aura.hasView = true;
        aura.AddPosition(new Vector3(4, 0, 2));
        // The first pass makes the view from the key, flag and position set above.
        systems.Execute();
        // Taken now, because the aura no longer has a view instance after its destruction.
        var look = (GameEntityView)aura.viewInstance.value;
        Assert.Equal(new Vector3(4, 0, 2), look.Owner.Position);

        aura.isForDestroy = true;
        systems.Execute();
        systems.Cleanup();
        RunFrames(1);

        Assert.True(look.Owner.IsDestroyed);
        Assert.False(aura.hasViewInstance);
    }

    [Fact]
    public void A_kind_without_art_is_warned_of_once_and_plays_on_unseen()
    {
        var views = ShowBattles();
        views.Init([], Contexts);
        var calls = 0;
        // With no view to hand over, the callback is not run. Each of the two requests logs its
        // own line, hence two equal messages.
        views.OnStartEntity(EntityKey.None, 0, (_, _) => calls++);
        views.OnStartEntity(EntityKey.None, 1, (_, _) => calls++);

        Assert.Equal(0, calls);
        Assert.Equal(2, Logged.Count(line => line == "Can't find view for None"));
    }

    /// <summary>
    /// Columns are the first speed, the second and the value left in the animator. Differences of
    /// 0.005 and 0.009 are ignored and the old value stays; 0.02 is passed on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.005f, 0f)]
    [InlineData(0f, 0.02f, 0.02f)]
    [InlineData(1f, 1.009f, 1f)]
    public void A_walk_changes_pace_only_for_a_real_change_of_speed(float first, float second, float shown)
    {
        var view = Scenes.Spawn(EntityViewBuilder.Model(EntityKey.CreepGoblin)).GetComponent<GameEntityView>()!;
        view.SetSpeed(first);
        // Writes the first speed straight to the animator, so the starting value is known even if
        // SetSpeed skipped it as too small a change.
        view.EntityAnimator!.SetFloat(ModelClips.Speed, first);
        view.SetSpeed(second);
        Assert.Equal(shown, view.EntityAnimator.GetFloat(ModelClips.Speed));
    }
}
