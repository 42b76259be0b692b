/*
 * Plays whole dungeon visits against a profile: entering, walking, being asked before a battle,
 * and coming back after winning, losing or finishing a run. Enter spawns a session for the profile
 * and runs its setup; the tests then drive it through input entities or windows and read the
 * result from the ECS groups and from profile.Data.Dungeon. That saved state is what links one
 * visit to the next, so a return is tested by clearing the first session's ECS environment and
 * calling Enter again with the same profile.
 */
using RirazOvuviru.Dungeon;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.Meta.Modes.Dungeon;

public sealed class DungeonSessionTests : ProfileTest
{
    /// <summary>
    /// The shipped tables and the dungeon scene have to be in place before Enter can spawn a
    /// session.
    /// </summary>
    public DungeonSessionTests()
    {
        ReadShippedTables();
        DungeonScene.Register();
    }

    private DungeonSessionManager Enter(PlayerProfile profile)
    {
        var host = Scenes.Spawn(DungeonScene.Session()).GetComponent<DungeonSessionManager>()!;
        Run(host.Setup(DungeonSessionProfile.FromProfile(profile)));
        // Setup runs to its end first; the two frames after it let the systems act on what it
        // created, before a test looks.
        RunFrames(2);
        return host;
    }

    private static Contexts Ecs(DungeonSessionManager host) => host.Contexts!;

    private static GameEntity Avatar(DungeonSessionManager host) => DungeonTiles.Avatar(Ecs(host), 1)!;

    /// <summary>
    /// Tiles carry two numbers. The tileViewId is the number from the map file, which the saved
    /// state also uses, while id.value is the entity's id, which mapNode and neighbours refer to.
    /// Comparing one with the other gives wrong answers, so this helper and StandingOn convert
    /// between them.
    /// </summary>
    private static MapEntity Tile(DungeonSessionManager host, int tileId) =>
        Ecs(host).map.GetGroup(MapMatcher.TileViewId).GetEntities().Single(tile => tile.tileViewId.id == tileId);

    /// <summary>
    /// Sorted, so that the first entry names the same tile in two visits to the same map.
    /// </summary>
    private static int[] BattleTiles(DungeonSessionManager host) =>
        [.. Ecs(host).map.GetGroup(MapMatcher.Battle).GetEntities().Select(tile => tile.tileViewId.id).Order()];

    private static int StandingOn(DungeonSessionManager host) => Ecs(host).map.GetEntityWithId(Avatar(host).mapNode.id)!.tileViewId.id;

    /// <summary>
    /// Stands in for a press on the board: the target is given straight as an entity id, so no
    /// screen position has to be worked out. Press, target and release all happen before a frame
    /// runs.
    /// </summary>
    private void Tap(DungeonSessionManager host, int tileId)
    {
        var player = Ecs(host).input.GetEntityWithId(1)!;
        player.isPointerPress = true;
        player.ReplaceMapNode(Tile(host, tileId).id.value);
        player.isPointerPress = false;
        RunFrames(2);
    }

    private static int Guards(DungeonSessionManager host) =>
        Ecs(host).game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Alive)).Count;

    [Fact]
    public void A_new_run_takes_its_seed_from_the_games_own_random_source_so_a_seeded_game_repeats_it()
    {
        SharedRandom.Seed(7);
        var first = DungeonSessionManager.NewState().Seed;
        // The source is set back to 7 because the first NewState has already drawn from it.
        SharedRandom.Seed(7);

        Assert.Equal(first, DungeonSessionManager.NewState().Seed);
    }

    [Fact]
    public void A_first_entry_starts_a_run_on_the_start_tile_with_a_guard_and_a_level_on_every_battle_tile()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());

        var host = Enter(profile);

        var state = profile.Data.Dungeon!;
        // -1 means that no tile is saved yet; the hero still stands on the start tile, as the next
        // assertion shows.
        Assert.Equal(("TestDungeon", 23, -1, -1), (state.Key, state.Health, state.CurTilePosition, state.NextTilePosition));
        Assert.True(Tile(host, StandingOn(host)).isStartPoint);
        Assert.Equal(BattleTiles(host).Length, Guards(host));
        Assert.All(Ecs(host).game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Alive)).GetEntities(),
            guard => Assert.Equal(Quaternion.Identity, guard.rotation.value));
        // Two bonus tiles, as the map promises.
        Assert.Equal(2, Content.ReadText("Dungeons/TestDungeon.dungeon")!.Split("[Grid]")[1].Count(cell => cell == '$'));
        Assert.All(BattleTiles(host), id => Assert.NotNull(DungeonTiles.LevelOf(Ecs(host), Tile(host, id).id.value)));
        Assert.Equal("23", DungeonSessionWindowHelper.GetDungeonSession(host.UiManager)!.HealthShown);
    }

    [Fact]
    public void A_tap_walks_the_hero_there_and_saves_where_the_walk_ended()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var host = Enter(profile);
        var start = StandingOn(host);
        // A battle tile is left out because stepping onto one asks for confirmation instead of
        // simply ending the walk.
        var next = Tile(host, start).neighbours.ids.Select(id => Ecs(host).map.GetEntityWithId(id)!).First(tile => !tile.isBattle).tileViewId.id;

        Tap(host, next);
        RunUntil(() => !Avatar(host).hasPathMover, 10);

        Assert.Equal(next, StandingOn(host));
        Assert.Equal(next, profile.Data.Dungeon!.CurTilePosition);
        Assert.Empty(Ecs(host).map.GetGroup(MapMatcher.Path).GetEntities());
    }

    [Fact]
    public void A_tap_beside_every_tile_commands_no_walk()
    {
        var host = Enter(Open(PlayerProfileSetting.CreateNewData()));
        var player = Ecs(host).input.GetEntityWithId(1)!;
        var input = DungeonInputWindowHelper.GetDungeonInput(host.UiManager)!;

        // A target is put in place beforehand so that the test can see the press outside the board
        // remove it; without it, hasMapNode could be false from the start.
        player.ReplaceMapNode(Tile(host, StandingOn(host)).id.value);
        input.OnPointerDown(new PointerEvent(new Vector2(-50, -50)));
        input.OnPointerUp(new PointerEvent(new Vector2(-50, -50)));
        RunFrames(3);

        Assert.False(player.hasMapNode);
        Assert.False(Avatar(host).hasPathMover);
    }

    [Fact]
    public void Walking_into_a_battle_tile_asks_first_and_declining_stops_the_hero_before_it()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var host = Enter(profile);
        // The nearest battle tile keeps the walk short; distance is measured in a straight line,
        // not along the path.
        var battle = BattleTiles(host).OrderBy(id => Vector3.Distance(Tile(host, id).position.value, Avatar(host).position.value)).First();

        Tap(host, battle);
        RunUntil(() => LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager) is not null, 20);
        // Closing the briefing without confirming counts as declining, which has to remove the
        // waiting request as well as stop the walk.
        LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager)!.Close();
        RunFrames(3);

        Assert.False(Avatar(host).hasPathMover);
        Assert.NotEqual(battle, StandingOn(host));
        Assert.Empty(Ecs(host).input.GetGroup(InputMatcher.MoveToTargetRequest).GetEntities());
        Assert.Equal(BattleTiles(host).Length, Guards(host));
    }

    [Fact]
    public void Confirming_a_battle_tile_saves_where_the_hero_stands_and_which_tile_it_fights_for()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var host = Enter(profile);
        var battle = BattleTiles(host).OrderBy(id => Vector3.Distance(Tile(host, id).position.value, Avatar(host).position.value)).First();
        Tap(host, battle);
        RunUntil(() => Ecs(host).input.GetGroup(InputMatcher.MoveToTargetRequest).Count > 0, 20);
        var request = Ecs(host).input.GetGroup(InputMatcher.MoveToTargetRequest).GetEntities()[0];

        // Answers the request directly, as a confirmed briefing would: it stops waiting and is
        // marked as confirmed.
        request.isWaiting = false;
        request.isConfirm = true;
        RunFrames(1);

        Assert.NotNull(host.ExitSession);
        // The hero has not stepped onto the battle tile, so the two saved numbers differ: where it
        // stands, and the tile it fights for.
        Assert.Equal((StandingOn(host), battle), (profile.Data.Dungeon!.CurTilePosition, profile.Data.Dungeon.NextTilePosition));
    }

    [Fact]
    public void Coming_back_from_a_won_battle_clears_the_tile_of_its_guard_and_walks_onto_it()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var first = Enter(profile);
        var start = StandingOn(first);
        var battle = BattleTiles(first).OrderBy(id => Vector3.Distance(Tile(first, id).position.value, Avatar(first).position.value)).First();
        var guards = Guards(first);
        // The tile numbers and the guard count are read before this point, since they come from
        // the contexts being cleared.
        first.ClearEcsEnvironment();
        first.Owner.Destroy();
        // The state is filled in by hand as a won battle leaves it: the hero on the start tile,
        // the battle tile as the next one, and the success flag set. The next Enter acts on these
        // three values.
        var state = profile.Data.Dungeon!;
        (state.CurTilePosition, state.NextTilePosition, state.BattleSessionSuccess) = (start, battle, true);

        var host = Enter(profile);
        RunUntil(() => StandingOn(host) == battle && !Avatar(host).hasPathMover, 20);

        Assert.True(Tile(host, battle).isPassed);
        Assert.Equal([battle], state.Points!.Select(point => point.TileId));
        Assert.Equal(guards - 1, Guards(host));
        // The flag has to be used up by this visit; left set, it would make a later entry treat
        // the battle as just won again.
        Assert.False(state.BattleSessionSuccess);
        Assert.Equal(battle, state.CurTilePosition);
    }

    [Fact]
    public void A_run_left_before_the_walk_onto_a_won_tile_ends_saves_that_tile_passed_once()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var first = Enter(profile);
        var start = StandingOn(first);
        var battle = BattleTiles(first).OrderBy(id => Vector3.Distance(Tile(first, id).position.value, Avatar(first).position.value)).First();
        first.ClearEcsEnvironment();
        first.Owner.Destroy();
        var state = profile.Data.Dungeon!;
        (state.CurTilePosition, state.NextTilePosition, state.BattleSessionSuccess) = (start, battle, true);

        // Back in the dungeon, the player leaves while the figure still walks onto the won tile, then comes back.
        var walking = Enter(profile);
        // Makes sure the visit really is cut short during the walk; if the hero had already
        // arrived, the test would prove nothing.
        Assert.True(Avatar(walking).hasPathMover);
        walking.ClearEcsEnvironment();
        walking.Owner.Destroy();
        var host = Enter(profile);
        RunUntil(() => StandingOn(host) == battle && !Avatar(host).hasPathMover, 20);

        // Two visits have handled the same victory, and the tile must still be listed only once.
        Assert.Equal([battle], state.Points!.Select(point => point.TileId));
        Assert.False(state.BattleSessionSuccess);
    }

    [Fact]
    public void A_lost_battle_costs_three_health_and_returns_with_the_same_level_on_the_tile()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        // With this seed the tile's map was one whose weight the first drawing lowered, so drawing it again picked another.
        var run = DungeonSessionManager.NewState();
        run.Seed = 600245208;
        // The run is placed in the profile before Enter, so the session continues it with this
        // seed instead of starting one of its own.
        profile.Data.Dungeon = run;
        var first = Enter(profile);
        var battle = BattleTiles(first)[0];
        var level = DungeonTiles.LevelOf(Ecs(first), Tile(first, battle).id.value)!.LevelSetting.Key;
        first.ClearEcsEnvironment();
        first.Owner.Destroy();
        // Exit takes no profile, so the one it should charge is set on Core first.
        Core.PlayerProfile = profile;

        new DungeonGrindSessionLogic().Exit();
        RunFrames(2);

        // The run started with 23 health and the success flag was not set, so the exit counts as a
        // loss: 23 - 3 = 20.
        Assert.Equal(20, profile.Data.Dungeon!.Health);
        var host = Enter(profile);
        // A tile without a level gives null here, so the assertion below can report it together
        // with the seed instead of throwing.
        var again = DungeonTiles.LevelOf(Ecs(host), Tile(host, battle).id.value)?.LevelSetting.Key;
        Assert.True(level == again, $"tile {battle} held {level} and then {again ?? "no level"} (seed {profile.Data.Dungeon.Seed})");
        Assert.Equal("20", DungeonSessionWindowHelper.GetDungeonSession(host.UiManager)!.HealthShown);
    }

    [Fact]
    public void A_run_won_to_its_keep_gives_way_to_the_next_dungeon_with_full_health_and_a_new_board()
    {
        var profile = Open(PlayerProfileSetting.CreateNewData());
        var host = Enter(profile);
        var map = host.MapData!;
        var state = profile.Data.Dungeon!;
        // Finishing takes two things: every creep tile passed and the hero on the end tile. Both
        // are written into the state, without playing the battles.
        state.Points = [.. map.Tiles.Where(tile => tile.IsCreepPoint).Select(tile => new PointState { TileId = tile.Id, Status = PointStatus.Passed })];
        // A low value, so that the full health checked below cannot be left over from the old run.
        state.Health = 5;
        state.CurTilePosition = map.Tiles.First(tile => tile.IsEndPoint).Id;
        Assert.True(DungeonSessionManager.IsFinished(state, map));
        // One battle short of the end is not finished, wherever the hero stands.
        var unfinished = new DungeonState { Key = state.Key, CurTilePosition = state.CurTilePosition, Points = state.Points[1..] };
        Assert.False(DungeonSessionManager.IsFinished(unfinished, map));
        host.ClearEcsEnvironment();

        var again = Enter(profile);

        // Read from the profile again, because entering has put a new run in place of the finished
        // one.
        var next = profile.Data.Dungeon!;
        Assert.Equal(("SunkenHalls", DungeonSessionManager.StartHealth, -1), (next.Key, next.Health, next.CurTilePosition));
        Assert.Empty(next.Points!);
        Assert.True(Tile(again, StandingOn(again)).isStartPoint);
        Assert.Equal(BattleTiles(again).Length, Guards(again));
        // The two maps differ in size, so equal counts would mean that the old board was loaded
        // under the new key.
        Assert.NotEqual(map.Tiles.Length, again.MapData!.Tiles.Length);
    }
}
