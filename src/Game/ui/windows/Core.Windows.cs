namespace RirazOvuviru;

public static partial class Core
{
    /// <summary>The window manager in use: the menu's, or the battle's while a battle runs. Set by the scene that shows it.</summary>
    public static UIWindowsManager? ActiveWindowsManager { get => field.IfExists(); set; }
}
