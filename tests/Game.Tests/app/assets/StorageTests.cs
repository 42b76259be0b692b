/*
 * Covers the lookups that turn names, indexes and keys into sprites, templates and models. The
 * first tests build small storages by hand to pin down duplicates, empty slots, misses and
 * caching. The later ones query the shared GameArt storages and the view instancer, which answers
 * through a callback.
 */
namespace RirazOvuviru.Tests;

public sealed class StorageTests : EngineTest
{
    /// <summary>
    /// First and Second share a name on purpose, so a test can tell which of two duplicates was
    /// returned.
    /// </summary>
    private static readonly Sprite First = new() { Name = "Coin" }, Second = new() { Name = "Coin" }, Gem = new() { Name = "Gem" };

    /// <summary>
    /// For a storage of four slots: a filled one, an empty one and the first index past the end.
    /// </summary>
    private static readonly int[] Indices = [0, 1, 4];

    [Fact]
    public void Names_skip_empty_slots_and_the_later_of_two_wins()
    {
        var storage = new SpritesStorage(First, null, Gem, Second);
        Assert.Equal((Second, Gem), (storage["Coin"], storage["Gem"]));
        // Index 0 still gives First although its name now leads to Second. The empty slot and the
        // index past the end both give null, whereas the indexer below throws for a negative
        // number.
        Assert.Equal([First, null, null], Indices.Select(storage.GetByIndex));
        Assert.Throws<IndexOutOfRangeException>(() => storage[-1]);
    }

    [Fact]
    public void A_storage_over_the_game_art_asks_for_each_name_once_and_keeps_a_miss_too()
    {
        var asked = new List<string>();
        var storage = new SpritesStorage(name =>
        {
            asked.Add(name);
            return name == "Gem" ? Gem : null;
        });

        Assert.Equal((Gem, Gem, (Sprite?)null, (Sprite?)null), (storage["Gem"], storage["Gem"], storage["Nothing"], storage["Nothing"]));
        // Each name was looked up twice but asked for once, so a null answer is remembered just
        // like a found sprite.
        Assert.Equal(["Gem", "Nothing"], asked);
        // A storage built over a function has no array behind it, so there is nothing to find by
        // index.
        Assert.Null(storage.GetByIndex(0));
        Assert.Same(CardArt.For("MagicBless"), GameArt.Cards["MagicBless"]);
        Assert.NotNull(GameArt.Icons["Star"]);
    }

    [Fact]
    public void A_missing_or_null_name_is_answered_with_nothing()
    {
        var templates = new GameObjectsStorage(new ObjectTemplate("Spark", () => new SceneObject("Spark")));
        Assert.Null(new SpritesStorage(First)[null]);
        Assert.Null(templates[(string?)null]);
        Assert.Null(templates["Smoke"]);
        Assert.Equal("Spark", templates["Spark"]?.Create().Name);
    }

    [Fact]
    public void The_names_are_read_once_from_the_array()
    {
        Sprite?[] sprites = [First];
        var storage = new SpritesStorage(sprites);
        Assert.Same(First, storage["Coin"]);
        // The names have been read by now, so changing the caller's array has no effect: "Coin"
        // still gives First and "Gem" stays unknown.
        sprites[0] = Gem;
        Assert.Same(First, storage["Coin"]);
        Assert.Null(storage["Gem"]);
    }

    [Fact]
    public void Keyed_lists_answer_the_first_match_or_their_default()
    {
        var icons = new SpriteByKey([new("Damage", First), new("Damage", Gem), new("Blank", null)], new("", Second));
        // "Damage" takes the first of its two entries. "Speed" and the null key match nothing and
        // fall back to the default, Second. "Blank" does match, so its null is returned as it is
        // and the default is not used.
        Assert.Equal([First, Second, null, Second], new[] { "Damage", "Speed", "Blank", null }.Select(icons.GetData));
    }

    [Fact]
    public void The_game_storages_answer_models_by_kind_and_modifier_icons_by_name()
    {
        var goblin = GameArt.Models[nameof(EntityKey.CreepGoblin)];
        // The template is cached and shared, but each model created from it is a separate object,
        // so changing one creature doesn't touch another.
        Assert.Same(goblin, GameArt.Models[nameof(EntityKey.CreepGoblin)]);
        var (first, second) = (goblin!.Create(), GameArt.Model(EntityKey.CreepGoblin)!);
        Assert.NotSame(first, second);
        Assert.NotNull(first.GetComponent<ModelView>()?.Animator);
        // The None kind is answered with null, just like a name that is no kind at all.
        Assert.Equal([null, null], new[] { "Nothing", nameof(EntityKey.None) }.Select(name => GameArt.Models[name]));

        Assert.Same(GameArt.Icons["Sword"], GameArt.ModifierIcons.GetData(nameof(ModifierType.AttackDamage)));
        Assert.Same(GameArt.Icons["Speed2"], GameArt.ModifierIcons.GetData(nameof(ModifierType.FireRatePercentBonus)));
        // An unknown modifier gets the default icon, not null.
        Assert.Same(GameArt.Icons["Up"], GameArt.ModifierIcons.GetData("NoSuchModifier"));
    }

    [Fact]
    public void A_view_template_is_found_among_the_content_or_reported_missing()
    {
        Content.Register("Views/Spark", () => new ObjectTemplate("Spark", () => new SceneObject()));
        var answers = new List<(bool, string?)>();
        var instancer = new ScenicResourcesViewInstancer();
        foreach (var key in new[] { "Views/Spark", "Views/Smoke" })
            instancer.Instantiate<ObjectTemplate>(key, (found, template) => answers.Add((found, template?.Name)));
        // No frame is run before this check, so both answers must arrive inside Instantiate. A
        // missing view is reported as false with a null template, not by an exception.
        Assert.Equal([(true, "Spark"), (false, null)], answers);
    }
}
