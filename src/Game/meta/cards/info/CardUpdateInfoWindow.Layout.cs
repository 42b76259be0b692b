/*
 * Builds the dialog's title, list and accept button; OnShow adds rows through DataViewPrefab as
 * needed and reuses them.
 */
namespace RirazOvuviru;

public sealed partial class CardUpdateInfoWindow : ITemplate
{
    private Label _title = null!;
    private StackLayout _container = null!;

    /// <summary>
    /// OnShow switches _container.Parent on and off, so whatever directly holds this column
    /// disappears when no number changes.
    /// </summary>
    public Element Layout() =>
        Kit.ClosableDialog(width: 620, onClose: OnMissClick,
            _title = Kit.Title("UI/CardUpdate/Title"),
            Kit.Well(_container = Kit.Column().Spaced(8)),
            Kit.Row(Kit.Button("UI/CardUpdate/Accept", Accept, Tone.Confirm, "Up").HotKey(Key.Enter)));

    /// <summary>One row: the number's name, then the old value, an arrow and the new value.</summary>
    private static MultiParameterLabel DataViewPrefab(Element container)
    {
        var name = Kit.Text("", Theme.BodySize, FontWeight.Body).Growing();
        name.Alignment = Anchor.Left;
        var old = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(90, null);
        old.Color = Theme.Muted;
        var now = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(90, null);
        now.Color = Theme.ConfirmTop;
        var row = Kit.Row(name, old, Kit.Icon("Next", 24), now).Spaced(10).Wide();
        row.Name = "Delta";
        container.AddChild(row);
        // The label order must match the array OnShow passes to ShowData: name, old value, new
        // value.
        return row.AddComponent(new MultiParameterLabel([name, old, now], []));
    }
}
