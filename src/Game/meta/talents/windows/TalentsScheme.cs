namespace RirazOvuviru;

/// <summary>
/// The laid-out talent tree: a point per talent, named by its key, and under each point the edges that leave that
/// talent, each named by the key of the talent it leaves from.
/// </summary>
public sealed class TalentsScheme : SceneComponent
{
    public const float EdgeThickness = 8;

    private readonly Element[] _talentsPoints;
    private readonly Element[] _talentsEdges;
    private readonly Dictionary<string, Element> _pointsByName;

    /// <exception cref="ArgumentException">Two points share a name.</exception>
    public TalentsScheme(Element[] points, Element[] edges)
    {
        (_talentsPoints, _talentsEdges) = (points, edges);
        _pointsByName = points.ToDictionary(point => point.Name);
    }

    public IReadOnlyList<Element> TalentsPoints => _talentsPoints;

    public IReadOnlyList<Element> TalentsEdges => _talentsEdges;

    public Element? GetPoint(string key) => _pointsByName.GetValueOrDefault(key);

    public IEnumerable<Element> GetEdgesForPoint(string key)
    {
        foreach (var edge in _talentsEdges)
        {
            if (edge.Name == key)
                yield return edge;
        }
    }

    /// <summary>
    /// Builds a scheme: each point at its place in the tree's area, each link drawn from its talent's point to the
    /// point of the talent it opens.
    /// </summary>
    public static TalentsScheme Create(Vector2 area, IEnumerable<(string Key, Vector2 At)> points, IEnumerable<(string From, string To)> links)
    {
        var root = new Element("TalentsScheme").Sized(area.X, area.Y);
        var made = new List<Element>();
        var places = new Dictionary<string, Vector2>();
        foreach (var (key, at) in points)
        {
            var point = new Element(key).Sized(TalentView.NodeSize, TalentView.NodeSize).At(Anchor.TopLeft, at.X - TalentView.NodeSize / 2, at.Y - TalentView.NodeSize / 2);
            root.AddChild(point);
            made.Add(point);
            places[key] = at;
        }

        var edges = new List<Element>();
        foreach (var (from, to) in links)
        {
            if (!places.TryGetValue(from, out var start) || !places.TryGetValue(to, out var end))
                continue;
            var line = end - start;
            var edge = new Element(from) { Pivot = new Vector2(0, 0.5f), IsFloating = true, Angle = MathF.Atan2(line.Y, line.X) * MathEx.RadToDeg };
            edge.AnchorMin = edge.AnchorMax = Anchor.Center;
            edge.Sized(line.Length(), EdgeThickness);
            made.First(point => point.Name == from).AddChild(edge);
            edges.Add(edge);
        }

        return root.AddComponent(new TalentsScheme([.. made], [.. edges]));
    }

    /// <summary>The game's tree, read left to right: each column holds what the column before it opens.</summary>
    public static TalentsScheme CreateDefault() => Create(DefaultArea, DefaultPoints.Select(point => (point.Key, point.At)), DefaultLinks);

    public static readonly Vector2 DefaultArea = new(1140, 560);

    private static readonly (string Key, Vector2 At)[] DefaultPoints =
    [
        ("TalentTowersDamage", new(80, 290)),
        ("TalentTowerSlot", new(330, 70)),
        ("TalentBossDmg", new(330, 220)),
        ("TalentMagicDamage1", new(330, 430)),
        ("TalentSpecialDmg", new(580, 40)),
        ("TalentFlyingDmg", new(580, 180)),
        ("TalentMagicSlot", new(580, 330)),
        ("TalentMagicCooldown", new(580, 480)),
        ("TalentRuneBuff", new(830, 40)),
        ("TalentResourceSpeed", new(830, 180)),
        ("TalentMagicRange", new(830, 330)),
        ("TalentMagicalDmg", new(830, 480)),
        ("TalentMagicDamage2", new(1070, 330)),
        ("TalentSuperUpgrade", new(1070, 480)),
    ];

    private static readonly (string From, string To)[] DefaultLinks =
    [
        ("TalentTowersDamage", "TalentTowerSlot"),
        ("TalentTowersDamage", "TalentBossDmg"),
        ("TalentTowersDamage", "TalentMagicDamage1"),
        ("TalentTowerSlot", "TalentSpecialDmg"),
        ("TalentBossDmg", "TalentFlyingDmg"),
        ("TalentMagicDamage1", "TalentMagicSlot"),
        ("TalentMagicDamage1", "TalentMagicCooldown"),
        ("TalentSpecialDmg", "TalentRuneBuff"),
        ("TalentFlyingDmg", "TalentResourceSpeed"),
        ("TalentMagicSlot", "TalentMagicRange"),
        ("TalentMagicCooldown", "TalentMagicalDmg"),
        ("TalentMagicRange", "TalentMagicDamage2"),
        ("TalentMagicalDmg", "TalentSuperUpgrade"),
    ];
}
