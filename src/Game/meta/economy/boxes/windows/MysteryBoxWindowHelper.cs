namespace RirazOvuviru;

/// <summary>Opens the window of the mystery box at the head of the queue; the town's side button does.</summary>
public static class MysteryBoxWindowHelper
{
    public static MysteryBoxWindow? ShowMysteryBox(UIWindowsManager? manager, IMysteryBoxReward mysteryBox) =>
        WindowHelper.Show<MysteryBoxWindow>(manager, new MysteryBoxWindowContext(mysteryBox));

    public static MysteryBoxWindow? GetMysteryBox(UIWindowsManager? manager) =>
        WindowHelper.Get<MysteryBoxWindow>(manager, UIWindowsLayerType.PreModal, UIWindowType.MysteryBox);
}
