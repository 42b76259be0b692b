using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// What a loot key can give, as small cards with their amounts and, when asked, their chances; a click on one tells
/// which card it was. Chests, offers and featured items show their contents through it.
/// </summary>
public class LootPreviewWidget : SceneComponent
{
    public const float TileSize = 84;

    private readonly List<SceneObject> _generatedContent = [];

    public event Action<ICard>? OnCardPreview;

    public Element Container => (Element)Owner;

    /// <summary>The tiles made by the last <see cref="Show"/>, in order.</summary>
    public IReadOnlyList<SceneObject> Views => _generatedContent;

    /// <summary>A row that lays the tiles out; the widget is on it.</summary>
    public static LootPreviewWidget Create(float spacing = 10)
    {
        var row = Kit.Row().Spaced(spacing);
        row.Name = "LootPreview";
        return row.AddComponent(new LootPreviewWidget());
    }

    /// <summary>Rows of tiles that wrap at the width they are given, for a chest that may hold a dozen kinds.</summary>
    public static LootPreviewWidget CreateWrapping(float spacing = 10)
    {
        // Room under each tile for its amount and chance.
        var grid = new GridLayout { CellSize = new Vector2(TileSize, TileSize + 26), Spacing = new Vector2(spacing), RowAlignment = 0.5f };
        grid.Name = "LootPreview";
        return grid.AddComponent(new LootPreviewWidget());
    }

    /// <param name="baseView">The cards alone, without amounts or chances.</param>
    public virtual void Show(IEnumerable<CardLootPreview> items, bool baseView, bool showChances)
    {
        foreach (var view in _generatedContent)
            view.Destroy();
        _generatedContent.Clear();
        foreach (var row in items)
        {
            var setting = row.Card?.Setting ?? Cards.GetCardSetting(row.Key);
            if (setting is null)
            {
                // Rows after a broken one are left out too, so the list never shows a gap.
                Log.Error("No settings for card " + row.Key);
                return;
            }

            var card = row.Card ??= Cards.CreateCard(row.Key, Math.Max(1, row.AmountMax));
            if (card is null)
            {
                Log.Error("No settings for card " + row.Key);
                return;
            }

            var tile = Tile(card, baseView ? "" : AmountText(row, showChances));
            Container.AddChild(tile);
            _generatedContent.Add(tile);
        }
    }

    /// <summary>"x5", "2-6", and with chances the odds after it: "x5 25%".</summary>
    public static string AmountText(CardLootPreview row, bool showChances)
    {
        var amount = row.AmountMin == row.AmountMax ? "x" + row.AmountMax : $"{row.AmountMin}-{row.AmountMax}";
        return showChances && row.Chance is > 0 and < 1
            ? amount + " " + (row.Chance * 100).ToString("0", CultureInfo.InvariantCulture) + "%"
            : amount;
    }

    private Button Tile(ICard card, string amountText)
    {
        var frame = new Image(Theme.CardFrame(card.Rarity)) { IgnoresInput = true }.Sized(TileSize, TileSize);
        var art = new Image(GameArt.Cards[card.Icon]) { Fit = ImageFit.Contain, IgnoresInput = true }.Fill().Margined(9);
        frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), art);
        var column = Kit.Column(frame).Spaced(2);
        if (amountText.Length > 0)
        {
            var amount = Kit.Text(amountText, Theme.SmallSize + 1, FontWeight.Heavy);
            amount.Name = "Amount";
            column.AddChild(amount);
        }

        var tile = new Button { Name = card.Key }.Holding(column);
        tile.Clicked += () => OnCardPreview?.Invoke(card);
        tile.AddComponent(new ButtonFeel());
        return tile;
    }
}
