/*
 * Simulates a month of play against a fully started game and checks the books after every step.
 * The single test boots the game, adds a daily income, plays three rounds, takes snapshots,
 * restarts and compares the reloaded profile with them. Helpers for battles, loot, upgrades, gems,
 * talents, shop and claims act where they can and quietly skip where they can't, recording
 * successes in _done. Paid and CheckWhole hold the rules on prices and on the profile's
 * consistency.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// Thirty days of play through the game's own start-up, closing the game and opening it again from its saved text
/// every day: nothing is lost, nothing is granted twice, and no amount goes below zero.
/// </summary>
public sealed class ThirtyDaysTests : EngineTest
{
    /// <summary>
    /// The fixed seed repeats the same sequence of gem choices on every run, so a failure can be
    /// reproduced.
    /// </summary>
    private readonly Random _random = new(5);
    /// <summary>
    /// Successes by activity name; the end of the test reads it to prove that each listed activity
    /// really took place.
    /// </summary>
    private readonly Dictionary<string, int> _done = [];

    [Fact]
    public void Thirty_days_through_the_start_up_lose_nothing_grant_nothing_twice_and_never_go_negative()
    {
        Boot();
        for (var day = 0; day < 30; day++)
        {
            // Fetched again on each pass because the restart at the end of the day leaves the
            // earlier reference pointing at the old profile.
            var profile = Core.PlayerProfile!;
            // Two gems a day keep up the supply that fusing needs, since a fusion uses a pair of
            // free gems.
            foreach (var (key, amount) in new[] { ("SoftCurrency", 2500), ("Essence", 20), ("GemDamageCommon", 2) })
                profile.Collection.AddCard(Cards.CreateCard(key, amount)!);
            for (var round = 0; round < 3; round++)
                PlayRound(profile);
            // Lets the trigger routines started by the wins move on before the state is checked
            // and recorded; a reward arriving after the snapshot would look like a difference
            // caused by the restart.
            RunFrames(3);
            CheckWhole(profile);

            // The snapshots are plain values in new collections, so they keep the state from
            // before the restart whatever happens to the old profile.
            var wallet = Wallet(profile);
            var cards = Progress(profile);
            // Counts the quests still listed as completed at the end of the day.
            var claimed = profile.QuestManager.GetCompletedQuests().Length;
            var gems = GemIds(profile);
            // The test makes no save call of its own, so what comes back is what the game stored
            // before or during the restart.
            RestartEngine();
            Boot();

            var reloaded = Core.PlayerProfile!;
            Assert.Equal(wallet, Wallet(reloaded));
            Assert.Equal(cards, Progress(reloaded));
            Assert.Equal(gems, GemIds(reloaded));
            Assert.Equal(claimed, reloaded.QuestManager.GetCompletedQuests().Length);
            // A step of 20 hours instead of 24 moves the start of play about four hours earlier in
            // the day on each pass, so timers are met at varying times.
            Clock.Advance(TimeSpan.FromHours(20));
            RunFrames(3);
        }

        // Without this check the test could pass while doing nothing, because the helpers skip
        // what is not available. The names must match the strings handed to Count.
        foreach (var activity in new[]
        {
            "story", "grind", "player level", "loot", "level up", "evolve", "set gem", "fuse gem", "talent", "shop", "quest", "challenge", "mine", "league",
        })
            Assert.True(_done.GetValueOrDefault(activity) > 0, $"no {activity} in thirty days");
    }

    /// <summary>
    /// Drives frames until the start-up routine reports that it is done; a missing InitManager or
    /// routine counts as not done yet. Core.Inited is asserted separately because a finished
    /// routine alone does not show that the start succeeded.
    /// </summary>
    private void Boot()
    {
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, withinSeconds: 60);
        Assert.True(Core.Inited);
    }

    private void PlayRound(PlayerProfile profile)
    {
        WinLevels(profile);
        OpenLoot(profile);
        UpgradeCards(profile);
        UseGems(profile);
        BuyTalents(profile);
        BuyInShop(profile);
        ClaimAll(profile);
        profile.Update();
    }

    private void WinLevels(PlayerProfile profile)
    {
        var map = profile.Map;
        var chapter = map.GetLastAccessibleChapterKey();
        // Picks the first open level of the latest accessible chapter that has no win yet; when
        // there is none, the round has no story battle.
        if (map.GetLevelsForChapter(chapter).FirstOrDefault(level => level.Accessible && level.WinsCount == 0) is { } story)
            Win(profile, story, "story");
        // Copied to a list first, because winning a grind may change the collection being walked.
        // At most two are played a round, so six a day.
        foreach (var grind in map.GetCurrentGrinds().Where(grind => !grind.Completed).Take(2).ToList())
            Win(profile, grind, "grind");
        // The player takes each new level as its bar fills; levels open higher card levels and the challenges.
        while (profile.Progress.LevelUp(out _))
            Count("player level");
    }

    private void Win(PlayerProfile profile, IMapLevel level, string activity)
    {
        // A refused start ends the attempt before anything is counted or sent to the quests.
        if (!profile.Map.StartGame(new BattleSessionProfile { LevelKey = level.Key, MapLevelType = level.Type }, restart: false))
            return;
        profile.QuestManager.StartLevel(level.Key);
        var result = new GameResult { LevelKey = level.Key, IsVictory = true, StartLives = 20, Lives = 15, HardnessLevel = -1 };
        profile.Map.WinLevel(result);
        // As a won battle ends: its triggers run on the game's routine host, here over the day's last frames.
        Core.CoroutineStarter!.StartRoutine(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, level.Key));
        // The kills and towers of the imaginary battle are reported by hand, since no battle is
        // simulated and quests would otherwise make no progress from them.
        profile.QuestManager.ProcessEvent(QuestCondition.KillCreeps, null, 30);
        profile.QuestManager.ProcessEvent(QuestCondition.BuildTowers, null, 5);
        profile.PvpManager.AddUserScore(LocalPvpManager.PlayerName, 20);
        Count(activity);
    }

    private void OpenLoot(PlayerProfile profile)
    {
        if (profile.RewardsManager.GetCurrentMysteryBox() is not { Status: RewardStatus.Ready } box)
            return;
        Assert.Same(box, profile.RewardsManager.ClaimCurrentMysteryBox());
        // A different box, or none, must now be current, which shows that the claimed one cannot
        // be taken again.
        Assert.NotSame(box, profile.RewardsManager.GetCurrentMysteryBox());
        Count("loot");
    }

    private void UpgradeCards(PlayerProfile profile)
    {
        foreach (var card in profile.Collection.OfType<Card>().Where(card => card.Assembled).ToList())
        {
            // The price is an argument and so is worked out before the level-up runs; read
            // afterwards, it could be that of the following level. Cards that cannot be upgraded
            // are tried too, which exercises the rule that a failure costs nothing.
            if (Paid(profile, Cards.GetLevelUpPrice(card, profile.Talents), () => profile.LevelUpCard(card) is not null))
                Count("level up");
            // Evolving is charged in two currencies, and both prices are read after the level-up
            // above, when the card may already have changed.
            if (Paid(profile, [new(PlayerResourceType.SoftCurrency, Cards.GetEvolvePrice(card)), new(PlayerResourceType.Essence, Cards.GetEvolveEssences(card))],
                () => profile.EvolveCard(card) is not null))
                Count("evolve");
        }
    }

    private void UseGems(PlayerProfile profile)
    {
        var free = profile.GemCards.GemCards.Where(gem => !gem.IsInCard).ToList();
        // The charge is the UsagePrice of free[1], the first gem passed to TryFuseGem, read before
        // the fusion can change that gem.
        if (free.Count >= 2 && Paid(profile, [new(PlayerResourceType.SoftCurrency, free[1].UsagePrice)], () => profile.GemCards.TryFuseGem(free[1], free[0])))
            Count("fuse gem");

        foreach (var card in profile.Collection.OfType<Card>().Where(card => card.Assembled).ToList())
        {
            for (var slot = 0; slot < (card.GetGemSlots()?.Length ?? 0); slot++)
            {
                // Next(3) yields 0, 1 or 2, so about one slot in three is tried. The gems passed
                // over stay free for later fusing.
                if (_random.Next(3) == 0 && profile.GemCards.GemCards.FirstOrDefault(gem => !gem.IsInCard && Cards.CanSetGem(card, slot, gem)) is { } gem
                    && profile.TrySetGem(card, slot, gem))
                    Count("set gem");
            }
        }
    }

    private void BuyTalents(PlayerProfile profile)
    {
        foreach (var talent in profile.Talents.Where(talent => profile.Talents.CanUpTalent(talent.Key)).ToList())
        {
            // Rank + 1 is the rank about to be bought, so its currency and price must be read
            // before UpTalent raises Rank.
            if (Paid(profile, [new(talent.GetPriceCurrency(talent.Rank + 1), talent.GetPriceValue(talent.Rank + 1))], () => profile.Talents.UpTalent(talent.Key)))
                Count("talent");
        }
    }

    private void BuyInShop(PlayerProfile profile)
    {
        // Takes the first active, unbought item that holds a card and has an affordable positive
        // price in soft currency; the shop is skipped when nothing fits.
        var item = profile.Shop.FirstOrDefault(item => item.Status.HasFlag(ShopItemStatus.Active) && !item.Status.HasFlag(ShopItemStatus.Bought)
            && item.Card is not null && item.Currency == PlayerResourceType.SoftCurrency && item.Price > 0
            && profile.Shop.CanPayPrice(item.Key, usePriceShare: false, priceShare: 1));
        if (item is null)
            return;
        var before = profile.Resources[PlayerResourceType.SoftCurrency];
        Assert.NotNull(profile.Shop.Buy(item.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null));
        Assert.True(profile.Resources[PlayerResourceType.SoftCurrency] <= before);
        Count("shop");
    }

    /// <summary>
    /// Each successful claim is repeated at once and must then be refused, which is how the test
    /// catches a reward granted twice. Quests of the Challenge category are left out of the first
    /// loop, and challenges are claimed through OneStageChallenge.
    /// </summary>
    private void ClaimAll(PlayerProfile profile)
    {
        foreach (var quest in profile.QuestManager.GetCompletedQuests().Where(quest => quest.Category != QuestCategory.Challenge))
        {
            Assert.NotNull(profile.QuestManager.ClaimReward(quest.Key, silent: false));
            Assert.Null(profile.QuestManager.ClaimReward(quest.Key, silent: false));
            Count("quest");
        }

        foreach (var challenge in profile.OneStageChallenge?.GetChallenges() ?? [])
        {
            if (challenge is not { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false })
                continue;
            Assert.True(profile.OneStageChallenge!.TryClaimChallengeReward(challenge.Key, out _));
            Assert.False(profile.OneStageChallenge.TryClaimChallengeReward(challenge.Key, out _));
            Count("challenge");
        }

        foreach (var mine in profile.Mines.GetMines().ToList())
        {
            if (profile.Mines.TryCollectMineReward(mine, [], addToCollection: true))
            {
                Assert.False(profile.Mines.TryCollectMineReward(mine, [], addToCollection: true));
                Count("mine");
            }
        }

        if (profile.PvpManager.CurrentPvp is { } league && profile.PvpManager.TryClaimUserPvpReward(league, []))
        {
            Assert.False(profile.PvpManager.TryClaimUserPvpReward(league, []));
            Count("league");
        }
    }

    /// <summary>An action that succeeds takes exactly its price; one that fails takes nothing.</summary>
    private static bool Paid(PlayerProfile profile, PlayerResource[]? price, Func<bool> act)
    {
        // The expected wallet is the old one less the price if the action succeeded, or unchanged
        // if it failed. With 100 SoftCurrency and a price of 100 the expected entry becomes 0 and
        // is dropped, matching Wallet, which omits zero amounts. Both sides are sorted because a
        // dictionary promises no order. An action that also paid out currency would fail here.
        var before = Wallet(profile).ToDictionary();
        var done = act();
        foreach (var entry in done ? price ?? [] : [])
            before[entry.Type] = before.GetValueOrDefault(entry.Type) - entry.Value;
        Assert.Equal(before.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key), Wallet(profile).OrderBy(pair => pair.Key));
        return done;
    }

    private static void CheckWhole(PlayerProfile profile)
    {
        // The range ..^1 leaves out the last enum value, _Count, which is no resource.
        Assert.All(Enum.GetValues<PlayerResourceType>()[..^1], type => Assert.True(profile.Resources[type] >= 0, $"{type} is {profile.Resources[type]}"));
        var ids = profile.Data.Gems?.Select(state => state.Id).ToList() ?? [];
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Ids of zero or below are not treated as gems. A gem sitting in two slots would appear
        // twice in this list, and one missing from the player's gems would fail the last check.
        var slotted = profile.Data.Cards!.SelectMany(row => row.Params?.Gems ?? []).Where(id => id > 0).ToList();
        Assert.Equal(slotted.Count, slotted.Distinct().Count());
        Assert.All(slotted, id => Assert.Contains(id, ids));
    }

    private static KeyValuePair<PlayerResourceType, int>[] Wallet(PlayerProfile profile) =>
        [.. Enum.GetValues<PlayerResourceType>()[..^1].Select(type => KeyValuePair.Create(type, profile.Resources[type])).Where(pair => pair.Value != 0)];

    /// <summary>
    /// Sorted, so a reload may change the order of the collection without failing the comparison.
    /// </summary>
    private static List<(string, int, int, int)> Progress(PlayerProfile profile) =>
        [.. profile.Collection.Select(card => (card.Key, card.Level, card.EvolutionLevel, card.Progress)).Order()];

    private static List<int> GemIds(PlayerProfile profile) => [.. profile.GemCards.GemCards.Select(gem => gem.Id).Order()];

    private void Count(string activity) => _done[activity] = _done.GetValueOrDefault(activity) + 1;
}
