/*
 * Opens the talents window with a context that carries the metagame, or finds it by the layer and
 * type that context declares.
 */
namespace RirazOvuviru;

public static class TalentsWindowHelper
{
    public static TalentsWindow? ShowTalents(UIWindowsManager? manager, MetagameManager? metagame) =>
        WindowHelper.Show<TalentsWindow>(manager, new TalentsWindowContext(metagame));

    public static TalentsWindow? GetTalents(UIWindowsManager? manager) =>
        WindowHelper.Get<TalentsWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Talents);
}
