/*
 * Plays whole days on the shipped tables to catch rewards that are paid twice, lost or never
 * reachable. The constructor loads the tables into static settings; Start then opens a profile
 * from saved text, Play feeds it one round of activity, and ClaimEverything collects what is due.
 * Every claim is tried again at once, and AssertPaid compares the wallet with the returned cards
 * afterwards, so a second payment shows up as well. Shorter tests cover when essence appears, the
 * rune reward and a profile left idle.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// Thirty days on the shipped quest, challenge, event and league tables, the game closed and opened from its saved text
/// every day: each claim pays what it returns, nothing is paid twice, and nothing claimed is lost at a restart.
/// </summary>
public sealed class ShippedQuestsLifeTests : EngineTest
{
    /// <summary>
    /// Holds a name for each kind of reward that was really paid. Without it the long test could
    /// pass though no challenge, streak or league ever paid.
    /// </summary>
    private readonly HashSet<string> _paid = [];

    /// <summary>
    /// AssertPaid uses a resource's enum value as an index into the wallet array, so this list must
    /// run from 0 without gaps, with each kind at the position of its value.
    /// </summary>
    private static readonly PlayerResourceType[] Kinds = [.. Enum.GetValues<PlayerResourceType>().Where(kind => kind < PlayerResourceType._Count)];

    public ShippedQuestsLifeTests()
    {
        // One loaded table serves both cards and gems.
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        Assert.True(TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!));
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        GameEventsSetting.Init(Content.Load<GameEventsSetting>(GameEventsSetting.DefaultPath)!);
        ChallengesSettings.Init(Content.Load<ChallengesStorage>(ChallengesStorage.DefaultPath)!);
        LocalPvpSettings.Init(Content.Load<LocalPvpStorage>(LocalPvpStorage.DefaultPath)!);
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        CardBioSettings.Init(Content.Load<CardBioSettings>(CardBioSettings.DefaultPath)!);
    }

    [Fact]
    public void Thirty_days_of_quests_challenges_and_leagues_pay_each_reward_once()
    {
        var text = ProfileJson.ToJson(PlayerProfileSetting.CreateNewData()!);
        var claimedQuests = 0;
        _paid.Clear();
        // A day is six hours of play and claims, then a save and reload, then 18 hours more, which
        // makes 24. The next day starts from the saved text, not from the profile reopened for
        // checking.
        for (var day = 0; day < 30; day++)
        {
            var profile = Start(text);
            // Taken as a list of keys at the start of the day, to be compared with the claims at
            // its end.
            var claimedBefore = ClaimedKeys(profile);
            for (var hour = 0; hour < 6; hour++)
            {
                Play(profile);
                claimedQuests += ClaimEverything(profile);
                Clock.Advance(TimeSpan.FromHours(1));
                profile.Update();
            }

            Assert.All(Kinds, kind => Assert.True(profile.Resources[kind] >= 0, $"{kind} went below zero"));
            Assert.Equal(profile.Data.Quests!.Count, profile.Data.Quests.Select(state => state.Key).Distinct().Count());
            // The first set must contain the second: every main quest claimed this morning is
            // still claimed tonight. Other categories are left out, so they may leave the claimed
            // state during the day.
            Assert.Subset(ClaimedKeys(profile).ToHashSet(), claimedBefore.Where(key => QuestsSettings.GetQuestSetting(key)?.Category is QuestCategory.Main).ToHashSet());

            text = ProfileJson.ToJson(profile.Data);
            var reloaded = Start(text);
            // Opening a profile runs its start-up and two frames, and none of that may change a
            // balance.
            Assert.Equal(Wallet(profile), Wallet(reloaded));
            // A claim stays spent across a restart: each claimed quest refuses to pay again in the
            // reopened profile.
            Assert.All(ClaimedKeys(profile), key => Assert.Null(reloaded.QuestManager.ClaimReward(key, silent: false)));
            Assert.Equal(ClaimedKeys(profile).Order(), ClaimedKeys(reloaded).Order());
            Clock.Advance(TimeSpan.FromHours(18));
        }

        // The loop claims in 180 rounds, so more than 30 is a low bar that only fails if quests
        // nearly stop being completed or renewed.
        Assert.True(claimedQuests > 30, $"only {claimedQuests} quests were claimed");
        Assert.Equal(["Challenge", "League", "Streak"], _paid.Order());
    }

    [Fact]
    public void No_essence_comes_before_the_first_evolution_lesson_and_a_quest_brings_it_after()
    {
        // Loaded before the profile starts, because this test depends on a quest that opens when a
        // lesson is recorded.
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        var profile = Start(ProfileJson.ToJson(PlayerProfileSetting.CreateNewData()!));
        // One round of play on each of ten days, without a restart in between.
        for (var day = 0; day < 10; day++)
        {
            Play(profile);
            ClaimEverything(profile);
            Clock.Advance(TimeSpan.FromDays(1));
            profile.Update();
        }

        // The lesson on the first level-10 tower ends on "you need essence"; it plays only for a player without any.
        // Only an evolution, which needs essence first, may be paid in it before then.
        Assert.Equal(0, profile.Resources[PlayerResourceType.Essence]);
        Assert.Empty(profile.QuestManager.GetActiveQuest()
            .Where(quest => quest.RewardKey == nameof(PlayerResourceType.Essence) && quest.QuestCondition != QuestCondition.EvolveCard)
            .Select(quest => quest.Key));

        // Marks the lesson as done. The conditions are then told to look again, and the next
        // update lets the quest become active.
        profile.Registry.Add("TutorialEvolution1", true);
        profile.ConditionsManager.OnTriggerCompleted();
        profile.Update();
        Assert.Contains(profile.QuestManager.GetActiveQuest(), quest => quest.Key == "MainEssenceHunt");
        profile.QuestManager.ProcessEvent(QuestCondition.WinGrindLevel, "GrindNormal", 3);
        ClaimEverything(profile);
        // The reward has to cover the essence price for a common card at level 1, or the player
        // would still be stuck after the lesson.
        Assert.True(profile.Resources[PlayerResourceType.Essence] >= Cards.GetEvolveEssences(Rarity.Common, 1));
    }

    [Fact]
    public void A_tower_built_on_a_rune_of_power_earns_its_card_for_the_collection()
    {
        var profile = Start(ProfileJson.ToJson(PlayerProfileSetting.CreateNewData()!));
        Play(profile);
        ClaimEverything(profile);
        // The mask accepts a status that carries other bits beside Active, where a plain
        // comparison would fail.
        Assert.Equal(QuestStatus.Active, profile.QuestManager.GetQuest("MainRunePower")!.Status & QuestStatus.Active);
        Assert.DoesNotContain(profile.Collection, card => card.CardType == CardType.Rune);

        // The rune is reported through battle statistics, as a finished session would do it: an
        // entity with an id and a key is recorded as used, and the result carries the statistics
        // to the quest manager.
        var statistics = new GameStatisticsEcs(Contexts.sharedInstance);
        var rune = Contexts.sharedInstance.game.CreateEntity();
        rune.AddId(7);
        rune.AddKey("RuneDamage");
        statistics.UseRune(rune);
        profile.QuestManager.OnGameSessionFinished(new GameResult { LevelKey = "Level1_1", Statistics = statistics });
        profile.Update();
        // One rune used must not make the other rune quest claimable.
        Assert.Null(profile.QuestManager.ClaimReward("MainRuneSight", silent: false));
        // The claim returns the very rune that was used in the battle, and the collection must
        // then hold that card once.
        Assert.Equal(["RuneDamage"], profile.QuestManager.ClaimReward("MainRunePower", silent: false)!.Select(card => card.Key));

        var owned = Assert.Single(profile.Collection, card => card.CardType == CardType.Rune);
        Assert.Equal(("RuneDamage", 1, 1), (owned.Key, owned.Level, owned.EvolutionLevel));
        // The shipped runes pile up: a rune found again joins the card already owned.
        profile.Collection.AddCard(profile.LootManager.GenerateLoot(1, "RuneDamage", 5, random: null)![0]);
        // The same object is expected back, so five more copies neither add a second entry nor
        // raise the level.
        Assert.Same(owned, Assert.Single(profile.Collection, card => card.CardType == CardType.Rune));
        Assert.Equal(1, owned.Level);
    }

    [Fact]
    public void An_idle_profile_settles_and_is_not_changed_frame_after_frame()
    {
        var profile = Start(ProfileJson.ToJson(PlayerProfileSetting.CreateNewData()!));
        for (var frame = 0; frame < 5; frame++)
            profile.Update();
        // The first frames may still change data while quests and timers settle, so the version is
        // read only after them.
        var version = profile.Version;

        // 200 frames of a quarter second cover 50 seconds. An update that rewrites data without
        // need would move the version.
        for (var frame = 0; frame < 200; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(0.25));
            profile.Update();
        }

        Assert.Equal(version, profile.Version);
    }

    private static PlayerProfile Start(string text)
    {
        // Built from text alone, so nothing held in memory by an earlier profile can carry over.
        var profile = new PlayerProfile(ProfileJson.FromJson<PlayerProfileData>(text)!);
        profile.Init();
        profile.Start();
        // ClaimEverything relies on both challenge managers being set. They are attached after the
        // profile has started, and two updates follow so that they are in place before anything is
        // played.
        profile.OneStageChallenge = new OneStageChallengeManager(profile);
        profile.RetentionChallenge = new RetentionChallengeManager(profile);
        profile.Update();
        profile.Update();
        return profile;
    }

    private static void Play(PlayerProfile profile)
    {
        // One round stands for an hour of play: a story level won, towers, kills, magic, league
        // points and some spending.
        var result = new GameResult { LevelKey = "Chapter1Level1", IsVictory = true, HardnessLevel = -1 };
        profile.QuestManager.StartLevel("Chapter1Level1");
        profile.QuestManager.WinStoryLevel(result);
        profile.QuestManager.ProcessEvent(QuestCondition.BuildTowers, null, 6);
        profile.QuestManager.ProcessEvent(QuestCondition.KillCreeps, null, 40);
        profile.QuestManager.ProcessEvent(QuestCondition.UseMagic, null, 2);
        profile.PvpManager.AddUserScore(LocalPvpManager.PlayerName, 25);
        // Spends at most 60 and never more than there is, so with 40 coins it takes 40 and leaves
        // 0. The check for negative balances relies on this.
        profile.Resources[PlayerResourceType.SoftCurrency] -= Math.Min(60, profile.Resources[PlayerResourceType.SoftCurrency]);
        profile.Update();
    }

    /// <returns>The quests claimed.</returns>
    private int ClaimEverything(PlayerProfile profile)
    {
        var claimed = 0;
        // A challenge's quests count toward it only until claimed, so the player leaves them to the challenge.
        foreach (var quest in profile.QuestManager.GetCompletedQuests().Where(quest => quest.Category != QuestCategory.Challenge))
        {
            var before = Wallet(profile);
            // A refused claim counts as no cards, and AssertPaid then demands an unchanged wallet.
            var cards = profile.QuestManager.ClaimReward(quest.Key, silent: false) ?? [];
            // The repeat comes before AssertPaid on purpose in this order: a claim that returned
            // null but paid again would show in the wallet.
            Assert.Null(profile.QuestManager.ClaimReward(quest.Key, silent: false));
            AssertPaid(profile, before, cards);
            claimed++;
        }

        foreach (var challenge in profile.OneStageChallenge!.GetChallenges())
        {
            var before = Wallet(profile);
            if (profile.OneStageChallenge.TryClaimChallengeReward(challenge.Key, out var reward))
            {
                _paid.Add("Challenge");
                // A challenge with rewards still to claim has to remain active after this one, or
                // the rest could not be collected.
                if (!challenge.IsRewardsClaimed)
                    Assert.Equal(ChallengeActivityState.Active, challenge.ActivityState);
                Assert.False(profile.OneStageChallenge.TryClaimChallengeReward(challenge.Key, out _));
            }
            // Runs after refused claims too, so a refusal that still moved a balance is caught.
            AssertPaid(profile, before, reward);
        }

        if (profile.RetentionChallenge!.GetActiveChallenges(out var streaks))
        {
            foreach (var streak in streaks)
            {
                // Goes over every day reached so far, in each round. Days claimed earlier are
                // therefore asked for again and must not pay.
                for (var dayIndex = 0; dayIndex < streak.Progress; dayIndex++)
                {
                    var before = Wallet(profile);
                    if (profile.RetentionChallenge.TryClaimReward(streak.Key, dayIndex, out var reward))
                        _paid.Add("Streak");
                    Assert.False(profile.RetentionChallenge.TryClaimReward(streak.Key, dayIndex, out _));
                    AssertPaid(profile, before, reward ?? []);
                }
            }
        }

        // The pattern also fails when there is no current league, so the block runs only for a
        // finished one.
        if (profile.PvpManager.CurrentPvp is { ActivityState: LocalPvpManager.ActivityState.Completed } league)
        {
            var before = Wallet(profile);
            var reward = new List<ICard>();
            if (profile.PvpManager.TryClaimUserPvpReward(league, reward))
                _paid.Add("League");
            // The same list is passed again. If the refused call added cards to it, the expected
            // sum would exceed the wallet and AssertPaid would fail.
            Assert.False(profile.PvpManager.TryClaimUserPvpReward(league, reward));
            AssertPaid(profile, before, reward);
        }

        profile.Update();
        return claimed;
    }

    // A claim's cards may finish other quests on the way, but those are claimed by the player later; resources move only by the cards.
    private static void AssertPaid(PlayerProfile profile, int[] before, IEnumerable<ICard> cards)
    {
        // Works on a copy and adds only the resource cards. With 100 coins before and a card of 50
        // coins, it expects 150 coins and every other kind unchanged; towers, runes and the like
        // do not count.
        var expected = (int[])before.Clone();
        foreach (var card in cards.Where(card => CardTypeHelper.IsResource(card.CardType)))
            expected[(int)card.ResourceType] += card.Amount;
        Assert.Equal(expected, Wallet(profile));
    }

    /// <summary>
    /// A fresh array on each call, so a wallet read earlier keeps its numbers while the profile
    /// goes on changing.
    /// </summary>
    private static int[] Wallet(PlayerProfile profile) => [.. Kinds.Select(kind => profile.Resources[kind])];

    /// <summary>
    /// Copied into a list at once, so later claims or resets do not alter a result already taken.
    /// </summary>
    private static List<string> ClaimedKeys(PlayerProfile profile) =>
        [.. profile.QuestManager.Where(quest => quest.Status == QuestStatus.RewardClaimed).Select(quest => quest.Key)];
}
