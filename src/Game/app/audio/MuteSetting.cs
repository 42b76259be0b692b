namespace RirazOvuviru;

/// <summary>The stored switch that silences the whole game.</summary>
public static class MuteSetting
{
    private const string Key = "Mute";

    public static bool IsMute
    {
        get => Prefs.GetInt(Key) > 0;
        set
        {
            Prefs.SetInt(Key, value ? 1 : 0);
            Apply();
        }
    }

    public static void Apply() => Mixer.ListenerVolume = IsMute ? 0 : 1;
}
