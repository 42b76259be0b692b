/*
 * Runs the login-streak dialog from opening to payout. OnShow takes the challenge from the
 * context, fills the texts, builds the tiles through ShowDays and looks up the timer that OnUpdate
 * reads. A tap on a tile goes to Claim or ShowDayReward with the tile's index, which is also the
 * index into the challenge's rewards. RefreshDays then redraws every tile from the challenge's
 * progress and claim flags, so the tiles hold no state of their own. OnClose undoes the busy flag
 * and the tiles before it pays what is left.
 */
namespace RirazOvuviru;

/// <summary>
/// A login streak: one tile a day, each claimable once the day is counted. Closing the window pays every counted day
/// the player left unclaimed, and holds the main menu's pop-ups while it is open.
/// </summary>
public sealed partial class RetentionChallengeWindow : UIWindow<RetentionChallengeWindowContext>
{
    private IRetentionChallenge? _curRetentionChallenge;
    private readonly List<RetentionRewardView> _retentionRewardViews = [];
    private IGameTimer? _gameTimer;

    public IReadOnlyList<RetentionRewardView> Days => _retentionRewardViews;

    private static PlayerProfile Profile => Core.PlayerProfile!;

    protected override void OnShow()
    {
        Manager?.IsBusy = true;
        _curRetentionChallenge = Context!.RetentionChallenge;
        var key = _curRetentionChallenge.Key;
        _title.Text = Localization.Localize("RetentionChallenge/" + key + "/Name") ?? "";
        _description.Text = Localization.Localize("RetentionChallenge/" + key + "/Description") ?? "";
        _timer.Active = false;
        ShowDays();
        _art.Sprite = ChallengeViews.IconOf(_curRetentionChallenge.Icon);
        _gameTimer = Profile.Timers.GetTimerById(_curRetentionChallenge.TimerId);
    }

    protected override void OnClose()
    {
        var manager = Manager;
        manager?.IsBusy = false;
        foreach (var view in _retentionRewardViews)
            view.Owner.Destroy();
        // Emptied along with the destroyed tiles, so that RefreshDays cannot touch them and a
        // later OnShow does not append to them.
        _retentionRewardViews.Clear();
        if (_curRetentionChallenge is not { } challenge || Profile.RetentionChallenge is not { } challenges)
            return;
        var cards = new List<ICard>();
        challenges.Autoclaim(challenge, cards);
        if (cards.Count > 0)
            LootWindowHelper.ShowLoot(manager, [.. cards], "");
    }

    private void ShowDays()
    {
        var challenge = _curRetentionChallenge!;
        for (var i = 0; i < challenge.Rewards.Length; i++)
        {
            // The handlers need their own copy: they would otherwise share the loop variable and
            // pass its final value, Rewards.Length, on every tap.
            var day = i;
            var view = RetentionRewardView.Create(() => Claim(day), () => ShowDayReward(day));
            _days.AddChild(view.Owner);
            _retentionRewardViews.Add(view);
            // The face list may be missing or short. With 7 rewards and 5 faces, indexes 5 and 6
            // fall back to the reward's own key; the amount below comes from the reward in either
            // case.
            var shownKey = challenge.RewardViewCards is { } faces && i < faces.Length ? faces[i] : challenge.Rewards[i];
            if (Cards.GetCardSetting(shownKey) is { } setting)
            {
                view.RewardIcon.Sprite = GameArt.Cards[setting.Icon];
                view.Background.Sprite = Theme.CardFrame(setting.Rarity);
            }

            view.Title.Text = Localization.Localize("UI/Label/Day") + " " + ChallengeViews.Count(i + 1);
            view.Amount.Text = AmountOf(challenge.Rewards[i]);
        }

        RefreshDays();
    }

    /// <summary>"x" and the amount, for a loot of a single kind of card; else nothing.</summary>
    private static string AmountOf(string lootKey)
    {
        if (LootSettings.GetRandomGroup(lootKey) is not { Items.Length: 1 })
            return "";
        return Profile.LootManager.GeneratePreviewCard(Profile.Progress.Level, lootKey, 1) is { } row ? "x" + ChallengeViews.Count(row.AmountMin) : "";
    }

    private void RefreshDays()
    {
        var challenge = _curRetentionChallenge!;
        for (var i = 0; i < _retentionRewardViews.Count; i++)
        {
            var view = _retentionRewardViews[i];
            // Progress is a count and the index starts at 0: at progress 3, days 0, 1 and 2 are
            // counted. A missing or short claim array reads as unclaimed.
            var counted = i < challenge.Progress;
            var claimed = challenge.IsRewardClaimed is { } all && i < all.Length && all[i];
            view.ClaimButton.Active = counted && !claimed;
            view.ClaimedMark.Active = counted && claimed;
            view.Background.Alpha = counted ? 1 : 0.7f;
        }
    }

    /// <summary>What a day may give; a day named by a card shows that card's contents.</summary>
    public void ShowDayReward(int day)
    {
        // Only the upper bound is checked, so callers must pass a day of 0 or more.
        if (_curRetentionChallenge is not { } challenge || day >= challenge.Rewards.Length)
            return;
        var entry = challenge.Rewards[day];
        var key = Cards.GetCardSetting(entry) is { LootKey.Length: > 0 } card ? card.LootKey! : entry;
        var manager = Manager;
        CardPreviewWindowHelper.ShowRewardPreview(manager, [key], null, null, card => CardInfoWindowHelper.ShowCardInfo(manager, card), 1);
    }

    private void Claim(int day)
    {
        if (_curRetentionChallenge is not { } challenge || Profile.RetentionChallenge is not { } challenges)
            return;
        if (challenges.TryClaimReward(challenge.Key, day, out var cards) && cards is { Count: > 0 })
            ChallengeViews.ShowGranted(Manager, challenge.Rewards[day], [.. cards]);
        // Runs whether or not the claim succeeded, so the tile shows what the challenge now holds.
        RefreshDays();
    }

    protected override void OnUpdate()
    {
        if (_curRetentionChallenge is not { } challenge || !Shown)
            return;
        // The timer stays hidden when the challenge has no timer or its deadline counts as no end.
        _timer.Active = _gameTimer is not null && ChallengeViews.HasEnd(_gameTimer.Deadline);
        if (_timer.Active)
            _timerText.Text = ChallengeViews.TimeLeft(_gameTimer!.Deadline);
        if (challenge.ActivityState is ChallengeActivityState.Inactive or ChallengeActivityState.Passed)
            Close();
    }
}
