namespace RirazOvuviru.Engine;

public enum ShadowQuality
{
    /// <summary>Only a building's worth of size throws its outline; trees, creeps and towers throw blots.</summary>
    Blots,

    /// <summary>Small things throw a plain blot, large ones their outline.</summary>
    Rough,
    Exact,
}

/// <summary>One of the engine's named settings of what the picture may cost.</summary>
/// <param name="Multisampling">Samples per pixel; 1 switches it off.</param>
/// <param name="ParticleDensity">The share of particles that appear, from 0 to 1.</param>
public sealed record QualityLevel(string Name, int Multisampling, ShadowQuality Shadows, float ParticleDensity);

/// <summary>What the picture may cost. The game sets it; the host follows from the next frame.</summary>
public static class Graphics
{
    /// <summary>From the cheapest to the richest. Software drawing on a small machine keeps up with the first.</summary>
    public static readonly IReadOnlyList<QualityLevel> QualityLevels =
    [
        new("Low", Multisampling: 1, ShadowQuality.Blots, ParticleDensity: 0.35f),
        new("Medium", Multisampling: 2, ShadowQuality.Rough, ParticleDensity: 0.7f),
        new("High", Multisampling: 4, ShadowQuality.Exact, ParticleDensity: 1),
    ];

    /// <summary>The material of the world's models, whose shader the quality profile chooses.</summary>
    public const string WorldMaterial = "World";

    /// <summary>Lights every face by the sun and the sky, with haze and ground shadows.</summary>
    public const string LitShader = "Lit";

    /// <summary>Lights a face only by which way it faces and throws no shadows: the cheapest picture to draw.</summary>
    public const string FlatShader = "Flat";

    public static readonly IReadOnlyList<string> ShaderNames = [LitShader, FlatShader];

    private static readonly Dictionary<string, string> ShaderByMaterial = [];

    static Graphics() => ProcessState.OnReset(() =>
    {
        SetQualityLevel(QualityLevels.Count - 1);
        ShaderByMaterial.Clear();
    });

    /// <summary>The shader a material is drawn with; the lit one until one is chosen.</summary>
    public static string ShaderOf(string material) => ShaderByMaterial.GetValueOrDefault(material, LitShader);

    /// <summary>A shader that the host does not have is ignored.</summary>
    public static void SetShader(string material, string shader)
    {
        if (ShaderNames.Contains(shader))
            ShaderByMaterial[material] = shader;
    }

    public static int QualityLevel { get; private set; } = QualityLevels.Count - 1;

    /// <summary>The host draws without a graphics card, so a first start begins on the cheapest quality.</summary>
    public static bool SoftwareRenderer { get; set; }

    /// <summary>Names that drivers drawing on the processor give themselves.</summary>
    public static bool IsSoftwareRendererName(string renderer) =>
        Array.Exists(["llvmpipe", "softpipe", "swrast", "software", "lavapipe"], name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<string> QualityNames => QualityLevels.Select(level => level.Name);

    /// <summary>Samples per pixel; 1 switches it off.</summary>
    public static int Multisampling { get; set; } = 4;

    public static ShadowQuality Shadows { get; set; } = ShadowQuality.Exact;

    /// <summary>The share of particles that appear, from 0 to 1.</summary>
    public static float ParticleDensity { get; set; } = 1;

    /// <param name="applyExpensiveChanges">False keeps the multisampling, whose change rebuilds the picture's buffers.</param>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var level = QualityLevels[index];
        QualityLevel = index;
        Shadows = level.Shadows;
        ParticleDensity = level.ParticleDensity;
        if (applyExpensiveChanges)
            Multisampling = level.Multisampling;
    }
}
