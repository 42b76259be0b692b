namespace RirazOvuviru.Engine;

/// <summary>A finish laid over the camera's picture, under the interface.</summary>
/// <param name="Vignette">How far the corners darken, from 0 to 1.</param>
/// <param name="Warmth">A golden wash over the whole picture, from 0 to 1.</param>
public sealed record PostProcessingProfile(string Name, float Vignette = 0, float Warmth = 0);

/// <summary>Beside a <see cref="Camera"/>: the finish of the picture drawn from it. None draws the picture as it is.</summary>
public sealed class PostProcessing : SceneComponent
{
    public PostProcessingProfile? Profile { get; set; }
}
