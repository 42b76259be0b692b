namespace RirazOvuviru;

/// <summary>One of the <see cref="AudioManager"/>'s pooled players.</summary>
public sealed class AudioFx : SceneComponent
{
    /// <summary>0 while idle.</summary>
    public int Id { get; set; }

    /// <summary>Its slot among the playing or among the fading players.</summary>
    public int Index { get; set; }

    public string? Key { get; set; }

    public bool Paused { get; set; }

    public AudioSource AudioSource { get; } = new();

    public bool Active => AudioSource.IsPlaying || Paused;

    public AudioRef Ref => new(Id, Index);

    public static AudioFx Create()
    {
        var player = new AudioFx();
        new SceneObject(nameof(AudioFx)).With(player.AudioSource, player).Hidden();
        return player;
    }
}
