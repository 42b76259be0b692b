namespace RirazOvuviru;

/// <summary>One row of the sound table.</summary>
/// <param name="GamePart">Empty when the clip belongs to every part.</param>
/// <param name="MaxCount">How many may play at once: below 0 any number, 0 none.</param>
public sealed record AudioSetting(
    string Key,
    MixerGroup? MixerGroup,
    string GamePart,
    float Volume,
    float MinDistance3D,
    float MaxDistance3D,
    int MaxCount,
    bool Preload,
    string ClipPath)
{
    public bool Is3D => MaxDistance3D > 0;
}
