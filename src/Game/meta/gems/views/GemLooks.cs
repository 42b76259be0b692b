namespace RirazOvuviru;

/// <summary>
/// How a gem is told apart at a glance: its drawing gives the kind by shape and colour, a symbol in its corner repeats
/// the kind, its frame gives the rarity and a row of stars its grade.
/// </summary>
public static class GemLooks
{
    public const int MaxStars = 5;

    /// <summary>The symbol of what a kind of gem improves.</summary>
    public static Sprite? KindSymbol(GemType type) => type switch
    {
        GemType.Damage => GameArt.Icons["Sword"],
        GemType.Range => GameArt.Icons["Range"],
        GemType.Penetration => GameArt.Icons["Target"],
        GemType.Price => GameArt.Icons["Coin"],
        GemType.Ability => GameArt.Icons["Sparkle"],
        GemType.Time => GameArt.Icons["Clock"],
        GemType.Universal => GameArt.Icons["Gem"],
        _ => null,
    };

    /// <summary>The icon of a modifier that a gem gives, by the modifier's name.</summary>
    public static Sprite? ModifierIcon(string modifierType) => GameArt.Icons[modifierType switch
    {
        var name when name.Contains("Damage", StringComparison.Ordinal) => "Sword",
        var name when name.Contains("Range", StringComparison.Ordinal) => "Range",
        var name when name.Contains("Penetration", StringComparison.Ordinal) => "Target",
        var name when name.Contains("Price", StringComparison.Ordinal) => "Coin",
        var name when name.Contains("FireRate", StringComparison.Ordinal) => "Speed2",
        var name when name.Contains("Cooldown", StringComparison.Ordinal) || name.Contains("Duration", StringComparison.Ordinal) => "Clock",
        var name when name.Contains("Ability", StringComparison.Ordinal) => "Sparkle",
        _ => "Up",
    }];

    /// <summary>A row of grade stars; star i shows when the grade is at least i.</summary>
    public static Element StarRow(float size, out Element[] stars)
    {
        stars = [.. Enumerable.Range(0, MaxStars).Select(_ => (Element)new Image(GameArt.Icons["Star"]) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(size, size))];
        var row = Kit.Row(stars).Spaced(1);
        row.Name = "Stars";
        return row;
    }

    public static void ShowStars(Element[] stars, int grade)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].Active = grade >= i;
    }
}
