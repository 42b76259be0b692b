/*
 * Builds the settings dialog as a column of rows, each an icon, a name and its controls. Layout
 * makes the shared controls, and Volume and Setting turn controls into rows through Row.
 * Components attached to the controls carry most of the behaviour.
 */
namespace RirazOvuviru;

public partial class SettingWindow : ITemplate
{
    /// <summary>
    /// One width for the names lines up the controls: icon 34, gap 12, name 210 and gap 12 put the
    /// first control 268 from the row's start.
    /// </summary>
    private const float NameWidth = 210;

    public virtual Element Layout()
    {
        var quality = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(190, null);
        var qualitySwitch = new GraphicsQualityController(quality);
        var fullScreen = Kit.Button("UI/Settings/FullScreen", () => { }, Tone.Neutral, "FullScreen");
        var windowed = Kit.Button("UI/Settings/Window", () => { }, Tone.Neutral, "Window");
        var muteAll = Kit.IconToggle("Sound", "Mute");
        // Filled by the two Volume calls further down; the handler below holds the list itself, so
        // it also reaches switches added after it was attached.
        var channels = new List<CustomToggle>();
        // While the whole game is silent a channel's own switch changes nothing, so it stands greyed and still.
        muteAll.Changed += on => channels.ForEach(channel => channel.Interactable = !on);
        var root = Kit.ClosableDialog(width: 700, onClose: Close,
            Kit.Title("UI/Settings/Title"),
            Kit.Well(
                Volume("Music", "UI/Settings/Music", MusicVolume, channels),
                Volume("Sound", "UI/Settings/Sound", SoundVolume, channels),
                Setting("Mute", "UI/Settings/Mute", muteAll.With(new MuteController(muteAll))),
                Setting("Quality", "UI/Settings/Quality", Kit.Row(
                    Kit.IconButton("Previous", qualitySwitch.PreviousSetting, Tone.Neutral, 48),
                    quality,
                    Kit.IconButton("Next", qualitySwitch.NextSetting, Tone.Neutral, 48)).Spaced(8)),
                Setting("FullScreen", "UI/Settings/Display", new Element().Holding(fullScreen, windowed))).Wide(),
            Kit.Button("UI/ButtonOk", Close, Tone.Confirm, "Check").HotKey(Key.Enter));
        return root.With(qualitySwitch, new FullScreenButton(fullScreen, windowed));
    }

    private static StackLayout Volume(string icon, string key, string volume, List<CustomToggle> channels)
    {
        var silence = Kit.IconToggle("Sound", "Mute", 48);
        channels.Add(silence);
        var grey = silence.AddComponent(new MaterialChangeController([silence, .. silence.Children.OfType<Image>()], TalentUiEffect.Closed()));
        silence.AddComponent(new ActiveToggleEffect(silence, grey));
        var slider = Kit.Slider(_ => { }).Growing();
        // The showcase's driver logs this name, by which a test tells the music slider from the
        // sound slider.
        slider.Name = volume;
        slider.Margin = new Insets(10, 0);
        silence.AddComponent(new VolumeController(volume, silence, slider));
        return Row(icon, key, slider, silence);
    }

    /// <summary>
    /// The empty growing element takes the row's spare width and pushes the control to the far end;
    /// Volume needs none, as its slider grows.
    /// </summary>
    private static StackLayout Setting(string icon, string key, Element control) => Row(icon, key, new Element().Growing(), control);

    private static StackLayout Row(string icon, string key, params Element[] controls)
    {
        var name = Kit.Text(key, Theme.BodySize, FontWeight.Bold).Aligned(Anchor.Left).Sized(NameWidth, null);
        return (StackLayout)Kit.Row([Kit.Icon(icon, 34), name, .. controls]).Spaced(12).Wide();
    }
}
