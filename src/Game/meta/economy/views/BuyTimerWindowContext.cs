namespace RirazOvuviru;

/// <param name="callback">Told, once the dialog closes, whether the timer was bought off.</param>
public sealed class BuyTimerWindowContext(IGameTimer timer, Action<bool>? callback) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.BuyTimer;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.PreModal;

    public IGameTimer Timer { get; } = timer;

    public Action<bool>? Callback { get; } = callback;
}
