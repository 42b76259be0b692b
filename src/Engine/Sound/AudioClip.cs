namespace RirazOvuviru.Engine;

/// <summary>An effect or a tune, read from a ".sound" file.</summary>
public sealed class AudioClip : IFileAsset
{
    public const string Extension = ".sound";

    /// <summary>In seconds, played once.</summary>
    public float Length => (float)Score.Length;

    internal Score Score { get; private set; } = Score.Silence;

    /// <summary>Null, with an error logged under <paramref name="name"/>, when the text is malformed.</summary>
    public static AudioClip? Parse(string name, string text) => ScoreReader.Read(name, text) is { } score ? new AudioClip { Score = score } : null;

    public bool ReadFiles(string path)
    {
        var file = path + Extension;
        if (Content.ReadText(file) is not { } text || ScoreReader.Read(file, text) is not { } score)
            return false;
        Score = score;
        return true;
    }
}
