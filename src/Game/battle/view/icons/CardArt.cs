namespace RirazOvuviru;

/// <summary>
/// The picture of every card, by the card's icon name. Card tiles show no names, so each must tell its card apart:
/// towers, creeps, totems and runes are photographed from their own models, once; spells, gems, currencies and talents
/// are drawings under <c>Art/</c>, as are the festivals' emblems.
/// </summary>
public static class CardArt
{
    public const string Folder = "Art/";

    private static readonly string[] Drawings = ["Spells", "Gems", "Currencies", "Talents", "Chests", "Events", "Grinds"];

    private static readonly Dictionary<string, Sprite?> Found = [];

    // Drawings are read from the content folder of the engine that asked, so a restarted engine looks again.
    static CardArt() => ProcessState.OnReset(() =>
    {
        lock (Found)
            Found.Clear();
    });

    /// <summary>The icon of every card kind the game knows, whether or not a card table lists it.</summary>
    public static IEnumerable<string> KnownIcons =>
        Models.Keys.Where(IsCardModel).Select(key => key.ToString())
            .Concat(SpellLooks.Keys.Select(key => key.ToString()))
            .Concat(Enum.GetValues<GemType>().Where(type => type is not (GemType.None or GemType.Universal)).Select(type => "Gem" + type))
            .Concat(Enum.GetValues<PlayerResourceType>().Where(type => type is not (PlayerResourceType.None or PlayerResourceType._Count)).Select(type => type.ToString()))
            .Concat(Enum.GetValues<TalentType>().Where(type => type is not (TalentType.None or TalentType._Count)).Select(type => type.ToString()));

    /// <summary>The picture for an icon name, or nothing when there is none.</summary>
    public static Sprite? For(string icon)
    {
        lock (Found)
        {
            if (!Found.TryGetValue(icon, out var sprite))
                Found[icon] = sprite = Find(icon);
            return sprite;
        }
    }

    /// <summary>Kinds that a card can be of and whose picture is their model.</summary>
    public static bool IsCardModel(EntityKey key) => key.ToString() switch
    {
        var name when name.EndsWith("Placeholder", StringComparison.Ordinal) => false,
        var name => name.StartsWith("Tower", StringComparison.Ordinal) || name.StartsWith("Creep", StringComparison.Ordinal)
            || name.StartsWith("MiniBoss", StringComparison.Ordinal) || name.StartsWith("Totem", StringComparison.Ordinal)
            || name.StartsWith("Rune", StringComparison.Ordinal) || key is EntityKey.EnemyBase or EntityKey.EternalBoss,
    };

    private static Sprite? Find(string icon)
    {
        if (Enum.TryParse<EntityKey>(icon, out var key) && IsCardModel(key) && Models.Has(key))
            return Photograph(key);
        foreach (var folder in Drawings)
        {
            var path = $"{Folder}{folder}/{icon}";
            if (Content.ReadText(path + ".svg") is not null)
                return Content.Load<Sprite>(path);
        }

        return null;
    }

    /// <summary>Towers from a little above so their tops show; walkers turned to show their faces and gear.</summary>
    private static Portrait Photograph(EntityKey key) => Models.Recipe(key)!.Kind switch
    {
        ModelKind.Tower => new Portrait("Card/" + key, () => Posed(key)) { Name = key.ToString(), Yaw = 22, Pitch = 16 },
        _ => new Portrait("Card/" + key, () => Posed(key)) { Name = key.ToString(), Yaw = 35, Pitch = 12 },
    };

    /// <summary>The model at rest, without its shadow patch, which would only widen the frame.</summary>
    private static SceneObject Posed(EntityKey key)
    {
        var model = GameArt.Model(key)!;
        if (model.Find("Shadow") is { } shadow)
            shadow.Active = false;
        return model;
    }
}
