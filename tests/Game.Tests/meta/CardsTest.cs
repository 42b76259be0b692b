/*
 * Supplies card tests with fixed rules and short ways to build a player's profile. The constructor
 * parses the CSV constants and installs the results in the static settings (Cards, Gems,
 * TalentsSettings, PlayerProgressSetting, TimersSettings), so a derived test starts with its
 * tables in place. A test then makes a profile with NewProfile, fills it through Owned and Give,
 * and may pass it through Reload to see what survives saving.
 */
namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// Small card tables whose numbers the tests can count on: towers and a spell need 25 shards to assemble and 10 a level,
/// every card tops out at level 3 in its first evolution and 5 in its second.
/// </summary>
public abstract class CardsTest : EngineTest
{
    /// <summary>
    /// The Arts cell of TowerSentry is quoted because its commas would otherwise split it into
    /// further columns. GemDamageCommon and GemDamageLegendary share the Param Damage and differ in
    /// rarity and price, and CreepGoblin is the one row that is not collectable.
    /// </summary>
    protected const string CardsCsv = """
        Key,CardType,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX,Prefab
        TowerSentry,Tower,Common,TowerSentry,True,False,10,Sentry,,,"SentryArt1,SentryArt2,SentryArt3",,,
        TowerFrost,Tower,Common,TowerFrost,True,False,10,,,,,,,
        TowerAstral,Tower,Rare,TowerAstral,True,False,10,,,,,,,
        MagicFireball,Magic,Rare,MagicFireball,True,False,10,,,,,,,
        RuneDamage,Rune,Rare,RuneDamage,True,False,0,,,,,,,
        BoosterCoins,Booster,Common,,True,True,0,,,,,,,
        CreepGoblin,Creep,Common,CreepGoblin,False,False,0,,,,,None,,
        SoftCurrency,Currency,Common,SoftCurrency,True,True,1,,,,,,,
        Essence,Essence,Common,Essence,True,True,1,,,,,,,
        CommonDust,Dust,Common,CommonDust,True,True,1,,,,,,,
        RareDust,Dust,Common,RareDust,True,True,1,,,,,,,
        GemDamageCommon,Gem,Common,Damage,True,False,40,GemDamage,,,,,,
        GemRangeCommon,Gem,Common,Range,True,False,40,GemRange,,,,,,
        GemDamageLegendary,Gem,Legendary,Damage,True,False,600,GemDamage,,,,,,
        """;

    /// <summary>
    /// TowerSentry is the one card with a row here; its six filled cells alternate between a gem
    /// kind and a pair of numbers.
    /// </summary>
    protected const string GemSlotsCsv = """
        CardKey,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18
        TowerSentry,Damage,1:1,Universal,1:5,Range,1:1,,,,,,,,,,,,
        """;

    /// <summary>
    /// The RP cell of level 1 names two currencies, 100 SoftCurrency and 20 RareDust, and is quoted
    /// because it contains commas. The other price cells are bare numbers.
    /// </summary>
    protected const string LevelsCsv = """
        Level,C,CP,R,RP,E,EP,L,LP,G,GP
        0,25,100,25,100,25,100,25,100,25,100
        1,10,100,10,"SoftCurrency,100;RareDust,20",10,100,10,100,10,100
        2,10,100,10,100,10,100,10,100,10,100
        3,10,100,10,100,10,100,10,100,10,100
        4,10,100,10,100,10,100,10,100,10,100
        """;

    protected const string EvolutionsCsv = """
        EvolvLevel,C,CP,CE,R,RP,RE,E,EP,EE,L,LP,LE,G,GP,GE
        1,3,500,5,3,500,5,3,500,5,3,500,5,3,500,5
        2,5,1000,10,5,1000,10,5,1000,10,5,1000,10,5,1000,10
        """;

    /// <summary>
    /// Common fills three groups of columns and leaves the last two empty, while Legendary fills
    /// all five, so the two rarities have upgrade paths of different length.
    /// </summary>
    protected const string GemUpgradesCsv = """
        Rarity,P0,U0,F0,P1,U1,F1,P2,U2,F2,P3,U3,F3,P4,U4,F4
        Common,10,5,1,30,10,3,60,20,6,,,,,,
        Legendary,10,50,2,30,100,6,60,200,12,100,400,20,150,800,30
        """;

    /// <summary>
    /// A row with a blank Key carries a further Param and price for the talent named above it:
    /// TalentTowersDamage costs 100 and then 200.
    /// </summary>
    protected const string TalentsCsv = """
        Key,Type,Name,Param,DescriptionKey,PriceCurrency,PriceValue,OpenTalents,Rarity
        TalentTowersDamage,TowerDamage,,5,D,SoftCurrency,100,"TalentTowerSlot, TalentLevelUpCost",Ordinary
        ,,,10,D,SoftCurrency,200,,
        TalentTowerSlot,TowerSlot,,1,D,SoftCurrency,0,,Epic
        ,,,3,D,SoftCurrency,0,,
        ,,,5,D,SoftCurrency,0,,
        TalentLevelUpCost,LevelUpCost,,10,D,SoftCurrency,300,,Ordinary
        """;

    protected const string TimersCsv = """
        Key,Hours,IsUnique
        Daily,24,True
        Recharge,0,False
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for every test, so the static tables are installed
    /// afresh and a change made by one test does not leak into the next.
    /// </summary>
    protected CardsTest() => LoadTables();

    /// <summary>
    /// Returns parsed settings without installing them, so a test can alter its own copy before
    /// calling Init. The parsers answer with a bool, and asserting it makes a malformed table fail
    /// here instead of as a puzzling result later.
    /// </summary>
    protected static CardsSettings NewCardsSettings()
    {
        // These keys repeat the three Gem rows of CardsCsv.
        var settings = new CardsSettings { GemCards = [new() { Key = "GemDamageCommon" }, new() { Key = "GemRangeCommon" }, new() { Key = "GemDamageLegendary" }] };
        Assert.True(settings.ParseCardsFromCsv(CardsCsv));
        Assert.True(settings.ParseGemSlotsFromCsv(GemSlotsCsv));
        Assert.True(settings.ParseLevelsFromCsv(LevelsCsv));
        Assert.True(settings.ParseEvolsLevelsFromCsv(EvolutionsCsv));
        Assert.True(settings.ParseGemCardUpgradesFromCsv(GemUpgradesCsv));
        return settings;
    }

    protected static void LoadTables()
    {
        var cards = NewCardsSettings();
        // Cards and Gems are given the same settings object, so both work from one set of parsed
        // tables.
        Cards.Init(cards);
        Gems.Init(cards);
        var talents = new TalentsSettings { StartTalents = ["TalentTowersDamage"] };
        Assert.True(talents.LoadFromCsv(TalentsCsv));
        TalentsSettings.Init(talents);
        PlayerProgressSetting.Init(new PlayerProgressSetting { PlayerLevels = [new PlayerLevelSetting { MaxExp = 100, MaxCardLevel = 10 }] });
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(TimersCsv));
        Assert.True(TimersSettings.Init(timers));
    }

    /// <summary>
    /// The callback runs before the profile is constructed, so the constructor already sees the
    /// filled data.
    /// </summary>
    protected static PlayerProfile NewProfile(Action<PlayerProfileData>? fill = null)
    {
        var data = new PlayerProfileData();
        fill?.Invoke(data);
        return new PlayerProfile(data);
    }

    /// <summary>The profile as the next start reads it back from its saved text.</summary>
    protected static PlayerProfile Reload(PlayerProfile profile) =>
        new(ProfileJson.FromJson<PlayerProfileData>(ProfileJson.ToJson(profile.Data))!);

    protected static CardState Owned(string key, int level, int evolution = 1, int progress = 0, int slot = -1, int[]? gems = null) =>
        new() { Key = key, Params = new() { Level = level, EvolvLevel = evolution, Progress = progress, SlotIndex = slot, Gems = gems } };

    /// <summary>
    /// Throws when the card is absent or is not a Card, so a test cannot go on with a null.
    /// </summary>
    protected static Card Find(PlayerProfile profile, string key) => (Card)profile.Collection.First(card => card.Key == key);

    /// <summary>
    /// Sets the balance to the amount and does not add to what was there.
    /// </summary>
    protected static void Give(PlayerProfile profile, PlayerResourceType type, int amount) => profile.Resources[type] = amount;
}
