namespace RirazOvuviru.ecs;

internal static class PathCheckpoints
{
    /// <summary>Gives every Path entity its pathway's checkpoint nodes anew.</summary>
    public static void Refresh(Group<GameEntity> paths, MapManager map)
    {
        foreach (var path in paths)
        {
            if (path.hasKey && map.GetCheckpoints(path.key.value) is { } checkpoints)
                path.ReplaceMapNodes(Array.ConvertAll(checkpoints, node => node.Index));
        }
    }
}
