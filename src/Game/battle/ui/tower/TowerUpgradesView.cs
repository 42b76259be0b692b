/*
 * Keeps a row of star icons in step with StarsCount, making stars only when the row is short and
 * hiding spare ones for reuse.
 */
namespace RirazOvuviru;

/// <summary>A row of stars over a tower, one per grade it has been upgraded by.</summary>
public sealed class TowerUpgradesView(StackLayout container) : SceneComponent
{
    private readonly List<Element> _stars = [];
    private int _starsCount;

    public int StarsCount
    {
        get => _starsCount;
        set
        {
            if (value == _starsCount)
                return;
            _starsCount = value;
            for (var i = 0; i < _stars.Count && i < value; i++)
                _stars[i].Active = true;
            while (_stars.Count < value)
                _stars.Add(container.AddChild(Star()));
            // Going from 3 to 1 hides the stars at indexes 1 and 2; going on to 2 shows index 1
            // again and makes none. A negative count hides them all.
            for (var i = Math.Max(0, value); i < _stars.Count; i++)
                _stars[i].Active = false;
            container.RebuildLayout();
        }
    }

    /// <summary>
    /// Hidden stars count too, so this does not fall when StarsCount does.
    /// </summary>
    public int StarsMade => _stars.Count;

    public Element RectTransform => (Element)Owner;

    public static TowerUpgradesView Create()
    {
        var row = Kit.Row().Spaced(0);
        row.IgnoresInput = true;
        row.Pivot = Anchor.Center;
        return row.AddComponent(new TowerUpgradesView(row));
    }

    private static Image Star() => Kit.Icon("Star", 20);
}
