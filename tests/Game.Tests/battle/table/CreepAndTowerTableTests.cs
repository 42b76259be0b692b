using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Every tower and every creep of the shipped tables, each in a real battle of its own.</summary>
public sealed class CreepAndTowerTableTests : BattleTableFixture
{
    public static TheoryData<string> Towers()
    {
        var data = new TheoryData<string>();
        foreach (var config in Configs.GameEntityConfigs.Values)
        {
            // The wall does nothing to a creep but make it walk further; it has a battle of its own below.
            if (config.Flags.Is(EntityFlags.Tower) && config.Key is not (nameof(EntityKey.TowerPlaceholder) or nameof(EntityKey.TowerBlock))
                && config.Coins > 0 && Enum.TryParse<EntityKey>(config.Key, out _))
                data.Add(config.Key);
        }
        return data;
    }

    public static TheoryData<string> CreepKinds()
    {
        var data = new TheoryData<string>();
        foreach (var config in Configs.GameEntityConfigs.Values)
        {
            // The enemy base stands where the level puts it; it is no creep of a wave.
            if (config.IsCreep && config.Key != nameof(EntityKey.EnemyBase) && Enum.TryParse<EntityKey>(config.Key, out _))
                data.Add(config.Key);
        }
        return data;
    }

    /// <summary>The tower beside the road against the same tower out of reach; a support tower by the sentry beside it.</summary>
    [Theory]
    [MemberData(nameof(Towers))]
    public void Each_tower_makes_a_difference_to_the_creeps_it_reaches(string tower)
    {
        var creep = HitsOnlyFliers(tower) ? EntityKey.CreepWyvern : EntityKey.CreepGoblin;
        var support = tower == nameof(EntityKey.TowerBuff);
        Harm Play(int pad)
        {
            UseDeck(tower, nameof(EntityKey.TowerSentry));
            Begin(Waves(creep, 6), LongRoad, lives: 1000, coins: 5000);
            Cast(tower, pad);
            if (support)
                Cast(nameof(EntityKey.TowerSentry), AboveRight);
            return Measure(40);
        }

        var without = Play(Far);
        var with = Play(AboveLeft);
        Assert.True(with.Exceeds(without), $"{tower}: {with} beside the road, {without} out of reach");
    }

    [Fact]
    public void A_wall_on_open_ground_makes_the_creeps_walk_around_it()
    {
        // Open ground two rows deep: S, 1, 2, 3, F along the top and 5, 6, 7 below. A wall on 2 sends the creeps down and
        // back up; a wall on 6 is beside their way.
        const string Strip = "[Grid]\nS+++F\n.+++.\n[Pathways]\nPrimary: S F";
        float SecondsToTheBase(int node)
        {
            UseDeck(nameof(EntityKey.TowerBlock));
            Begin(Waves(EntityKey.CreepGoblin, 1), Strip, lives: 100, coins: 100);
            Cast(nameof(EntityKey.TowerBlock), node);
            var frames = 0;
            while (PlayerBase.health.value >= 100 && frames++ < 60 * 120)
                Frames();
            return frames * FrameSeconds;
        }

        var beside = SecondsToTheBase(6);
        var across = SecondsToTheBase(2);
        Assert.InRange(beside, 0.1f, 100);
        Assert.True(across > beside + 0.5f, $"around the wall {across} s, past it {beside} s");
    }

    [Theory]
    [MemberData(nameof(CreepKinds))]
    public void Each_creep_walks_the_road_and_reaches_the_base(string key)
    {
        UseDeck(nameof(EntityKey.TowerSentry));
        Begin(Waves(Enum.Parse<EntityKey>(key), 1), LongRoad, lives: 100000, coins: 1000);
        Cast(nameof(EntityKey.TowerSentry), Far);
        Assert.True(FramesUntil(() => Creeps().Any(creep => creep.entityKey.value.ToString() == key), 10), $"{key} never came");
        var walker = Creeps().First(creep => creep.entityKey.value.ToString() == key);
        walker.ReplaceHealth(1e7f);
        var start = walker.position.value;
        var lives = PlayerBase.health.value;

        Assert.True(FramesUntil(() => Vector3.Distance(start, walker.position.value) > 1, 20), $"{key} stood still");
        Assert.True(FramesUntil(() => PlayerBase.health.value < lives || BattleEnd.IsOver(Session), 300), $"{key} never reached the base");
    }

    [Theory]
    [MemberData(nameof(CreepKinds))]
    public void Each_creep_can_be_killed_by_towers(string key)
    {
        // The bell tower shows the shadows to the others.
        UseDeck(nameof(EntityKey.TowerSentry), nameof(EntityKey.TowerAntiAir), nameof(EntityKey.TowerSonar));
        Begin(Waves(Enum.Parse<EntityKey>(key), 1), LongRoad, lives: 100000, coins: 1000);
        Cast(Flies(key) ? nameof(EntityKey.TowerAntiAir) : nameof(EntityKey.TowerSentry), AboveLeft);
        Cast(nameof(EntityKey.TowerSonar), AboveRight);
        Assert.True(FramesUntil(() => Creeps().Any(creep => creep.entityKey.value.ToString() == key), 10), $"{key} never came");
        var victim = Creeps().First(creep => creep.entityKey.value.ToString() == key);
        victim.ReplaceHealth(1);

        Assert.True(FramesUntil(() => Session.statistics.value.GetCreepsDeaths(null) > 0, 60), $"{key} was never killed");
    }
}
