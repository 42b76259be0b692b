/*
 * Checks the town window as a whole: that a player past the tutorial lands in it, that its labels
 * go and return with the town, and that labels keep clear of the screen edge, side panels, booster
 * banner and each other. The player's level and boosters are set before StartInCity, so the town
 * is laid out with them from its first frame. Layout is compared through the CanvasRect of each
 * element after a few frames have run.
 */
namespace RirazOvuviru.Tests.Meta.Campaign.City;

public sealed class CityWindowTests : CityTest
{
    [Fact]
    public void A_player_past_the_city_tutorial_starts_in_the_town_with_a_label_over_each_building_it_can_use()
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        var city = StartInCity();

        Assert.Equal(MetaState.City, Metagame.State);
        Assert.NotNull(MainWindowHelper.GetMain(Hud));
        var arena = city.GetBuildingUI(CityBuildingKey.Arena)!;
        Assert.True(arena.Panel.Active);
        // The arena keeps its label while it is locked, so a visible label doesn't mean that the
        // building is open.
        Assert.True(arena.Lock.Active);
        Assert.Equal(CityBuildingView.DisabledState, city.GetBuildingView(CityBuildingKey.Arena)!.CurrentState);
        Assert.Equal(CityBuildingView.DefaultState, city.GetBuildingView(CityBuildingKey.MediumGrind)!.CurrentState);
    }

    [Fact]
    public void A_chest_opened_in_town_hides_the_building_labels_with_the_town_and_brings_them_back()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        var city = StartInCity();
        var arena = city.GetBuildingUI(CityBuildingKey.Arena)!;
        var cards = profile.LootManager.GenerateLoot(1, "LootStoryFirst", 1, null)!;

        var window = LootWindowHelper.ShowChestLoot(Hud, cards, "Chest", "")!;
        // The scene is tested first, so the view is read only once the chest room is loaded.
        // Waiting for the closed chest makes sure that the room has taken the town's place.
        RunUntil(() => MetaScenes.IsLoaded(ChestRoom.SceneName) && ((ChestRewardView)window.View!).State == ChestRewardView.ChestEffectState.Closed);
        Assert.False(arena.Panel.IsActiveInScene);

        window.Close();
        RunFrames(3);
        Assert.True(arena.Panel.IsActiveInScene);
    }

    [Fact]
    public void Every_building_in_view_shows_its_whole_label_clear_of_the_side_panels_and_of_the_other_labels()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        RaiseTo(profile, 7);
        var city = StartInCity();
        RunFrames(3);
        var screen = new Rect(Vector2.Zero, Hud.Root.Size);
        var camera = city.SceneController!.Camera!;
        // A building counts as in view when its ground position falls on the screen. Its label
        // must then fit completely, even if the building stands near the edge.
        var labels = Enum.GetValues<CityBuildingKey>()
            .Where(key => city.GetBuildingView(key) is { } view && screen.Contains(camera.WorldToScreenPoint(view.Owner.Position)))
            .Select(key => (Key: key, Box: city.GetBuildingUI(key)!.Panel.CanvasRect))
            .ToArray();
        // Without this check an empty list would let the loop below pass without testing anything.
        Assert.Contains(labels, label => label.Key == CityBuildingKey.Tower);
        // Panels that are switched off or have no width take up no room, so they are left out.
        var panels = ((Element)city.Owner.Find("SidePanels")!).Children.OfType<Element>().Where(panel => panel.Active).Select(panel => panel.CanvasRect).Where(rect => rect.Size.X > 0).ToArray();
        foreach (var (key, box) in labels)
        {
            // One unit is taken off the far corner so that a box ending exactly on the border
            // passes: on a screen 1920 wide, a right edge at 1920 is tested as 1919.
            Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max - Vector2.One), key + " lies off the screen at " + box);
            Assert.DoesNotContain(panels, panel => panel.Overlaps(box));
            Assert.DoesNotContain(labels, other => other.Key != key && other.Box.Overlaps(box));
        }
    }

    [Fact]
    public void The_booster_banner_counts_the_experience_it_has_given_and_no_label_stands_over_it()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        RaiseTo(profile, 7);
        // The booster must be running before the town starts, and it has given nothing yet, so the
        // label begins at 0.
        Assert.True(profile.BoostersManager.TryActivate("BoosterXp", out _));
        var city = StartInCity();
        RunFrames(3);
        var banner = (Element)city.Owner.Find("XpBooster")!;
        var label = banner.Tree().OfType<Label>().Single();
        Assert.True(banner.IsActiveInScene);
        Assert.EndsWith("(0/" + profile.BoostersManager.GetActiveBooster<IXpBooster>(BoosterType.XP)!.MaxXp + ")", label.Text);
        // Buildings without a label controller give null, which OfType drops. Labels hidden in the
        // scene can't cover the banner and are left out too.
        var labels = Enum.GetValues<CityBuildingKey>().Select(city.GetBuildingUI).OfType<CityBuildingUIController>().Select(ui => ui.Panel).Where(panel => panel.IsActiveInScene);
        Assert.DoesNotContain(labels, panel => panel.CanvasRect.Overlaps(banner.CanvasRect));

        // Of the 40 experience the booster counts only what it adds, which is 20. The same label
        // object is read again, so its text must be refreshed while the town stays open.
        profile.LootManager.AddXpBoosterBonus([Cards.CreateCard("Exp", 40)!]);
        RunFrames(2);

        Assert.Contains("(20/", label.Text);
    }
}
