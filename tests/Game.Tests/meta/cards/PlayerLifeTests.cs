/*
 * Plays twenty days on one profile that is saved to JSON text and rebuilt from it each day. The
 * text alone carries the state from day to day: Start turns it into a running profile, Receive
 * adds cards and resources, Act spends them, and CheckWhole tests the rules on the profile before
 * and after a reload. Priced actions go through Paid, which compares the wallet before and after.
 * The tables live in static classes, so the constructor fills them before a profile is made.
 */
namespace RirazOvuviru.Tests.Meta;

/// <summary>Days of play on the shipped tables, the game closed and opened again from its saved text every day.</summary>
public sealed class PlayerLifeTests : EngineTest
{
    /// <summary>
    /// Receive draws one of these keys a day. Twenty draws over six keys make shards pile up on the
    /// same cards, which brings levels and evolutions within reach.
    /// </summary>
    private static readonly string[] Towers = ["TowerSentry", "TowerFrost", "TowerAstral", "TowerMortar", "MagicFireball", "MagicBless"];
    private static readonly string[] GemKinds = ["GemDamageCommon", "GemRangeCommon", "GemTimeRare", "GemDamageRare", "GemAbilityCommon"];

    /// <summary>
    /// The fixed seed repeats the same draws on each run. Adding, removing or reordering a draw
    /// shifts the later ones and can change whether the closing assertions of the test hold.
    /// </summary>
    private readonly Random _random = new(11);

    public PlayerLifeTests()
    {
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!);
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
    }

    [Fact]
    public void Twenty_days_of_play_lose_nothing_pay_nothing_twice_and_never_go_below_zero()
    {
        var text = ProfileJson.ToJson(PlayerProfileSetting.CreateNewData()!);
        for (var day = 0; day < 20; day++)
        {
            var profile = Start(text);
            // A timer that came back active from the saved text is left running; setting it again
            // would hide a timer lost in the save.
            if (!profile.Timers.IsTimerActive("DailyGrindsResetTimer"))
                profile.Timers.SetTimer("DailyGrindsResetTimer", 0);
            Receive(profile);
            // Act tries each action once for a card or talent, so later rounds can use what
            // earlier ones unlocked.
            for (var round = 0; round < 6; round++)
                Act(profile);
            // Twenty steps of 13 hours make 260 hours, so a span of 24 hours runs out on some
            // steps and is still open on others.
            Clock.Advance(TimeSpan.FromHours(13));
            profile.Update();
            CheckWhole(profile);

            text = ProfileJson.ToJson(profile.Data);
            // This copy serves the comparison only. The next day parses the text again, so nothing
            // done to the copy carries over.
            var reloaded = Start(text);
            CheckWhole(reloaded);
            Assert.Equal(Wallet(profile), Wallet(reloaded));
            Assert.Equal(Progress(profile), Progress(reloaded));
            // Gems are sorted first, so their order may change in a reload, and a null host counts
            // as an empty one. Progress is compared unsorted, so the order of cards must survive.
            Assert.Equal(profile.GemCards.GemCards.Select(gem => (gem.Id, gem.Progress, gem.HostCardKey ?? "")).Order(),
                reloaded.GemCards.GemCards.Select(gem => (gem.Id, gem.Progress, gem.HostCardKey ?? "")).Order());
        }

        var last = Start(text);
        // Paid accepts an action that fails, so a run in which nothing succeeded would pass the
        // daily checks. These three assertions prove that cards, talents and gems really moved.
        Assert.True(last.Collection.Count(card => card.Assembled) > 2);
        Assert.Contains(last.Talents, talent => talent.Rank > 0);
        Assert.Contains(last.GemCards.GemCards, gem => gem.IsInCard);
    }

    private static PlayerProfile Start(string text)
    {
        // Parsing builds new data objects, so the profile shares none with the one that wrote the
        // text.
        var profile = new PlayerProfile(ProfileJson.FromJson<PlayerProfileData>(text)!);
        profile.Init();
        profile.Start();
        return profile;
    }

    private void Receive(PlayerProfile profile)
    {
        foreach (var (key, amount) in new[] { ("SoftCurrency", 4000), ("Essence", 30), ("CommonDust", 20), ("RareDust", 10) })
            profile.Collection.AddCard(Cards.CreateCard(key, amount)!);
        // The upper bound of Next is exclusive: 5 to 29 shards here, and one or two gems below.
        profile.Collection.AddCard(Cards.CreateCard(Pick(Towers), _random.Next(5, 30))!);
        profile.Collection.AddCard(Cards.CreateCard(Pick(GemKinds), _random.Next(1, 3))!);
    }

    private void Act(PlayerProfile profile)
    {
        // The list is copied because the actions below can change the collection while it is
        // walked.
        foreach (var card in profile.Collection.OfType<Card>().ToList())
        {
            // The price is an argument, so it is worked out before Paid runs the action and
            // belongs to the level the card is leaving.
            Paid(profile, Cards.GetLevelUpPrice(card, profile.Talents), () => profile.LevelUpCard(card) is not null);
            Paid(profile, [new(PlayerResourceType.SoftCurrency, Cards.GetEvolvePrice(card)), new(PlayerResourceType.Essence, Cards.GetEvolveEssences(card))],
                () => profile.EvolveCard(card) is not null);
            // The var pattern matches any value and only names the dust. The real conditions are
            // an unassembled card and dust in stock.
            if (!card.Assembled && PlayerResourceTypeHelper.GetDustForRarity(card.Rarity) is var dust && profile.Resources[dust] > 0)
                profile.FuseCard(card, 1);
            SetGems(profile, card);
            profile.Collection.AutoSetCardToDeck(card);
        }

        // The talents are filtered before the first purchase, so an earlier one may use up the
        // money for a later one. That attempt fails, and Paid then expects an unchanged wallet.
        foreach (var talent in profile.Talents.Where(talent => profile.Talents.CanUpTalent(talent.Key)).ToList())
            Paid(profile, [new(talent.GetPriceCurrency(talent.Rank + 1), talent.GetPriceValue(talent.Rank + 1))], () => profile.Talents.UpTalent(talent.Key));

        var free = profile.GemCards.GemCards.Where(gem => !gem.IsInCard).ToList();
        if (free.Count >= 2)
            Paid(profile, [new(PlayerResourceType.SoftCurrency, free[1].UsagePrice)], () => profile.GemCards.TryFuseGem(free[1], free[0]));
        // The draw happens only when some gem is in a card, so the sequence of random numbers
        // depends on the state of the profile.
        if (profile.GemCards.GemCards.FirstOrDefault(gem => gem.IsInCard) is { } slotted && _random.Next(3) == 0)
        {
            // First throws when no card holds the gem, so a gem that wrongly claims to be in a
            // card stops the test here.
            var host = profile.Collection.OfType<Card>().First(card => card.GetGems()?.Contains(slotted) == true);
            Paid(profile, [new(PlayerResourceType.SoftCurrency, Cards.GetEjectGemPrice(host, slotted.Key))], () => profile.TryEjectGem(host, slotted));
        }
    }

    private void SetGems(PlayerProfile profile, Card card)
    {
        for (var slot = 0; slot < (card.GetGemSlots()?.Length ?? 0); slot++)
        {
            // The first gem that fits is set on one draw in two, and the empty price states that
            // setting it is free.
            if (profile.GemCards.GemCards.FirstOrDefault(gem => Cards.CanSetGem(card, slot, gem)) is { } gem && _random.Next(2) == 0)
                Paid(profile, [], () => profile.TrySetGem(card, slot, gem));
        }
    }

    /// <summary>An action that succeeds takes exactly its price; one that fails takes nothing.</summary>
    private static void Paid(PlayerProfile profile, PlayerResource[]? price, Func<bool> act)
    {
        var before = Wallet(profile);
        var done = act();
        // The expected wallet is the old one less each price entry, or unchanged when the action
        // fails or the price is null. With 100 coins and a price of 100 the entry becomes 0, while
        // Wallet leaves zeros out, so both sides drop zeros before they are compared.
        var expected = before.ToDictionary();
        foreach (var entry in done ? price ?? [] : [])
            expected[entry.Type] = expected.GetValueOrDefault(entry.Type) - entry.Value;
        Assert.Equal(expected.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key), Wallet(profile).Where(pair => pair.Value != 0).OrderBy(pair => pair.Key));
    }

    private static void CheckWhole(PlayerProfile profile)
    {
        Assert.All(Wallet(profile), pair => Assert.True(pair.Value >= 0, $"{pair.Key} is {pair.Value}"));

        var ids = profile.Data.Gems!.Select(state => state.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Only ids above zero count as gems in a slot; the rest are skipped.
        var slotted = profile.Data.Cards!.SelectMany(row => row.Params?.Gems ?? []).Where(id => id > 0).ToList();
        Assert.Equal(slotted.Count, slotted.Distinct().Count());
        Assert.All(slotted, id => Assert.Contains(id, ids));
        // The gem's own flag and the saved card rows must agree in both directions.
        Assert.All(profile.GemCards.GemCards, gem => Assert.Equal(gem.IsInCard, slotted.Contains(gem.Id)));

        foreach (var deck in new[] { DeckType.Towers, DeckType.Magic })
        {
            var cards = profile.Collection.GetCardsInDeck(deck)!.ToList();
            Assert.All(cards, card => Assert.Equal(deck, DeckTypeHelper.GetDeckType(card)));
            Assert.Equal(cards.Count, cards.Select(card => card.SlotIndex).Distinct().Count());
        }
        Assert.All(profile.Talents, talent => Assert.InRange(talent.Rank, -1, talent.MaxRank));
        // A card without a positive maximum level must stand at level 0.
        Assert.All(profile.Collection, card => Assert.InRange(card.Level, 0, Cards.MaxLevel(card) is > 0 and var top ? top : 0));
    }

    /// <summary>
    /// The range drops the last enum value, which is the count and no resource. GetValues returns a
    /// fixed order, so two wallets can be compared entry by entry.
    /// </summary>
    private static KeyValuePair<PlayerResourceType, int>[] Wallet(PlayerProfile profile) =>
        [.. Enum.GetValues<PlayerResourceType>()[..^1].Select(type => KeyValuePair.Create(type, profile.Resources[type])).Where(pair => pair.Value != 0)];

    private static List<(string, int, int, int, int)> Progress(PlayerProfile profile) =>
        [.. profile.Collection.Select(card => (card.Key, card.Level, card.EvolutionLevel, card.Progress, card.SlotIndex))];

    private string Pick(string[] keys) => keys[_random.Next(keys.Length)];
}
