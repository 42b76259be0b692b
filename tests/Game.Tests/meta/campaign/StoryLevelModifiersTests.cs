/*
 * Runs real battles on shipped story levels and compares creeps and cards with their base values.
 * The constructor loads the static settings that a battle reads, Start builds a profile with a
 * fixed deck and steps the session until it is ready, and FirstCreep steps on until a creep of the
 * wanted kind appears. The session lives in shared static contexts, so a test ends it with Exit
 * once its checks are done. One test starts no battle and reads level rows from CSV text instead.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta.Campaign;

/// <summary>Shipped story levels that carry their own rules play them out in the battle.</summary>
public sealed class StoryLevelModifiersTests : EngineTest
{
    /// <summary>
    /// Limits the waiting loops to 7,200 steps, so that a battle which gets nowhere fails at the
    /// assertion after the loop instead of hanging the run.
    /// </summary>
    private const int MaxSteps = 60 * 120;

    public StoryLevelModifiersTests()
    {
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        // Cards and gems are both set up from the same asset.
        Cards.Init(cards);
        Gems.Init(cards);
        LevelModifiersSettings.Init(Content.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath)!);
    }

    [Fact]
    public void Creeps_of_a_hardy_level_have_more_health_and_pay_more_coins()
    {
        var contexts = Start("Level5_5", out var host);
        var creep = FirstCreep(contexts, host);
        var config = contexts.game.GetEntityFactory()!.GetGameEntityConfig(creep.entityKey.value.ToString())!;

        // The creep keeps its unraised maximum beside the raised one, so the factor is checked
        // without knowing which creep came first.
        Assert.Equal(creep.healthBaseMax.value * 1.25f, creep.healthMax.value, 0.01f);
        Assert.Equal(creep.healthMax.value, creep.health.value, 0.01f);
        // Halves round away from zero, unlike the .NET default of rounding to even. A creep worth
        // 10 coins pays 13, from 13.4.
        Assert.Equal((int)MathF.Round(config.Coins * 1.34f, MidpointRounding.AwayFromZero), creep.coins.value);
        host.Exit();
    }

    [Fact]
    public void A_level_that_strengthens_a_card_shows_the_buff_raises_the_cards_damage_and_speeds_its_fliers()
    {
        var contexts = Start("Level4_1", out var host);
        var card = EcsBattleSessionHelper.GetDeckCard(contexts.game, EntityKey.TowerAntiAir)!;
        // The modifier reaches the card during a step, so one has to run before the damage is
        // read.
        host.RunFrame(BattleTime.Step);
        Assert.Equal(card.attackDamageBase.value * 1.5f, card.attackDamage.value, 0.01f);

        var buffs = LevelBuffs.ModifierDictionary(contexts.battleSession.gameScenario.value);
        Assert.Equal(ModifierType.AttackDamagePercentBonus, buffs["TowerAntiAir"].ModifierType);
        Assert.Equal(50, buffs["TowerAntiAir"].Value);

        var walker = FirstCreep(contexts, host);
        // The speed bonus is for fliers alone, so a creep on foot has to keep its base speed.
        Assert.Equal(walker.moveSpeedMaxBase.value, walker.moveSpeedMax.value, 0.01f);
        var flier = FirstCreep(contexts, host, EntityFlags.Fly);
        Assert.Equal(flier.moveSpeedMaxBase.value * 1.2f, flier.moveSpeedMax.value, 0.01f);
        host.Exit();
    }

    [Fact]
    public void A_plain_level_changes_nothing()
    {
        var contexts = Start("Level5_1", out var host);
        var creep = FirstCreep(contexts, host);
        // No tolerance here: without a modifier the two values must be exactly equal.
        Assert.Equal(creep.healthBaseMax.value, creep.healthMax.value);
        Assert.DoesNotContain(contexts.effect.GetGroup(EffectMatcher.Key).GetEntities(), spell =>
            spell.key.value.StartsWith(sr_apply_level_modifiers_to_new_entities.SpellPrefix, StringComparison.Ordinal));
        host.Exit();
    }

    [Fact]
    public void A_level_row_without_the_optional_columns_still_reads_and_a_bad_buff_is_left_out()
    {
        const string header = "Key,ChapterKey,ChapterPoint,WinChapter,NextLevel,CompleteAccessLevelKey,LevelType,StartLives,StartCoins,"
            + "DifficultyLevel,Map,GameScenario,FirstLoot,DefaultLoot,TwoStarsReward,ThreeStarsReward,Art,DelayHours";
        var asset = new StoryMapSetting();
        // The Old row ends at DelayHours and so lacks the last two cells, which must read as an
        // empty key and no buffs. In the New row the middle buff names no known modifier; it is
        // reported and dropped while its neighbours are kept.
        Assert.True(asset.LoadLevelsFromCsv(header + ",LevelModifiersKey,CardBuffs\n"
            + "Old,C1,P1,False,,,StoryNormal,20,100,1,,,,,,,,0\n"
            + "New,C1,P2,False,,,StoryNormal,20,100,1,,,,,,,,0,ToughCreeps,\"TowerFrost:AttackDamagePercentBonus:50; TowerSentry:Nothing:5;TowerMortar:RangePercentBonus:30\"\n"));

        Assert.Equal("", asset.Levels[0].LevelModifiersKey);
        Assert.Empty(asset.Levels[0].CardBuffs);
        Assert.Equal("ToughCreeps", asset.Levels[1].LevelModifiersKey);
        Assert.Equal(
            [new("TowerFrost", ModifierType.AttackDamagePercentBonus, 50), new("TowerMortar", ModifierType.RangePercentBonus, 30)],
            asset.Levels[1].CardBuffs);
        ExpectError("card buff that cannot be read: TowerSentry:Nothing:5");
    }

    private static Contexts Start(string levelKey, out BattleSessionManager host)
    {
        var setting = Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!.Levels.Single(level => level.Key == levelKey);
        // The seed is set before the profile and the battle are made, so that their random draws
        // repeat from run to run.
        SharedRandom.Seed(1);
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion, Cards = Deck() });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        var session = MetagameManager.CreateSessionProfile(new StoryLevel(new StoryLevelState { Key = levelKey }, setting), canSelectDeck: false, profile.Talents);
        host = BattleSessionManager.Create();
        host.SetupGame(new EcsDefaultBattleSessionLogic(), session, null);
        var contexts = Contexts.sharedInstance;
        var battle = contexts.battleSession;
        // The state component may not exist in the first steps, so its presence is tested before
        // its value is read.
        for (var step = 0; step < MaxSteps && !(battle.hasGameState && battle.gameState.value is GameState.Start or GameState.Play); step++)
            host.RunFrame(BattleTime.Step);
        Assert.True(battle.gameState.value is GameState.Start or GameState.Play);
        // The waves come once the first tower stands; the test lets them come at once.
        battle.ReplaceGameState(GameState.Play);
        return contexts;
    }

    private static GameEntity FirstCreep(Contexts contexts, BattleSessionManager host, EntityFlags kind = EntityFlags.Creep)
    {
        // Asking for base health and flags as well as Creep passes over entities that do not have
        // those parts yet.
        var creeps = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.HealthBaseMax, GameMatcher.EntityFlag));
        GameEntity? Found() => creeps.GetEntities().FirstOrDefault(creep => creep.entityFlag.value.Is(kind));
        for (var step = 0; step < MaxSteps && Found() is null; step++)
            host.RunFrame(BattleTime.Step);
        // One more step, so that the spells that the creep joined have reached it.
        host.RunFrame(BattleTime.Step);
        // The search runs again after the extra step, so the creep returned is one that is still
        // there; if none is, the type check fails the test.
        return Assert.IsType<GameEntity>(Found());
    }

    /// <summary>
    /// TowerAntiAir has to be in the deck, because the card buff test looks it up there. The slot
    /// follows the position in the array, from 0 to 3.
    /// </summary>
    private static List<CardState> Deck() =>
    [
        .. new[] { EntityKey.TowerSentry, EntityKey.TowerFrost, EntityKey.TowerAntiAir, EntityKey.TowerAstral }
            .Select((key, slot) => new CardState { Key = key.ToString(), Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } }),
    ];
}
