/*
 * Runs battles from the first wave to the outcome and checks victory, defeat, coins, thefts and
 * entities that spawn others. Tests describe waves with the helpers of the base class, start the
 * battle and simulate until it stops playing or a condition holds. Waves wait for the first tower,
 * so a test that builds none sets Playing itself or uses creeps it has spawned by hand.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class WholeBattleTests : SimulationTest
{
    private readonly BattleCard _sentry = new(EntityKey.TowerSentry);

    [Fact]
    public void Defended_road_ends_in_victory_with_every_kill_paid()
    {
        StartBattle(Waves(Wave(1, EntityKey.CreepGoblin, 4, gap: 3), Wave(15, EntityKey.CreepOrcBig, 2, gap: 4)), [_sentry]);
        foreach (var pad in new[] { 2, 4, 6, 8 })
            Assert.NotNull(Game.BuildTower(_sentry, FirstPad + pad));
        // Read after the four towers are paid for, so the difference at the end is income alone.
        var coins = Game.Coins;

        SimulateUntil(() => !Game.State.IsPlaying());

        Assert.Equal((GameState.Win, 20), (Game.State, Game.Lives));
        Assert.Equal(6, Game.Statistics.GetTowersKills(["TowerSentry"]));
        // Four goblins pay 1 coin each and two big orcs 2 each, 8 in all. The 20 lives above show
        // that none slipped through unpaid.
        Assert.Equal(coins + 4 * 1 + 2 * 2, Game.Coins);
    }

    [Fact]
    public void Overrun_base_ends_in_defeat_even_when_the_last_creep_takes_the_last_life()
    {
        StartBattle(Waves(Wave(1, EntityKey.CreepOrcHeavy, 2)), [_sentry], lives: 5);
        Game.BuildTower(_sentry, FirstPad);
        // A card left selected shows whether the end of the battle clears the selection.
        Game.SelectedCard = _sentry;

        SimulateUntil(() => !Game.State.IsPlaying());
        // Time goes on after the defeat, so a win granted late, now that no creeps are left, would
        // show up here.
        Simulate(5);

        Assert.Equal((GameState.Lose, 0), (Game.State, Game.Lives));
        Assert.Null(Game.SelectedCard);
    }

    [Theory]
    [InlineData(true, GameState.Win)]
    [InlineData(false, GameState.Lose)]
    public void Enemy_base_must_fall_before_its_waves_run_out(bool destroyed, GameState outcome)
    {
        var scenario = Waves(Wave(1, EntityKey.CreepGoblin, 1));
        // The enemy base stands on a pad from the start. Destroying it wins the battle; if it
        // still stands when the single wave is spent, the battle is lost.
        scenario.StartEntities = [Spawn(EntityKey.EnemyBase, node: "Pad5")];
        StartBattle(scenario).ScenarioManager.Playing = true;
        Simulate(3);
        if (destroyed)
            Hit(All(EntityKey.EnemyBase)[0], float.MaxValue);

        SimulateUntil(() => !Game.State.IsPlaying());
        Assert.Equal(outcome, Game.State);
    }

    [Fact]
    public void Waves_wait_for_the_first_tower_and_an_early_call_pays_for_the_time_saved()
    {
        StartBattle(Waves(Wave(10, EntityKey.CreepOrcHeavy, 2, gap: 0), Wave(0, EntityKey.CreepYeti, 1)), [_sentry]);
        // Twenty seconds is twice the first wave's delay, but without a tower its countdown hasn't
        // begun.
        Simulate(20);
        // Built at the far end of the road, away from where the creeps appear, so none is shot
        // before being counted.
        Game.BuildTower(_sentry, FirstPad + 9);
        var coins = Game.Coins;

        Assert.True(Game.ScenarioManager.CallNextWave());
        // A second call straight after the first is refused and adds nothing to the 8 coins.
        Assert.False(Game.ScenarioManager.CallNextWave());
        Assert.Equal(coins + 8, Game.Coins);

        SimulateUntil(() => All(EntityKey.CreepOrcHeavy).Count > 0);
        // With a gap of 0 both orcs appear together, and the next wave, whose delay is 0, follows
        // at the same moment.
        Assert.Equal((2, 1), (All(EntityKey.CreepOrcHeavy).Count, All(EntityKey.CreepYeti).Count));
    }

    [Fact]
    public void Wave_entry_without_a_record_is_reported_and_skipped()
    {
        // The entry that can't be spawned comes first, so the goblin shows that the rest of the
        // wave still goes on.
        StartBattle(Waves(new WaveSetting { Items = [Spawn(EntityKey.BulletIce), Spawn(EntityKey.CreepGoblin)] }));
        Game.ScenarioManager.Playing = true;
        Simulate(1);

        Assert.Single(All(EntityKey.CreepGoblin));
        ExpectError("BulletIce");
    }

    [Fact]
    public void Broken_ram_spills_its_crew_who_walk_on_to_the_base()
    {
        StartBattle(Waves(Wave(0, EntityKey.CreepBatteringRam, 1))).ScenarioManager.Playing = true;
        Simulate(5);
        Hit(All(EntityKey.CreepBatteringRam)[0], float.MaxValue);
        var crew = 0;
        // Subscribed after the ram has started, so it isn't counted itself; the three counted are
        // its crew.
        Game.Entities.StartEntityEvent += _ => crew++;

        SimulateUntil(() => !Game.State.IsPlaying());
        Assert.Equal(3, crew);
        // 17 is 20 less one life for each of the three, so all of them reached the base, yet the
        // battle wasn't lost.
        Assert.InRange(Game.Lives, 1, 17);
    }

    [Fact]
    public void Slain_thief_drops_its_loot_which_walks_back_to_the_mine()
    {
        var scenario = Waves(Wave(1000, EntityKey.CreepGoblin, 1));
        scenario.Type = GameScenarioType.ResourceTheft;
        scenario.StartEntities = [Spawn(EntityKey.Mine, node: "Road2")];
        StartBattle(scenario);
        var mine = All(EntityKey.Mine)[0].GetComponent<MineComponent>()!;
        var stock = mine.ResourcesCount;
        // Both thieves start together, so both have passed the mine at Road2 by the time one is
        // killed at Road6.
        var (slain, escaping) = (Walker(EntityKey.CreepOrcBig), Walker(EntityKey.CreepOrcBig));

        SimulateUntil(() => slain.Transform.CurrentNode == Game.Map[6]);
        Hit(slain, float.MaxValue);
        // Each thief took 2, so the stock is down by 4, and the slain one's 2 now lie on the road.
        Assert.Equal((2, stock - 4), (All(EntityKey.MineResource).Count, mine.ResourcesCount));

        // A negative index means the entity has left the game's list, here by escaping.
        SimulateUntil(() => All(EntityKey.MineResource).Count == 0 && escaping.Index < 0);
        // The dropped 2 are back in the mine, while the escaped thief keeps its 2 and costs 2
        // lives.
        Assert.Equal((stock - 2, 18), (mine.ResourcesCount, Game.Lives));
    }

    [Fact]
    public void Every_kind_of_entity_can_share_one_battle()
    {
        // The huge number of lives keeps leaking creeps from ending the battle before the 30
        // seconds are up.
        StartBattle(lives: 100_000).ScenarioManager.Playing = true;
        // Keys without a record give null, which OfType drops below. The enemy base is left out
        // because its presence changes how a battle is won.
        var kinds = Enum.GetValues<EntityKey>().Where(key => key != EntityKey.EnemyBase).Select(SettingsStorage.GetEntitySetting);
        // Kinds that can walk start on the road, the others share seven pads by key: a key of 9
        // goes to Pad2.
        foreach (var kind in kinds.OfType<EntitySetting>())
            Walker(kind.Key, kind.PathMover == null ? $"Pad{(int)kind.Key % 7}" : null);

        Simulate(30);

        Assert.True(Game.Statistics.GetTowersKills(null) > 0);
        // Catches a position that has become NaN or infinite, which could otherwise spread
        // unnoticed from one entity to others.
        Assert.All(Game.Entities, entity => Assert.True(float.IsFinite(entity.Transform.Position.Length())));
    }
}
