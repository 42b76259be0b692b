namespace RirazOvuviru;

/// <summary>How the game plays sounds. Every call is safe before there is an <see cref="AudioManager"/> and after it is gone.</summary>
public static class Audio
{
    static Audio() => ProcessState.OnReset(() => Manager = null);

    /// <summary>Set by the start-up; null again once that manager is destroyed.</summary>
    public static AudioManager? Manager { get => field.IfExists(); set; }

    public static AudioRef Play(string? key, Vector3? point = null) => Manager?.Play(key, point) ?? default;

    public static AudioRef Play(string? key, bool loop, Vector3? point = null) => loop ? PlayLoop(key, point) : Play(key, point);

    public static AudioRef PlayLoop(string? key, Vector3? point = null) => Manager?.PlayLoop(key, point) ?? default;

    public static void StopPlay(AudioRef audioRef) => Manager?.StopPlay(audioRef);

    public static void Pause(AudioRef audioRef) => Manager?.Pause(audioRef);

    public static void UnPause(AudioRef audioRef) => Manager?.UnPause(audioRef);

    public static void PlayMusic(string? musicKey) => Manager?.PlayMusic(musicKey);

    public static void PlayMenuMusic() => Manager?.PlayMenuMusic();

    public static void PlaySessionMusic() => Manager?.PlaySessionMusic();

    public static void StopMusic() => Manager?.StopMusic();

    public static float GetVolume(string keyVolume) => Manager?.GetVolume(keyVolume) ?? 0;

    public static void SetVolume(string keyVolume, float value) => Manager?.SetVolume(keyVolume, value);

    public static void Save() => Manager?.Save();
}
