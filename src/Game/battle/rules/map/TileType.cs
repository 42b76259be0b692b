/*
 * Tells whether a tile can be walked on or built on; ToNodeFlags joins both answers, so PathBuild
 * gets both flags and Terrain only Unknown.
 */
namespace RirazOvuviru;

public enum TileType
{
    Terrain = 0,
    Path = 1,
    Build = 2,
    PathBuild = 3,
    Start = 4,
    Finish = 5,
    StartFinish = 6,
    Resource = 7,
}

public static class TileTypeHelper
{
    public static NodeFlags ToNodeFlags(this TileType type) =>
        (type.IsPathable() ? NodeFlags.Pathable : NodeFlags.Unknown) | (type.IsBuildable() ? NodeFlags.Buildable : NodeFlags.Unknown);

    /// <summary>
    /// The range covers the numbers 3 to 7, so a type added between them becomes pathable.
    /// </summary>
    public static bool IsPathable(this TileType type) => type is TileType.Path or (>= TileType.PathBuild and <= TileType.Resource);

    public static bool IsBuildable(this TileType type) => type is TileType.Build or TileType.PathBuild;
}
