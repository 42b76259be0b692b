namespace RirazOvuviru;

/// <summary>Talents that have become affordable.</summary>
public sealed class TalentsNotificationProcessor() : NotificationProcessor([NotificationTrigger.TalentsGeneralNotification], [NotificationHolderTag.MainTalentsButton])
{
    protected override void Count()
    {
        foreach (var talent in _profile.Talents.Where(talent => talent.Notify))
        {
            Add(NotificationHolderTag.MainTalentsButton);
            Important(NotificationHolderTag.MainTalentsButton);
        }
    }
}

/// <summary>
/// Card bios that wait to be read. Bios and stories share their two holders, so each counts when either changes:
/// this one starts them from zero and the stories processor, which runs next, adds its own.
/// </summary>
public sealed class BioNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.BioUpdate, NotificationTrigger.StoriesUpdate], [NotificationHolderTag.MainStoriesButton, NotificationHolderTag.StoriesCardTabTab])
{
    protected override void Count()
    {
        foreach (var _ in (_cachedData.CardBios ?? []).Where(row => row.RequireNotification))
        {
            Add(NotificationHolderTag.MainStoriesButton);
            Add(NotificationHolderTag.StoriesCardTabTab);
        }
    }
}

/// <summary>Stories that have not been seen; adds to the card bios' count on the same holders.</summary>
public sealed class StoriesNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.BioUpdate, NotificationTrigger.StoriesUpdate], [NotificationHolderTag.MainStoriesButton, NotificationHolderTag.StoriesCardTabTab])
{
    protected override bool ZeroesHolders => false;

    protected override void Count()
    {
        foreach (var _ in (_cachedData.Stories ?? []).Where(row => !row.Status.HasFlag(StoryStatus.Seen)))
        {
            Add(NotificationHolderTag.MainStoriesButton);
            Add(NotificationHolderTag.StoriesCardTabTab);
        }
    }
}

/// <summary>Won challenges whose rewards wait, and a hero challenge not yet looked at.</summary>
public sealed class ChallengesNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.ChallengeCompleted, NotificationTrigger.ChallengeUpdated], [NotificationHolderTag.ChallengeSideTab, NotificationHolderTag.HeroChallengeTab])
{
    protected override void Count()
    {
        var challenges = _profile.OneStageChallenge?.GetChallenges() ?? [];
        _manager.SetCount(NotificationHolderTag.ChallengeSideTab, challenges.Count(challenge =>
            challenge is { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false, Category: ChallengeCategory.Basic }));
        // The hall's badge is about the trial that the hall shows: an earlier trial, claimed or never begun, that was
        // never opened would keep it lit with nothing to do there.
        var hero = _profile.OneStageChallenge?.GetShownChallenge(ChallengeCategory.Hero);
        var heroWaits = hero is not null && (!hero.IsViewed || hero is { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false });
        _manager.SetCount(NotificationHolderTag.HeroChallengeTab, heroWaits ? 1 : 0);
    }
}

/// <summary>A mystery box that is ready to open.</summary>
public sealed class MysteryBoxNotificationProcessor() : NotificationProcessor([NotificationTrigger.MysteryBoxReady], [NotificationHolderTag.MysteryBoxSideTab])
{
    protected override void Count() =>
        _manager.SetCount(NotificationHolderTag.MysteryBoxSideTab, _profile.RewardsManager.GetCurrentMysteryBox() is { Status: RewardStatus.Ready } ? 1 : 0);
}

/// <summary>A new rank in the league since the player last looked, and a finished league.</summary>
public sealed class LocalPvpNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.LocalPvpLeaderboardUpdate, NotificationTrigger.LocalPvpComplete], [NotificationHolderTag.LocalPvpSideTab])
{
    // Without a league the badge keeps what it showed.
    protected override bool CanCount() => _profile.PvpManager.CurrentPvp is not null;

    protected override void Count()
    {
        var league = _profile.PvpManager.CurrentPvp!;
        var player = league.GetClientUser();
        var moved = player is { RankDelta: not 0 } && player.CurRank != Prefs.GetInt(LocalPvpManager.LastSeenRankKey, -1) ? 1 : 0;
        var finished = league.ActivityState == LocalPvpManager.ActivityState.Completed ? 1 : 0;
        _manager.SetCount(NotificationHolderTag.LocalPvpSideTab, moved + finished);
    }
}

/// <summary>New eternal-boss grinds.</summary>
public sealed class GrindsNotificationProcessor() : NotificationProcessor([NotificationTrigger.NewGrinds], [NotificationHolderTag.MainGrindBossButton])
{
    protected override void Count() => _manager.SetCount(NotificationHolderTag.MainGrindBossButton,
        _profile.Map.GetCurrentGrinds().Count(grind => grind.State is { Type: MapLevelType.GrindEternalBoss, New: true }));
}

/// <summary>Tutorials that wait for their moment.</summary>
public sealed class PendingTutorialsNotificationProcessor() : NotificationProcessor([NotificationTrigger.PendingTutorialsUpdate], [NotificationHolderTag.PendingTutorials])
{
    protected override void Count() => _manager.SetCount(NotificationHolderTag.PendingTutorials, Core.TutorialManager?.PendingTutorials.Count ?? 0);
}

/// <summary>Mines with something to collect.</summary>
public sealed class MinesNotificationProcessor() : NotificationProcessor([NotificationTrigger.MineRewardsAvailable], [NotificationHolderTag.Mine])
{
    protected override void Count() => _manager.SetCount(NotificationHolderTag.Mine,
        (_cachedData.Mines ?? []).Count(row => row.Status.HasFlag(MineStatus.VisitNotification)));
}
