/*
 * Gives campaign tests their shared ground: CSV tables held as strings, loaders that parse them
 * into the static settings, and helpers that build a player, move time on and describe battles.
 * The constructor puts the default tables in place before a test body runs. A test that needs
 * other rows calls a loader again, and must do so before NewPlayer, because the profile draws up
 * its grind offer from the current tables while it is initialised. Time moves through Frame, which
 * shifts the test clock and then updates the profile.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta.Economy;

namespace RirazOvuviru.Tests.Meta.Campaign;

/// <summary>
/// A small campaign over the shipped maps and wave files: chapter C1 with L1 (opens L2), L2 (opens L3, delayed half an
/// hour) and L3 (wins the chapter, opens the endless E1 in C2); grinds of two normal and one hard, the hard one after L1
/// and recharging.
/// </summary>
public abstract class CampaignTest : EconomyTest
{
    protected const string ChaptersCsv = """
        Key,SceneName,MaxStars,StepStars,StepReward,StepRewardCoef
        C1,Chapter1,5,3,LootTwo,1
        C2,Chapter2,9,,,
        """;

    protected const string StoryLevelsCsv = """
        Key,ChapterKey,ChapterPoint,WinChapter,NextLevel,CompleteAccessLevelKey,LevelType,StartLives,StartCoins,DifficultyLevel,Map,GameScenario,FirstLoot,DefaultLoot,TwoStarsReward,ThreeStarsReward,Art,DelayHours
        L1,C1,P1,False,L2+1,,StoryNormal,20,300,1,WindingRoad,WindingRoad,LootFirst,LootStory,LootTwo,LootThree,,0
        L2,C1,P2,False,L3+2,,StoryNormal,20,300,2,WindingRoad,WindingRoad,,LootStory,,,,0.5
        L3,C1,P3,True,E1,,StoryHard,20,300,2,WindingRoad,WindingRoad,,LootStory,,,,0
        E1,C2,P1,False,,,StoryEndless,20,300,3,WindingRoad,WindingRoad,,LootCoins,,,,0
        """;

    /// <summary>
    /// AddWaveDelay shortens the pause before a wave: the generated delay is 6 minus it, so Goblins
    /// wait 6, ArmoredOrcs 5 and BossOrcRaider 4.
    /// </summary>
    protected const string PatternsCsv = """
        Group,Type,Pattern,AddWaveDelay,MinWaveIndex,MaxWaveIndex,MinCount,CountStep,MaxCount,MaxLengthCoef,MinLengthCoef,AvailableAfter
        Raiders,Minor,Goblins,0,0,15,3,1,6,1,1,
        ,,Spiders,0,0,15,3,1,6,1,1,
        Armoured,Major,ArmoredOrcs,1,2,15,2,1,4,1,1,
        Warlords,Boss,BossOrcRaider,2,6,15,1,1,1,1,1,
        """;

    /// <summary>
    /// Both maps serve normal and hard grinds, so that tests can watch them take turns. GRoad
    /// allows up to three runes and GField none, so a check on runes must also hold for a grind
    /// without them.
    /// </summary>
    protected const string GrindLevelsCsv = """
        Key,GrindTypes,TileMap,ScenarioKey,ScenarioType,DifficultyCoef,EventDeck,MinRunes,MaxRunes,WavesCount,StartLives,StartCoins,AvailableAfter,Art,StatEntitiesGroupKey,LevelModifiersKey
        GRoad,"GrindNormal,GrindHard,EndlessTower",WindingRoad,,Standart,1,,0,3,6,20,300,,,,
        GField,"GrindNormal,GrindHard",OpenField,,Standart,1,,0,0,6,20,300,,,,
        """;

    /// <summary>
    /// GrindHard doubles the difficulty and loot factors, waits for L1 through AvailableAfter, and
    /// names the Recharge and HardReset timers.
    /// </summary>
    protected const string CategoriesCsv = """
        LevelType,WinKeyType,DifficultyCoef,DifficultyMode,MajorPercentage,MajorDiversity,WavesCountCoef,LootKey,LootAmountCoef,ShardsReward,ShardsAmountCoef,KeyReward,KeysAmountCoef,KeyRewardChance,ThreeStarsReward,AvailableAfter,MandatoryWaveGroups,HasHardMode,HardModeCondition,ActivityDuration,RechargeTimerKey,HardModeResetTimerKey,Unused,CustomDifficultyCoefs,CustomRewardCoefs
        GrindNormal,,1,Default,30,1,1,LootCoins,1,,1,,1,0,,,,False,,-1,,,,,
        GrindHard,,2,Default,30,1,1,LootCoins,2,,1,,1,0,,L1,,True,,-1,Recharge,HardReset,,,
        EndlessTower,,1,Default,30,1,1,LootCoins,1,,1,,1,0,,,,False,,-1,,,,,
        """;

    /// <summary>
    /// The blank PlayerLevel carries on the row above, so level 1 is offered three grinds once L1
    /// is won. EndlessTower has no row, so a test that wants it passes its own quota.
    /// </summary>
    protected const string QuotaCsv = """
        PlayerLevel,LevelType,Amount
        1,GrindNormal,2
        ,GrindHard,1
        """;

    /// <summary>
    /// The daily timer's 0 hours are not its length, since its deadline falls at the next noon UTC.
    /// The two hours of Recharge are what the recharge test counts against, and Other is named by
    /// no category.
    /// </summary>
    protected const string CampaignTimersCsv = """
        Key,Hours,IsUnique
        DailyGrindsResetTimer,0,True
        Recharge,2,False
        HardReset,0,False
        Other,0,False
        MysteryBoxCooldownTimer,24,True
        BoxOpen,2,False
        """;

    protected CampaignTest()
    {
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(CampaignTimersCsv));
        TimersSettings.Init(timers);
        LoadStoryMap();
        LoadGrinds();
    }

    protected static void LoadStoryMap(string chapters = ChaptersCsv, string levels = StoryLevelsCsv)
    {
        var map = new StoryMapSetting();
        Assert.True(map.LoadChaptersFromCsv(chapters));
        Assert.True(map.LoadLevelsFromCsv(levels));
        StoryMapSetting.Init(map);
    }

    /// <summary>
    /// Returns the tables so that a test can pass them to Init a second time, once the making of an
    /// offer has changed the map weights.
    /// </summary>
    protected static GrindsSetting LoadGrinds(string categories = CategoriesCsv, string quota = QuotaCsv, string levels = GrindLevelsCsv)
    {
        var grinds = new GrindsSetting();
        Assert.True(grinds.LoadWavePatternsFromCsv(PatternsCsv));
        Assert.True(grinds.LoadGrindLevelsFromCsv(levels));
        Assert.True(grinds.LoadGrindsFromCsv(categories));
        Assert.True(grinds.LoadProfileLevelGrindParamsFromCsv(quota));
        GrindsSetting.Init(grinds);
        return grinds;
    }

    /// <summary>A new player's campaign: C1 and L1 open.</summary>
    protected static PlayerProfile NewPlayer(Action<PlayerProfileData>? fill = null)
    {
        var profile = NewProfile(data =>
        {
            // The defaults go in first and fill runs last, so a test can change or replace them.
            // PlayerAfterL1 relies on L1 being at index 0.
            data.Chapters = [new StoryChapterState { Key = "C1", Status = StoryChapterStatus.NewAccessible }];
            data.Levels = [new StoryLevelState { Key = "L1", Accessible = true, New = true }];
            fill?.Invoke(data);
        });
        profile.Init();
        return profile;
    }

    /// <summary>One frame of the profile, the clock moved on first.</summary>
    protected void Frame(PlayerProfile profile, TimeSpan? advance = null)
    {
        // TimeSpan.Zero updates the profile without moving the clock, which lets a test get the
        // first renewal over at a known time.
        Clock.Advance(advance ?? TimeSpan.FromSeconds(FrameSeconds));
        profile.Update();
    }

    /// <summary>
    /// IsVictory is set even in a result handed to LoseLevel, so a test picks the outcome by the
    /// map method it calls.
    /// </summary>
    protected static GameResult Result(string? key, int lives = 20, int startLives = 20, int hardness = -1) =>
        new() { LevelKey = key, IsVictory = true, StartLives = startLives, Lives = lives, HardnessLevel = hardness };

    protected static BattleSessionProfile Session(IMapLevel level, int hardness = -1) =>
        new() { LevelKey = level.Key, MapLevelType = level.Type, HardnessLevel = hardness };

    protected static int Coins(PlayerProfile profile) => profile.Resources[PlayerResourceType.SoftCurrency];
}
