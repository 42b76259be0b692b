namespace RirazOvuviru;

public sealed class NovaGameSettingWindowContext(IBattleWindowsHost? session, Contexts contexts) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.Setting;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;

    public Contexts Contexts { get; } = contexts;
}
