/*
 * Installs the tables that economy tests run on and offers helpers to swap the loot and to print
 * cards. The constants form a linked set: cards name loot groups and mystery boxes, and those
 * boxes name loot groups, timers and a condition, so renaming a key in one table means following
 * it through the others. LoadEconomyTables parses each text, asserts that it was accepted and
 * installs it through a static Init.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>
/// The card tables of <see cref="CardsTest"/> with the economy's cards added, small loot tables whose draws the tests can
/// follow, and a progress series "Luck" that is 2 at level 1 and 4 from level 2.
/// </summary>
public abstract class EconomyTest : CardsTest
{
    protected const string EconomyCardsCsv = """
        HardCurrency,Currency,Common,HardCurrency,True,True,20,,,,,,,
        Exp,Exp,Common,Exp,True,True,0,,,,,,,
        CommonKey,Key,Common,CommonKey,True,True,0,,,,,,,
        CommonSpinTicket,Key,Common,CommonSpinTicket,True,True,0,,,,,,,
        ChestSmall,LootBox,Common,LootCoins,True,True,0,,,,,,,
        MysteryBoxDaily,MysteryBox,Common,BoxDaily,True,False,0,,,,,,,
        BoosterXp,Booster,Common,,True,True,0,,,,,,,
        """;

    /// <summary>
    /// Minimum and maximum are equal throughout, so amounts do not depend on the random draw. In
    /// LootShards alone the pick does, with two cards of equal weight.
    /// </summary>
    protected const string LootCsv = """
        Group,Type,Chance,Item,AmountMin,AmountMax,Description
        LootCoins,One,1,SoftCurrency,10,10,SoftCurrency
        LootStory,Set,1,SoftCurrency,50,50,SoftCurrency
        ,,1,Exp,20,20,Exp
        LootFirst,Set,1,HardCurrency,5,5,HardCurrency
        LootTwo,One,1,CommonDust,2,2,CommonDust
        LootThree,One,1,RareDust,3,3,RareDust
        LootShards,One,1,TowerFrost,3,3,TowerFrost
        ,,1,TowerAstral,3,3,TowerAstral
        LootBox,One,1,MysteryBoxDaily,1,1,MysteryBoxDaily
        """;

    /// <summary>
    /// Params is quoted because it holds a comma: the multiplier, then the budget of extra
    /// experience. A duration of 0 hours means that time does not end the booster.
    /// </summary>
    protected const string BoostersCsv = """
        Key,Type,Duration,Params,Icon,Art
        BoosterXp,XP,24,"1.5,1000",,
        BoosterXpLasting,XP,0,"2,100",,
        """;

    /// <summary>
    /// The raw string opens with an empty line, which supplies the line break between the last row
    /// of TimersCsv and BoxOpen.
    /// </summary>
    protected const string EconomyTimersCsv = TimersCsv + """

        BoxOpen,2,False
        MysteryBoxCooldownTimer,24,True
        """;

    /// <summary>
    /// BoxNow has no timer, BoxEmpty names a loot group that LootCsv does not have, and BoxCity
    /// adds a condition.
    /// </summary>
    protected const string MysteryBoxesCsv = """
        Key,RewardKey,OpenTimerKey,ConditionKey
        BoxDaily,LootStory,BoxOpen,
        BoxNow,LootCoins,,
        BoxEmpty,Nothing,,
        BoxCity,LootCoins,,CityTutorialPassed
        """;

    protected const string NewCardBonusCsv = """
        PlayerLevel,Common,Rare,Epic,Legendary,Gold
        2,2,2,2,2,2
        5,3,3,3,3,3
        10,4,4,4,4,4
        """;

    /// <summary>
    /// xUnit creates a new instance for each test, so tables replaced by one test are installed
    /// afresh before the next.
    /// </summary>
    protected EconomyTest() => LoadEconomyTables();

    protected static void LoadEconomyTables(string lootCsv = LootCsv)
    {
        var cards = NewCardsSettings();
        Assert.True(cards.ParseCardsFromCsv(CardsCsv + "\n" + EconomyCardsCsv));
        Cards.Init(cards);
        PlayerProgressSetting.Init(new PlayerProgressSetting
        {
            PlayerLevels = [new PlayerLevelSetting { MaxExp = 100, MaxCardLevel = 10 }],
            Modifiers = [new PlayerProgressSetting.ProgressModifier { Key = "Luck", Values = [2, 4] }],
        });
        LoadLoot(lootCsv);
        var boosters = new BoostersSettings();
        Assert.True(boosters.LoadBoostersFromCsv(BoostersCsv));
        BoostersSettings.Init(boosters);
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(EconomyTimersCsv));
        Assert.True(TimersSettings.Init(timers));
        var rewards = new RewardsSettings();
        Assert.True(rewards.LoadMysteryBoxesFromCsv(MysteryBoxesCsv));
        Assert.True(rewards.LoadNewCardBonusesFromCsv(NewCardBonusCsv));
        RewardsSettings.Init(rewards);
    }

    /// <summary>
    /// Installs a new storage, so the groups of LootCsv are gone afterwards and a test sees just
    /// the ones it passes.
    /// </summary>
    protected static void LoadLoot(string csv)
    {
        var storage = new LootStorage();
        Assert.True(storage.ParseLootSettingsFromCsv(csv));
        LootSettings.Init(storage);
    }

    /// <summary>
    /// Order is kept, as in "SoftCurrency:5 Exp:300". Null gives the same empty text as an empty
    /// list, so a test that cares about null must check it separately.
    /// </summary>
    protected static string Describe(IEnumerable<ICard>? cards) => string.Join(" ", (cards ?? []).Select(card => $"{card.Key}:{card.Amount}"));
}
