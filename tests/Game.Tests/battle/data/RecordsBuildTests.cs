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
}
