/*
 * Covers two kinds of reward that share one saved list: card bonuses, taken from a queue, and
 * mystery boxes, of which the head one is prepared by a timer and then claimed. Dequeuing passes
 * over the boxes, and claiming a box leaves the queue alone. Boxes depend on other managers, so
 * tests move the clock and update timers or conditions before the rewards. Saved states are put in
 * through the profile data, and reloads show what stays claimed.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class RewardsTests : EconomyTest
{
    private static RewardState Queued(string key, int amount) => new() { Type = RewardType.NewCardBonus, Cards = [new CardState { Key = key, Amount = amount }] };

    private static RewardState Box(string key, RewardStatus status) => new() { Key = key, Type = RewardType.MysteryBox, Status = status, Cards = [] };

    [Fact]
    public void Rewards_are_handed_out_newest_first_and_only_their_own_state_leaves_the_document()
    {
        var boxState = Box("BoxNow", RewardStatus.Ready);
        // Saved oldest first and handed out from the end, with the box in the middle passed over.
        var profile = NewProfile(data => data.Rewards = [Queued("SoftCurrency", 1), boxState, Queued("SoftCurrency", 2), Queued("Essence", 3)]);
        var rewards = profile.RewardsManager;

        var handed = new List<string>();
        while (rewards.DequeueReward(consume: true) is { } reward)
            handed.Add(Describe(reward.GetCards()));

        Assert.Equal(["Essence:3", "SoftCurrency:2", "SoftCurrency:1"], handed);
        Assert.Equal([boxState], profile.Data.Rewards!);
        // A box does not count as a queued reward, though it is still the current box.
        Assert.False(rewards.HasRewards());
        Assert.NotNull(rewards.GetCurrentMysteryBox());
        Assert.Equal((3, 3), (profile.Resources[PlayerResourceType.SoftCurrency], profile.Resources[PlayerResourceType.Essence]));
    }

    [Fact]
    public void A_reward_card_that_the_catalogue_lost_is_neither_granted_nor_shown()
    {
        // The first card has no entry in the catalogue; the second is known and must still be
        // paid.
        var state = Queued("Gone", 5);
        state.Cards!.Add(new CardState { Key = "SoftCurrency", Amount = 4 });
        var profile = NewProfile(data => data.Rewards = [state]);

        var reward = profile.RewardsManager.DequeueReward(consume: true)!;

        Assert.Equal("SoftCurrency:4", Describe(reward.GetCards()));
        Assert.Equal(4, profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    /// <summary>
    /// The cases show that the shards grow with the player level, from none at level 1 to 20 at
    /// level 5. Progress that the card already has, 7 in the last case, is not taken off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 0, 10)]
    [InlineData(5, 0, 20)]
    [InlineData(5, 7, 20)]
    public void A_new_card_gets_the_shards_up_to_the_level_that_the_player_level_allows(int playerLevel, int progress, int shards)
    {
        var profile = NewProfile(data => data.LevelIndex = playerLevel - 1);
        Give(profile, PlayerResourceType.SoftCurrency, 100);
        profile.Collection.AddShards("TowerFrost", 25);
        var card = Find(profile, "TowerFrost");
        card.Progress = progress;
        // Adding the shards above may already have queued a bonus for the new card. The queue is
        // emptied without paying, so that the reward read below is the one created here.
        while (profile.RewardsManager.DequeueReward(consume: false) is not null)
        {
        }

        profile.RewardsManager.CreateRewardForNewCard(card);

        // No reward in the queue counts as 0 shards, which is the case at player level 1.
        Assert.Equal(shards, profile.RewardsManager.DequeueReward(consume: false)?.GetCards().Single().Amount ?? 0);
    }

    [Fact]
    public void Assembling_a_card_queues_its_bonus_and_the_queue_survives_a_restart()
    {
        var profile = NewProfile(data => data.LevelIndex = 1);
        Give(profile, PlayerResourceType.SoftCurrency, 100);

        profile.Collection.AddShards("TowerFrost", 25);
        // Reloaded before the bonus is taken, so the reward must come from the saved data.
        var reloaded = Reload(profile);
        var reward = reloaded.RewardsManager.DequeueReward(consume: true)!;

        Assert.Equal((RewardType.NewCardBonus, 2, "TowerFrost:10"), (reward.Type, reward.Level, Describe(reward.GetCards())));
        // The bonus is paid as shards onto the card itself, and the next reload finds the queue
        // empty.
        Assert.Equal(10, Find(reloaded, "TowerFrost").Progress);
        Assert.Null(Reload(reloaded).RewardsManager.DequeueReward(consume: true));
    }

    [Fact]
    public void Only_the_head_box_counts_down_and_the_next_starts_when_it_is_claimed()
    {
        var profile = NewProfile();
        var rewards = profile.RewardsManager;

        // A box card with amount 3 still adds one box, so the list below holds two: this one and
        // the one created next.
        profile.Collection.AddCard(Cards.CreateCard("MysteryBoxDaily", 3)!);
        rewards.CreateMysteryBoxReward("BoxDaily");

        var states = profile.Data.Rewards!;
        Assert.Equal([RewardStatus.Preparing, RewardStatus.Waiting], states.Select(state => state.Status));
        // A waiting box has no timer yet, and its parameter is empty.
        Assert.Equal("", states[1].RewardParams);
        Assert.False(rewards.CanCreateMysteryBoxRewardFromLootDrop("BoxDaily"));

        Assert.Null(rewards.ClaimCurrentMysteryBox());
        ExpectError("Reward is not ready. It is Preparing");
        // The timer must run out and be updated before the rewards update finds the box ready.
        Clock.Advance(TimeSpan.FromHours(2));
        profile.Timers.Update();
        rewards.Update();
        Assert.Equal(RewardStatus.Ready, rewards.GetCurrentMysteryBox()!.Status);

        var claimed = rewards.ClaimCurrentMysteryBox()!;
        Assert.Equal("SoftCurrency:50 Exp:20", Describe(claimed.GetCards()));
        Assert.Equal(50, profile.Resources[PlayerResourceType.SoftCurrency]);
        var next = rewards.GetCurrentMysteryBox()!;
        Assert.Equal(RewardStatus.Preparing, next.Status);
        Assert.True(profile.Timers.IsTimerActive(next.TimerId));
        // The claimed box has left the list, and the new head keeps the id of its own timer as
        // text, which ties the two together in the saved data.
        Assert.Equal([next.TimerId.ToString()], profile.Data.Rewards!.Select(state => state.RewardParams));
    }

    [Fact]
    public void A_claimed_box_is_not_claimed_again_after_a_restart()
    {
        var profile = NewProfile();
        // BoxNow can be claimed at once, without moving the clock.
        profile.RewardsManager.CreateMysteryBoxReward("BoxNow");
        Assert.NotNull(profile.RewardsManager.ClaimCurrentMysteryBox());

        var reloaded = Reload(profile);

        Assert.Null(reloaded.RewardsManager.GetCurrentMysteryBox());
        Assert.Null(reloaded.RewardsManager.ClaimCurrentMysteryBox());
        Assert.Equal(10, reloaded.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Fact]
    public void A_box_whose_loot_gives_nothing_stays_ready_and_claims_nothing()
    {
        var profile = NewProfile();
        profile.RewardsManager.CreateMysteryBoxReward("BoxEmpty");

        // Empty loot yields null and keeps the box at the head of the list, so nothing is lost but
        // the place is still taken.
        Assert.Null(profile.RewardsManager.ClaimCurrentMysteryBox());

        ExpectError("gives nothing");
        Assert.Equal(RewardStatus.Ready, profile.RewardsManager.GetCurrentMysteryBox()!.Status);
        Assert.Single(profile.Data.Rewards!);
    }

    [Fact]
    public void Saved_boxes_that_were_claimed_or_left_the_table_are_dropped_at_load()
    {
        var kept = Box("BoxNow", RewardStatus.Ready);
        // The claimed box goes without a message, the unknown one with an error, and the third
        // keeps its very state object.
        var profile = NewProfile(data => data.Rewards = [Box("BoxDaily", RewardStatus.Claimed), Box("Gone", RewardStatus.Waiting), kept]);

        Assert.Equal([kept], profile.Data.Rewards!);
        Assert.Same(kept, ((MysteryBoxReward)profile.RewardsManager.GetCurrentMysteryBox()!).State);
        ExpectError("No setting for reward Gone");
    }

    [Fact]
    public void Loot_may_carry_a_box_only_after_the_cooldown_and_with_the_queue_empty()
    {
        var profile = NewProfile();
        var rewards = profile.RewardsManager;
        Assert.True(rewards.CanCreateMysteryBoxRewardFromLootDrop(null));

        rewards.CreateMysteryBoxReward("BoxNow");
        rewards.ClaimCurrentMysteryBox();
        // The queue is empty again after the claim, so the refusal comes from the cooldown alone.
        Assert.False(rewards.CanCreateMysteryBoxRewardFromLootDrop(null));

        Clock.Advance(TimeSpan.FromHours(24));
        profile.Timers.Update();
        Assert.True(rewards.CanCreateMysteryBoxRewardFromLootDrop(null));
    }

    [Fact]
    public void A_box_comes_when_its_condition_comes_true_but_not_when_it_already_held_at_the_start()
    {
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        var profile = NewProfile();
        // A first update while the condition is still false, so that its later turn to true is
        // seen as a change.
        profile.ConditionsManager.Update();
        profile.RewardsManager.Update();
        Assert.Null(profile.RewardsManager.GetCurrentMysteryBox());

        profile.Registry.Add("TutorialCity", true);
        // The registry alone is not enough here: the conditions are told of it and updated, and
        // then the rewards create the box.
        profile.ConditionsManager.OnTriggerCompleted();
        profile.ConditionsManager.Update();
        profile.RewardsManager.Update();

        Assert.Equal("BoxCity", profile.RewardsManager.GetCurrentMysteryBox()?.Key);
        var reloaded = Reload(profile);
        // The box is claimed first. With the condition true from the start of this profile, the
        // updates must not bring a second one.
        reloaded.RewardsManager.ClaimCurrentMysteryBox();
        reloaded.ConditionsManager.Update();
        reloaded.RewardsManager.Update();
        Assert.Null(reloaded.RewardsManager.GetCurrentMysteryBox());
    }
}
