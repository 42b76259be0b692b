/*
 * Opens a chest in the city and watches the owner of the city camera: active before, inactive
 * while the chest room is up, active again once the window has closed.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Economy.Windows;

public sealed class CityChestTests : CityTest
{
    [Fact]
    public void A_chest_opened_in_town_hides_the_town_while_its_room_is_drawn_and_brings_it_back()
    {
        var profile = OpenCityPlayer("Level1_1");
        var city = StartInCity();
        var camera = city.SceneController!.CameraController!.Camera!;
        Assert.True(camera.Owner.Active);
        var cards = profile.LootManager.GenerateLoot(1, "LootStoryFirst", 1, null)!;
        foreach (var card in cards)
            profile.Collection.AddCard(card);

        var window = LootWindowHelper.ShowChestLoot(Hud, cards, "Chest", "")!;
        // Both conditions have to hold, the room's scene loaded and the chest standing closed, or
        // the camera could be checked before the handover is finished.
        RunUntil(() => MetaScenes.IsLoaded(ChestRoom.SceneName) && ((ChestRewardView)window.View!).State == ChestRewardView.ChestEffectState.Closed);
        Assert.False(camera.Owner.Active);

        window.Close();
        RunFrames(3);
        Assert.False(window.Shown);
        Assert.True(camera.Owner.Active);
    }
}
