/*
 * Pages through the whole card table and saves one picture per page. Take opens a new player's
 * profile, makes each setting into a card, cuts the list into pages and spawns a full-screen sheet
 * for each, which is destroyed before the next one is built. Tile makes one cell: the scaled card
 * above a label with its key.
 */
namespace RirazOvuviru.Dev;

/// <summary>Every card of the table on the game's own tile, as a deck or a collection shows it, without its name.</summary>
public sealed class CardSheetShot : IShot
{
    public bool KeepsTextRules => false;

    private const int Columns = 12;
    private const int PerSheet = Columns * 4;
    private const float Scale = 0.62f;

    public string Name => "cards";

    public void Take(Stage stage)
    {
        NewPlayer.Open();
        // Settings for which CreateCard gives no ICard are dropped here, so they leave no gap in
        // the grid.
        var cards = Cards.GetCardSettings().Select(setting => Cards.CreateCard(setting.Key, 1)).OfType<ICard>().ToList();
        // Pages hold 12 * 4 = 48 cards and are numbered from 1: 100 cards would give cards-1 and
        // cards-2 with 48 each and cards-3 with 4.
        foreach (var (page, number) in cards.Chunk(PerSheet).Select((page, i) => (page, i + 1)))
        {
            // A cell is 30 taller than the scaled card, which leaves room below it for the 18-high
            // key label.
            var grid = new GridLayout
            {
                CellSize = new Vector2(CardView.Size.X * Scale + 14, CardView.Size.Y * Scale + 30),
                Spacing = new Vector2(8, 14),
                Columns = Columns,
                AnchorMin = Anchor.TopLeft,
                AnchorMax = Anchor.BottomRight,
            };
            foreach (var card in page)
                grid.AddChild(Tile(card));
            var sheet = new Image(new Box(Color.Hex(0x1E2A5A), Color.Hex(0x121A3A))) { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight, Padding = new Insets(30, 20, 30, 14) };
            sheet.AddChild(grid);
            Scenes.Spawn(sheet);
            stage.RunFrames(3);
            stage.Save($"{Name}-{number}");
            sheet.Destroy();
            stage.RunFrames(2);
        }
    }

    private static Element Tile(ICard card)
    {
        var view = CardView.Create();
        view.Show(card, CardView.Mode.BaseView);
        var cell = new Element(card.Key).Fill();
        cell.AddChild(view.Scaled(Scale).At(Anchor.Top));
        cell.AddChild(new Label(card.Key)
        {
            FontSize = 12,
            MinFontSize = 8,
            Color = Color.Hex(0xF4E8C8),
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.BottomRight,
            Pivot = Anchor.Bottom,
            Height = 18,
        });
        return cell;
    }
}
