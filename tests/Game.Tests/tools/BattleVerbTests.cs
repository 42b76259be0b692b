using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class BattleVerbTests : EngineTest
{
    // Without the shipped tunables a boss falls to a tenth of its health, and the verb's battle is not the game's.
    [Fact]
    public void The_verbs_battles_read_the_shipped_tunables()
    {
        var shipped = Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!;
        Configuration.Init(new ConfigurationSetting());
        var (key, value) = shipped.Floats.First(entry => entry.Value != 0);
        Assert.Equal(-1, Configuration.GetFloat(key, -1));

        BattleVerb.LoadTables();

        Assert.Equal(value, Configuration.GetFloat(key, -1));
    }
}
