namespace RirazOvuviru;

/// <summary>The quality profiles that the player can choose from, and the finishes that they give the cameras.</summary>
public sealed class ApplicationOptionsSettings
{
    public const string DefaultPath = "Settings/ApplicationOptionsSettings";

    /// <summary>In switching order.</summary>
    public QualityProfile[] QualityProfiles = [];

    /// <summary>The engine's quality level names, read by the quality switch as parallel to <see cref="QualityProfiles"/>.</summary>
    public string[] QualityLevels = [];

    /// <summary>The name of the default finish.</summary>
    public string DefaultProfile = "";

    public PostProcessingProfile[] Profiles = [];

    /// <summary>The materials whose shader follows the chosen profile.</summary>
    public string[] MainMaterials = [];

    /// <summary>The shaders that a profile may name.</summary>
    public string[] Shaders = [];

    /// <summary>The position in <see cref="QualityProfiles"/> of the profile used when none is stored.</summary>
    public int DefaultQualityProfileIndex = 2;

    /// <summary>Empty when the index lies outside the profiles, so that a faulty asset leaves the options without one.</summary>
    public string DefaultQualityProfileName => QualityProfiles.ElementAtOrDefault(DefaultQualityProfileIndex)?.Name ?? "";

    public string DefaultQuality => QualityLevels.FirstOrDefault() ?? "";

    public string DefaultProfileName => DefaultProfile;

    public string DefaultShaderName => Shaders.FirstOrDefault() ?? "";

    public QualityProfile? GetQualityProfile(string? name) => Array.Find(QualityProfiles, profile => profile?.Name == name);

    public PostProcessingProfile? GetProfile(string? name) => Array.Find(Profiles, profile => profile?.Name == name);

    public string? GetShader(string? name) => Array.Find(Shaders, shader => shader == name);

    /// <summary>Gives every main material the shader; none does nothing.</summary>
    public void ApplyShader(string? shader)
    {
        if (shader is null)
            return;
        foreach (var material in MainMaterials.Where(material => !string.IsNullOrEmpty(material)))
            Graphics.SetShader(material, shader);
    }
}
