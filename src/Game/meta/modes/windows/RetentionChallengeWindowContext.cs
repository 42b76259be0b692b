/*
 * Hands the window its challenge, and names the modal layer and window type that the helper's
 * lookup must match.
 */
namespace RirazOvuviru;

public sealed class RetentionChallengeWindowContext(MetagameManager? metagame, IRetentionChallenge retentionChallenge) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.RetentionChallenge;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public IRetentionChallenge RetentionChallenge { get; } = retentionChallenge;

    public MetagameManager? Metagame { get; } = metagame;
}
