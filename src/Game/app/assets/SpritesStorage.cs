namespace RirazOvuviru;

/// <summary>Sprites by name or position, such as card icons, rarity frames and currency icons.</summary>
public sealed class SpritesStorage(params Sprite?[] sprites) : NamedItems<Sprite>(sprites, sprite => sprite.Name);
