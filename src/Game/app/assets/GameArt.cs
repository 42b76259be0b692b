namespace RirazOvuviru;

/// <summary>
/// The storages through which views reach the game's art: the card pictures by icon name, the interface's icons by
/// name, the icons of modifiers by the modifier's name, and the models of the kinds on the field by entity key. Each
/// finds a name once, from the card art, the icon folder and the model recipes.
/// </summary>
public static class GameArt
{
    private static readonly Lock Gate = new();
    private static SpritesStorage? _cards;
    private static SpritesStorage? _icons;
    private static SpriteByKey? _modifierIcons;
    private static GameObjectsStorage? _models;

    // A restarted engine reads its content anew, so its storages start empty.
    static GameArt() => ProcessState.OnReset(() =>
    {
        lock (Gate)
            (_cards, _icons, _modifierIcons, _models) = (null, null, null, null);
    });

    /// <summary>The picture of a card by its icon name; towers and creeps photographed, the rest drawn.</summary>
    public static SpritesStorage Cards
    {
        get
        {
            lock (Gate)
                return _cards ??= new SpritesStorage(CardArt.For);
        }
    }

    /// <summary>The interface's icons by name; a missing one is reported once.</summary>
    public static SpritesStorage Icons
    {
        get
        {
            lock (Gate)
                return _icons ??= new SpritesStorage(RirazOvuviru.Icons.Get);
        }
    }

    /// <summary>The icon of each modifier, by the modifier's name; a name the game does not know shows the plain rise.</summary>
    public static SpriteByKey ModifierIcons
    {
        get
        {
            lock (Gate)
                return _modifierIcons ??= new SpriteByKey(
                    [.. Enum.GetNames<ModifierType>().Select(name => new SpriteByKey.Record(name, Icons[ModifierIconName(name)]))],
                    new SpriteByKey.Record("", Icons[PlainRise]));
        }
    }

    /// <summary>
    /// The model of every kind that stands or walks on the field, by its entity key's name: each template builds a
    /// fresh copy, its root carrying the model's view and its animator. A kind without a recipe has none.
    /// </summary>
    public static GameObjectsStorage Models
    {
        get
        {
            lock (Gate)
                return _models ??= new GameObjectsStorage(static name => Enum.TryParse<EntityKey>(name, out var key) && RirazOvuviru.Models.Has(key)
                    ? new ObjectTemplate(name, () => RirazOvuviru.Models.Recipe(key)!.Build())
                    : null);
        }
    }

    /// <summary>A fresh model of the kind from <see cref="Models"/>, or nothing for a kind that has none.</summary>
    public static SceneObject? Model(EntityKey key) => Models[key.ToString()]?.Create();

    private const string PlainRise = "Up";

    private static string ModifierIconName(string modifier) => modifier switch
    {
        _ when modifier.Contains("Damage", StringComparison.Ordinal) => "Sword",
        _ when modifier.Contains("Range", StringComparison.Ordinal) => "Range",
        _ when modifier.Contains("Penetration", StringComparison.Ordinal) => "Target",
        _ when modifier.Contains("Price", StringComparison.Ordinal) => "Coin",
        _ when modifier.Contains("FireRate", StringComparison.Ordinal) => "Speed2",
        _ when modifier.Contains("Cooldown", StringComparison.Ordinal) || modifier.Contains("Duration", StringComparison.Ordinal) => "Clock",
        _ when modifier.Contains("Ability", StringComparison.Ordinal) => "Sparkle",
        _ => PlainRise,
    };
}
