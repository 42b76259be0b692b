/*
 * Gives the mesh recipes, Terrain and Waterways among them, their colours. A theme overrides just
 * the ones it names and keeps the rest: Snow sets no Wood, so its wood stays 0x7D5233.
 */
namespace RirazOvuviru;

/// <summary>The colours of one kind of country. The defaults are a summer meadow.</summary>
public sealed record SceneryPalette
{
    public Color Grass { get; init; } = Color.Hex(0x8CC64E);

    public Color DarkGrass { get; init; } = Color.Hex(0x58A346);

    /// <summary>
    /// Terrain.Pond paints its shore with this too.
    /// </summary>
    public Color Road { get; init; } = Color.Hex(0xE9C88E);

    public Color Verge { get; init; } = Color.Hex(0xB8935C);

    public Color Water { get; init; } = Color.Hex(0x4DB4E0);

    public Color Needles { get; init; } = Color.Hex(0x2C8250);

    public Color Leaves { get; init; } = Color.Hex(0x66B83F);

    public Color Wood { get; init; } = Color.Hex(0x7D5233);

    public Color Rock { get; init; } = Color.Hex(0xA3A2AE);

    public Color Wall { get; init; } = Color.Hex(0xEBE0CC);

    public Color Roof { get; init; } = Color.Hex(0x3C72DE);
}
