namespace RirazOvuviru;

/// <summary>How a building is coloured: its own colours, greyed while closed, or lit gold while a tutorial points at it.</summary>
public sealed record CityBuildingMaterial(Color Tint, Color Overlay)
{
    public static readonly CityBuildingMaterial Normal = new(Color.White, Color.Clear);

    public static readonly CityBuildingMaterial Grey = new(Color.Hex(0xB4B4BE), Color.Hex(0x8C8C96, 0.55f));

    public static readonly CityBuildingMaterial Selection = new(Color.White, Color.Hex(0xFFD36A, 0.35f));
}
