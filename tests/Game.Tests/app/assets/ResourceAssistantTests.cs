/*
 * Follows reference-counted assets from request to unload: containers are shared by path, freed by
 * id and dropped after a delay. The constructor registers two counting sprite factories and spawns
 * the assistant with its objects manager, which the static ResourceAssistant calls then rely on.
 * Tests alternate those calls with RunFrames or RunSeconds, since loads and delays move on as the
 * engine runs. The fetch counts tell a fresh load from a shared one, while RefCount, WaitingCount
 * and LoadedCount tell what is still held. The closing tests turn to the manager that reads from
 * the file system.
 */
namespace RirazOvuviru.Tests;

public sealed class ResourceAssistantTests : EngineTest
{
    private readonly Dictionary<string, int> _fetches = [];

    public ResourceAssistantTests()
    {
        foreach (var name in new[] { "A", "B" })
        {
            // Runs on each real fetch and counts it from zero. A foreach variable is fresh on each
            // pass, so each closure keeps its own name.
            Content.Register("Art/" + name, () =>
            {
                _fetches[name] = _fetches.GetValueOrDefault(name) + 1;
                return new Sprite { Name = name };
            });
        }

        Scenes.Spawn("Resources", new ResourceAssistant()).Install(new ResourcesObjectsManager());
    }

    [Fact]
    public void Users_of_one_path_share_a_container_and_are_each_called_once()
    {
        var calls = new List<string?>();
        var first = ResourceAssistant.LoadAsync<Sprite>("Art/A", sprite => calls.Add(sprite?.Name));
        var second = ResourceAssistant.LoadAsync<Sprite>("Art/A", sprite => calls.Add(sprite?.Name));
        Assert.Equal(first, second);
        // Nothing may be answered inside LoadAsync while the asset is still on its way; the
        // callbacks come once frames run.
        Assert.Empty(calls);

        RunFrames(2);
        Assert.Equal(["A", "A"], calls);
        // One reference per LoadAsync call, so two users of the same path make 2 on a single
        // container.
        Assert.Equal(2, ResourceAssistant.Find(first)!.RefCount);

        // Once loaded, a newcomer is answered at once.
        ResourceAssistant.LoadAsync<Sprite>("Art/A", sprite => calls.Add(sprite?.Name));
        Assert.Equal(3, calls.Count);
        Assert.Equal(1, _fetches["A"]);
    }

    [Fact]
    public void A_freed_container_waits_its_delay_then_unloads_and_its_id_is_never_reused()
    {
        var id = ResourceAssistant.LoadAsync<Sprite>("Art/A", null);
        RunFrames(2);
        ResourceAssistant.FreeResource(id);
        // No container stands behind these two ids, and freeing them must pass without an
        // exception or an effect on the real one.
        ResourceAssistant.FreeResource(0);
        ResourceAssistant.FreeResource(999);

        // Brackets the delay: at 0.9 s the container is still there, at 0.9 + 0.2 = 1.1 s it is
        // gone, so the wait is about one second.
        RunSeconds(0.9f);
        Assert.NotNull(ResourceAssistant.Find(id));
        RunSeconds(0.2f);
        Assert.Null(ResourceAssistant.Find(id));
        Assert.Equal(0, Catalogue.LoadedCount);

        var again = ResourceAssistant.LoadAsync<Sprite>("Art/A", null);
        // A larger id means that a stale one kept by an earlier user can't reach the new
        // container.
        Assert.True(again > id);
        RunFrames(2);
        Assert.Equal(2, _fetches["A"]);
    }

    [Fact]
    public void A_user_back_within_the_delay_keeps_the_container()
    {
        var id = ResourceAssistant.LoadAsync<Sprite>("Art/A", null);
        RunFrames(2);
        ResourceAssistant.FreeResource(id);
        RunSeconds(0.5f);
        Assert.Equal(id, ResourceAssistant.LoadAsync<Sprite>("Art/A", null));
        // Runs well past the delay counted from the free, which proves that the return at 0.5 s
        // cancelled the unload and didn't merely postpone it.
        RunSeconds(2);
        Assert.NotNull(ResourceAssistant.Find(id));
        Assert.Equal(0, ResourceAssistant.WaitingCount);
        Assert.Equal(1, _fetches["A"]);
    }

    [Fact]
    public void A_container_let_go_while_loading_unloads_once_and_calls_nobody()
    {
        var calls = 0;
        Action<Sprite?> count = _ => calls++;
        var id = ResourceAssistant.LoadAsync("Art/A", count);
        // No frame has run since the request, so there is no sprite to hand back yet. The same
        // delegate goes to both calls, which lets the waiting callback be withdrawn.
        ResourceAssistant.FreeSprite(null, count, id);
        RunSeconds(1.5f);
        Assert.Null(ResourceAssistant.Find(id));
        Assert.Equal(0, ResourceAssistant.WaitingCount);
        Assert.Equal(0, Catalogue.LoadedCount);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_image_loader_follows_its_path_and_lets_the_old_sprite_go()
    {
        var image = new Image();
        var holder = new Element("Holder").Holding(image);
        var loader = holder.AddComponent(new CustomImageLoader(image, "Art/A"));
        Scenes.Spawn(holder);
        RunFrames(3);
        Assert.Equal(("A", true), (image.Sprite?.Name, image.Active));
        var first = loader.AssetId;

        // Setting the path it already has must keep the same container and not take a second
        // reference.
        loader.LocalPath = "Art/A";
        Assert.Equal(first, loader.AssetId);

        loader.LocalPath = "Art/B";
        RunFrames(2);
        Assert.Equal("B", image.Sprite?.Name);
        // Moving to B gave up the reference on A, but A's container can still be found because its
        // delay is running.
        Assert.Equal(0, ResourceAssistant.Find(first)!.RefCount);

        loader.LocalPath = "";
        // An empty path clears and hides the image at once, without a frame; the containers follow
        // after their delay.
        Assert.Equal((null, false), (image.Sprite, image.Active));
        RunSeconds(1.2f);
        Assert.Equal(0, ResourceAssistant.Count);
    }

    [Fact]
    public void A_file_address_outside_the_content_folder_loads_nothing()
    {
        var manager = ResourceAssistant.Instance!.Owner.AddComponent(new LocalFilesManager());
        Assert.StartsWith("file://", manager.GetPath("Art/Chests/ChestHero.svg"), StringComparison.Ordinal);
        var inside = (IResourceContainer<Sprite>)manager.CreateContainer<Sprite>("Art/Chests/ChestHero.svg");
        // This path climbs out of the content folder. Its container must still finish, with a null
        // asset, or whoever waits for it would wait forever.
        var outside = (IResourceContainer<Sprite>)manager.CreateContainer<Sprite>("../../etc/passwd");
        RunFrames(2);
        ExpectError("outside the content folder");
        ExpectError("no texture");
        Assert.Equal("ChestHero", inside.Asset?.Name);
        Assert.True(outside.IsDone);
        Assert.Null(outside.Asset);
    }

    [Fact]
    public void Collecting_files_keeps_the_first_of_a_name_and_skips_editor_files()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(root, "b"));
        File.WriteAllText(Path.Combine(root, "Icon.big.png"), "");
        File.WriteAllText(Path.Combine(root, "Icon.png.meta"), "");
        File.WriteAllText(Path.Combine(root, "b", "Icon.png"), "");
        File.WriteAllText(Path.Combine(root, "b", "Other.png"), "");
        var found = new Dictionary<string, string>();
        // The key is the file name up to its first dot and the value is the folder, not the file.
        // Icon.big.png therefore claims "Icon" for the root, and b/Icon.png comes too late to
        // replace it.
        LocalFilesManager.CollectFilePaths(root, found, 1);
        Assert.Equal(root, found["Icon"]);
        Assert.Equal(Path.Combine(root, "b"), found["Other"]);
        Assert.Equal(2, found.Count);
        Directory.Delete(root, true);
    }
}
