/*
 * Breaks six links of the campaign's tables in one temporary copy of the content, then runs the
 * check once and looks for a fault for each. The copy comes from ContentCheckTests, and the edits
 * go through QuestsCheckTests.Replace, which fails when the text to be changed is no longer there.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class CampaignCheckTests
{
    private const string Levels = "Settings/StoryMapSetting.Levels.csv";

    [Fact]
    public void The_check_follows_each_chapter_to_its_scene_and_each_level_to_its_map_loot_next_level_and_boss()
    {
        using var content = ContentCheckTests.CopyOfContent();
        QuestsCheckTests.Replace(content[Levels], "Level2_1,Chapter2,Level2_1,False,Level2_2+0", "Level2_1,Chapter2,Level2_1,False,Level2_9+0");
        QuestsCheckTests.Replace(content[Levels], "LootFirstLevel2_2,", "NoSuchLoot,");
        QuestsCheckTests.Replace(content[Levels], ",TrampledField,FieldAtDusk", ",ReedCauseway,FieldAtDusk");
        // Turning this flag off on Level3_6 leaves Chapter3 without a level that wins it.
        QuestsCheckTests.Replace(content[Levels], "Level3_6,Chapter3,Level3_6,True", "Level3_6,Chapter3,Level3_6,False");
        QuestsCheckTests.Replace(content["Settings/StoryMapSetting.Chapters.csv"], "Chapter4,Chapter4,", "Chapter4,Summit,");
        QuestsCheckTests.Replace(content["Settings/MapLevelUISettings.csv"], "Models/CreepSpiderBoss", "Models/NoSuchBoss");

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("StoryMapSetting.Levels.csv:8: there is no level 'Level2_9'", faults);
        Assert.Contains("StoryMapSetting.Levels.csv:9: the loot 'NoSuchLoot' of Level2_2 is no loot", faults);
        Assert.Contains("FieldAtDusk.csv:3: the map has no pathway 'Upper'", faults);
        Assert.Contains("no level wins Chapter3", faults);
        Assert.Contains("no chapter map is drawn for the scene 'Summit'", faults);
        Assert.Contains("MapLevelUISettings.csv:3: the boss figure 'Models/NoSuchBoss' names no model", faults);
    }
}
