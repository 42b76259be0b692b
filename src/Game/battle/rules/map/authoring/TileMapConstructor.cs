/*
 * Builds a graph of tiles from positions alone. Refresh turns Markers into the points of Root,
 * links each pathable point to near ones and prunes the links; pathways are then filled with
 * points from Root, Validate checks them, and CreateTileMap copies the result out with names for
 * links. After Markers change, Refresh must run again before those two, since they read Root.
 * Points are compared by reference, so checkpoints have to come from the latest Refresh.
 */
namespace RirazOvuviru;

/// <summary>Turns an author's markers into named, linked tiles, and checks that creeps can walk the pathways.</summary>
public class TileMapConstructor
{
    private const float DuplicateDistance = 0.1f;
    private const float SameDirectionDegrees = 10;

    public string SceneName = "";
    public string VisualMode = "";

    /// <summary>In the order that the tiles will have.</summary>
    public List<TilePoint> Markers = [];
    public List<Path> Pathways = [];

    /// <summary>The points of the last <see cref="Refresh"/>; null before the first.</summary>
    public List<TileMapPoint>? Root { get; private set; }

    /// <summary>Makes the points and links anew. Checkpoints are carried over by name.</summary>
    public List<TileMapPoint> Refresh()
    {
        var points = Root = CreatePoints();
        var pathable = points.FindAll(point => point.Type.IsPathable());
        foreach (var point in pathable)
        {
            // The range has a lower bound of 0.25, so a point does not come out as its own
            // neighbour.
            var near = pathable.FindAll(other => TileMapConstructorSetting.InNeihgbordRange(point.Position, other.Position));
            point.Neihgbors.AddRange(NearestInEachDirection(point, near));
        }

        // Runs only after every point has its links, because a triangle is spread over three
        // points' lists.
        pathable.ForEach(RemoveTriangles);
        // Old checkpoints hand over only their names; a name missing among the new points becomes
        // null, which FindProblem reports.
        Pathways = Pathways.ConvertAll(path =>
            new Path(path.Name, [.. path.ToTilePath().Checkpoints.Select(name => points.Find(point => point.Name == name))]));
        return points;
    }

    public TileMap CreateTileMap() => new()
    {
        SceneName = SceneName,
        VisualMode = VisualMode,
        Tiles = [.. (Root ?? []).Select(point => point.ToTile())],
        Pathways = [.. Pathways.Select(path => path.ToTilePath())],
    };

    /// <returns>The first problem; empty when the map is good.</returns>
    public string Validate()
    {
        if (Root is not { } points)
            return "Root is null!!!";
        if (points.Count == 0)
            return "TilePoints is empty!!!";
        if (Pathways.Count == 0)
            return "Pathways is empty!!!";
        // FindBreak runs only when no pathway has a problem of its own: it looks nodes up by name,
        // and ToTilePath leaves out null checkpoints.
        return Pathways.Select((path, i) => FindProblem(path, i, points)).FirstOrDefault(problem => problem != null)
            ?? FindBreak(CreateTileMap()) ?? "";
    }

    private List<TileMapPoint> CreatePoints()
    {
        var points = new List<TileMapPoint>();
        foreach (var marker in Markers)
        {
            // The first of two markers closer than 0.1 wins. The number counts earlier points of
            // the same type, so Path, Build, Path become Path_0, Build_0, Path_1; this keeps names
            // unique, as CreateNodes needs for its keys.
            if (!points.Exists(point => Vector3.Distance(point.Position, marker.Position) < DuplicateDistance))
                points.Add(new TileMapPoint($"{marker.Type}_{points.Count(point => point.Type == marker.Type)}", marker));
        }

        return points;
    }

    // Of two candidates in one direction the farther goes; at the same distance both do.
    private static IEnumerable<TileMapPoint> NearestInEachDirection(TileMapPoint centre, List<TileMapPoint> candidates)
    {
        var dropped = new HashSet<TileMapPoint>();
        foreach (var a in candidates.Where(candidate => !dropped.Contains(candidate)))
        {
            // Dropped candidates still take part as b, which is how a tie removes both: a falls to
            // b, and later b falls to a. Once a is dropped, the rest of its comparisons are
            // skipped.
            foreach (var b in candidates.Where(other => other != a && InLine(a, other)))
            {
                var isNearer = centre.DistanceSquaredTo(a) < centre.DistanceSquaredTo(b);
                dropped.Add(isNearer ? b : a);
                if (!isNearer)
                    break;
            }
        }

        return candidates.Except(dropped);

        bool InLine(TileMapPoint a, TileMapPoint b) =>
            VectorMath.Angle(a.Position - centre.Position, b.Position - centre.Position) < SameDirectionDegrees;
    }

    // A triangle's longest side would let creeps cut the corner.
    private static void RemoveTriangles(TileMapPoint a)
    {
        // The pattern does not match null, which ends the loop, and each pass removes at least one
        // link, so the end is reached. With two sides of 1.5 at a right angle the squares are
        // 2.25, 2.25 and 4.5, so the third side goes; among equal sides the first listed goes.
        while (FindTriangle(a) is var (b, c))
        {
            (TileMapPoint From, TileMapPoint To)[] sides = [(a, b), (a, c), (b, c)];
            var (from, to) = sides.MaxBy(side => side.From.DistanceSquaredTo(side.To));
            from.Neihgbors.Remove(to);
            to.Neihgbors.Remove(from);
        }
    }

    private static (TileMapPoint B, TileMapPoint C)? FindTriangle(TileMapPoint a)
    {
        foreach (var b in a.Neihgbors)
        {
            if (b.FirstOrDefaultConnection(a.Neihgbors) is { } c)
                return (b, c);
        }

        return null;
    }

    private static string? FindProblem(Path path, int index, List<TileMapPoint> points)
    {
        if (path.Name == "")
            return $"Pathway {index} has empty name!!!";
        if (path.Checkpoints.Length < 2)
            return $"Pathway {index} has checkpoints count < 2!!!";

        foreach (var (position, checkpoint) in path.Checkpoints.Index())
        {
            if (checkpoint is null)
                return $"Pathway {index} has empty checkpoint {position}";
            if (!points.Contains(checkpoint))
                return $"Checkpoint {checkpoint.Name} is not contained in TileMap!!!";
            if (!checkpoint.Type.IsPathable())
                return $"Checkpoint {checkpoint.Name} is not Pathable!!!";
        }

        return null;
    }

    private static string? FindBreak(TileMap map)
    {
        var nodes = map.CreateNodes();
        var pathFinder = new GraphPathFinder(Node.Number(nodes.Values));
        // Pairs each checkpoint with the next of its own pathway: A B C gives A to B and B to C.
        foreach (var (from, to) in map.Pathways.SelectMany(path => path.Checkpoints.Zip(path.Checkpoints.Skip(1))))
        {
            if (!pathFinder.ExistsPath(nodes[from].Index, nodes[to].Index))
                return $"There is no way between {from} and {to}";
        }

        return null;
    }

    /// <param name="Checkpoints">In walking order; null where a checkpoint has lost its point.</param>
    public sealed record Path(string Name, TileMapPoint?[] Checkpoints)
    {
        public TilePath ToTilePath() =>
            new() { Name = Name, Checkpoints = [.. Checkpoints.OfType<TileMapPoint>().Select(point => point.Name)] };
    }
}
