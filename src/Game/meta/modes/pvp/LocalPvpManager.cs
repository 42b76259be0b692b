/*
 * Drives one league at a time from creation to payout. The constructor restores a saved league,
 * and Update, called repeatedly, tries to create one when asked, lets due bots play, and rechecks
 * cooldowns and the unlock condition when their version counters move. Points go through
 * AddUserScore, which ranks the users again, and a league passes from Active to Completed to
 * Claimed before it is dropped. CurrentPvp and the profile's LocalPvp are set and cleared
 * together, and changes are stamped by LeagueChanged. The tables of LocalPvpSettings must be
 * loaded before the constructor runs, since it looks up the saved league there.
 */
namespace RirazOvuviru;

/// <summary>
/// The league against bots that runs on the device. A league is generated from the table, runs for its duration,
/// is completed, pays the player's place once, and is followed by cooldowns before the next one is tried.
/// </summary>
public sealed partial class LocalPvpManager
{
    public const string LastSeenRankKey = "LastSeenRank";
    public const string PlayerName = "You";

    private static readonly ConfigString CheckCooldownKey = new("Pvp/CheckCooldown", "PvpCheckCooldownTimer");
    private static readonly ConfigString EndCooldownKey = new("Pvp/EndCooldown", "PvpEndCooldownTimer");

    // Six minutes without a change of the league, and every bot plays once when the game starts.
    private static readonly long CatchUpAfter = TimeSpan.FromHours(0.1).Ticks;

    /// <summary>
    /// Drawn from without putting back, so a league has at most one BlackHorse, three Average and
    /// five Looser bots: nine, or ten users with the player.
    /// </summary>
    private static readonly PvPBotCategory[] CategoryPool =
    [
        PvPBotCategory.BlackHorse,
        PvPBotCategory.Average, PvPBotCategory.Average, PvPBotCategory.Average,
        PvPBotCategory.Looser, PvPBotCategory.Looser, PvPBotCategory.Looser, PvPBotCategory.Looser, PvPBotCategory.Looser,
    ];

    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;
    private readonly string _pvpCheckCooldownTimerKey;
    private readonly string _pvpEndCooldownTimerKey;
    private readonly string _canUsePvpCondition = "UnlockPvP";
    /// <summary>
    /// A request for one attempt, raised when timers or conditions change and answered by the
    /// following Update.
    /// </summary>
    private bool _tryCreatePvp;
    /// <summary>
    /// The versions seen last; while they match, Update skips the timer and condition checks.
    /// </summary>
    private int _cachedTimersVersion = -1;
    private int _cachedConditionsVersion = -1;

    public LocalPvpManager(PlayerProfile profile)
    {
        _profile = profile;
        _data = profile.Data;
        _pvpCheckCooldownTimerKey = CheckCooldownKey;
        _pvpEndCooldownTimerKey = EndCooldownKey;
        Restore();
    }

    public int Version { get; private set; }

    public LocalPvp? CurrentPvp { get; private set; }

    private static long Now => GameTime.UtcNow.Ticks;

    public void Update()
    {
        if (_tryCreatePvp)
        {
            // Lowered before the attempt, so one request gives one attempt and a failed one is not
            // repeated every frame.
            _tryCreatePvp = false;
            if (CurrentPvp is null && !_profile.Timers.IsTimerActive(_pvpEndCooldownTimerKey) && !_profile.Timers.IsTimerActive(_pvpCheckCooldownTimerKey))
                TryCreatePvp();
        }

        if (CurrentPvp is { ActivityState: ActivityState.Active } running)
            UpdatePvp(running);

        if (_profile.Timers.Version != _cachedTimersVersion)
        {
            _cachedTimersVersion = _profile.Timers.Version;
            // The player did not claim in time: the cards still go into the collection, and only
            // the list meant for showing them is thrown away.
            if (CurrentPvp is { ActivityState: ActivityState.Completed } completed && !_profile.Timers.IsTimerActive(_pvpEndCooldownTimerKey))
                TryClaimUserPvpReward(completed, []);
            // The claim above already drops the league it pays, so this is for one that was
            // restored from a save as claimed.
            if (CurrentPvp is { ActivityState: ActivityState.Claimed } && !_profile.Timers.IsTimerActive(_pvpEndCooldownTimerKey))
                ClearCurrent();
            _tryCreatePvp = ShouldTryCreate();
        }

        if (_profile.ConditionsManager.Version != _cachedConditionsVersion)
        {
            _cachedConditionsVersion = _profile.ConditionsManager.Version;
            _tryCreatePvp = ShouldTryCreate();
        }
    }

    /// <summary>Adds league points to the user of that name in the running league.</summary>
    public void AddUserScore(string? name, int score)
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.LocalPvpLeaderboardUpdate);
        if (CurrentPvp is not { } pvp || pvp.Users.FirstOrDefault(user => user.Name == name) is not { } user)
            return;
        var player = pvp.GetClientUser();
        var old = user.Score;
        user.Score += score;
        // Place changes are recorded when the player scores or when the scorer reaches or passes
        // the player. With the player at 100, a bot going from 90 to 110 counts, and one going
        // from 40 to 60 does not.
        var updateDelta = user == player || (player is not null && old <= player.Score && player.Score <= old + score);
        pvp.Leaderboard = RankPvpUsers(pvp.Users, updateDelta);
        // While the player has a change to show, the others' changes are wiped so that the
        // player's alone remains.
        if (player is { RankDelta: not 0 })
        {
            foreach (var other in pvp.Users.Where(other => other != player))
                other.RankDelta = 0;
        }

        if (user == player && pvp.Leaderboard.IndexOf(player) is var place && place > pvp.State.Mup)
            pvp.State.Mup = place;
        LeagueChanged(pvp);
    }

    /// <summary>
    /// Pays the player's place of a completed league, once: a window left open past the automatic claim finds the
    /// league claimed and gets nothing.
    /// </summary>
    /// <returns>True when a reward was drawn into <paramref name="reward"/>.</returns>
    public bool TryClaimUserPvpReward(LocalPvp pvp, List<ICard> reward)
    {
        if (pvp.ActivityState != ActivityState.Completed)
            return false;
        // Marked as claimed before anything is paid; this is what makes a second call return at
        // the test above.
        pvp.ActivityState = ActivityState.Claimed;
        LeagueChanged(pvp);

        var rank = pvp.GetClientUserRank();
        // Ranks count from 0: with three keys, ranks 0 to 2 are paid, and a rank of 3, or -1 for
        // no player, finds no key.
        var lootKey = pvp.Setting.RewardKeys is { } keys && rank >= 0 && rank < keys.Length ? keys[rank] : "";
        // Comes before the test for a key, so a league that pays nothing for this place is dropped
        // as well.
        if (pvp == CurrentPvp)
            ClearCurrent();
        if (lootKey == "")
            return false;

        var cards = _profile.LootManager.GenerateLoot(_profile.Progress.DifficultyLevel, lootKey, 1, random: null) ?? [];
        reward.AddRange(cards);
        foreach (var card in cards)
            _profile.Collection.AddCard(card);
        return true;
    }

    /// <summary>Drops the league and both cooldowns so that a new league is tried at once.</summary>
    public void ResetPvps()
    {
        ClearCurrent();
        _profile.Timers.RemoveTimer(_pvpCheckCooldownTimerKey);
        _profile.Timers.RemoveTimer(_pvpEndCooldownTimerKey);
        // The next Update makes the attempt; the unlock condition, the dates and the chance still
        // decide whether a league comes of it.
        _tryCreatePvp = true;
    }

    /// <summary>By score, most first. Equal scores end in the order that this exchange sort leaves them, which is not stable.</summary>
    public static List<PvpUser> RankPvpUsers(IEnumerable<PvpUser> users, bool updateDelta)
    {
        // Sorts a copy, because the bot queue refers to users by their index in the original
        // array.
        var sorted = users.ToArray();
        for (var p = 0; p < sorted.Length - 1; p++)
        {
            for (var q = p + 1; q < sorted.Length; q++)
            {
                if (sorted[p].Score < sorted[q].Score)
                    (sorted[p], sorted[q]) = (sorted[q], sorted[p]);
            }
        }

        for (var i = 0; i < sorted.Length; i++)
        {
            if (sorted[i].CurRank == i)
                continue;
            // Negative means a climb: from index 4 to index 1 gives -3. A user who keeps the same
            // place also keeps the change recorded earlier.
            if (updateDelta)
                sorted[i].RankDelta = i - sorted[i].CurRank;
            // Kept up to date even when changes are not recorded, so the next recorded change
            // counts from the latest place.
            sorted[i].CurRank = i;
        }

        return [.. sorted];
    }

    private bool ShouldTryCreate() =>
        CurrentPvp is null && !_profile.Timers.IsTimerActive(_pvpCheckCooldownTimerKey) && !_profile.Timers.IsTimerActive(_pvpEndCooldownTimerKey);

    private void Restore()
    {
        // A saved league without a key counts as no league.
        if (_data.LocalPvp is { Key: "" or null })
            _data.LocalPvp = null;
        if (_data.LocalPvp is { } saved && LocalPvpSettings.GetLocalPvpSetting(saved.Key) is { } setting)
        {
            var pvp = new LocalPvp(saved, setting);
            CurrentPvp = pvp;
            // The leaderboard and the queue are not taken from the save but rebuilt here, and the
            // leaderboard must be there before CatchUp, whose bot plays read it.
            pvp.Leaderboard = RankPvpUsers(pvp.Users, updateDelta: false);
            SetNextBotUpdates(pvp);
            CatchUp(pvp);
        }

        _tryCreatePvp = ShouldTryCreate();
    }

    // Only a running league catches up, and only while its duration timer is there to tell how far it has run.
    private void CatchUp(LocalPvp pvp)
    {
        if (pvp.ActivityState != ActivityState.Active || Now - pvp.State.LastUpdate <= CatchUpAfter || _profile.Timers.GetTimerById(pvp.State.DurationTimerId) is null)
            return;
        for (var index = 0; index < pvp.Users.Length; index++)
        {
            // Each play ranks the users again, so later bots aim at the board the earlier ones
            // left. The plays also renew LastUpdate, so a restart soon after does not repeat them.
            if (pvp.Users[index].UserType != PvpUserType.Human)
                RunBotPlay(pvp, index);
        }
    }

    private void TryCreatePvp()
    {
        // A table without leagues has nothing to try, so it starts no cooldown either.
        if (!_profile.ConditionsManager.IsConditionFulfilled(_canUsePvpCondition) || !LocalPvpSettings.GetLocalPvpSettings().Any())
            return;
        if (_data.LocalPvp is null)
        {
            var now = Now;
            // Settings are tried in turn, each with its own random number: a chance of 0.3 against
            // a draw of 0.6 is passed over, and the next setting draws again.
            var chosen = LocalPvpSettings.GetLocalPvpSettings()
                .Where(setting => setting.StartDate <= now && now <= setting.EndDate)
                .FirstOrDefault(setting => SharedRandom.Value <= setting.GenerationChance);
            if (chosen is not null && CreatePvp(chosen) is { } pvp)
            {
                // Has to be set before the start points are given, since AddUserScore works on
                // CurrentPvp.
                CurrentPvp = pvp;
                _data.LocalPvp = pvp.State;
                LeagueChanged(pvp);
                foreach (var bot in pvp.Users.Where(user => user.UserType == PvpUserType.Bot).ToList())
                {
                    var setting = LocalPvpSettings.GetBotSetting(bot.Key);
                    AddUserScore(bot.Name, setting is null ? 0 : SharedRandom.Range(setting.MinStartPoints, setting.MaxStartPoints));
                }

                // No place has been seen in the new league yet.
                Prefs.SetInt(LastSeenRankKey, -1);
                return;
            }
        }

        // Reached when no league came of the attempt; the next one waits until this timer has run
        // out.
        _profile.Timers.SetTimer(_pvpCheckCooldownTimerKey, -1);
    }

    private LocalPvp? CreatePvp(LocalPvpSetting setting)
    {
        var names = LocalPvpSettings.GetNames();
        // Limited by the names, which must not repeat, and by the category pool: 12 wanted players
        // with 50 names give 10.
        var count = Math.Min(setting.PlayersCount, Math.Min(names.Length, CategoryPool.Length + 1));
        var drawn = DrawNames(names, count);
        var users = new List<PvpUser> { new() { Name = PlayerName, UserType = PvpUserType.Human } };
        var pool = CategoryPool.ToList();
        for (var u = 1; u < count; u++)
        {
            var poolIndex = SharedRandom.Range(0, pool.Count);
            var category = pool[poolIndex];
            pool.RemoveAt(poolIndex);
            var bots = LocalPvpSettings.GetBotSettings().Where(bot => bot.Category == category).ToList();
            // A category without bots leaves the league one user shorter.
            if (bots.Count == 0)
                continue;
            var bot = bots[SharedRandom.Range(0, bots.Count)];
            users.Add(new PvpUser { Name = drawn[u], UserType = PvpUserType.Bot, Key = bot.Key });
        }

        var timer = _profile.Timers.SetCustomTimer(setting.Duration);
        var state = new LocalPvpState
        {
            Key = setting.Key,
            DurationTimerId = timer?.Id ?? 0,
            Users = [.. users],
            ActivityState = ActivityState.Active,
        };
        var pvp = new LocalPvp(state, setting);
        pvp.Leaderboard = RankPvpUsers(pvp.Users, updateDelta: false);
        SetNextBotUpdates(pvp);
        return pvp;
    }

    // Distinct names: a taken index moves on to the next free one, wrapping at the end.
    private static string[] DrawNames(string[] names, int count)
    {
        // The count must not exceed the number of names, or the search for a free one would never
        // end. With five names, a draw of 4 that is taken moves on to 0.
        var taken = new bool[names.Length];
        var drawn = new string[count];
        for (var i = 0; i < count; i++)
        {
            var index = SharedRandom.Range(0, names.Length);
            while (taken[index])
                index = (index + 1) % names.Length;
            taken[index] = true;
            drawn[i] = names[index];
        }

        return drawn;
    }

    private static void SetNextBotUpdates(LocalPvp pvp)
    {
        for (var index = 0; index < pvp.Users.Length; index++)
        {
            if (pvp.Users[index].UserType != PvpUserType.Human)
                SetNextBotUpdate(pvp.Users[index].Key, index, pvp.NextBotUpdates);
        }
    }

    /// <summary>
    /// Keeps one entry per bot and the earliest play first, which UpdatePvp relies on when it looks
    /// at the head of the queue alone. A bot without a setting gets no entry.
    /// </summary>
    private static void SetNextBotUpdate(string key, int botIndex, List<(int UserIndex, long Ticks)> nextBotUpdates)
    {
        if (LocalPvpSettings.GetBotSetting(key) is not { } setting)
            return;
        // A random point between the two intervals: 2 and 6 hours with a draw of 0.25 give 3
        // hours.
        var interval = (long)(setting.MinInterval.Ticks + SharedRandom.Value * (float)(setting.MaxInterval.Ticks - setting.MinInterval.Ticks));
        var existing = nextBotUpdates.FindIndex(entry => entry.UserIndex == botIndex);
        if (existing >= 0)
            nextBotUpdates.RemoveAt(existing);
        var entry = (botIndex, Now + interval);
        var later = nextBotUpdates.FindIndex(other => other.Ticks > entry.Item2);
        if (later >= 0)
            nextBotUpdates.Insert(later, entry);
        else
            nextBotUpdates.Add(entry);
    }

    private void UpdatePvp(LocalPvp pvp)
    {
        // Checked before the queue, so a bot whose play is due does not score once the league's
        // time is up.
        if (!_profile.Timers.IsTimerActive(pvp.State.DurationTimerId))
        {
            CompletePvp(pvp);
            return;
        }

        // At most one play per call; when several are due, they are spread over the following
        // frames.
        if (pvp.NextBotUpdates is not [var (userIndex, ticks), ..] || ticks > Now)
            return;
        // Taken out before the play because rescheduling adds nothing for a bot without a setting,
        // and its old entry would otherwise block the head of the queue.
        pvp.NextBotUpdates.RemoveAt(0);
        RunBotPlay(pvp, userIndex);
        SetNextBotUpdate(pvp.Users[userIndex].Key, userIndex, pvp.NextBotUpdates);
    }

    private void RunBotPlay(LocalPvp pvp, int userIndex)
    {
        var bot = pvp.Users[userIndex];
        if (LocalPvpSettings.GetBotSetting(bot.Key) is not { } setting)
            return;
        // Without a timer or a duration the league counts as run out. Otherwise 6 hours left of 24
        // give 0.75.
        var progress = 1f;
        if (_profile.Timers.GetTimerById(pvp.State.DurationTimerId) is { } timer && pvp.Setting.Duration > 0)
            progress = Math.Clamp(1 - (float)((timer.Deadline - Now) / (double)TimersStorage.HoursToTicks(pvp.Setting.Duration)), 0, 1);

        var size = pvp.Leaderboard.Count;
        // Turns the standing into a leaderboard index, 1 being the top. With ten users, 0.75 gives
        // 7.5, rounded to 8, so the target is index 2; a standing of 0 gives index 10, past the
        // end, and no jump.
        var k = (int)MathF.Round(setting.Standing(progress) * size, MidpointRounding.ToEven);
        var target = size - k;
        var points = SharedRandom.Range(setting.MinPoints, setting.MaxPoints);
        // A bot below its target also gets the gap to the score there: at 80 against 120, a draw
        // of 5 becomes 45 and the bot ends at 125. A bot at or above its target gets the draw
        // alone.
        if (target >= 0 && target < pvp.Leaderboard.IndexOf(bot))
            points += pvp.Leaderboard[target].Score - bot.Score;
        AddUserScore(bot.Name, points);
    }

    /// <summary>
    /// The league stays in CurrentPvp so that the player can still claim; once the end cooldown is
    /// over, Update claims in the player's place.
    /// </summary>
    private void CompletePvp(LocalPvp pvp)
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.LocalPvpComplete);
        pvp.ActivityState = ActivityState.Completed;
        _profile.Timers.SetTimer(_pvpEndCooldownTimerKey, -1);
        LeagueChanged(pvp);
    }

    private void ClearCurrent()
    {
        // With nothing to drop the versions stay still, so no reader refreshes for nothing.
        if (CurrentPvp is null && _data.LocalPvp is null)
            return;
        _data.LocalPvp = null;
        CurrentPvp = null;
        Version++;
        _profile.UpVersion();
    }

    private void LeagueChanged(LocalPvp pvp)
    {
        // CatchUp measures from this moment how long the league has stood still.
        pvp.State.LastUpdate = Now;
        Version++;
        _profile.UpVersion();
    }
}
