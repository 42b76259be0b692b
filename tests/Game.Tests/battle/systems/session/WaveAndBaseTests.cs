/*
 * Checks the rules that open, pay for and close waves, and those by which a battle ends at the
 * player's base or the enemy's. Play starts a battle and casts one tower, so that a test begins in
 * the Play state with the creeps of a wave without delay already on the map. The tests then change
 * entities directly, such as setting health to zero or marking a creep for destruction, and run
 * frames until the systems have reacted. An enemy base is itself one of the creeps, so tests that
 * need the others filter it out.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class WaveAndBaseTests : SessionFixture
{
    private const int Pad = 6;

    /// <summary>
    /// The tower cast is what takes the battle out of Start, and two frames are enough for the
    /// change. The default of 50 lives keeps a few goblins from ending the battle at the base.
    /// </summary>
    private void Play(GameScenario scenario, MapLevelType type = MapLevelType.StoryNormal, int lives = 50)
    {
        Begin(scenario, type: type, lives: lives, coins: 1000);
        Cast("TowerFrost", Pad);
        Frames(2);
        Assert.Equal(GameState.Play, State);
    }

    /// <summary>
    /// Posts only the command; it takes effect in the next frames, which the caller has to run.
    /// </summary>
    private static InputEntity CallNextWave()
    {
        var command = Contexts.input.CreateEntity();
        command.isCallWaveCommand = true;
        command.AddController(1);
        return command;
    }

    [Fact]
    public void Calling_the_next_wave_pays_for_the_seconds_skipped_and_before_the_first_wave_does_nothing()
    {
        Begin(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0)), Wave(20, (EntityKey.CreepGoblin, 0))] }, coins: 1000);
        var early = CallNextWave();
        Frames(2);
        // The command is used up even though there is no wave to call, and the wave id stays at
        // -1.
        Assert.False(early.IsEnabled);
        Assert.Equal(-1, Session.currentWave.id);

        Cast("TowerFrost", Pad);
        Frames(2);
        // Read after the tower cast has been handled, so its price cannot enter the difference.
        var coins = BattleEnd.User(Contexts)!.coins.value;
        var wave = Session.GetEntityWithId(Session.currentWave.id)!;
        CallNextWave();
        Frames(2);
        var skipped = wave.duration.sec - wave.time.sec;
        // One coin for each skipped second, give or take one, because the time is read two frames
        // after the call and the fraction is cut: 18.9 seconds allow 17 to 19 coins.
        Assert.InRange(BattleEnd.User(Contexts)!.coins.value - coins, (int)skipped - 1, (int)skipped + 1);
        // The call leaves a countdown of at most 3 seconds before the next wave.
        Assert.True(wave.countdownTime.sec <= 3);
    }

    [Fact]
    public void An_empty_last_wave_and_an_unknown_creep_still_let_the_battle_end()
    {
        // A key that makes no creep: the item is skipped with a log line and must not keep its
        // wave open.
        var unknown = new WaveEntitySetting { EntityKey = EntityKey.None, PathwayName = TilePath.Primary };
        Play(new GameScenario { Waves = [new WaveSetting { Items = [unknown] }, new WaveSetting { Delay = 1, Items = [] }] });

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 30));
        Assert.Equal(GameState.Win, State);
        Assert.Contains(Logged, line => line.Contains("Wave item skipped"));
    }

    [Fact]
    public void A_creep_of_no_wave_that_dies_last_ends_the_battle()
    {
        Play(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] });
        // Made directly by the factory, so it belongs to no wave; its alive tag and state are set
        // by hand.
        var loner = Contexts.game.GetEntityFactory()!.CreateGameEntity(nameof(EntityKey.CreepGoblin), Contexts)!;
        loner.isAlive = true;
        loner.AddEntityState(EntityState.Alive);
        loner.ReplacePosition(new Vector3(100, 0, 100));
        Assert.True(FramesUntil(() => Creeps().Count() == 1 && !Session.hasCurrentWave, 60));
        // The waves are over but the loner still stands, so there is no victory yet.
        Assert.Equal(GameState.Play, State);

        loner.isForDestroy = true;
        Frames(2);
        Assert.Equal(GameState.Win, State);
    }

    [Fact]
    public void Each_creep_at_the_base_takes_its_damage_and_the_base_at_zero_loses()
    {
        Play(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0), (EntityKey.CreepGoblin, 0))] }, lives: 1);
        foreach (var creep in Creeps())
            creep.ReplaceAttackDamage(2);

        // Each creep takes 2 from a base with 1 life; the result must stop at 0 instead of falling
        // to -1 or -3.
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 60));
        Assert.Equal(GameState.Lose, State);
        Assert.Equal(0, PlayerBase.health.value);
    }

    private static GameScenario EnemyBaseScenario(params WaveSetting[] waves) => new()
    {
        StartEntities = [new SpawnEntitySetting { EntityKey = EntityKey.EnemyBase }],
        Waves = waves,
    };

    /// <summary>
    /// Searches anew at each use and throws unless exactly one enemy base is there, so it cannot be
    /// read once the base is gone.
    /// </summary>
    private GameEntity EnemyBase => Creeps().Single(BattleEnd.IsEnemyBase);

    [Theory]
    [InlineData("TrampledField", EntityKey.Obstacle, true)]
    [InlineData("TrampledField", EntityKey.BuildLocker, false)]
    public void The_rocks_a_level_sets_on_its_road_stand_and_block_it_and_its_build_lockers_keep_their_pads(string level, EntityKey kind, bool blocksTheRoad)
    {
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level)!.GetScenario();
        Begin(scenario, Content.Load<TileMap>(TileMap.Folder + level)!, lives: 50, coins: 1000);
        Cast("TowerFrost", Logic._mapManager!.Nodes.First(node => Logic._mapManager.CanBuild(node.Index)).Index);
        Frames(2);

        var placed = Contexts.game.GetGroup(GameMatcher.EntityKey).GetEntities().Where(entity => entity.entityKey.value == kind).ToArray();
        // Each entry of this kind in the scenario must have become one entity, and NotEmpty keeps
        // the All checks below from passing on an empty set.
        Assert.Equal(scenario.StartEntities!.Count(entry => entry.EntityKey == kind), placed.Length);
        Assert.NotEmpty(placed);
        // Obstacles occupy their road node and build lockers do not, yet neither leaves its node
        // open to building.
        Assert.All(placed, entity => Assert.Equal(blocksTheRoad, entity.isMapNodeOccupier));
        Assert.All(placed, entity => Assert.False(Logic._mapManager.CanBuild(entity.mapNode.id)));
    }

    [Fact]
    public void The_enemy_base_destroyed_wins_while_waves_still_run()
    {
        Play(EnemyBaseScenario(Wave(0, (EntityKey.CreepGoblin, 0)), Wave(600, (EntityKey.CreepGoblin, 0))), MapLevelType.GrindEnemyBase);
        Assert.False(Logic._mapManager!.CanBuild(EnemyBase.mapNode.id));

        EnemyBase.ReplaceHealth(0);
        // The second wave has a delay of 600 seconds, so a win within 10 cannot come from the
        // waves running out.
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 10));
        Assert.Equal(GameState.Win, State);
        Assert.True(Session.hasCurrentWave);
    }

    [Fact]
    public void Running_out_of_waves_with_the_enemy_base_standing_loses()
    {
        Play(EnemyBaseScenario(Wave(0, (EntityKey.CreepGoblin, 0))), MapLevelType.GrindEnemyBase);

        // The same end of the waves that wins a story battle loses this one, because the enemy
        // base still stands.
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 120));
        Assert.Equal(GameState.Lose, State);
    }

    [Fact]
    public void An_enemy_base_already_dying_when_the_waves_run_out_still_wins()
    {
        Play(EnemyBaseScenario(Wave(0, (EntityKey.CreepGoblin, 0))), MapLevelType.GrindEnemyBase);
        // The last wave has to close first, so that only the dying base and the remaining creeps
        // can decide the end.
        Assert.True(FramesUntil(() => !Session.hasCurrentWave, 5));
        EnemyBase.ReplaceHealth(0);
        Frames(2);
        foreach (var creep in Creeps().Where(creep => !BattleEnd.IsEnemyBase(creep)))
            creep.isForDestroy = true;
        Frames(2);
        // Here the waves are over and the other creeps removed, but the base is still dying: the
        // battle must wait and not call it a loss.
        Assert.Equal(GameState.Play, State);

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 10));
        Assert.Equal(GameState.Win, State);
    }

    [Fact]
    public void An_attacking_spawner_opens_one_wave_per_attack_however_long_the_attack_lasts()
    {
        Play(new GameScenario { Waves = [Wave(0, (EntityKey.CreepSpiderBoss, 0))] });
        var spider = Creeps().Single(creep => creep.entityKey.value == EntityKey.CreepSpiderBoss);
        // Index -1 marks the waves opened by a spawner, which keeps the scenario's own waves out
        // of the count.
        var spawnerWaves = () => Session.GetGroup(BattleSessionMatcher.Wave).GetEntities().Count(wave => wave.wave.index == -1);
        var before = spawnerWaves();

        for (var attack = 1; attack <= 2; attack++)
        {
            spider.isAttackingState = true;
            var waves = spawnerWaves();
            // A new system has not seen the earlier attack, so each round opens one wave although
            // the flag was never lowered in between.
            new s_create_death_wave(Contexts).Execute();
            Assert.Equal(waves + 1, spawnerWaves());
        }

        var system = new s_create_death_wave(Contexts);
        system.Execute();
        system.Execute();
        system.Execute();
        // The two rounds above opened 2 waves; three passes of one system over the same attack add
        // only 1 more.
        Assert.Equal(before + 3, spawnerWaves());
        spider.isAttackingState = false;
        // A pass with the flag down lets the system see that the attack has ended, so the next one
        // opens a wave again.
        system.Execute();
        spider.isAttackingState = true;
        system.Execute();
        Assert.Equal(before + 4, spawnerWaves());
    }

    [Fact]
    public void A_creep_whose_wave_is_gone_does_not_keep_the_others_from_leaving_theirs()
    {
        Play(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] });
        var member = Creeps().Single();
        var stray = Contexts.game.GetEntityFactory()!.CreateGameEntity(nameof(EntityKey.CreepGoblin), Contexts)!;
        // No wave has the id 999, so the lookup for this creep finds nothing.
        stray.AddWaveChild(999);
        stray.isForDestroy = true;
        member.isForDestroy = true;
        // Taken before the frame, while the member can still be asked for its wave.
        var wave = Session.GetEntityWithId(member.waveChild.id)!;

        Frames();
        // The real member has left its wave, which closes it, although the stray was to be removed
        // in the same frame.
        Assert.Empty(wave.children.ids);
        Assert.False(wave.isActive);
    }
}
