/*
 * Lays out the list window and makes its cards. Layout fills the fields that OnShow later hands to
 * the scrolling code, while Row serves as the factory for the sixteen reused cards.
 */
namespace RirazOvuviru;

public sealed partial class ListDemoWindow : ITemplate
{
    private Label _title = null!;
    private Label _picked = null!;
    private Label _relative = null!;
    private Label _absolute = null!;
    private GridLayout _grid = null!;
    private Element _viewport = null!;

    public Element Layout()
    {
        // Four columns of 250 with three gaps of 12 make 1036, the viewport's width. Four rows
        // cover 4 * 84 + 3 * 12 = 372; the grid rises by at most 1.3 * 84 = 109.2 before the rows
        // are refilled, so a height of 240 stays covered.
        _grid = new GridLayout { Columns = 4, CellSize = new Vector2(250, 84), Spacing = new Vector2(12, 12) }.At(Anchor.Top);
        _viewport = new Element("Viewport") { ClipsChildren = true }.Sized(1036, 240).Holding(_grid);
        return Kit.ClosableDialog(width: 1100, onClose: Close,
            _title = Kit.Title(),
            new Image(Theme.Well) { Padding = 10 }.Holding(_viewport),
            Kit.Row(
                _picked = Kit.Heading("Pick a card"),
                Kit.Caption("Scrolled"),
                _relative = Kit.Caption(),
                _absolute = Kit.Caption()).Spaced(20),
            Kit.Button("UI/ButtonOk", Close, Tone.Confirm, "Check").HotKey(Key.Enter));
    }

    private ListDemoRow Row()
    {
        var name = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Aligned(Anchor.Left);
        var number = Kit.Caption();
        var card = new Image(Theme.ButtonFace(Tone.Plain)) { Padding = new Insets(14, 6, 14, 10) }.Fill().Catching();
        card.Holding(Kit.Row(Kit.Icon("Star", 34), Kit.Column(name, number).Spaced(0).Aligned(Anchor.Left).Growing()).Spaced(10).Fill());
        // The click reads row.Text when it happens, because the same card is given other texts as
        // the grid scrolls.
        var row = card.AddComponent(new ListDemoRow(name, number));
        // A drag over a card scrolls the list; only a tap picks it.
        card.PointerClick = pointer =>
        {
            if (!pointer.IsDragging)
                OnRowClick(row.Text);
        };
        return row;
    }
}
