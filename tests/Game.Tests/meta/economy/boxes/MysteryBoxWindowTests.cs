/*
 * Follows one daily mystery box through the city scene, from its countdown to its collected loot.
 * The profile's rewards manager creates the box, the city then opens the window and shows the side
 * button, and both reach the same box through the profile. The box has to exist before the city
 * starts, and the test clock moves its status from Preparing to Ready.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Economy.Boxes;

public sealed class MysteryBoxWindowTests : CityTest
{
    [Fact]
    public void The_first_box_shows_itself_once_and_opens_from_its_side_button_when_ready()
    {
        var profile = OpenCityPlayer("Level1_1");
        profile.RewardsManager.CreateMysteryBoxReward("MysteryBoxDaily");
        var box = profile.RewardsManager.GetCurrentMysteryBox()!;
        Assert.Equal(RewardStatus.Preparing, box.Status);
        var city = StartInCity();

        // The box that starts counting down opens its window by itself, once.
        var window = MysteryBoxWindowHelper.GetMysteryBox(Hud)!;
        Assert.False(window.CollectButton.Interactable);
        Assert.NotEmpty(window.LootPreview.Views);
        window.Close();
        RunFrames(2);
        Assert.True(city.MysteryBoxSidePanel.Button.Active);
        Assert.True(city.MysteryBoxSidePanel.IsFirstBoxShown);

        // Nine hours are enough for this box to become Ready; the frames run afterwards let the
        // city pick up the new status.
        Clock.Advance(TimeSpan.FromHours(9));
        profile.UpVersion();
        RunFrames(3);
        Assert.Equal(RewardStatus.Ready, box.Status);
        Press(city.MysteryBoxSidePanel.Button);
        RunFrames(3);
        window = MysteryBoxWindowHelper.GetMysteryBox(Hud)!;
        Assert.True(window.CollectButton.Interactable);
        // The balance is read just before collecting, so the later check holds whatever amount the
        // box happens to draw.
        var gems = profile.Resources[PlayerResourceType.HardCurrency];
        Press(window.CollectButton);
        RunFrames(3);

        Assert.Null(MysteryBoxWindowHelper.GetMysteryBox(Hud));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        Assert.Null(profile.RewardsManager.GetCurrentMysteryBox());
        Assert.True(profile.Resources[PlayerResourceType.HardCurrency] > gems);
        Assert.False(city.MysteryBoxSidePanel.Button.Active);
    }
}
