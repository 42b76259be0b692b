namespace RirazOvuviru.ecs.map;

/// <summary>Finds tiles and ways between them on a walked map.</summary>
public interface IMapHelper
{
    /// <summary>The tile entity at a world position, or null.</summary>
    MapEntity? GetEntity(Vector3 position);

    bool GetPath(Vector3 startPos, Vector3 endPos, List<MapEntity> path);

    /// <summary>Appends the way from the start tile to the end tile, both included, to <paramref name="path"/>.</summary>
    /// <returns>False when no way was found; the list then holds the start tile alone.</returns>
    bool GetPath(MapEntity startPos, MapEntity endPos, List<MapEntity> path);
}
