/*
 * Checks the pictures on cards and the art check that reports what is missing. CardArt.For turns
 * an icon name into a Portrait, taken from a model, or into a drawing with Svg text, or into null
 * when there is neither. CheckVerb.FindFaults is run on a damaged copy of the content folder, and
 * ArtCheck is asked which battle kinds lack a model or an effect.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class CardArtTests : EngineTest
{
    [Fact]
    public void Towers_and_creeps_are_photographed_from_their_models_and_the_rest_are_drawings()
    {
        Assert.IsType<Portrait>(CardArt.For("TowerFrost"));
        Assert.IsType<Portrait>(CardArt.For("CreepBossKasai"));
        Assert.IsType<Portrait>(CardArt.For("EnemyBase"));
        Assert.NotNull(CardArt.For("MagicPiano")?.Svg);
        Assert.NotNull(CardArt.For("GemTime")?.Svg);
        Assert.NotNull(CardArt.For("EpicKey")?.Svg);
        Assert.NotNull(CardArt.For("MagicCooldown")?.Svg);
        // Null is the answer both for a placeholder, which has a model but is no card, and for a
        // name nobody knows.
        Assert.Null(CardArt.For("TowerPlaceholder"));
        Assert.Null(CardArt.For("Nothing"));
    }

    [Fact]
    public void Every_card_kind_has_a_picture_of_its_own()
    {
        var pictures = CardArt.KnownIcons.Select(icon => (icon, CardArt.For(icon))).ToList();

        Assert.All(pictures, picture => Assert.True(picture.Item2 is not null, picture.icon));
        // A portrait is told apart by its key and a drawing by its Svg text, so two icons sharing
        // either one make the distinct count fall short. The null check above must come first,
        // since Svg is read here without one.
        Assert.Equal(pictures.Count, pictures.Select(picture => picture.Item2 is Portrait portrait ? portrait.Key : picture.Item2!.Svg).Distinct().Count());
    }

    [Fact]
    public void The_check_names_a_card_without_a_picture_a_broken_drawing_and_a_kind_without_a_model()
    {
        // The whole content folder is copied, so the shipped files stay untouched and the checker
        // still finds everything the edits below leave alone.
        using var content = new TempFolder();
        var source = Content.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = content[Path.GetRelativePath(source, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        File.Delete(content["Art/Spells/MagicPiano.svg"]);
        // The group is left open, which makes the XML malformed on its first line; hence the
        // expected place GemTime.svg:1.
        File.WriteAllText(content["Art/Gems/GemTime.svg"], "<svg><g></svg>");
        File.WriteAllText(content["Settings/Cards.csv"], """
            Key,CardType,Rarity,Param,Collectable,Stackable,Price,Icon,SmallIcon,ShopIcon,Arts,Visibility,FX,Prefab
            TowerSentry,Tower,Common,TowerSentry,True,False,10,TowerSentry,TowerSentry,TowerSentry,,,,
            TowerOdd,Tower,Common,TowerSentry,True,False,10,TowerOdd,TowerOdd,TowerOdd,,,,

            """);

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("the card MagicPiano has no picture", faults);
        Assert.Contains("Cards.csv:3: the card TowerOdd has no picture for its icon 'TowerOdd'", faults);
        Assert.Contains("Cards.csv:3: the card TowerOdd has no name in English", faults);
        Assert.Contains("Cards.csv:3: the card TowerOdd has no description in English", faults);
        Assert.Contains("GemTime.svg:1:", faults);
        // This searches the whole report, so even a fault about TowerOdd may not mention the Param
        // it shares.
        Assert.DoesNotContain("TowerSentry", faults);
        Assert.DoesNotContain("neither a model nor an effect", faults);
    }

    [Fact]
    public void Every_kind_that_can_stand_on_the_field_has_a_model_or_an_effect() =>
        Assert.All(ArtCheck.FieldKinds(), key => Assert.True(Models.Has(key) || Effects.Has(key), key.ToString()));

    [Fact]
    public void Every_body_the_battle_makes_needs_a_model_and_an_effect_will_not_do()
    {
        (EntityKey, EntityFlags)[] kinds =
        [
            (EntityKey.TowerSentry, EntityFlags.Tower), (EntityKey.BulletSentry, EntityFlags.Creep | EntityFlags.Fly),
            (EntityKey.BulletAstral, EntityFlags.None), (EntityKey.BulletSentry, EntityFlags.Creep),
        ];
        // TowerSentry passes because it has a model, and BulletAstral because no flag makes it a
        // body. BulletSentry is flagged as a creep in two entries but must be named once.
        Assert.Equal([EntityKey.BulletSentry], ArtCheck.BodiesWithoutModel(kinds, Models.Has));

        // The battle's own kinds count: towers and their placeholder, creeps and the base, totems, runes, the mine and its crystal.
        var bodies = ArtCheck.BodiesWithoutModel(ArtCheck.BattleKinds(), _ => false).ToHashSet();
        // The predicate denies every model, so the result is the full list of bodies the battle
        // makes. Superset asks that the kinds named here are among them and allows more.
        Assert.Superset(new HashSet<EntityKey> { EntityKey.TowerPlaceholder, EntityKey.TowerFrost, EntityKey.CreepGoblin, EntityKey.EnemyBase, EntityKey.TotemBlock, EntityKey.RuneDamage, EntityKey.Mine, EntityKey.MineResource }, bodies);
        Assert.DoesNotContain(EntityKey.BulletSentry, bodies);
    }
}
