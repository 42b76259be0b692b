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
