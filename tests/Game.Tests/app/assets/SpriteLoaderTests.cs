/*
 * Checks that a sprite loader ends up with the picture of the last key it was given, whatever
 * order the fetches finish in. Tests spawn an image with its loader, call Show, and run frames to
 * let fetches land. The fetch counts reveal repeated work, and Catalogue.LoadedCount reveals
 * sprites that were not let go.
 */
namespace RirazOvuviru.Tests;

public sealed class SpriteLoaderTests : EngineTest
{
    private readonly Dictionary<string, int> _fetches = [];

    public SpriteLoaderTests()
    {
        foreach (var name in new[] { "A", "B" })
        {
            Content.Register("Art/" + name, () =>
            {
                _fetches[name] = _fetches.GetValueOrDefault(name) + 1;
                return new Sprite { Name = name };
            });
        }
    }

    [Fact]
    public void Each_show_ends_with_the_picture_of_the_last_key_asked_for()
    {
        // Held elsewhere, B arrives at once while A is still on its way.
        var elsewhere = Catalogue.Load<Sprite>("Art/B");
        RunFrames();
        var (image, loader) = Spawn();
        loader.Show("Art/A");
        loader.Show("Art/B");
        // Going back to A must overrule B, which was shown in between without a wait.
        loader.Show("Art/A");
        RunFrames();
        Assert.Equal("A", image.Sprite?.Name);

        loader.Show("Art/B");
        Assert.Equal("B", image.Sprite?.Name);
        // One fetch each: B came from the copy held elsewhere, and the second request for A joined
        // the first.
        Assert.Equal((1, 1), (_fetches["A"], _fetches["B"]));
        elsewhere.Release();
    }

    [Fact]
    public void A_key_asked_for_again_while_on_its_way_is_fetched_once_and_the_other_let_go()
    {
        var (image, loader) = Spawn();
        loader.Show("Art/A");
        loader.Show("Art/B");
        loader.Show("Art/A");
        RunFrames(2);
        // A loaded count of 1 shows that B, overtaken before it arrived, is not kept.
        Assert.Equal(("A", 1, 1), (image.Sprite?.Name, _fetches["A"], Catalogue.LoadedCount));
    }

    [Fact]
    public void An_empty_key_keeps_the_picture_and_the_same_key_later_fetches_nothing()
    {
        var (image, loader) = Spawn();
        loader.Show("Art/A");
        RunFrames();
        loader.Show(null);
        Assert.Equal("A", image.Sprite?.Name);
        loader.Show("Art/A");
        loader.Clear();
        loader.Show("Art/A");
        // Clear empties the image, and asking for the same key right after it neither restores the
        // picture nor fetches again.
        Assert.Equal((null, 1), (image.Sprite, _fetches["A"]));
    }

    [Fact]
    public void A_loader_that_hides_while_empty_appears_when_its_first_picture_arrives()
    {
        var (image, loader) = Spawn("Art/A", hides: true);
        Assert.False(loader.Owner.Active);
        RunFrames();
        Assert.True(loader.Owner.Active);
        Assert.Equal("A", image.Sprite?.Name);

        loader.Show("Art/Missing");
        RunFrames();
        // A key without content empties the image but leaves the owner active, so the hiding
        // applies to the time before the first picture.
        Assert.Equal((true, null, 1), (loader.Owner.Active, image.Sprite, Catalogue.LoadedCount));
    }

    [Fact]
    public void Destroyed_mid_fetch_it_shows_nothing_and_lets_everything_go()
    {
        var (image, loader) = Spawn("Art/A");
        RunFrames();
        loader.Show("Art/B");
        loader.Owner.Destroy();
        // Gives the fetch of B time to land on the destroyed loader; both A, already shown, and B
        // must be let go.
        RunFrames(2);
        Assert.Equal((null, 0), (image.Sprite, Catalogue.LoadedCount));
    }

    private static (Image Image, CataloguesSpriteLoader Loader) Spawn(string? key = null, bool hides = false)
    {
        var image = Scenes.Spawn(new Image());
        // The flag is set in the initializer, before AddComponent, so the loader already has it
        // when it is attached.
        return (image, image.AddComponent(new CataloguesSpriteLoader(image, key) { DeactivateNullSprite = hides }));
    }
}
