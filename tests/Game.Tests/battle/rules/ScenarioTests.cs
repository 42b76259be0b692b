/*
 * Checks how scenarios, waves and starting entities are read from comma-separated sheets and how
 * waves become timed enemies. The sheet tests join Header to a few rows, load them into a settings
 * object and compare what it then holds; the others build their settings in code.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class ScenarioTests : EngineTest
{
    /// <summary>
    /// Fourteen columns, more than the rows below fill, so missing cells at a row's end have to
    /// read as empty.
    /// </summary>
    private static readonly string Header = new string(',', 13) + "Last\n";

    [Fact]
    public void A_scenario_takes_its_own_block_of_the_sheet_even_from_short_rows()
    {
        var scenario = new GameScenarioObject { Name = "Mine" };
        Assert.True(scenario.LoadFromCsv(Header + """
            Before,,,,,,Orcs,1
            Mine,ResourceTheft,2,TowerBlock
            ,,,,Mine,Resource_0,Goblins,4,7,Primary
            Mine,Standart,5,,,,Wolves,2
            After,,,,,,Orcs,1
            """));

        // The second Mine row adds a wave, but its own type and coefficient, Standart and 5, are
        // ignored.
        Assert.Equal((GameScenarioType.ResourceTheft, 2f), (scenario.Type, scenario.DifficultyCoef));
        Assert.Equal(["TowerBlock"], scenario.EventDeck);
        Assert.Equal("Resource_0", Assert.Single(scenario.Start).NodeName);
        Assert.Equal([(4, 7f, 1f), (2, 0f, 1f)], scenario.Waves.Select(wave => (wave.Count, wave.Delay, wave.LevelCoef)));
    }

    [Theory]
    [InlineData("Mine,,3,,,,Missing,1", "Can't load Waves/Missing")]
    [InlineData("Mine,,3,,,,./Goblins,1", "Can't load Waves/./Goblins")]
    [InlineData("Other,,3,,,,Goblins,1", "Can't find Mine in csv")]
    public void A_refused_sheet_leaves_the_scenario_as_it_was(string row, string error)
    {
        var scenario = new GameScenarioObject { Name = "Mine" };
        Assert.False(scenario.LoadFromCsv(Header + row));
        ExpectError(error);
        // The row asks for 3, so the untouched 1 shows that nothing was applied before the
        // refusal.
        Assert.Equal(1, scenario.DifficultyCoef);
    }

    [Fact]
    public void A_wave_is_timed_from_the_start_of_the_one_before()
    {
        var pattern = new WavePatternObject { Data = { Items = [new() { EntityKey = EntityKey.CreepGoblin, Distance = 5 }] } };
        var gap = 2 * SettingsStorage.DistanceToTime(EntityKey.CreepGoblin, 5);
        var waves = new GameScenarioObject
        {
            Waves = [new() { Pattern = pattern, Count = 3, Delay = 1, LengthCoef = 2 }, new() { Pattern = pattern, Delay = 4 }],
        }.GetScenario().Waves!;

        // Doubling the length doubles the time between enemies, and the first comes at once.
        Assert.Equal([0, gap, gap], waves[0].Items!.Select(item => item.Delay));
        // Three enemies span two gaps, and the second wave adds its own delay of 4 to that.
        Assert.Equal([1, 2 * gap + 4], waves.Select(wave => wave.Delay));
    }

    [Fact]
    public void Missing_waves_and_items_count_as_none()
    {
        Assert.Empty(new GameScenario().GetAllEnemies());
        Assert.Empty(new GameScenario { Waves = [new WaveSetting()] }.GetAllEnemies());
    }

    /// <summary>
    /// Halves round to the even step: wave 5 gives 5 / 2 = 2.5, so 2 steps or 4 enemies, and wave 7
    /// gives 3.5, so 4 steps or 8. Waves past MaxWaveIndex count as the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2f)]
    [InlineData(5, 4, 1.5f)]
    [InlineData(7, 8, 1.3f)]
    [InlineData(12, 10, 1f)]
    public void Later_generated_waves_are_larger_and_tighter(int wave, int count, float length)
    {
        var rule = new WavePatternSetting { MaxWaveIndex = 10, MinCount = 0, MaxCount = 10, CountStep = 2, MaxLengthCoef = 2 };
        Assert.Equal(count, rule.GetCount(wave));
        Assert.Equal(length, rule.GetLengthCoef(wave), 0.001f);
    }

    /// <summary>
    /// Stray precedes any group and is dropped. Early precedes the first entity of A and is kept
    /// for it. An empty key cell repeats the last key, even across groups, so Third also gets
    /// GameOnSpawnBuff.
    /// </summary>
    [Fact]
    public void Custom_data_goes_to_the_open_entity_under_the_last_component_key()
    {
        var settings = new StartEntitiesGroupSettings();
        Assert.True(settings.LoadLootFromCsv(Header + """
            ,,1,,,,Stray,RuneRange
            A,Subset,,2,3,,,,GameOnSpawnBuff,CardKey,Early
            ,,Luck*0.25,,,,First,GameCardBuff,,Min,Own
            ,,1,,,,Second,RuneSpeed
            B,,0.5,,,A,Third,GameCardBuff,,Max,Late,4
            """));

        var entities = settings.StartEntitiesGroups.SelectMany(group => group.StartEntities).ToList();
        Assert.Equal(["Early Own", "", "Late"], entities.Select(entity => string.Join(' ', entity.ComponentsData.Select(data => data.StringParam))));
        Assert.Equal(new KeyFloat("Luck", 0.25f), entities[0].Chance);
        Assert.Equal(CustomizableComponentKey.GameOnSpawnBuff, entities[2].ComponentsData[0].ComponentKey);
        Assert.Equal("A", Assert.Single(settings.StartEntitiesGroups[1].InnerGroups).Key);
    }
}
