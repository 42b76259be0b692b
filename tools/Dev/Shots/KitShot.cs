namespace RirazOvuviru.Dev;

/// <summary>Every part of the kit on one sheet, to judge the look of them all together.</summary>
public sealed class KitShot : IShot
{
    private static readonly (string Name, Rarity Rarity, int Level, int Price)[] Cards =
    [
        ("Archer Tower", Rarity.Common, 4, 35),
        ("Frost Spire", Rarity.Rare, 3, 20),
        ("Cannon", Rarity.Epic, 2, 30),
        ("Arcane Obelisk", Rarity.Legendary, 1, 25),
        ("Golden Keep", Rarity.Gold, 7, 60),
    ];

    public string Name => "kit";

    public void Take(Stage stage)
    {
        Scenes.Spawn(TitleLandscape.Build());
        var tabs = new ToggleGroup();
        var tiles = Cards.Select(card => Kit.CardTile(card.Name, card.Rarity, Art(card.Rarity), card.Level, Kit.Price("Coin", card.Price)));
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
        firstTab.IsOn = true;
        stage.RunSeconds(1.5f);
        stage.Save(Name);

        Scenes.Active.Roots.Last().Destroy();
        var deck = new GridLayout { Columns = 6, CellSize = Kit.CardSize, Spacing = new Vector2(22, 22), RowAlignment = 0.5f }.Wide();
        for (var i = 0; i < 10; i++)
        {
            var card = Cards[i % Cards.Length];
            deck.AddChild(Kit.CardTile(card.Name, card.Rarity, Art(card.Rarity), card.Level + i / 5, Kit.Price("Coin", card.Price * (1 + i / 5))));
        }

        var page = Kit.Page("Collection", () => { }, new ScrollView(deck.Padded(new Insets(0, 20, 0, 20))));
        Scenes.Spawn(new Element("Page").Fill().Holding(page));
        stage.RunSeconds(1);
        stage.Save(Name + "-page");
    }

    private static Sprite Art(Rarity rarity) => new Portrait("Kit" + rarity, () => rarity switch
    {
        Rarity.Common or Rarity.Rare => Scenery.Pine(new SceneryPalette()).ToObject("Pine"),
        Rarity.Epic => Scenery.Rock(new SceneryPalette()).ToObject("Rock"),
        _ => Keep.Build(new SceneryPalette()),
    });
}
