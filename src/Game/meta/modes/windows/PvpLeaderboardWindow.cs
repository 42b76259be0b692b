/*
 * Draws the league board and handles choosing a place and claiming the final chest. OnShow checks
 * the gate and draws the current league through UpdatePvpView, and OnUpdate calls that again
 * whenever the league manager's version moves. UpdatePvpView reuses the row views, switches the
 * side panel by league state and ends in OnRecordPressed, which shows the loot of the chosen
 * place. Places are zero-based indexes in the code and get one added for display. The selection is
 * held as both index and user name, so that it can follow a user through a re-ranking.
 */
namespace RirazOvuviru;

/// <summary>
/// The league: every user's place, points and move, the chest each rewarded place wins, the time left, and once the
/// league is over the player's final place with the claim of its chest.
/// </summary>
public sealed partial class PvpLeaderboardWindow : UIWindow<PvpLeaderboardWindowContext>
{
    public const string UnlockCondition = "UnlockPvpLeaderboard";
    public const string LockMessage = "UI/Message/LockPvpLeaderboardMessage";

    private readonly Color _userColor = Color.Hex(0xFFE066);
    private readonly List<LeaderboardRecordDecorator> _recordDecorators = [];
    private PlayerProfile? _profile;
    private int _cachedPvpVersion = -1;
    private Routine? _timerCoroutine;
    /// <summary>
    /// Minus one means nothing is chosen yet, and the next UpdatePvpView then picks the player's
    /// own place.
    /// </summary>
    private int _selectedRank = -1;
    private string? _selectedUserName;

    public IReadOnlyList<LeaderboardRecordDecorator> Records => _recordDecorators;

    public int SelectedRank => _selectedRank;

    public Button ClaimButton => _claimButton;

    public string FinalRewardText => _finalRewardLabel.Text;

    protected override void OnShow()
    {
        _profile = Core.PlayerProfile!;
        _profile.QuestManager.WindowOpened(UIWindowType.PvpLeaderboard.ToString());
        // A player whom the town already shows in a league is in it, whatever the gate's own record says.
        if (_profile.PvpManager.CurrentPvp is null && !_profile.ConditionsManager.IsConditionFulfilled(UnlockCondition))
            MessageWindowHelper.ShowMessage(Manager, "", LockText(_profile), BackOrClose);
        // Without a league nothing is drawn and the cached version is left alone, so OnUpdate can
        // still fill the page once a league appears.
        if (_profile.PvpManager.CurrentPvp is not { } pvp)
            return;
        _cachedPvpVersion = _profile.PvpManager.Version;
        UpdatePvpView(pvp);
    }

    /// <summary>The player level that the gate asks for, read from the gate itself.</summary>
    public static string LockText(PlayerProfile profile)
    {
        var items = profile.ConditionsManager.GetConditionItems(UnlockCondition) ?? [];
        // A gate without a level item gives 0. The level is rounded to a whole number and written
        // the same way in every culture, so 12 reads "12".
        var level = Array.Find(items, item => item.Type == ConditionItemType.ProfileLevel)?.FloatParam ?? 0;
        return Localization.LocalizeFormat(LockMessage, level.ToString("0", System.Globalization.CultureInfo.InvariantCulture)) ?? "";
    }

    /// <summary>
    /// Forgetting the selection makes the next showing start from the player's own place, and the
    /// reset version lets OnUpdate draw again.
    /// </summary>
    protected override void OnClose()
    {
        (_selectedRank, _selectedUserName, _cachedPvpVersion, _timerCoroutine) = (-1, null, -1, null);
    }

    public void UpdatePvpView(LocalPvp pvp)
    {
        var rank = pvp.GetClientUserRank();
        var player = pvp.GetClientUser();
        // The choice sticks to the user, not the place. If the user chosen at index 3 moves to
        // index 1, the name at index 3 no longer matches and the index is looked up again by name.
        if (_selectedRank < 0)
            (_selectedRank, _selectedUserName) = (rank, player?.Name);
        else if (_selectedRank < pvp.Leaderboard.Count && pvp.Leaderboard[_selectedRank].Name != _selectedUserName)
            _selectedRank = pvp.GetUserRank(_selectedUserName);

        var chests = pvp.Setting.RewardChestKeys ?? [];
        var active = pvp.ActivityState == LocalPvpManager.ActivityState.Active;
        for (var i = 0; i < pvp.Leaderboard.Count; i++)
        {
            // Rows are created only when the board outgrows the existing ones; earlier rows are
            // rewritten in place.
            if (i >= _recordDecorators.Count)
            {
                var created = LeaderboardRecordDecorator.Create();
                _records.AddChild(created.Owner);
                _recordDecorators.Add(created);
            }

            var record = _recordDecorators[i];
            var user = pvp.Leaderboard[i];
            record.Rank.Text = ChallengeViews.Count(i + 1);
            record.Name.Text = user.Name;
            record.Name.Color = user == player ? _userColor : Color.White;
            record.Score.Text = ChallengeViews.Count(user.Score);
            // A smaller index is a better place, so a negative delta is a climb: -2 gives the up
            // arrow, 2 the down arrow, and 0 hides the picture.
            var change = user.RankDelta < 0 ? RankChangeType.Increase : user.RankDelta > 0 ? RankChangeType.Decrease : RankChangeType.None;
            record.RankChangeImage.Sprite = change switch
            {
                RankChangeType.Increase => GameArt.Icons["Up"],
                RankChangeType.Decrease => DownArrow,
                _ => null,
            };
            record.RankChangeImage.Angle = change == RankChangeType.Decrease ? 180 : 0;
            record.RankChangeImage.Active = record.RankChangeImage.Sprite is not null;
            record.Selected = i == _selectedRank;
            // A place without a chest keeps the chest's room empty, so every row's points stand in one column.
            record.ChestIcon.Alpha = i < chests.Length ? 1 : 0;
            if (i < chests.Length)
                record.ChestIcon.Sprite = Cards.GetCardSetting(chests[i]) is { } chest ? GameArt.Cards[chest.Icon] ?? GameArt.Icons["Chest"] : GameArt.Icons["Chest"];
            // The loop variable is shared by all closures made in the loop, so without this copy
            // each row would report the final value of i when tapped.
            var place = i;
            record.OnClick = active ? () => OnRecordPressed(pvp, place) : null;
        }

        _results.Text = "leaderboard version: " + ChallengeViews.Count(_profile!.PvpManager.Version);
        // The chest array is indexed by place: with three chests, ranks 0 to 2 win one and rank 3
        // does not.
        var hasChest = rank >= 0 && rank < chests.Length;
        if (pvp.ActivityState == LocalPvpManager.ActivityState.Completed)
        {
            (_selectedRank, _selectedUserName) = (rank, player?.Name);
            (_completePvpPanel.Active, _runningPvpPanel.Active, _timer.Active) = (true, false, false);
            _timerCoroutine?.Stop();
            _timerCoroutine = null;
            _finalRankLabel.Text = Localization.LocalizeFormat("UI/Label/PvpFinalRank", rank + 1) ?? "";
            _finalRewardLabel.Text = hasChest
                ? Localization.LocalizeFormat("UI/Label/PvpFinalReward", Localization.Localize(chests[rank], "Name")) ?? ""
                : Localization.Localize("UI/Label/NoReward") ?? "";
        }
        else if (active)
        {
            (_completePvpPanel.Active, _runningPvpPanel.Active, _timer.Active) = (false, true, true);
            // Redraws happen while the timer runs, and the null check keeps them from starting a
            // second routine.
            _timerCoroutine ??= StartRoutine(UpdatePvpLeaderboardTimer(pvp.State.DurationTimerId));
            _currentRankLabel.Text = Localization.LocalizeFormat("UI/Label/PvpCurrentRank", rank + 1) ?? "";
        }

        _claimButton.Interactable = pvp.ActivityState == LocalPvpManager.ActivityState.Completed && hasChest;
        // Stored before the notification is triggered, so a check that reads this key meanwhile
        // finds the rank now on screen.
        Prefs.SetInt(LocalPvpManager.LastSeenRankKey, rank);
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.LocalPvpLeaderboardUpdate);
        // The rank passed equals the current selection, so this skips the highlight change and
        // only refreshes the loot preview.
        OnRecordPressed(pvp, _selectedRank);
    }

    private void OnRecordPressed(LocalPvp pvp, int rank)
    {
        if (rank != _selectedRank)
        {
            // The old index can be -1 or lie past the rows, hence the range check before it is
            // used.
            if (_selectedRank >= 0 && _selectedRank < _recordDecorators.Count)
                _recordDecorators[_selectedRank].Selected = false;
            _selectedRank = rank;
            _selectedUserName = rank >= 0 && rank < pvp.Leaderboard.Count ? pvp.Leaderboard[rank].Name : null;
            if (rank >= 0 && rank < _recordDecorators.Count)
                _recordDecorators[rank].Selected = true;
        }

        var chests = pvp.Setting.RewardChestKeys ?? [];
        var hasChest = rank >= 0 && rank < chests.Length;
        _lootPreview.Active = hasChest;
        _noRewardImage.Active = !hasChest;
        if (hasChest)
            ShowPreview(pvp, rank, chests[rank]);
    }

    /// <summary>The place's chest, holding the place's loot.</summary>
    private void ShowPreview(LocalPvp pvp, int rank, string chestKey)
    {
        foreach (var child in _lootPreview.Children.ToList())
            child.Destroy();
        // Loot keys run parallel to chest keys by place, but that array may be absent or shorter,
        // in which case the loot key is null.
        var lootKey = pvp.Setting.RewardKeys is { } keys && rank < keys.Length ? keys[rank] : null;
        if (_profile!.LootManager.GeneratePreviewCard(_profile.Progress.DifficultyLevel, lootKey, 1) is not { } row)
            return;
        ICard? card = null;
        if (!string.IsNullOrEmpty(chestKey) && Cards.GetCardSetting(chestKey) is { } chest)
        {
            // The loot key is written to a clone so that the setting looked up for this chest key
            // is not changed by a preview.
            var setting = chest.Clone();
            setting.LootKey = lootKey;
            card = new Card(new CardState { Key = chestKey }, setting);
        }

        // Falls back in order: the chest built above, the card the preview row carries, then a new
        // card from the row's key.
        card ??= row.Card ?? Cards.CreateCard(row.Key, 1);
        if (card is not null)
            _lootPreview.AddChild(ChallengeViews.ChestTile(Manager, card, 96));
    }

    private IEnumerator UpdatePvpLeaderboardTimer(int timerId)
    {
        var timer = _profile?.Timers.GetTimerById(timerId);
        // The loop has no end of its own and runs until the routine is stopped. It refreshes twice
        // a second in real time, and a missing timer leaves the text blank.
        while (true)
        {
            _pvpTimer.Text = timer is null ? "" : TimeSpan.FromTicks(timer.Deadline - GameTime.UtcNow.Ticks).ToTimerString(false);
            yield return Wait.RealSeconds(0.5f);
        }
    }

    protected override void OnUpdate()
    {
        if (_profile is null || !Shown || _profile.PvpManager.Version == _cachedPvpVersion)
            return;
        _cachedPvpVersion = _profile.PvpManager.Version;
        if (_profile.PvpManager.CurrentPvp is { } pvp)
            UpdatePvpView(pvp);
    }

    public void ClaimPvpReward()
    {
        // The claim acts on the league handed over in the context, while drawing reads the
        // manager's current one.
        if (Context?.Pvp is not { } pvp || _profile is null)
            return;
        var cards = new List<ICard>();
        // Read before the claim, so the chest shown does not depend on what claiming does to the
        // league.
        var rank = pvp.GetClientUserRank();
        if (!_profile.PvpManager.TryClaimUserPvpReward(pvp, cards))
            return;
        var chests = pvp.Setting.RewardChestKeys ?? [];
        var manager = Manager;
        // A chest that names a prefab gets the chest window with its own title; otherwise the
        // cards appear in the plain loot window.
        if (rank >= 0 && rank < chests.Length && Cards.GetCardSetting(chests[rank]) is { Prefab.Length: > 0 } chest)
            LootWindowHelper.ShowChestLoot(manager, [.. cards], chest.Prefab, Localization.Localize(chests[rank], "Name") ?? "");
        else
            LootWindowHelper.ShowLoot(manager, [.. cards], "");
        BackOrClose();
    }
}
