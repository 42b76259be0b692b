using RirazOvuviru.ecs;
namespace RirazOvuviru.Dungeon;

/// <summary>One tile of a path search, owned by that search.</summary>
public sealed class TileWithScore(MapEntity entity)
{
    /// <summary><see cref="FromScore"/> plus <see cref="ToScore"/>.</summary>
    public float Score;

    /// <summary>The estimate from this tile to the goal.</summary>
    public float ToScore;

    /// <summary>The cost of the best known way from the start to here.</summary>
    public float FromScore;

    public MapEntity Entity { get; } = entity;

    public TileWithScore? Parent;
}
