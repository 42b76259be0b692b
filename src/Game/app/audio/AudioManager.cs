/*
 * Turns a sound key into a table row, a clip and a pooled player, and hands back an id and slot as
 * the handle. Init must run first, since it fills the rows; Preloading then sets up a part's clips
 * and UnloadPart drops them. A player moves from the pool to the active list, perhaps on to the
 * stop list, and back to the pool through Release. OnLateUpdate does the collecting, and the music
 * half of the class shares the lists, clips and player methods.
 */
using RirazOvuviru.Collections;

namespace RirazOvuviru;

/// <summary>Plays the sound table's rows by key, on pooled players. Fades run in real time, so they also end while the battle is paused.</summary>
public sealed partial class AudioManager : SceneComponent
{
    private const float StopFadeSeconds = 0.1f;
    private const float DefaultVolume = 0.25f;

    /// <summary>
    /// Raised before use, so the first id is 1 and 0 stays free for idle players and empty handles.
    /// Being static, it runs on across managers.
    /// </summary>
    private static int _lastId;

    private readonly Dictionary<string, AudioSetting> _audioDict = [];
    private readonly Dictionary<string, AudioClip?> _permanentClips = [];
    private readonly Stack<AudioFx> _afxPool = [];
    /// <summary>
    /// Plays in progress by row key, kept only for rows with a positive MaxCount.
    /// </summary>
    private readonly Dictionary<string, int> _activeCounts = [];
    private readonly FragmentedList<AudioFx> _activeList = [];
    private readonly FragmentedList<AudioFx> _stopList = [];
    private AudioManagerSetting _setting = new();

    /// <summary>The clips of the current part, by path; null between an unload and the next preload.</summary>
    private Dictionary<string, AudioClip?>? _clips;

    /// <param name="setting">Null for the shipped table.</param>
    public IEnumerator Init(AudioManagerSetting? setting = null)
    {
        MuteSetting.Apply();
        _setting = setting ?? Content.Load<AudioManagerSetting>(AudioManagerSetting.DefaultPath) ?? new();
        // Of two rows with the same key the later one wins.
        foreach (var row in _setting.AudioSettings)
            _audioDict[row.Key] = row;
        foreach (var group in _setting.MixerGroups)
            Mixer.Expose(group);
        foreach (var name in _setting.KeyVolumes)
            SetVolume(name, Prefs.GetFloat(name, DefaultVolume));
        yield return Preload("", _permanentClips);
    }

    public IEnumerator Preloading(string gamePart)
    {
        // A copy, so clips added for this part stay out of the permanent set and go when the part
        // is unloaded.
        _clips = new(_permanentClips);
        yield return Preload(gamePart, _clips);
    }

    /// <summary>Silences everything, a music change included, and drops the part's clips. Every handle goes stale.</summary>
    public void UnloadPart()
    {
        // Routines stop first, or a music fade could go on with a player destroyed below.
        StopAllRoutines();
        foreach (var player in _afxPool.Concat(_activeList).Concat(_stopList))
            player?.Owner.Destroy();
        _afxPool.Clear();
        _activeList.Clear();
        _stopList.Clear();
        _activeCounts.Clear();
        _clips = null;
    }

    public AudioRef Play(string? key, Vector3? point = null) => Play(key, point, loop: false);

    public AudioRef PlayLoop(string? key, Vector3? point = null) => Play(key, point, loop: true);

    /// <summary>Fades a playing sound out. A paused one stays paused.</summary>
    public void StopPlay(AudioRef audioRef)
    {
        // Find looks only in the active list, so a second stop of a sound already fading does
        // nothing.
        if (Find(audioRef) is not { AudioSource.IsPlaying: true } player)
            return;
        _activeList.RemoveAt(player.Index);
        // The slot now belongs to the stop list, so the removal above had to use the old one. The
        // play still counts towards its row's limit until the fade ends.
        player.Index = _stopList.Set(player);
    }

    public void Pause(AudioRef audioRef)
    {
        if (Find(audioRef) is not { Paused: false } player)
            return;
        player.AudioSource.Pause();
        player.Paused = true;
    }

    public void UnPause(AudioRef audioRef)
    {
        if (Find(audioRef) is not { Paused: true } player)
            return;
        player.AudioSource.UnPause();
        player.Paused = false;
    }

    /// <summary>From 0 to 1; 1 for a name that the mixer does not know.</summary>
    public float GetVolume(string keyVolume) => Loudness.FromDecibels(Mixer.GetDecibels(keyVolume) ?? 0);

    public void SetVolume(string keyVolume, float value) => Mixer.SetDecibels(keyVolume, Loudness.ToDecibels(value));

    /// <summary>Stores the volumes for the next start.</summary>
    public void Save()
    {
        foreach (var name in _setting.KeyVolumes)
            Prefs.SetFloat(name, GetVolume(name));
    }

    protected override void OnLateUpdate()
    {
        for (var slot = 0; slot < _activeList.Count; slot++)
        {
            // A paused player counts as active, so it keeps its slot and its handle until it is
            // resumed.
            if (_activeList[slot] is { Active: false } finished)
                Release(finished, _activeList);
        }
        for (var slot = 0; slot < _stopList.Count; slot++)
        {
            if (_stopList[slot] is not { } fading)
                continue;
            // The step is the same for loud and quiet sounds: from full volume the fade takes 0.1
            // s, from 0.5 about 0.05 s.
            fading.AudioSource.Volume -= GameTime.RealDelta / StopFadeSeconds;
            if (!fading.Active || fading.AudioSource.Volume <= 0)
                Release(fading, _stopList);
        }
    }

    private static AudioClip? WarnIfMissing(AudioClip? clip, AudioSetting row)
    {
        if (clip is null)
            Log.Warning($"Can't find clip for {row.Key} ({row.ClipPath})");
        return clip;
    }

    // A clip is a short text that is synthesised only as it plays, so a whole part loads within one frame.
    private IEnumerator Preload(string gamePart, Dictionary<string, AudioClip?> clips)
    {
        yield return null;
        foreach (var row in _setting.AudioSettings.Where(row => row.Preload && row.GamePart == gamePart))
            clips[row.ClipPath] = Content.Create<AudioClip>(row.ClipPath);
    }

    private AudioRef Play(string? key, Vector3? point, bool loop)
    {
        // The limit is checked before the clip is fetched, so a refused play creates nothing. A
        // row with an empty path is silent without a warning.
        if (FindRow(key) is not { } row || IsAtLimit(row) || row.ClipPath == "" || WarnIfMissing(CachedClip(row.ClipPath), row) is not { } clip)
            return default;

        if (row.MaxCount > 0)
            _activeCounts[row.Key] = _activeCounts.GetValueOrDefault(row.Key) + 1;
        return StartPlayer(row, clip, row.Volume, loop, point).Ref;
    }

    private AudioSetting? FindRow(string? key)
    {
        var row = _audioDict.GetValueOrDefault(key);
        if (row is null && !string.IsNullOrEmpty(key))
            Log.Warning("Can't find audioSetting for " + key);
        return row;
    }

    /// <summary>
    /// With MaxCount 2 a third play is refused while two are held; 0 refuses at once, and -1 skips
    /// the count.
    /// </summary>
    private bool IsAtLimit(AudioSetting row) => row.MaxCount >= 0 && _activeCounts.GetValueOrDefault(row.Key) >= row.MaxCount;

    private AudioClip? CachedClip(string path)
    {
        // A path stored with a null clip counts as found, so it is not created again. With no part
        // loaded, a newly created clip is not kept.
        if ((_clips ?? _permanentClips).TryGetValue(path, out var clip))
            return clip;
        clip = Content.Create<AudioClip>(path);
        _clips?.Add(path, clip);
        return clip;
    }

    /// <summary>
    /// Slots are reused, so the id decides: handle (5, 2) finds nothing once slot 2 holds play 9.
    /// </summary>
    private AudioFx? Find(AudioRef audioRef) => _activeList.TryGet(audioRef.Index, out var player) && player.Id == audioRef.Id ? player : null;

    private AudioFx StartPlayer(AudioSetting row, AudioClip clip, float volume, bool loop, Vector3? point = null)
    {
        if (!_afxPool.TryPop(out var player))
            Owner.AddChild((player = AudioFx.Create()).Owner);
        player.Id = ++_lastId;
        player.Index = _activeList.Set(player);
        player.Key = row.Key;
        player.Owner.Position = point ?? Vector3.Zero;
        player.Owner.Active = true;

        // A reused player still has the last play's volume, output and distances, so all of them
        // are set again before it starts.
        var source = player.AudioSource;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Output = row.MixerGroup;
        source.SpatialBlend = row.Is3D ? 1 : 0;
        source.MaxDistance = row.Is3D ? row.MaxDistance3D : _setting.DefaultMaxDistance;
        // A minimum of 0 is kept and only a negative one takes the default, whereas the maximum
        // needs to be above 0.
        source.MinDistance = row.MinDistance3D >= 0 ? row.MinDistance3D : _setting.DefaultMinDistance;
        source.Play();
        return player;
    }

    /// <summary>
    /// The list must be the one that holds the player now, because Index is a slot in that list.
    /// Slot and key are used before they are reset.
    /// </summary>
    private void Release(AudioFx player, FragmentedList<AudioFx> list)
    {
        list.RemoveAt(player.Index);
        if (player.Key is { } key && _activeCounts.GetValueOrDefault(key) > 0)
            _activeCounts[key]--;

        player.AudioSource.Stop();
        player.AudioSource.Clip = null;
        player.AudioSource.Loop = false;
        (player.Id, player.Index, player.Key, player.Paused) = (0, 0, null, false);
        player.Owner.Position = Vector3.Zero;
        player.Owner.Active = false;
        _afxPool.Push(player);
    }
}
