namespace RirazOvuviru;

public static class ForgeWindowHelper
{
    /// <summary>The forge for a card: its slots beside the free gems.</summary>
    public static ForgeWindow? ShowForge(UIWindowsManager? manager, MetagameManager? metagame, ICard targetCard) =>
        WindowHelper.Show<ForgeWindow>(manager, new ForgeWindowContext(metagame, targetCard));

    /// <summary>The forge for one gem, to fuse others into it.</summary>
    public static ForgeWindow? ShowForge(UIWindowsManager? manager, MetagameManager? metagame, IGemCard gem) =>
        WindowHelper.Show<ForgeWindow>(manager, new ForgeWindowContext(metagame, gem));

    public static ForgeWindow? GetForge(UIWindowsManager? manager) =>
        WindowHelper.Get<ForgeWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Forge);
}
