/*
 * Pictures the settings window, with options and audio started first because the window is opened
 * on top of them.
 */
namespace RirazOvuviru.Dev;

public sealed class SettingShot : WindowShot
{
    public override string Name => "settings";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        ApplicationOptions.Start();
        var audio = Audio.Manager = Scenes.Persistent.Add(new SceneObject("Audio")).AddComponent(new AudioManager());
        var starting = audio.StartRoutine(audio.Init());
        stage.RunUntil(() => starting.IsDone);
        // Set once audio has finished starting and before the window opens, at two different
        // values so the two volumes can be told apart.
        Audio.SetVolume(SettingWindow.MusicVolume, 0.7f);
        Audio.SetVolume(SettingWindow.SoundVolume, 0.85f);
        SettingWindowHelper.ShowSetting(windows);
    }
}
