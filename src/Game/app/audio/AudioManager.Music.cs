namespace RirazOvuviru;

partial class AudioManager
{
    /// <summary>For a track at full volume; a quieter one takes less.</summary>
    private const float MusicFadeSeconds = 0.3f;

    private AudioRef _musicRef;
    private Routine? _musicChange;

    /// <summary>The key of the track that is playing, if any.</summary>
    public string? MusicKey => Find(_musicRef)?.Key;

    private static float MusicFadeStep => GameTime.RealDelta / MusicFadeSeconds;

    /// <summary>Fades the music out and the new track in. The latest change wins: it takes over the fade of an earlier one.</summary>
    public void PlayMusic(string? musicKey)
    {
        _musicChange?.Stop();
        _musicChange = StartRoutine(ChangeMusic(musicKey));
    }

    public void PlayMenuMusic() => PlayMusic(_setting.MenuMusic);

    public void PlaySessionMusic() => PlayMusic(_setting.SessionMusic);

    public void StopMusic() => PlayMusic(null);

    private static IEnumerator Fade(AudioSource source, float volume)
    {
        while (source.Volume != volume)
        {
            yield return null;
            source.Volume = MathEx.MoveTowards(source.Volume, volume, MusicFadeStep);
        }
    }

    private IEnumerator ChangeMusic(string? musicKey)
    {
        if (Find(_musicRef) is { Active: true } previous)
        {
            yield return Fade(previous.AudioSource, 0);
            Release(previous, _activeList);
        }

        if (FindRow(musicKey) is not { } row)
            yield break;
        if (WarnIfMissing(_clips?.GetValueOrDefault(row.ClipPath) ?? Content.Create<AudioClip>(row.ClipPath), row) is not { } clip)
            yield break;

        var player = StartPlayer(row, clip, volume: 0, loop: true);
        _musicRef = player.Ref;
        yield return Fade(player.AudioSource, MathEx.Clamp01(row.Volume));
    }
}
