/*
 * Opens the hero trial window for a given challenge, or looks it up by the modal layer and window
 * type that its context declares.
 */
namespace RirazOvuviru;

public static class HeroChallengeWindowHelper
{
    public static HeroChallengeWindow? ShowHeroChallenge(UIWindowsManager? manager, MetagameManager? metagame, IOneStageChallenge oneStageChallenge) =>
        WindowHelper.Show<HeroChallengeWindow>(manager, new HeroChallengeWindowContext(metagame, oneStageChallenge));

    public static HeroChallengeWindow? GetHeroChallenge(UIWindowsManager? manager) =>
        WindowHelper.Get<HeroChallengeWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.HeroChallenge);
}
