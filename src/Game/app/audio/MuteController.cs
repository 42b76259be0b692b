namespace RirazOvuviru;

/// <summary>Binds a toggle to the silence of the whole game, which is stored at once.</summary>
public sealed class MuteController(Toggle toggle) : SceneComponent
{
    /// <summary>Bound to the toggle's change.</summary>
    public void OnValueChanged(bool value) => MuteSetting.IsMute = value;

    protected override void OnStart()
    {
        MuteSetting.Apply();
        toggle.IsOn = MathF.Abs(Mixer.ListenerVolume) < 0.01f;
        toggle.Changed += OnValueChanged;
    }

    protected override void OnDestroyed() => toggle.Changed -= OnValueChanged;
}
