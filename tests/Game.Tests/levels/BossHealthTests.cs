using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// A boss's health row in the creep table is its health at level one: a battle gives it that row times the health
/// coefficient of the level it comes at, so the warlock of the spire, at level six, walks in with two fifths more.
/// </summary>
public sealed class BossHealthTests : SessionFixture
{
    [Fact]
    public void The_warlock_comes_with_the_health_of_his_row_grown_by_his_level()
    {
        Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);
        var row = Configuration.GetFloat("CreepBossWarlock/MaxHp", -1);
        Assert.NotEqual(-1, row);
        Assert.NotEqual(SettingsStorage.GetEntitySetting(EntityKey.CreepBossWarlock)!.MainModifiers!.MaxHp.Default, row);

        Begin(new GameScenario { Waves = [Wave(0, (EntityKey.CreepBossWarlock, 0))] }, lives: 50, coins: 1000);
        Battle.DifficultyLevel = 6;
        Cast("TowerFrost", 6);
        Assert.True(FramesUntil(() => Creeps().Any(creep => creep.hasHealthMax), withinSeconds: 5));

        var warlock = Creeps().First(creep => creep.hasHealthMax);
        var expected = row * FuseCoefs.GetValue(sr_modify_new_entity_base_parameters_by_fuse_level.CreepKey, 6);
        Assert.Equal(expected, warlock.healthMax.value, 0.5f);
        Assert.Equal(expected, warlock.health.value, 0.5f);
    }
}
