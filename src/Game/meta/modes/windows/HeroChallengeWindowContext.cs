/*
 * Hands the hero trial window its challenge and an optional metagame manager, and places that
 * window on the modal layer.
 */
namespace RirazOvuviru;

public sealed class HeroChallengeWindowContext(MetagameManager? metagame, IOneStageChallenge oneStageChallenge) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.HeroChallenge;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public IOneStageChallenge OneStageChallenge { get; } = oneStageChallenge;

    public MetagameManager? Metagame { get; } = metagame;
}
