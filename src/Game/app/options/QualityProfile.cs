namespace RirazOvuviru;

/// <summary>One choice of the quality switch.</summary>
/// <param name="Name">Also the text key of its label.</param>
/// <param name="QualityKey">The name of one of the engine's quality levels.</param>
/// <param name="PostProcessingProfile">The name of the finish that the cameras take; empty for none.</param>
/// <param name="Shader">The name of the shader of the main materials; empty keeps the one they have.</param>
public sealed record QualityProfile(string Name, string QualityKey, string PostProcessingProfile = "", string Shader = "");
