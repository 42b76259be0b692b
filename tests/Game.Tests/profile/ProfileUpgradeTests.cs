/*
 * Checks that ProfileUpgradeManager brings stored documents of older formats up to the current
 * one, and what single steps do to offers, gems, random box items and chapters. OldDocument builds
 * a document for a given format number, a test adds the data its step cares about, and Upgrade
 * changes that same object in place. The fixed Catalogue stands in for the game's tables, so the
 * expected numbers do not move when the shipped tables do.
 */
namespace RirazOvuviru.Tests.Profile;

public sealed class ProfileUpgradeTests : EngineTest
{
    /// <summary>
    /// Levels and cards outside this small set give null. A card whose key starts with "Gem" takes
    /// its rarity from the rest of the key, so "GemEpic" is Epic, and a key with no such rarity
    /// after "Gem" would throw. RandomHours is fixed at 5 to make end times predictable.
    /// </summary>
    private static readonly ProfileUpgradeCatalogue Catalogue = new()
    {
        Offers = [new OfferRecharge("StarterOffer", "StarterPack", 24), new OfferRecharge("Plain", "PlainPack", 0)],
        Level = key => key switch
        {
            "Level5_5" => new StoryLevelFacts("Chapter5", 2),
            "LevelOpen_1" => new StoryLevelFacts("ChapterOpenWorld", 0),
            "Level6_1" => new StoryLevelFacts("Chapter6", 1),
            "Level6_2" => new StoryLevelFacts("Chapter6", 1),
            _ => null,
        },
        Card = key => key.StartsWith("Gem") ? new CardSetting { Key = key, CardType = CardType.Gem, Rarity = Enum.Parse<Rarity>(key[3..]) } : null,
        RandomHours = () => 5,
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void A_stored_document_of_every_older_format_reads_and_upgrades_to_the_current_one(int format)
    {
        // The document goes through JSON and back first, so the test covers reading an old save as
        // well as upgrading it. A rise of the current format needs one more InlineData row.
        var text = ProfileJson.ToJson(OldDocument(format));

        var data = ProfileJson.FromJson<PlayerProfileData>(text)!;
        var result = Upgrade(data);

        Assert.True(result.Success, result.ToString());
        Assert.True(data.IsDataFormatUpToDate());
        Assert.Contains(data.Cards!, card => card.Key == "TowerSentry" && card.Params!.Level == 3);
        Assert.Equal(500, data.Resources!.Single(resource => resource.Type == PlayerResourceType.SoftCurrency).Value);
    }

    [Fact]
    public void A_document_from_a_newer_build_is_refused_and_left_alone()
    {
        // 13 has to stay above PlayerProfileData.DataFormatVersion; once the format reaches it,
        // this document would no longer be refused.
        var data = OldDocument(13);
        // The snapshot is taken before the call because the upgrade works on the object itself;
        // comparing the texts shows that a refusal changes no serialized field.
        var before = ProfileJson.ToJson(data);

        var result = Upgrade(data);

        Assert.Equal("BuildIsOutdated: Build is out of date", result.ToString());
        Assert.Equal(before, ProfileJson.ToJson(data));
    }

    [Fact]
    public void Format_zero_starts_waiting_recharges_for_offers_whose_item_the_player_has_seen()
    {
        var data = OldDocument(0);
        data.Shop = [new ShopItemState { Key = "StarterPack", Status = ShopItemStatus.Bought }, new ShopItemState { Key = "PlainPack", Status = ShopItemStatus.Bought }];
        data.Registry = ["StarterPack", "PlainPack"];

        Upgrade(data);

        var offer = Assert.Single(data.Offers!);
        Assert.True(offer is { Key: "StarterOffer", WaitingRecharge: true, Active: false });
        // The end time is now plus the random 5 hours minus the offer's 24, that is 19 hours in
        // the past. The offer "Plain" has 0 recharge hours, so it gets no offer state and its
        // bought item keeps its status, although the registry holds its key too.
        Assert.Equal(Clock.GetUtcNow().UtcDateTime.AddHours(5 - 24), BinaryDate.ToUtc(offer.EndTime));
        Assert.Equal(ShopItemStatus.NotActive, data.Shop[0].Status);
        Assert.Equal(ShopItemStatus.Bought, data.Shop[1].Status);
    }

    [Fact]
    public void Gems_become_numbered_up_to_the_limit_and_the_rest_is_paid_by_rarity()
    {
        var data = OldDocument(8);
        // Socketed gems come first: one GemEpic from TowerSentry, which OldDocument adds below
        // format 9, and these 150 make 151.
        var slots = Enumerable.Repeat("GemCommon", 150).ToArray();
        data.Cards!.Add(new CardState { Key = "TowerFrost", Params = new CardParams { Level = 1, Slots = slots } });
        data.Cards.Add(new CardState { Key = "GemRare", Amount = 20 });
        data.Cards.Add(new CardState { Key = "GemLegendary", Amount = 40 });
        data.Cards.Add(new CardState { Key = "GemEpic", Amount = 20 });

        Upgrade(data);

        // The 50 places left after the 151 socketed gems go to the highest rarity first: 40
        // legendary and 10 of the 20 epic. The other 10 epic are paid at 40 each and the 20 rare
        // at 20 each, so hard currency is 10 + 400 + 400 = 810. Ids run from 1 without gaps.
        Assert.Equal(201, data.Gems!.Count);
        Assert.Equal(Enumerable.Range(1, 201), data.Gems.Select(gem => gem.Id));
        Assert.Equal(["GemLegendary", "GemEpic"], data.Gems.Skip(151).Select(gem => gem.Key).Distinct());
        Assert.Equal(10 + 10 * 40 + 20 * 20, data.Resources!.Single(resource => resource.Type == PlayerResourceType.HardCurrency).Value);
        Assert.DoesNotContain(data.Cards, card => card.Key.StartsWith("Gem"));
        Assert.Null(data.Cards.Single(card => card.Key == "TowerFrost").Params!.Slots);
    }

    [Fact]
    public void The_former_random_box_leaves_a_waiting_reward_even_with_nothing_won_and_spins_become_gems()
    {
        var data = OldDocument(9);
        // The one item is already won and claimed, so it adds no card, yet the upgrade still
        // leaves a Waiting reward with an empty card list.
        data.GachaItems = [new RandomBoxItemState { CardKey = "SoftCurrency", Amount = 5, IsWon = true, IsClaimed = true }];
        data.Resources!.Add(new PlayerResource(PlayerResourceType.RandomCardSpin, 3));

        Upgrade(data);

        var reward = Assert.Single(data.Rewards!);
        Assert.True(reward is { Status: RewardStatus.Waiting, Cards.Count: 0 });
        // Three spins at 50 each give 150 on top of the 10 from OldDocument. The spin entry stays
        // in the list at 0, which Single below depends on.
        Assert.Equal(10 + 150, data.Resources.Single(resource => resource.Type == PlayerResourceType.HardCurrency).Value);
        Assert.Equal(0, data.Resources.Single(resource => resource.Type == PlayerResourceType.RandomCardSpin).Value);
    }

    [Theory]
    [InlineData(StoryChapterStatus.Accessible, true)]
    [InlineData(StoryChapterStatus.NewAccessible, false)]
    [InlineData(StoryChapterStatus.AccessibleWon, false)]
    public void A_new_chapter_opens_only_after_an_exactly_accessible_open_world(StoryChapterStatus openWorld, bool inserted)
    {
        var data = OldDocument(3);
        data.Chapters!.Add(new StoryChapterState { Key = "ChapterOpenWorld", Status = openWorld });
        // Level6_1 is left out on purpose: if it is found afterwards, the upgrade has inserted it.
        data.Levels!.AddRange([new() { Key = "LevelOpen_1", Accessible = true }, new() { Key = "Level5_5", DifficultyUp = 4 }, new() { Key = "Level6_2", Accessible = true }]);

        Upgrade(data);

        var start = data.Levels.Find(level => level.Key == "Level6_1");
        Assert.Equal(inserted, start is { Accessible: true, New: true, DifficultyUp: 6 });
        Assert.Equal(inserted, data.Chapters.Exists(chapter => chapter is { Key: "Chapter6", Status: StoryChapterStatus.NewAccessible }));
        // Opening the chapter also closes LevelOpen_1 and Level6_2, both accessible before. With
        // any other open-world status in the rows, neither is touched, so one flag decides all
        // four assertions.
        Assert.Equal(!inserted, data.Levels.Single(level => level.Key == "LevelOpen_1").Accessible);
        Assert.Equal(!inserted, data.Levels.Single(level => level.Key == "Level6_2").Accessible);
    }

    /// <summary>
    /// The result arrives through a callback, and this helper counts on it being called before
    /// TryUpgrade returns; otherwise it would hand back null.
    /// </summary>
    private static ProfileDataUpgradeResult Upgrade(PlayerProfileData data)
    {
        ProfileDataUpgradeResult? result = null;
        new ProfileUpgradeManager(catalogue: Catalogue).TryUpgrade(data, answer => result = answer);
        return result!;
    }

    // What a build of that format saved: the fields it knew of, set as that build set them.
    private static PlayerProfileData OldDocument(int format)
    {
        var data = new PlayerProfileData
        {
            LastSavedDataFormatVersion = format,
            DifficultyLevel = 14,
            Resources = [new(PlayerResourceType.SoftCurrency, 500), new(PlayerResourceType.HardCurrency, 10)],
            Cards = [new CardState { Key = "TowerSentry", Params = new CardParams { SlotIndex = 0, Level = 3 } }],
            Chapters = [new StoryChapterState { Key = "Chapter1", Status = StoryChapterStatus.AccessibleWon }],
            Levels = [new StoryLevelState { Key = "Level1_1", Accessible = true, Сompleted = true, WinsCount = 2 }],
            Mines = [new MineState { Key = "GoldMine", Deadline = 99, Status = MineStatus.Active }],
        };
        // Slots on a card belong to formats below 9. Setting them later would bring an extra gem
        // into tests such as the random box one, which starts at 9.
        if (format < 9)
            data.Cards[0].Params!.Slots = ["GemEpic", ""];
        return data;
    }
}
