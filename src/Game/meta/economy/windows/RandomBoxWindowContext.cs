/*
 * Carries the box key and the metagame to a RandomBoxWindow and places that window on the Main
 * layer as the Gacha type.
 */
namespace RirazOvuviru;

public sealed class RandomBoxWindowContext(MetagameManager? metagame, string randomBoxKey) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Gacha;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>Handed on when the window opens the shop.</summary>
    public MetagameManager? Metagame { get; } = metagame;

    public string RandomBoxKey { get; } = randomBoxKey;
}
