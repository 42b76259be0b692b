namespace RirazOvuviru;

/// <param name="callback">Told on closing whether the player chose to buy the next rank.</param>
public sealed class BuyTalentWindowContext(ITalent talent, Action<bool>? callback) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.BuyTalent;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.PreModal;

    public ITalent Talent { get; } = talent;

    public Action<bool>? Callback { get; } = callback;
}
