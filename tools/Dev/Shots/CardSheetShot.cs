namespace RirazOvuviru.Dev;

/// <summary>Every card's picture on a tile of its own, as a deck or a collection shows them, without their names.</summary>
public sealed class CardSheetShot : IShot
{
    public bool KeepsTextRules => false;

    private const int PerSheet = 50;

    public string Name => "cards";

    public void Take(Stage stage)
    {
        var icons = CardArt.KnownIcons.Concat(CardTable.Icons()).Distinct().ToList();
        foreach (var (page, number) in icons.Chunk(PerSheet).Select((page, i) => (page, i + 1)))
        {
            var grid = new GridLayout { CellSize = new Vector2(112, 128), Spacing = new Vector2(8, 10), Columns = 10, AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight };
            foreach (var icon in page)
                grid.AddChild(Tile(icon));
            var sheet = new Image(new Box(Color.Hex(0x1E2A5A), Color.Hex(0x121A3A))) { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight, Padding = new Insets(40, 14, 40, 14) };
            sheet.AddChild(grid);
            Scenes.Spawn(sheet);
            stage.RunFrames(3);
            stage.Save($"{Name}-{number}");
            sheet.Destroy();
            stage.RunFrames(2);
        }
    }

    private static Element Tile(string icon)
    {
        var tile = new Image(new Box(Color.Hex(0x3C5AB0), Color.Hex(0x24386E)) { Radius = 10, BorderWidth = 3, BorderTop = Color.Hex(0xFFC83D) })
        {
            Width = 112,
            Height = 128,
        };
        tile.AddChild(new Image(CardArt.For(icon)) { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight, Margin = new Insets(8, 8, 8, 24) });
        tile.AddChild(new Label(icon)
        {
            FontSize = 14,
            MinFontSize = 8,
            Color = Color.Hex(0xF4E8C8),
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.BottomRight,
            Pivot = Anchor.Bottom,
            Height = 20,
            Offset = new Vector2(0, -2),
        });
        return tile;
    }
}
