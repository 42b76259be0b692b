namespace RirazOvuviru.Engine;

public enum ShadowQuality
{
    /// <summary>Small things throw a plain blot, large ones their outline.</summary>
    Rough,
    Exact,
}

/// <summary>What the picture may cost. The game sets it; the host follows from the next frame.</summary>
public static class Graphics
{
    static Graphics() => ProcessState.OnReset(() => (Multisampling, Shadows, ParticleDensity) = (4, ShadowQuality.Exact, 1));

    /// <summary>Samples per pixel; 1 switches it off.</summary>
    public static int Multisampling { get; set; } = 4;

    public static ShadowQuality Shadows { get; set; } = ShadowQuality.Exact;

    /// <summary>The share of particles that appear, from 0 to 1.</summary>
    public static float ParticleDensity { get; set; } = 1;
}
