/*
 * Connects the window to the optimized list and defines the card it shows. OnShow starts a
 * bootstrap on the viewport, which makes cards through Row and fills them through
 * ListDemoRow.Show. A tap comes back through OnRowClick, which updates the label and tells the
 * context's listener, if there is one.
 */
namespace RirazOvuviru;

/// <summary>A long grid of cards, for trying the optimized list by wheel, drag and click.</summary>
public sealed partial class ListDemoWindow : UIWindow<ListDemoWindowContext>
{
    public OptimizedScrollBootstrap<ListDemoRow>? Bootstrap { get; private set; }

    public void OnRowClick(string text)
    {
        _picked.Text = "Card " + text;
        Context?.Picked?.Invoke(text);
    }

    protected override void OnShow()
    {
        Bootstrap = _viewport.AddComponent(new OptimizedScrollBootstrap<ListDemoRow>(
            _grid, _viewport, Row, (row, text) => row.Show(text), _relative, _absolute, Context!.Count));
        _title.Text = $"{Context.Count} cards";
    }
}

/// <summary>One card of the demonstration grid.</summary>
public sealed class ListDemoRow(Label name, Label number) : SceneComponent
{
    private static readonly Rarity[] Cycle = [Rarity.Common, Rarity.Rare, Rarity.Common, Rarity.Epic, Rarity.Rare, Rarity.Legendary, Rarity.Gold];
    private static readonly string[] Names = ["Archer Tower", "Frost Spire", "Cannon", "Arcane Obelisk", "Ballista", "Fire Mage", "Stone Golem"];

    public string Text { get; private set; } = "";

    /// <summary>
    /// Needs a whole number that is not negative, since it picks the name and colour by remainder:
    /// "9" gives 9 % 7 = 2, a Cannon in the Common colour. Both tables have seven entries, so a
    /// name keeps its rarity.
    /// </summary>
    public void Show(string text)
    {
        Text = text;
        var index = int.Parse(text);
        name.Text = Names[index % Names.Length];
        name.Color = Theme.RarityColor(Cycle[index % Cycle.Length]).Lighter(0.35f);
        number.Text = "#" + text;
    }
}
