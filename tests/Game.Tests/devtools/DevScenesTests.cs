using RirazOvuviru.ecs.PerformanceTesting;

namespace RirazOvuviru.Tests;

public sealed class DevScenesTests : EngineTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void The_stress_test_ends_every_frame_without_its_entities(int amount)
    {
        GameApp.Install();
        var contexts = Contexts.sharedInstance;
        var (game, input) = (contexts.game.Count, contexts.input.Count);
        var created = 0;
        contexts.game.OnEntityCreated += (_, _) => created++;
        Scenes.Spawn("Stress", new NovaInstantiationTesting { Amount = amount });
        RunFrames(3);
        Assert.Equal((game, input), (contexts.game.Count, contexts.input.Count));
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
        RunSeconds(1.2f);
        Assert.Equal(0, ResourceAssistant.Count);

        owners[1].OnPress();
        controller.AddAssetHolder();
        RunFrames(2);
        Assert.Equal(5, Scenes.FindComponents<ResourceManagerTestAssetOwner>().Count());
        // The new holder shows the same picture as the one loaded again, so they share its container.
        Assert.Equal(1, ResourceAssistant.Count);
        Assert.Equal(2, ResourceAssistant.Find(owners[1].AssetId)!.RefCount);
    }
}
