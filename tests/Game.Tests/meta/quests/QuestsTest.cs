namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// The card tables of <see cref="CardsTest"/>, the quest timers, and a small quest table whose rewards are plain coins,
/// so that every payment shows in the wallet. The clock starts on 2030-03-04 at 09:00 UTC.
/// </summary>
public abstract class QuestsTest : CardsTest
{
    protected const string QuestTimersCsv = """
        Key,Hours,IsUnique
        DailyQuestTimer,24,True
        WeeklyQuestTimer,168,True
        DailyActivityQuestTimer,24,True
        WeeklyActivityQuestTimer,168,True
        BattlePassActivityTimer,720,True
        BattlePassRechargeTimer,24,True
        PvpCheckCooldownTimer,6,True
        PvpEndCooldownTimer,24,True
        """;

    protected const string QuestHeader = QuestTables.Header;

    protected QuestsTest()
    {
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(QuestTimersCsv));
        Assert.True(TimersSettings.Init(timers));
        var shop = new ShopSettings();
        Assert.True(shop.ParseShopsCsv("Key,Categories,ResetTimerKey,RandomBoxes,TraderArtKey\nStandard,BattlePass,,,\n"));
        Assert.True(shop.ParseShopItemsCsv("""
            Key,Category,Parent,IsDaily,PurchaseCountLimit,Product,AmountCoef,DiscountPercent,Currency,ShopPrice,AppearanceCondition,IconUrl,Bonus,BonusSizeType,PrefabName,Notes,Unsaved,ShopKey
            BattlePassPremium,BattlePass,,False,1,SoftCurrency,1,0,RealCurrency,999,,,0,0,,,False,Standard
            """));
        ShopSettings.Init(shop);
    }

    protected static void LoadQuests(string rows, string? groups = null) => QuestTables.Load(rows, groups);

    /// <summary>Conditions in the rows of the shipped table, for the lookup that asks whether one holds; nothing tests them.</summary>
    protected static void LoadConditions(string rows)
    {
        // The profile's conditions load the shipped table, whose loading clears the lookup: that comes first.
        Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath);
        var header = Content.ReadText(ConditionsSettings.DefaultPath + ".csv")!.Split('\n')[0].Trim();
        var settings = new ConditionsSettings();
        Assert.True(settings.LoadStoriesPlayFromCsv(header + "\n" + rows));
        ConditionsSettings.Init(settings);
    }

    /// <summary>A profile that has started and run its first frame, as the game's start-up leaves it.</summary>
    protected PlayerProfile StartedProfile(PlayerProfile? profile = null)
    {
        profile ??= NewProfile();
        profile.Init();
        profile.Start();
        profile.Update();
        return profile;
    }

    protected static Quest QuestOf(PlayerProfile profile, string key) => (Quest)profile.QuestManager.GetQuest(key)!;

    protected void Advance(PlayerProfile profile, TimeSpan time)
    {
        Clock.Advance(time);
        profile.Update();
        profile.Update();
    }
}

public static class QuestTables
{
    public const string Header = "Key,Timer,Category,Rarity,SlotKey,ActivationKey,Condition,ConditionParams,MaxProgress,DescriptionKey,RewardKey,RewardAmountCoef,RewardIcon,IsChest,ChestPrefab,ShowAtQuestPanel";

    /// <summary>Loads the rows under <see cref="Header"/>, and the groups when given.</summary>
    public static void Load(string rows, string? groups = null)
    {
        var storage = new QuestsStorage();
        Assert.True(storage.LoadQuestsFromCsv(Header + "\n" + rows));
        if (groups is not null)
            Assert.True(storage.LoadQuestsGenerationGroupsFromCsv("Group,Rarity,Slot\n" + groups));
        QuestsSettings.Init(storage);
    }
}
