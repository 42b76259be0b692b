/*
 * Saves two pictures of the interface kit: a panel of sample controls, then a full page with a
 * scrolling grid of cards. Both are built by hand over the title landscape, with handlers that do
 * nothing and fixed values on the bars and slider. Tile makes the cards for both, in a different
 * view mode each time, from the sample list in Tiles.
 */
namespace RirazOvuviru.Dev;

/// <summary>Every part of the kit on one sheet, to judge the look of them all together.</summary>
public sealed class KitShot : IShot
{
    /// <summary>One card of each rarity, at a level and evolution of its own.</summary>
    private static readonly (string Key, int Level, int Evolution)[] Tiles =
    [
        ("TowerSentry", 4, 1),
        ("TowerAstral", 3, 2),
        ("TowerCurse", 2, 1),
        ("TowerRay", 7, 3),
        ("TowerSuperSentry", 9, 4),
    ];

    public string Name => "kit";

    public void Take(Stage stage)
    {
        NewPlayer.Open();
        Scenes.Spawn(TitleLandscape.Build());
        var tabs = new ToggleGroup();
        // A lazy query: the cards are made when the row below spreads it. Reading it a second time
        // would build a second set of views.
        var tiles = Tiles.Select(tile => Tile(tile.Key, tile.Level, tile.Evolution, CardView.Mode.InDeck));
        var health = Kit.Bar(Tone.Confirm);
        health.Value = 0.7f;
        var danger = Kit.Bar(Tone.Destroy);
        danger.Value = 0.25f;
        var volume = Kit.Slider(_ => { });
        volume.Value = 0.55f;
        var shop = Kit.Button("Shop", () => { }, Tone.Gold, "Coin");
        shop.AddChild(Kit.Badge("3").Straddling(Anchor.TopRight, -4, 4));
        var firstTab = Kit.Tab("Towers", tabs, _ => { }, "Star");
        var sheet = Kit.Panel(
            Kit.Row(firstTab, Kit.Tab("Spells", tabs, _ => { }, "Lightbulb"), Kit.Tab("Gems", tabs, _ => { }, "Gem")).Spaced(8),
            Kit.Row([.. tiles]).Spaced(18),
            Kit.Row(Kit.Icon("Heart", 30), health.Sized(260, 26), Kit.Icon("Coin", 30), danger.Sized(260, 26)),
            Kit.Row(Kit.Icon("Music", 30), volume.Sized(300, 24), Kit.Price("Gem", 1250)),
            Kit.Row(Kit.Button("Upgrade", () => { }, Tone.Confirm, "Star"), Kit.Button("Sell", () => { }, Tone.Destroy, "Coin"), shop,
                Kit.IconButton("Gear", () => { }, Tone.Neutral)));
        Scenes.Spawn(new Element("Sheet").Fill().Holding(sheet.Sized(860, null)));
        // Switched on once all three tabs have joined the group and the sheet is in the scene.
        firstTab.IsOn = true;
        stage.RunSeconds(1.5f);
        stage.Save(Name);

        // Removes the sheet, which must still be the last root spawned; the landscape before it
        // stays as the backdrop for the page.
        Scenes.Active.Roots[^1].Destroy();
        var deck = new GridLayout { Columns = 6, CellSize = Kit.CardSize, Spacing = new Vector2(22, 22), RowAlignment = 0.5f }.Wide();
        for (var i = 0; i < 10; i++)
        {
            var (key, level, evolution) = Tiles[i % Tiles.Length];
            // Ten cards run through the five samples twice, the second time one level higher: i =
            // 7 takes Tiles[2], TowerCurse, at level 2 + 7 / 5 = 3. With six columns they fill a
            // row of six and a row of four.
            deck.AddChild(Tile(key, level + i / 5, evolution, CardView.Mode.InCollection));
        }

        var page = Kit.Page("Collection", () => { }, new ScrollView(deck.Padded(new Insets(0, 20, 0, 20))));
        Scenes.Spawn(new Element("Page").Fill().Holding(page));
        stage.RunSeconds(1);
        stage.Save(Name + "-page");
    }

    private static Element Tile(string key, int level, int evolution, CardView.Mode mode)
    {
        // The card is made for display only and never joins the profile's collection. Level and
        // evolution are set before Show, so the view is filled with the final values.
        var card = Cards.CreateCard(key, 0)!;
        card.Level = level;
        card.EvolutionLevel = evolution;
        var view = CardView.Create();
        view.Show(card, mode);
        return view.RectTransform;
    }
}
