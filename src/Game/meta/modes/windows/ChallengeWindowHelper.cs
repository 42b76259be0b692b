/*
 * Opens the challenge window with a fresh context, and finds it again by the same modal layer and
 * window type that the context reports.
 */
namespace RirazOvuviru;

public static class ChallengeWindowHelper
{
    public static ChallengeWindow? ShowChallenge(UIWindowsManager? manager, MetagameManager? metagame, IOneStageChallenge oneStageChallenge) =>
        WindowHelper.Show<ChallengeWindow>(manager, new ChallengeWindowContext(metagame, oneStageChallenge));

    public static ChallengeWindow? GetChallenge(UIWindowsManager? manager) =>
        WindowHelper.Get<ChallengeWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.Challenge);
}
