namespace RirazOvuviru;

/// <summary>The player's options: the two volumes, silence, the graphics quality and the full screen.</summary>
public partial class SettingWindow : UIWindow<SettingWindowContext>
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";

    // The volumes follow the sliders at once and are kept when the window closes.
    protected override void OnClose() => Audio.Save();
}
