/*
 * Dresses a loot box's tile from its item: ShowName writes the localized name, wakes the label
 * with its parent and gives the strip the sprite for the item's rarity, while ShowAmount only
 * switches the amount panel off.
 */
namespace RirazOvuviru;

/// <summary>The tile of a loot box's card: its name always, a strip in its rarity's colour, and never an amount.</summary>
public sealed class LootboxCardView : CardView
{
    /// <summary>
    /// Built once for all tiles, one sprite per rarity in enum order; _Count is left out because it
    /// is no rarity to draw.
    /// </summary>
    private static readonly Sprite[] HeadersSprites = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count)
        .Select(rarity => (Sprite)new Box(Theme.RarityColor(rarity).Lighter(0.2f), Theme.RarityColor(rarity)) { Radius = 100 })];

    public Image? Header => _header;

    public static LootboxCardView CreateLootbox() => Create(() => new LootboxCardView());

    public override void ShowName()
    {
        if (NameLabel is not { } name)
            return;
        name.Text = Localization.Localize(Item!.Key, "Name") ?? "";
        name.Active = true;
        ((Element)name.Parent!).Active = true;
        if (_header is not null)
        {
            _header.Sprite = GetSpriteForRarity(Item.Rarity, HeadersSprites);
            _header.Active = true;
        }
    }

    public override void ShowAmount() => AmountPanel?.Active = false;

    public override void ShowLootParam(CardLootPreview preview) { }
}
