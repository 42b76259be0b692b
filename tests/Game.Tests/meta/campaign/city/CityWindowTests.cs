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
        Assert.True(arena.Lock.Active);
        Assert.Equal(CityBuildingView.DisabledState, city.GetBuildingView(CityBuildingKey.Arena)!.CurrentState);
        Assert.Equal(CityBuildingView.DefaultState, city.GetBuildingView(CityBuildingKey.MediumGrind)!.CurrentState);
    }
}
