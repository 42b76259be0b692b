namespace RirazOvuviru;

/// <summary>The town's button for the login streak, with the time the streak has left.</summary>
public sealed class RetentionChallengeSidePanel : ChallengeSideButton<IRetentionChallenge>
{
    public static RetentionChallengeSidePanel Create() => Build(new RetentionChallengeSidePanel(), "RetentionSidePanel");

    /// <summary>Called by the town when it shows; the panel stays hidden until then.</summary>
    public void Init() => Begin();

    protected override int? ManagerVersion(PlayerProfile profile) => profile.RetentionChallenge?.Version;

    /// <summary>A streak that has just left the active list stays shown until another takes its place.</summary>
    protected override IRetentionChallenge? Pick(PlayerProfile profile, IRetentionChallenge? shown) =>
        profile.RetentionChallenge?.GetActiveChallenges(out var active) == true && active.Count > 0 ? active[0] : shown;

    protected override string NameKey(IRetentionChallenge challenge) => "RetentionChallenge/" + challenge.Key + "/Name";

    // The streak's own timer counts down to its end; the saved end of a streak is never set.
    protected override void ShowTimer(Element timer, Label text, IRetentionChallenge? challenge)
    {
        var deadline = challenge is null ? null : Profile?.Timers.GetTimerById(challenge.TimerId);
        timer.Active = deadline is not null && ChallengeViews.HasEnd(deadline.Deadline);
        if (timer.Active)
            text.Text = ChallengeViews.TimeLeft(deadline!.Deadline);
    }
}
