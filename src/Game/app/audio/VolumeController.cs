namespace RirazOvuviru;

/// <summary>
/// Binds a slider and a silence toggle to one mixer volume. The volume follows the slider at once; it is stored only
/// when a settings screen calls <see cref="Audio.Save"/>.
/// </summary>
/// <param name="volumeName">One of the sound table's volume names.</param>
public sealed class VolumeController(string volumeName, Toggle toggle, Slider slider) : SceneComponent
{
    private bool IsAtMinimum => slider.Value <= slider.Min;

    protected override void OnStart()
    {
        slider.Value = Audio.GetVolume(volumeName);
        toggle.IsOn = IsAtMinimum;
        slider.Changed += OnSliderChanged;
        toggle.Changed += OnToggleChanged;
    }

    protected override void OnDestroyed()
    {
        slider.Changed -= OnSliderChanged;
        toggle.Changed -= OnToggleChanged;
    }

    private void OnSliderChanged(float value)
    {
        toggle.IsOn = IsAtMinimum;
        Audio.SetVolume(volumeName, value);
    }

    // Switching the silence off brings the sound back in full, not to where it was.
    private void OnToggleChanged(bool isOn)
    {
        if (isOn)
            slider.Value = slider.Min;
        else if (IsAtMinimum)
            slider.Value = slider.Max;
    }
}
