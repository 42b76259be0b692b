/*
 * Opens the developer scenes in a running engine and checks that what they build, share and clean
 * up matches their settings. Each test installs the game first, since the scenes are loaded by
 * name or spawned into that engine, then runs frames so that the components can do their work
 * before anything is read. The resource tests follow reference counts: holders of one picture
 * share a container, which goes only with its last user. The later part of the class checks the
 * grid that a container filler lays out.
 */
using RirazOvuviru.ecs.PerformanceTesting;

namespace RirazOvuviru.Tests;

public sealed class DevScenesTests : EngineTest
{
    /// <summary>
    /// Turns the names in the help into names that can be loaded. The bracketed "[/MAP]" must go
    /// first: with the order reversed, a name such as "X[/MAP]" would become "X[/WindingRoad]"
    /// instead of "X". A bare "/MAP" is filled with a real map name.
    /// </summary>
    public static TheoryData<string> ListedScenes => [.. TestScenes.Listed.Select(scene => scene.Name.Replace("[/MAP]", "").Replace("/MAP", "/WindingRoad"))];

    [Theory]
    [MemberData(nameof(ListedScenes))]
    public void Every_scene_that_the_help_lists_opens(string scene)
    {
        GameApp.Install();
        Assert.True(Scenes.IsRegistered(scene));

        Scenes.Load(scene);
        RunFrames(20);

        // A scene may hand over to the game's own start, as the town's does; it must not fail on the way.
        Assert.NotEmpty(Scenes.Loaded);
    }

    [Fact]
    public void A_scenes_new_player_holds_a_full_deck_of_towers_and_one_more_beside_it()
    {
        GameApp.Install();
        TestScenes.EnsureProfile();

        // The deck screen ticks every tower with a slot: a deck of four must not show five ticked.
        var collection = Core.PlayerProfile!.Collection;
        Assert.Equal(collection.TowerDeckSize, collection.GetCardsInTowerDeck().Count());
        var towers = collection.GetCardsForDeck(DeckType.Towers).ToList();
        // One tower more than the deck holds, so that the count of slots below differs from the
        // count of towers: the extra card belongs to the towers yet has a negative SlotIndex.
        Assert.Equal(collection.TowerDeckSize + 1, towers.Count);
        Assert.Equal(collection.TowerDeckSize, towers.Count(card => card.SlotIndex >= 0));
    }

    [Fact]
    public void The_catalogue_sandbox_makes_a_pair_of_buttons_per_sprite_and_an_asset_button_toggles_one_instance()
    {
        GameApp.Install();
        Scenes.Load(AssetTestScenes.CataloguesSandbox);
        RunFrames(2);
        var sandbox = Scenes.FindComponent<CataloguesSandboxTest>()!;
        var loader = Scenes.FindComponent<CataloguesSpriteLoader>()!;

        // Order counts here: for keys A and B the names must be "+ A", "- A", "+ B", "- B".
        Assert.Equal(AssetTestScenes.TestSpriteKeys.SelectMany(key => new[] { "+ " + key, "- " + key }), sandbox.ButtonNames);
        loader.Show("Icons/Star");
        RunFrames(2);
        Assert.NotNull(loader.Image.Sprite);

        // Registers a plain object under a key of the test's own, so the toggle can be followed
        // without a real asset, and the object can be found by its name "Marker".
        Content.Register("Test/Marker", () => new SceneObject("Marker"));
        sandbox.CreateAssetButton("Test/Marker");
        Run(sandbox.LoadPrefab("Test/Marker"));
        Assert.True(sandbox.HasInstance("Test/Marker"));
        // The same call as before, now with an instance present, so it takes that one away instead
        // of making a second. A frame runs before the scene is searched for the marker.
        Run(sandbox.LoadPrefab("Test/Marker"));
        RunFrames(1);
        Assert.False(sandbox.HasInstance("Test/Marker"));
        Assert.Null(Scenes.Find("Marker"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void The_stress_test_ends_every_frame_without_its_entities(int amount)
    {
        GameApp.Install();
        var contexts = Contexts.sharedInstance;
        // The counts are taken after the install and compared as a difference, so entities that
        // the game itself holds don't disturb the result.
        var (game, input) = (contexts.game.Count, contexts.input.Count);
        var created = 0;
        contexts.game.OnEntityCreated += (_, _) => created++;
        Scenes.Spawn("Stress", new NovaInstantiationTesting { Amount = amount });
        RunFrames(3);
        Assert.Equal((game, input), (contexts.game.Count, contexts.input.Count));
        // Equal counts alone would also pass if nothing had been made. With 50 per frame and three
        // frames the handler must have seen 150 creations; with 0 it must have seen none.
        Assert.Equal(amount * 3, created);
    }

    [Fact]
    public void Holders_of_the_resource_test_share_containers_and_the_last_to_go_unloads_them()
    {
        GameApp.Install();
        Scenes.Load(ResourceTestScene.Scene);
        RunFrames(4);
        var owners = Scenes.FindComponents<ResourceManagerTestAssetOwner>().ToList();
        Assert.Equal(4, owners.Count);
        // Four holders cycle through three pictures, so the first picture has two users.
        Assert.Equal(3, ResourceAssistant.Count);
        Assert.Equal(2, ResourceAssistant.Find(owners[0].AssetId)!.RefCount);

        var controller = Scenes.FindComponent<ResourceManagerTestController>()!;
        foreach (var owner in owners)
            owner.OnPress();
        // Each holder has been pressed once and so lets go of its picture; the count is read only
        // after 1.2 seconds of frames, not right after the presses.
        RunSeconds(1.2f);
        Assert.Equal(0, ResourceAssistant.Count);

        // Starts from an empty store: the second holder loads its picture again, then a fifth
        // holder joins the four, which stay in the scene even without a picture.
        owners[1].OnPress();
        controller.AddAssetHolder();
        RunFrames(2);
        Assert.Equal(5, Scenes.FindComponents<ResourceManagerTestAssetOwner>().Count());
        // The new holder shows the same picture as the one loaded again, so they share its container.
        Assert.Equal(1, ResourceAssistant.Count);
        Assert.Equal(2, ResourceAssistant.Find(owners[1].AssetId)!.RefCount);
    }

    [Fact]
    public void The_scene_beside_the_resource_test_fills_its_grid_and_keeps_its_pictures_when_the_test_goes()
    {
        GameApp.Install();
        Scenes.Load(ResourceTestScene.Scene);
        RunFrames(4);
        var controller = Scenes.FindComponent<ResourceManagerTestController>()!;
        controller.AddAdditiveScene();
        RunFrames(4);
        // The additive scene is found by its key because the start scene is loaded beside it.
        // Single also demands that its first root holds exactly one grid.
        var grid = Scenes.Loaded.Single(scene => scene.Key == ResourceTestScene.AdditiveScene).Roots[0].Tree().OfType<GridLayout>().Single();
        // Six holders go in rows of four.
        Assert.Equal((4, ResourceTestScene.AdditiveHolders), (grid.Columns, grid.Children.Count));
        // Four holders of the start scene and six of the additive one.
        Assert.Equal(10, Scenes.FindComponents<ResourceManagerTestAssetOwner>().Count());

        controller.RemoveStartScene();
        RunSeconds(1.2f);
        // The test's own holders are gone; the pictures that the scene beside it shows stay loaded.
        Assert.Equal(ResourceTestScene.AdditiveHolders, Scenes.FindComponents<ResourceManagerTestAssetOwner>().Count());
        // The six holders left cover every path between them, so no container may go, although the
        // four removed holders used the same pictures.
        Assert.Equal(ResourceTestScene.AssetPaths.Length, ResourceAssistant.Count);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == ResourceTestScene.Scene);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void A_container_filler_makes_its_copies_in_rows_of_four_at_most(int count, int columns)
    {
        // The filler is attached to the very grid it fills, before that grid is spawned. Two
        // copies need only two columns; nine make rows of 4, 4 and 1, so the columns stop at four.
        var grid = new GridLayout();
        grid.AddComponent(new TestContainerFiller(() => new Element("Copy"), grid, grid, count));
        Scenes.Spawn(grid);
        RunFrames();
        Assert.Equal((columns, count), (grid.Columns, grid.Children.Count));
    }
}
