/*
 * Binds the shared side button to the profile's one-stage challenges. The base class drives it:
 * Begin, called on start, takes the profile, and a changed ManagerVersion makes it call Pick
 * again.
 */
namespace RirazOvuviru;

/// <summary>The town's button for the running challenge of quests, with its name and time left.</summary>
public sealed class ChallengeSidePanel : ChallengeSideButton<IOneStageChallenge>
{
    public static ChallengeSidePanel Create() => Build(new ChallengeSidePanel(), "ChallengeSidePanel", NotificationHolderTag.ChallengeSideTab);

    protected override void OnStart() => Begin();

    protected override int? ManagerVersion(PlayerProfile profile) => profile.OneStageChallenge?.Version;

    /// <summary>
    /// The challenge shown before plays no part; the manager's current answer for the Basic
    /// category replaces it.
    /// </summary>
    protected override IOneStageChallenge? Pick(PlayerProfile profile, IOneStageChallenge? shown) =>
        profile.OneStageChallenge?.GetActiveOrCompletedChallenge(ChallengeCategory.Basic);

    protected override string NameKey(IOneStageChallenge challenge) => "Challenge/" + challenge.Key + "/Name";

    protected override void ShowTimer(Element timer, Label text, IOneStageChallenge? challenge)
    {
        // With no challenge the row is left as it was, since the base has already hidden the whole
        // button.
        if (challenge is not null)
            ChallengeViews.ShowTimer(timer, text, challenge.EndDateTick);
    }
}
