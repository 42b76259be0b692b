/*
 * Carries what the card fill window is opened with, as a modal: the cards received, the seconds
 * per fill, and whether it closes itself at the end.
 */
namespace RirazOvuviru;

public sealed class CardFillWindowContext(ICard[] cards, float duration, bool selfDestroy) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.CardsFillMessage;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public ICard[] Cards { get; } = cards;

    /// <summary>Seconds of the main fill of each card.</summary>
    public float Duration { get; } = duration;

    public float Pause { get; init; } = CardFillWindow.PauseSeconds;

    public bool SelfDestroy { get; } = selfDestroy;
}
