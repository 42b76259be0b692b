/*
 * Lays out one grid of card tiles, each put into a different state by hand, and saves it as a
 * single picture. The helpers Card and Shards build a card and overwrite its state, then Tile
 * shows it in a given mode; Loot shows a loot row instead of a card. Eighteen tiles over seven
 * columns make rows of seven, seven and four, so adding or removing one shifts those after it.
 */
namespace RirazOvuviru.Dev;

/// <summary>The card tile in each of its looks: owned and not, levelled and evolved, in a deck, chosen, and as loot.</summary>
public sealed class CardViewShot : IShot
{
    public string Name => "card-views";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        // The currency is set before any tile is shown, so a tile that looks at the player's purse
        // finds 5000 there.
        profile.Resources[PlayerResourceType.SoftCurrency] = 5000;
        var grid = new GridLayout { CellSize = CardView.Size, Spacing = new Vector2(26, 34), Columns = 7 }.At(Anchor.Center);
        var sheet = new Image(new Box(Color.Hex(0x1E2A5A), Color.Hex(0x121A3A))).Fill().Holding(grid);
        Scenes.Spawn(sheet);

        var ready = Card("TowerSentry", level: 3, evolution: 1);
        // MaxProgress is asked only after level and evolution are set, since it takes the card
        // itself; the progress then stands exactly at that maximum.
        ready.Progress = Cards.MaxProgress(ready);
        Tile(grid, ready, CardView.Mode.InCollection);
        Tile(grid, Card("TowerAstral", level: 6, evolution: 2), CardView.Mode.InCollection);
        Tile(grid, Card("TowerRay", level: 12, evolution: 3), CardView.Mode.InCollection);
        Tile(grid, Card("TowerSuperSentry", level: 20, evolution: 4), CardView.Mode.InCollection);
        // These three differ in amount and progress: none held with 7 gathered, 3 held with 30
        // gathered, and nothing at all.
        Tile(grid, Shards("TowerMortar", 0, 7), CardView.Mode.InCollection);
        Tile(grid, Shards("MagicPiano", 3, 30), CardView.Mode.InCollection);
        Tile(grid, Shards("TowerCurse", 0, 0), CardView.Mode.InCollection);

        // The slot is set on the card before the tile is shown, and UpdateInDeck is called after
        // Show, when the view already has its card.
        Tile(grid, Card("TowerFrost", level: 2, evolution: 1, slot: 1), CardView.Mode.InDeckCollection).UpdateInDeck();
        var chosen = Tile(grid, Card("MagicFireball", level: 4, evolution: 1), CardView.Mode.InDeckCollection);
        chosen.Selected = true;
        Tile(grid, Card("TowerChain", level: 5, evolution: 2), CardView.Mode.InDeck).ShowBuff("+20%");
        Tile(grid, Cards.CreateCard("GemDamageEpic", 1)!, CardView.Mode.InCollection);
        Tile(grid, Cards.CreateCard("SoftCurrency", 250)!, CardView.Mode.InCollection);
        Tile(grid, Cards.CreateCard("ChestHero", 1)!, CardView.Mode.InCollection);
        Tile(grid, Cards.CreateCard("CreepWyvern", 1)!, CardView.Mode.BaseView);

        // The three rows cover a range of amounts (2 to 4) at a 25% chance, a fixed amount (50 to
        // 50) that is certain, and a single card at 2%.
        Loot(grid, new CardLootPreview { Key = "TowerFlamethrower", AmountMin = 2, AmountMax = 4, Chance = 0.25f });
        Loot(grid, new CardLootPreview { Key = "SoftCurrency", AmountMin = 50, AmountMax = 50, Chance = 1 });
        Loot(grid, new CardLootPreview { Key = "MagicStarfall", AmountMin = 1, AmountMax = 1, Chance = 0.02f });
        // A lootbox has its own view class, so it cannot go through Tile, which creates a plain
        // CardView.
        var box = LootboxCardView.CreateLootbox();
        grid.AddChild(box.Owner);
        box.Show(Cards.CreateCard("ChestChallenge", 1)!, CardView.Mode.LootPreview);

        stage.RunSeconds(0.5f);
        stage.Save(Name);
    }

    private static CardView Tile(Element grid, ICard card, CardView.Mode mode)
    {
        var view = CardView.Create();
        grid.AddChild(view.Owner);
        view.Show(card, mode);
        return view;
    }

    private static void Loot(Element grid, CardLootPreview row)
    {
        var view = CardView.Create();
        grid.AddChild(view.Owner);
        view.Show(row, chances: true);
    }

    /// <summary>
    /// The card is created with amount 0 and its level, evolution and slot are then written
    /// directly, with no upgrade steps run. Slot -1 is the default for a card given no deck place.
    /// A key that yields no Card fails here.
    /// </summary>
    private static Card Card(string key, int level, int evolution, int slot = -1)
    {
        var card = Cards.CreateCard(key, 0)!;
        card.Level = level;
        card.EvolutionLevel = evolution;
        card.SlotIndex = slot;
        return card;
    }

    private static Card Shards(string key, int amount, int progress)
    {
        var card = Cards.CreateCard(key, amount)!;
        card.Progress = progress;
        return card;
    }
}
