using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.Tests;

/// <summary>Each briefing of chapter one shows the creep that its level is about, not the chapter's toughest.</summary>
public sealed class LeadCreepTests : MetaTest
{
    [Theory]
    [InlineData("Level1_2", CreepWyvern)]
    [InlineData("Level1_5", CreepWolfArmored)]
    [InlineData("Level1_6", CreepBossOrcRaider)]
    public void A_briefing_shows_its_boss_or_else_the_toughest_creep_new_to_the_chapter(string key, EntityKey lead)
    {
        var profile = OpenNewPlayer();
        var level = profile.Map.GetLevel(key)!;

        Assert.Equal(lead, LevelBriefingWindow.LeadCreep(level, level.GetScenario()));
    }
}
