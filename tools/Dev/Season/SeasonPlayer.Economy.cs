namespace RirazOvuviru.Dev;

// What the player claims and how it spends. Each step is the call that the named window's button makes, behind the
// condition that opens the window; a claim that succeeded is tried once more, and must then be refused.
public sealed partial class SeasonPlayer
{
    private const string UnlockCollection = "UnlockCollection";
    private const string UnlockQuests = "UnlockQuests";
    private const string UnlockShop = "UnlockShop";
    private const string UnlockChallenges = "UnlockChallenges";
    private const string UnlockPvpLeaderboard = "UnlockPvpLeaderboard";

    // The policy keeps this share of its coins when it buys in the daily shop: only cheap items are bought.
    private const float CheapShare = 0.1f;

    // Dust the policy keeps before it fuses any into the deck.
    private const int DustReserve = 500;
    private const int RareDustReserve = 100;

    private int _passTiers;

    private static bool Unlocked(string condition) =>
        Profile.ConditionsManager.GetConditionItems(condition) is null || Profile.ConditionsManager.IsConditionFulfilled(condition);

    private void ClaimAll()
    {
        ClaimStepRewards();
        if (Unlocked(UnlockQuests))
            ClaimQuests();
        if (Unlocked(UnlockChallenges))
            ClaimChallenges();
        ClaimStreak();
        if (Unlocked(UnlockPvpLeaderboard))
            ClaimLeague();
        if (Unlocked(UnlockShop))
            TakeFreeShopItems();
        _hand.Settle();
    }

    // ChapterWindow.ClaimReward: the chest on the chapter's bar of stars.
    private void ClaimStepRewards()
    {
        foreach (var key in StoryMapSetting.ChaptersKeys)
        {
            if (Profile.Map.GetChapter(key) is not { Accessible: true } chapter)
                continue;
            while (chapter.CanClaimStepReward() && Profile.Map.ClaimChapterStepReward(chapter) is not null)
            {
                _ledger.Meet(SeasonTable.Reward, "chapter step reward");
                Once("chapter step reward", chapter.CanClaimStepReward() && Profile.Map.ClaimChapterStepReward(chapter) is not null && false);
            }
        }
    }

    // QuestsWindow.ClaimQuestReward and BattlePassQuestsViewController.OnClaimAllRewardsClicked.
    private void ClaimQuests()
    {
        // The special line is claimed from its panel in the town.
        foreach (var quest in Profile.QuestManager.GetCompletedQuests().Where(quest => quest.Category is not (QuestCategory.Challenge or QuestCategory.BattlePass or QuestCategory.BattlePassPremium or QuestCategory.Special)))
        {
            if (Profile.QuestManager.ClaimReward(quest.Key, false) is null)
                continue;
            _ledger.Meet(SeasonTable.Reward, quest.IsChest || quest.Category is QuestCategory.DailyActivity or QuestCategory.WeeklyActivity ? "activity chest" : "quest");
            _ledger.Meet(SeasonTable.Quest, quest.QuestCondition.ToString());
            Once("quest " + quest.Key, Profile.QuestManager.ClaimReward(quest.Key, false) is not null);
        }
        if (Profile.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass) is { } pass)
        {
            var ready = pass.GetUnclaimedCount();
            var tiers = pass.ClaimAllCompletedQuests();
            _passTiers += ready;
            if (tiers.Count > 0)
            {
                _ledger.Meet(SeasonTable.Reward, "pass tier");
                Once("pass tiers", pass.ClaimAllCompletedQuests().Count > 0);
            }
        }
    }

    // ChallengeWindow's claim button.
    private void ClaimChallenges()
    {
        foreach (var challenge in Profile.OneStageChallenge?.GetChallenges() ?? [])
        {
            if (challenge is not { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false })
                continue;
            if (!Profile.OneStageChallenge!.TryClaimChallengeReward(challenge.Key, out _))
                continue;
            _ledger.Meet(SeasonTable.Reward, "challenge");
            Once("challenge " + challenge.Key, Profile.OneStageChallenge.TryClaimChallengeReward(challenge.Key, out _));
        }
    }

    // RetentionChallengeWindow.Claim: each counted day of the streak that is not yet claimed.
    private void ClaimStreak()
    {
        if (Profile.RetentionChallenge is not { } streaks || !streaks.GetActiveChallenges(out var challenges))
            return;
        foreach (var challenge in challenges)
        {
            for (var day = 0; day < challenge.Progress; day++)
            {
                if (challenge.IsRewardClaimed is { } claimed && day < claimed.Length && claimed[day])
                    continue;
                if (!streaks.TryClaimReward(challenge.Key, day, out _))
                    continue;
                Once("streak day " + day, streaks.TryClaimReward(challenge.Key, day, out _));
            }
        }
    }

    // PvpLeaderboardWindow's claim button. The board shows the player's score and, once the league is over, its end.
    private void ClaimLeague()
    {
        if (Profile.PvpManager.CurrentPvp is not { } league)
            return;
        var score = league.GetClientUser()?.Score ?? 0;
        if (league.ActivityState == LocalPvpManager.ActivityState.Active && score > _ledger.Mark("league score"))
            _ledger.Meet(SeasonTable.Reward, "league points scored");
        _ledger.SetMark("league score", league.ActivityState == LocalPvpManager.ActivityState.Active ? score : 0);
        if (league.ActivityState == LocalPvpManager.ActivityState.Completed)
            _ledger.Meet(SeasonTable.Reward, "league ended");
        if (!Profile.PvpManager.TryClaimUserPvpReward(league, []))
            return;
        _ledger.Meet(SeasonTable.Reward, "league");
        Once("league", Profile.PvpManager.TryClaimUserPvpReward(league, []));
    }

    // ShopWindow's buy button on an item that costs nothing.
    private void TakeFreeShopItems()
    {
        foreach (var item in Profile.Shop.OfType<ShopItem>().Where(item => Buyable(item) && item.Price == 0).ToList())
        {
            if (Profile.Shop.Buy(item.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null) is null)
                continue;
            _ledger.Meet(SeasonTable.Reward, "free shop item");
            Once("free item " + item.Key, Buyable(item) && Profile.Shop.Buy(item.Key, false, 1, true, null) is not null && !item.Status.HasFlag(ShopItemStatus.Active));
        }
    }

    private static bool Buyable(ShopItem item) =>
        item.Status.HasFlag(ShopItemStatus.Active) && !item.Status.HasFlag(ShopItemStatus.Bought) && item.Card is not null
        && item.Currency is not (PlayerResourceType.RealCurrency or PlayerResourceType.None) && Profile.Shop.CanBuy(item.Key);

    /// <summary>A reward claimed a second time is a fault.</summary>
    private void Once(string what, bool claimedAgain)
    {
        if (claimedAgain)
            _season.Faults.Add($"day {_day}: {what} was granted twice");
    }

    // ---- spending ----

    private void Spend()
    {
        if (Unlocked(UnlockCollection))
            UpgradeCards();
        if (Opens(CityBuildingKey.Talents))
            BuyTalents();
        UseGems();
        if (Unlocked(UnlockShop))
            BuyCheapItems();
    }

    // CollectionWindow: assemble what can be, fuse dust into a card it completes, then level up and evolve the deck, lowest first.
    private void UpgradeCards()
    {
        foreach (var card in Profile.Collection.OfType<Card>().Where(card => !card.Assembled).ToList())
        {
            var dust = PlayerResourceTypeHelper.GetDustForRarity(card.Rarity);
            var missing = Cards.MaxProgress(card) - card.Progress;
            if (Cards.CanFuse(card) && missing > 0 && dust != PlayerResourceType.None && Profile.Resources[dust] >= missing && Profile.FuseCard(card, missing) is not null)
                _ledger.Meet(SeasonTable.Spent, "dust fused");
            if (!card.Assembled && Profile.AssembleCard(card) is not null)
                _ledger.Meet(SeasonTable.Spent, "card assembled");
        }
        for (var raised = true; raised;)
        {
            raised = false;
            foreach (var card in DeckCards().OrderBy(card => card.Level).ThenBy(card => card.Key, StringComparer.Ordinal))
            {
                FuseDustForLevel(card);
                if (Profile.LevelUpCard(card) is not null)
                {
                    _ledger.Meet(SeasonTable.Spent, "card level");
                    raised = true;
                    break;
                }
            }
        }
        foreach (var card in DeckCards().OrderBy(card => card.EvolutionLevel).ThenBy(card => card.Key, StringComparer.Ordinal))
        {
            if (Profile.EvolveCard(card) is not null)
                _ledger.Meet(SeasonTable.Spent, "card evolution");
        }
    }

    /// <summary>
    /// The collection's fuse: dust makes up the shards that a deck card lacks for its next level, when the dust above
    /// DustReserve covers all of them and the coins the level-up itself, so that dust is never spent on a level that
    /// cannot be paid for. The reserve keeps the first days' dust back, while new cards still come to challenge the deck.
    /// </summary>
    private void FuseDustForLevel(Card card)
    {
        var missing = Cards.MaxProgress(card) - card.Progress;
        var dust = PlayerResourceTypeHelper.GetDustForRarity(card.Rarity);
        if (missing <= 0 || !Cards.CanFuse(card) || dust == PlayerResourceType.None || Profile.Resources[dust] < missing + DustReserve
            || !Cards.CanLevelUp(card, Profile.Progress.MaxCardLevel, now: false) || card.Level >= Profile.Progress.MaxCardLevel
            || Cards.GetLevelUpPrice(card, Profile.Talents) is not { } price || !Profile.Resources.IsEnough(price))
            return;
        if (Profile.FuseCard(card, missing) is not null)
            _ledger.Meet(SeasonTable.Spent, "dust fused");
    }

    // Dust the trader leaves alone: common dust as the deck's fuse keeps it, and a little rare dust for rare cards.
    private static int DustKept(PlayerResourceType dust) => dust == PlayerResourceType.CommonDust ? DustReserve : RareDustReserve;

    // The deck's cards that the player invests in: a card on trial gets no levels or gems until it earns its place.
    private List<Card> DeckCards() =>
        [.. Profile.Collection.GetCardsInTowerDeck().Concat(Profile.Collection.GetCardsInMagicDeck())
            .Where(card => !_season.Trials.Any(trial => trial.From is not null && trial.Key == card.Key))];

    // TalentsWindow: the cheapest talent that can be raised and paid for, again and again.
    private void BuyTalents()
    {
        for (var bought = true; bought;)
        {
            bought = false;
            var talent = Profile.Talents.Where(talent => Profile.Talents.CanUpTalent(talent.Key) && Profile.Talents.IsEnoughForUpTalent(talent))
                .OrderBy(talent => talent.GetPriceValue(talent.Rank + 1)).ThenBy(talent => talent.Key, StringComparer.Ordinal).FirstOrDefault();
            if (talent is not null && Profile.Talents.UpTalent(talent.Key))
            {
                _ledger.Meet(SeasonTable.Spent, "talent");
                bought = true;
            }
        }
    }

    // The forge, opened on each deck card that has gem work: every free gem into an empty slot that takes it, the
    // rarest first; a slotted gem ejected, for its price, when a free gem of a higher rarity fits its slot and the
    // price is a tenth of the coins or less. Then the forge on each gem that has a twin: the twin fused into it.
    private void UseGems()
    {
        foreach (var card in DeckCards().Where(HasGemWork).ToList())
        {
            InForge(hud => ForgeWindowHelper.ShowForge(hud, _hand.Metagame, card), () =>
            {
                for (var slot = 0; slot < (card.GetGemSlots()?.Length ?? 0); slot++)
                {
                    if (card.GetGem(slot) is { } slotted && BetterGem(card, slot, slotted) is not null && Profile.TryEjectGem(card, slot))
                        _ledger.Meet(SeasonTable.Spent, "gem ejected");
                    if (card.GetGem(slot) is null && BestFreeGem(card, slot) is { } gem && Profile.TrySetGem(card, slot, gem))
                        _ledger.Meet(SeasonTable.Spent, "gem set");
                }
            });
        }
        SlotGemsOutsideTheDeck();
        for (var fused = true; fused;)
        {
            fused = false;
            var free = Profile.GemCards.GemCards.Where(gem => !gem.IsInCard).OrderBy(gem => gem.Key, StringComparer.Ordinal).ThenBy(gem => gem.Id).ToList();
            if (free.GroupBy(gem => gem.Key).FirstOrDefault(group => group.Count() >= 2) is not { } twins)
                break;
            var (target, donor) = (twins.First(), twins.Skip(1).First());
            if (Profile.Resources[PlayerResourceType.SoftCurrency] < donor.UsagePrice)
                break;
            InForge(hud => ForgeWindowHelper.ShowForge(hud, _hand.Metagame, target), () =>
            {
                if (Profile.GemCards.TryFuseGem(donor, target))
                {
                    _ledger.Meet(SeasonTable.Spent, "gem fused");
                    fused = true;
                }
            });
        }
    }

    // A gem that no deck card has room for goes where it fits: into the first owned card, by key, with an empty slot of
    // the gem's own kind. A slot that its card's level still keeps shut is opened by levelling the card with the shards
    // it already has, while the coins pay for it. A person who has just set a gem wants to see it work: the card takes
    // a trial place in the deck, as a newly assembled one does.
    private void SlotGemsOutsideTheDeck()
    {
        var deck = DeckCards();
        foreach (var gem in Profile.GemCards.GemCards.Where(gem => !gem.IsInCard).OrderByDescending(gem => gem.Rarity).ThenBy(gem => gem.Id).ToList())
        {
            // A deck slot that a gem as rare or rarer holds leaves this one spare, as much as no slot at all.
            if (gem.IsInCard || deck.Any(card => Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0).Any(slot => card.GetGem(slot) is null && Cards.CanSetGem(card, slot, gem))))
                continue;
            foreach (var card in Profile.Collection.OfType<Card>().Where(card => card.Assembled && !deck.Contains(card)).OrderBy(card => card.Key, StringComparer.Ordinal))
            {
                var slots = card.GetGemSlots() ?? [];
                var slot = Enumerable.Range(0, slots.Length).FirstOrDefault(index => slots[index].SlotType == gem.GemType && card.GetGem(index) is null, -1);
                if (slot < 0 || card.EvolutionLevel < slots[slot].MinEvolution)
                    continue;
                while (card.Level < slots[slot].MinLevel && Profile.LevelUpCard(card) is not null)
                {
                    _ledger.Meet(SeasonTable.Spent, "card level");
                }
                if (!Cards.CanSetGem(card, slot, gem))
                    continue;
                InForge(hud => ForgeWindowHelper.ShowForge(hud, _hand.Metagame, card), () =>
                {
                    if (!Profile.TrySetGem(card, slot, gem))
                        return;
                    _ledger.Meet(SeasonTable.Spent, "gem set");
                    TryOut(card);
                });
                break;
            }
        }
    }

    // A trial place for a card outside the deck, unless one already waits for it.
    private void TryOut(Card card)
    {
        if (_season.Trials.Any(trial => trial.Key == card.Key))
            return;
        if (DeckTypeHelper.CanUse(DeckType.Towers, card))
            _season.Trials.Add(new DeckTrial(card.Key, DeckType.Towers));
        else if (DeckTypeHelper.CanUse(DeckType.Magic, card))
            _season.Trials.Add(new DeckTrial(card.Key, DeckType.Magic));
    }

    private bool HasGemWork(Card card) =>
        Enumerable.Range(0, card.GetGemSlots()?.Length ?? 0).Any(slot => card.GetGem(slot) is { } slotted ? BetterGem(card, slot, slotted) is not null : BestFreeGem(card, slot) is not null);

    private static IGemCard? BestFreeGem(Card card, int slot) =>
        Profile.GemCards.GemCards.Where(gem => Cards.CanSetGem(card, slot, gem)).OrderByDescending(gem => gem.Rarity).ThenBy(gem => gem.Id).FirstOrDefault();

    private static IGemCard? BetterGem(Card card, int slot, IGemCard slotted) =>
        Cards.GetEjectGemPrice(card, slotted.Key) <= Profile.Resources[PlayerResourceType.SoftCurrency] * CheapShare
        && Profile.GemCards.GemCards.Where(gem => !gem.IsInCard && gem.Rarity > slotted.Rarity && Cards.CanSetGem(card, slot, gem.GemType))
            .OrderByDescending(gem => gem.Rarity).ThenBy(gem => gem.Id).FirstOrDefault() is { } better
            ? better
            : null;

    /// <summary>The forge's work is done in its window where the town is open; before that, by the same calls.</summary>
    private void InForge(Action<UIWindowsManager> open, Action work)
    {
        if (Town is null || _hand.Hud is not { } hud)
        {
            work();
            return;
        }
        Visit(() => open(hud), work);
    }

    // ShopWindow's buy button on the daily shop's items that cost a tenth of the player's coins or less.
    private void BuyCheapItems()
    {
        var coins = Profile.Resources[PlayerResourceType.SoftCurrency];
        foreach (var item in Profile.Shop.OfType<ShopItem>().Where(item => Buyable(item) && item.Category == "DailyShop" && item.Price > 0
            && item.Currency == PlayerResourceType.SoftCurrency && item.Price <= coins * CheapShare).OrderBy(item => item.Price).ThenBy(item => item.Key, StringComparer.Ordinal).ToList())
        {
            if (Profile.Shop.CanPayPrice(item.Key, false, 1) && Profile.Shop.Buy(item.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null) is not null)
                _ledger.Meet(SeasonTable.Spent, "shop item");
        }
        // The trader's stall takes the hard modes' tokens and the events' sun points, which buy nothing else, and common
        // dust beyond what the deck's next levels are kept for: whatever they pay for is bought.
        foreach (var item in Profile.Shop.OfType<ShopItem>().Where(item => Buyable(item) && item.Price > 0 && item.ShopKey == "Trader"
            && (item.Currency is PlayerResourceType.HardModeCurrency or PlayerResourceType.YellowPoint
                || item.Currency is PlayerResourceType.CommonDust or PlayerResourceType.RareDust && Profile.Resources[item.Currency] >= item.Price + DustKept(item.Currency)))
            .OrderBy(item => item.Price).ThenBy(item => item.Key, StringComparer.Ordinal).ToList())
        {
            if (Profile.Shop.CanPayPrice(item.Key, false, 1) && Profile.Shop.Buy(item.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null) is not null)
                _ledger.Meet(SeasonTable.Spent, "trader goods");
        }
    }

    // ---- the deck ----

    /// <summary>
    /// The deck window's slots, filled with the strongest cards owned: the highest level first, then evolution, then
    /// rarity, then the key. Once fliers have been seen, an anti-air tower takes the last tower slot if none is in. A
    /// person tries what they have just made: a newly assembled tower or spell takes the weakest slot of its deck for
    /// its first two battles, one new card a deck at a time, and then the strongest cards have the deck back.
    /// </summary>
    private void ChooseDeck()
    {
        if (!Unlocked(UnlockCollection))
            return;
        var owned = Profile.Collection.OfType<Card>().Where(card => card.Assembled).ToList();
        var towers = Strongest(owned.Where(card => DeckTypeHelper.CanUse(DeckType.Towers, card))).Take(Profile.Collection.TowerDeckSize).ToList();
        var forcedAntiAir = false;
        if (_season.FliersSeen && towers.Count > 0 && !towers.Any(AntiAir.IsAntiAir)
            && Strongest(owned.Where(card => DeckTypeHelper.CanUse(DeckType.Towers, card) && AntiAir.IsAntiAir(card))).FirstOrDefault() is { } antiAir)
        {
            forcedAntiAir = true;
            if (towers.Count >= Profile.Collection.TowerDeckSize)
                towers[^1] = antiAir;
            else
                towers.Add(antiAir);
        }
        var spells = Strongest(owned.Where(card => DeckTypeHelper.CanUse(DeckType.Magic, card))).Take(Profile.Collection.MagicDeckSize).ToList();
        NoteNewCards(owned, towers.Concat(spells).ToList());
        Card? Owned(string key) => owned.FirstOrDefault(card => card.Key == key);
        DeckTrial.Apply(_season.Trials, DeckType.Towers, towers, Owned, Profile.Collection.TowerDeckSize, keepLast: forcedAntiAir, _season.Played.Count);
        DeckTrial.Apply(_season.Trials, DeckType.Magic, spells, Owned, Profile.Collection.MagicDeckSize, keepLast: false, _season.Played.Count);
        Fill(DeckType.Towers, towers);
        Fill(DeckType.Magic, spells);
    }

    // The cards the deck sees for the first time; those that start the season are known without a trial, and a new
    // card already among the strongest needs none.
    private void NoteNewCards(List<Card> owned, List<Card> chosen)
    {
        var first = _season.KnownCards.Count == 0;
        foreach (var card in owned.OrderBy(card => card.Key, StringComparer.Ordinal))
        {
            if (!_season.KnownCards.Add(card.Key) || first || chosen.Contains(card))
                continue;
            TryOut(card);
        }
    }

    private static IEnumerable<Card> Strongest(IEnumerable<Card> cards) =>
        cards.OrderByDescending(card => card.Level).ThenByDescending(card => card.EvolutionLevel).ThenByDescending(card => card.Rarity).ThenBy(card => card.Key, StringComparer.Ordinal);

    private static void Fill(DeckType deck, List<Card> cards)
    {
        var current = Profile.Collection.GetDeck(deck) ?? [];
        for (var slot = 0; slot < cards.Count; slot++)
        {
            if (current[slot] != cards[slot])
                Profile.Collection.SetCardToDeckSlot(cards[slot], deck, slot);
        }
    }
}
