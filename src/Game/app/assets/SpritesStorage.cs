namespace RirazOvuviru;

/// <summary>Sprites by name or position, such as card icons, rarity frames and currency icons.</summary>
public sealed class SpritesStorage : NamedItems<Sprite>
{
    public SpritesStorage(params Sprite?[] sprites) : base(sprites, sprite => sprite.Name)
    {
    }

    /// <summary>Sprites that are found by name as they are first asked for, such as pictures drawn on demand.</summary>
    public SpritesStorage(Func<string, Sprite?> find) : base(find)
    {
    }
}
