using RirazOvuviru.Dev;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests;

/// <summary>
/// The raiders' camp, played by a player who has just won the mill road, the ford, the stone circle, the cliff pass and
/// the snowfield: the cards their first wins gave, the mortar swapped in for the sky guard as the cliff pass's lesson
/// had it, and nothing levelled up. Such a player, playing casually, wins it more often than not.
/// </summary>
public sealed class RaidersCampTests : MetaTest
{
    private const string Level = "Level1_6";
    private const int Seeds = 5;

    private static readonly string[] Before = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5"];

    /// <summary>The profile of a player fresh from the snowfield, as the season tool's deck option reads it.</summary>
    public static PlayerProfileData PlayerAfterTheSnowfield(PlayerProfile profile)
    {
        var story = Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!;
        foreach (var earlier in Before)
        {
            var loot = story.Levels.Single(row => row.Key == earlier).FirstLoot;
            foreach (var card in profile.LootManager.GenerateLoot(1, loot, 1, new Random(3))!)
                profile.Collection.AddCard(card);
            profile.Map.WinLevel(Won(earlier));
        }
        var collection = profile.Collection;
        var slot = Array.FindIndex(collection.GetTowerDeck(), card => card?.Key == nameof(EntityKey.TowerAntiAir));
        if (slot >= 0 && collection.FirstOrDefault(card => card.Key == nameof(EntityKey.TowerMortar)) is { } mortar)
            collection.SetCardToDeckSlot(mortar, DeckType.Towers, slot);
        return profile.Data;
    }

    [Fact]
    public void A_casual_player_with_the_cards_of_the_first_five_levels_wins_more_often_than_not_and_no_boss_takes_every_life()
    {
        // The shipped configuration, as the game's start-up reads it: its creeps and towers are the ones on screen.
        Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);
        FuseCoefs.Init(Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath)!);
        var profile = OpenNewPlayer();
        PlayerAfterTheSnowfield(profile);
        var level = profile.Map.GetLevel(Level)!;
        var scenario = Assert.IsType<GameScenarioObject>(StoryMapSetting.GetLevelSetting(Level)!.GameScenario);

        var outcomes = new List<BattleOutcome>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var session = MetagameManager.CreateSessionProfile(level, canSelectDeck: false, profile.Talents);
            outcomes.Add(BattleRunner.Play(session, scenario, new CasualTactic(seed)));
        }

        var lines = string.Join("; ", outcomes.Select(outcome => outcome.Line));
        Assert.True(outcomes.Count(outcome => outcome.Won) >= 3, lines);
    }

    [Theory]
    [InlineData(EntityKey.CreepBossOrcRaider)]
    [InlineData(EntityKey.CreepBossOrcCommander)]
    public void A_boss_that_reaches_the_keep_takes_a_share_of_its_lives_not_all_of_them(EntityKey boss)
    {
        Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);
        var lives = StoryMapSetting.GetLevelSetting(Level)!.StartLives;
        var damage = (int)SettingsStorage.GetEntitySetting(boss)!.MainModifiers!.PlayerDamage;

        Assert.InRange(damage, 1, lives / 2);
    }
}
