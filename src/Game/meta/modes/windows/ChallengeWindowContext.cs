/*
 * Carries the challenge to ChallengeWindow, and names the window type and modal layer it is shown
 * under.
 */
namespace RirazOvuviru;

public sealed class ChallengeWindowContext(MetagameManager? metagame, IOneStageChallenge oneStageChallenge) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Challenge;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public IOneStageChallenge OneStageChallenge { get; } = oneStageChallenge;

    public MetagameManager? Metagame { get; } = metagame;
}
