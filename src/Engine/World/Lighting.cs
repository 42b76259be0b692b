namespace RirazOvuviru.Engine;

/// <summary>The sun, sky and haze that a camera sees. The defaults are a warm afternoon.</summary>
public sealed record Lighting
{
    /// <summary>The way the light travels; it must point down.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(0.55f, -0.78f, 0.3f));

    public Color Sun { get; init; } = new(0.56f, 0.49f, 0.35f);

    /// <summary>The light on faces that look up, besides the sun's.</summary>
    public Color SkyLight { get; init; } = new(0.6f, 0.64f, 0.73f);

    /// <summary>The light on faces that look down.</summary>
    public Color GroundLight { get; init; } = new(0.5f, 0.48f, 0.52f);

    /// <summary>Multiplies what lies in shadow.</summary>
    public Color Shadow { get; init; } = new(0.6f, 0.68f, 0.78f);

    /// <summary>Shadows fall on the level plane at this height, so roads and pads must stay below it.</summary>
    public float ShadowHeight { get; init; } = 0.06f;

    /// <summary>The background, and the colour of the haze.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xCFE8F0);

    /// <summary>The sky high above the horizon; none for a camera that never looks up.</summary>
    public Color? Zenith { get; init; }

    /// <summary>The distances from the camera at which haze begins, and at which it hides everything.</summary>
    public (float Start, float End) Haze { get; init; } = (1000, 2000);
}
