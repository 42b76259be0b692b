/*
 * Places the balance records in a running simulation, applies the gems to fresh modifiers for each
 * record and builds the battle set, so a record that cannot be built fails by throwing. A second
 * test measures in play how fast the enemy base heals and compares it with a sentry's calculated
 * damage.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Every balance record, gem record and battle configuration builds, with or without the shipped configuration.</summary>
public class RecordsBuildTests : SimulationTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_record_makes_an_entity_that_lives_through_a_second(bool shipped)
    {
        if (shipped)
            ConfigKeyAudit.LoadShippedConfiguration();
        // Read only for the effect of the getter, once the configuration is chosen.
        _ = Game;
        var gems = ConfigKeyAudit.GemKeys().Select(GemEntitiesSettingsStorage.Get).ToList();
        foreach (var record in SettingsStorage.All)
        {
            var entity = Place(record, 4);
            var modifiers = new EntityModifiers(record.Key, record.Flags);
            gems.ForEach(gem => gem!.ApplyTo(modifiers, null));
            Assert.Equal(record.Key, entity.Modifiers.Key);
        }

        Simulate(1);
        var set = new EcsEntitiesStaticConfigs();
        Assert.True(set.GameEntityConfigs.Count > 100 && set.SpellConfigs.Count > 300);
    }

    [Fact]
    public void On_the_shipped_configuration_the_enemy_base_heals_slower_than_one_sentry_wears_it_down()
    {
        ConfigKeyAudit.LoadShippedConfiguration();
        var enemyBase = Place(SettingsStorage.GetEntitySetting(EntityKey.EnemyBase)!, 4);
        Hit(enemyBase, 1000);
        Simulate(10);
        // Health regained after a hit of 1000, per second: 900 still missing after ten seconds
        // would mean 10.
        var healedPerSecond = (1000 - HealthLost(enemyBase)) / 10f;

        var sentry = SettingsStorage.GetEntitySetting(EntityKey.TowerSentry)!.MainModifiers!;
        // Damage times rate, less the resisted percent: 10 damage twice a second against 20
        // resistance gives 16, so healing could be at most 8.
        var damagePerSecond = sentry.AttackDamage.GetValue() * sentry.FireRate.GetValue() * (1 - enemyBase.Modifiers[ModifierType.PhysicalResistance] / 100);
        Assert.InRange(healedPerSecond, 0.1f, damagePerSecond / 2);
    }
}
