using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The wave-pattern editor's stage: lays a pattern out as a column of creep models under <see cref="Creeps"/>, the
/// first in front and each one its distance behind the one before, and writes the column back into the pattern.
/// </summary>
public sealed class WaveConstructor : SceneComponent
{
    public SceneObject? Creeps;
    public WavePatternObject? WavePattern;

    /// <summary>Stage units a map unit of distance takes, to spread a tight formation out for the eye.</summary>
    public float DistanceCoef = 1;

    /// <summary>How many creeps to lay out; below 1, one per item of the pattern.</summary>
    public int MaxCount;

    /// <summary>Every creep that the stage shows, in the order they were placed.</summary>
    public IEnumerable<PatternCreepView> Views => Creeps?.Children.Select(child => child.GetComponent<PatternCreepView>()).OfType<PatternCreepView>() ?? [];

    /// <summary>Empties the stage. The creeps leave it at once, so a load in the same frame starts on an empty stage.</summary>
    public void ClearCreeps()
    {
        if (Creeps is null)
            return;
        foreach (var child in Creeps.Children.ToList())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public void Load()
    {
        ClearCreeps();
        if (Creeps is null || WavePattern?.Data is not { Items.Length: > 0 } pattern)
            return;
        var count = MaxCount >= 1 ? MaxCount : pattern.Items.Length;
        var behind = 0f;
        for (var i = 0; i < count; i++)
        {
            var item = pattern.GetItem(i);
            behind += item.Distance;
            var view = PatternCreepView.Create(item.EntityKey);
            Creeps.AddChild(view.Owner);
            view.Owner.LocalPosition = new Vector3(item.RightOffset, 0, -behind * DistanceCoef);
        }
    }

    /// <summary>
    /// Rewrites the pattern's items from the stage, front to back: each creep's distance is how far it stands behind the
    /// one before, its offset how far it stands to the right. The pattern changes in memory only.
    /// </summary>
    public void Save()
    {
        if (WavePattern is null)
            return;
        var previous = 0f;
        var items = new List<WavePatternItem>();
        foreach (var view in Views.OrderBy(view => MathF.Abs(view.Owner.Position.Z)))
        {
            var local = view.Owner.LocalPosition;
            items.Add(new WavePatternItem { EntityKey = view.Key, RightOffset = local.X, Distance = MathF.Abs(local.Z - previous) });
            previous = local.Z;
        }

        WavePattern.Data.Items = [.. items];
    }
}

/// <summary>A creep's model on a developer's stage, with the kind that it stands for.</summary>
public sealed class PatternCreepView : SceneComponent
{
    public EntityKey Key { get; init; }

    /// <summary>The kind's model, or a plain post for a kind that has none, so that the stage still shows where it stands.</summary>
    public static PatternCreepView Create(EntityKey key)
    {
        var model = GameArt.Model(key) ?? Post();
        model.Name = key.ToString();
        return model.AddComponent(new PatternCreepView { Key = key });
    }

    private static SceneObject Post() =>
        new MeshBuilder().Cylinder(0.25f, 1.2f, Color.Hex(0xB04A4A), at: new(0, 0.6f, 0), sides: 6).Build().ToObject("Post");
}
