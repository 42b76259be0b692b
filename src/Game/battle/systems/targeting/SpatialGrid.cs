namespace RirazOvuviru.ecs;

/// <summary>
/// The members of a group, bucketed by where they stand on the ground, so that a search looks at the neighbourhood rather than at
/// the whole battle. A query gives the members near a point in the group's own order, so the search that follows picks exactly as
/// a walk over the whole group would. Built anew each pass that needs it; nothing is allocated once it has grown.
/// </summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 4;

    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly List<List<int>> _filled = [];
    private readonly List<GameEntity> _members = [];

    public int Count => _members.Count;

    public GameEntity this[int place] => _members[place];

    /// <summary>Takes the group's members as they stand now. Members without a position are left out.</summary>
    public void Rebuild(Group<GameEntity> group)
    {
        foreach (var cell in _filled)
            cell.Clear();
        _filled.Clear();
        group.GetEntities(_members);
        for (var place = 0; place < _members.Count; place++)
        {
            var member = _members[place];
            if (!member.hasPosition)
                continue;
            var key = Key(Cell(member.position.value.X), Cell(member.position.value.Z));
            if (!_cells.TryGetValue(key, out var cell))
                _cells[key] = cell = [];
            if (cell.Count == 0)
                _filled.Add(cell);
            cell.Add(place);
        }
    }

    /// <summary>
    /// Replaces the list's content with the places of the members that may lie within the radius of the point on the ground, in the
    /// group's order. Some may lie farther: the caller still measures each.
    /// </summary>
    public void Query(Vector3 point, float radius, List<int> places)
    {
        places.Clear();
        var (left, right) = (Cell(point.X - radius), Cell(point.X + radius));
        var (near, far) = (Cell(point.Z - radius), Cell(point.Z + radius));
        if ((long)(right - left + 1) * (far - near + 1) > _filled.Count)
        {
            // Wider than the crowd: every filled cell is looked at once.
            foreach (var cell in _filled)
                places.AddRange(cell);
        }
        else
        {
            for (var x = left; x <= right; x++)
            {
                for (var z = near; z <= far; z++)
                {
                    if (_cells.TryGetValue(Key(x, z), out var cell))
                        places.AddRange(cell);
                }
            }
        }
        places.Sort();
    }

    private static int Cell(float coordinate) =>
        float.IsFinite(coordinate) ? (int)MathF.Floor(Math.Clamp(coordinate, -1e6f, 1e6f) / CellSize) : 0;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
