using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class AdapterTests : EngineTest
{
    private static GameEntityConfig Adapt(EntityKey key) => EcsAdapterExtentions.ToGameEntityConfig(SettingsStorage.GetEntitySetting(key)!);

    [Fact]
    public void A_creep_of_the_tables_walks_turns_and_takes_lives_and_resists_in_fractions()
    {
        var orc = Adapt(EntityKey.CreepOrcBig);
        Assert.Equal(
            (true, true, true, 40f, 2f, 90f, 2, 0.25f),
            (orc.IsCreep, orc.IsOrc, orc.CanMove, orc.Health, orc.MoveSpeed, orc.RotationSpeed, orc.Coins, orc.physicalResistance));
        // What it takes from the base stands for its attack.
        Assert.Equal(1, orc.AttackDamage);
    }

    [Theory]
    [InlineData(EntityKey.CreepSummoner, 6)]
    [InlineData(EntityKey.CreepSpiderBig, 15)]
    public void A_spawner_set_off_by_its_timer_opens_its_wave_on_each_attack(EntityKey key, float cooldown)
    {
        var spawner = Adapt(key);
        Assert.Equal(
            (true, GameComponentsLookup.AttackingState, true, cooldown),
            (spawner.IsAttacker, spawner.SpawnerTrigger, spawner.HasAttackCooldown, spawner.AttackCooldown));
        Assert.NotNull(spawner.SpawnerWavePattern);
    }

    [Fact]
    public void Every_boss_casts_the_sale_blocker_last_and_the_set_gains_the_missing_kinds_once()
    {
        var boss = Adapt(EntityKey.CreepBossWarlock);
        Assert.Equal("MagicSaleBlocker_spell", boss.OnCreateSpells![^1]);

        var configs = new EcsEntitiesStaticConfigs();
        configs.GameEntityConfigs.Clear();
        configs.BlueprintConfigs.Clear();
        configs.GameEntityConfigs[EntityKey.CreepGoblin] = new GameEntityConfig { Key = "Mine" };
        configs.PopulateEcsConfigsFromLegacySettings();
        Assert.Equal("Mine", configs.GameEntityConfigs[EntityKey.CreepGoblin].Key);
        Assert.False(configs.BlueprintConfigs.ContainsKey(EntityKey.CreepGoblin));
        Assert.True(configs.GameEntityConfigs[EntityKey.CreepSummoner].HasBlueprint);
        Assert.True(configs.BlueprintConfigs.ContainsKey(EntityKey.CreepSummoner));
        Assert.DoesNotContain(EntityKey.TowerSentry, configs.GameEntityConfigs.Keys);
    }
}
