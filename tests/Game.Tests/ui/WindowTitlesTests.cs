/*
 * Opens menu screens over the city, one after another, and compares the rectangles of their titles
 * with those of the panels in the resource bar. The city player and the scene are set up first,
 * then the screen is resized, and the same bar instance is used for the whole run. Overlaps are
 * gathered in a list and asserted at the end, so one run reports every clash at that size.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Ui;

/// <summary>The wallet and the player's level run along the top of every menu screen, where the screens put their titles.</summary>
public sealed class WindowTitlesTests : CityTest
{
    /// <summary>
    /// A screen added here is covered at all the sizes below; its name serves the failure messages.
    /// </summary>
    private static readonly (string Name, Func<UIWindowsManager, MetagameManager, IUIWindow?> Open)[] Screens =
    [
        ("collection", (hud, meta) => CollectionWindowHelper.ShowCollection(hud, meta)),
        ("shop", (hud, meta) => ShopWindowHelper.ShowShop(hud, meta)),
        ("quests", (hud, meta) => QuestsWindowHelper.ShowQuests(hud, meta, QuestCategory.Daily)),
        ("talents", (hud, meta) => TalentsWindowHelper.ShowTalents(hud, meta)),
        ("random box", (hud, meta) => RandomBoxWindowHelper.ShowRandomBox(hud, meta, "RandomBoxCommon")),
        ("gallery", (hud, meta) => StoryGalleryWindowHelper.ShowStoryGallery(hud, meta)),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void No_screen_title_lies_under_the_wallet_or_the_level(int width, int height)
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        StartInCity();
        // Resized before any of the screens opens. 1280x1024 is 5:4, narrower for its height than
        // the two 16:9 sizes, so the top row is tighter there.
        Screen.Resize(width, height);
        var bar = (ResourcesWindow)Hud.GetLayer(UIWindowsLayerType.Resources).Current!;
        var faults = new List<string>();
        foreach (var (name, open) in Screens)
        {
            var window = open(Hud, Metagame);
            Assert.True(window is { Shown: true }, name + " did not open");
            foreach (var trader in new[] { false, true })
            {
                // Measured with the trader shop's state off and then on, as panels that are
                // inactive in a state are skipped below. The second that follows lets the layout
                // settle.
                bar.OnShopState(ResourcesWindow.TraderShopKey, trader);
                RunSeconds(1);
                // Titles are recognised by font size, not by name. The count check after this
                // keeps a screen without such a label from passing unmeasured.
                var titles = window!.RectTransform.Tree().OfType<Label>().Where(label => label.IsActiveInScene && label.FontSize >= Theme.TitleSize).ToList();
                Assert.True(titles.Count > 0, name + " has no title");
                Element[] top = [bar.CoinsPanel, bar.CrystalsPanel, bar.YellowPointsPanel, bar.HardModeCurrencyPanel, (Element)bar.PlayerLevel.Owner];
                faults.AddRange(
                    from title in titles
                    from part in top
                    where part.IsActiveInScene && title.CanvasRect.Overlaps(part.CanvasRect)
                    select $"{name}: '{title.Text}' under {part.Name} at {width}x{height}");
            }

            // The next screen must not open with the trader state still on.
            bar.OnShopState(ResourcesWindow.TraderShopKey, false);
        }

        Assert.Empty(faults);
    }
}
