/*
 * Drives the city's economy windows as a player would: open a profile with some levels passed,
 * start the city, tap or press, run frames, then read the windows and the profile. Frames must run
 * between an action and its assertion, because the interface catches up with a change during them.
 * Windows are found through helpers on the shared Hud, and a null from a helper is how a test
 * knows that a window has closed.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class MineWindowTests : CityTest
{
    [Fact]
    public void The_mine_shows_what_it_has_dug_and_collects_early_once_an_hour_is_mined()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        var city = StartInCity();
        var mine = profile.Mines.GetMine(CityWindow.MineKey)!;
        Assert.True(mine.Status.Is(MineStatus.Active));

        city.OnBuildingTap(CityBuildingKey.Mine);
        RunFrames(2);
        var window = MineWindowHelper.GetMine(Hud)!;
        // Mining has only just begun, so early collection is still refused. The window is closed
        // here and opened again after the clock has moved.
        Assert.False(window.CollectButton.Interactable);
        window.Close();
        RunFrames(2);

        // The clock moves first, then the version is raised and frames run, so the second tap
        // meets a mine that has already taken in the two hours.
        Clock.Advance(TimeSpan.FromHours(2));
        profile.UpVersion();
        RunFrames(2);
        city.OnBuildingTap(CityBuildingKey.Mine);
        RunFrames(25);
        window = MineWindowHelper.GetMine(Hud)!;
        Assert.True(window.CollectButton.Interactable);
        // Leading zeros and colons are stripped so that the hours come first: a text such as
        // 02:00:01 would become 2:00:01.
        Assert.StartsWith("2", window.TimerText.TrimStart('0', ':'));
        Assert.NotEmpty(window.Rewards.Views);
        // Read before the press, because the last assertion measures the gain and not the balance,
        // which starts at whatever the profile holds.
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        Press(window.CollectButton);
        RunFrames(3);

        // Collecting closes the mine's window and opens the loot window in its place.
        Assert.Null(MineWindowHelper.GetMine(Hud));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        // A quarter of the period, and the few seconds of frames since, is a quarter of its coins.
        Assert.InRange(profile.Resources[PlayerResourceType.SoftCurrency] - coins, 100, 102);
    }
}

public sealed class PlayerLevelViewTests : CityTest
{
    [Fact]
    public void The_top_bar_shows_the_players_level_and_follows_the_experience()
    {
        var profile = OpenCityPlayer("Level1_1");
        StartInCity();
        var view = ResourcesWindowHelper.GetResourcesWindow(Hud)!.PlayerLevel;
        RunFrames();
        Assert.Equal("lvl. " + profile.Progress.Level, view.LevelText);

        var exp = profile.Progress.Exp;
        // Experience is written as a resource; Progress.Exp and the bar's text and fill must all
        // follow from that one write.
        profile.Resources[PlayerResourceType.Exp] = exp + 3;
        RunFrames();

        Assert.Equal(exp + 3, profile.Progress.Exp);
        Assert.Equal($"{exp + 3}/{profile.Progress.MaxExp}", view.ProgressText);
        Assert.Equal(profile.Progress.Exp / (float)profile.Progress.MaxExp, view.Fill, 3);
    }

    [Fact]
    public void The_level_and_the_wallet_leave_the_title_of_a_page_clear()
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        StartInCity();
        var collection = CollectionWindowHelper.ShowCollection(Hud, Metagame)!;
        RunFrames(2);
        var bar = ResourcesWindowHelper.GetResourcesWindow(Hud)!;
        // The title has no name to search by, so it is taken as the third Element child of the
        // page. A change in the order of the page's children would make this measure another
        // element.
        var page = ((Element)collection.Owner).Tree().OfType<Element>().First(element => element.Name == "Page");
        var title = page.Children.OfType<Element>().ElementAt(2).CanvasRect;

        // These belong to the top bar and the title to the collection window, so their rectangles
        // are compared on the canvas they share.
        Element[] pills = [(Element)bar.PlayerLevel.Owner, bar.CoinsPanel, bar.CrystalsPanel];
        Assert.All(pills, pill => Assert.False(pill.CanvasRect.Overlaps(title), $"{pill.Name} covers the title"));
    }
}

public sealed class RewardPreviewTests : CityTest
{
    [Fact]
    public void A_preview_lists_the_keys_loot_and_only_buttons_with_an_action_can_be_pressed_and_close_it()
    {
        OpenCityPlayer("Level1_1");
        StartInCity();
        var (pressed, clicked) = (0, new List<string>());
        // Button texts and actions pair up by index. The first action is null, which leaves its
        // button disabled; the second raises the captured counter.
        var window = CardPreviewWindowHelper.ShowRewardPreview(Hud, ["LootMineBig"], ["UI/Button/Claimed", "UI/Button/Claim"], [null, () => pressed++],
            card => clicked.Add(card.Key), 1)!;
        RunFrames(2);

        Assert.Same(window, CardPreviewWindowHelper.GetRewardPreview(Hud));
        // The crystals, and each of the three rare shards the draw may be.
        Assert.Equal(4, window.LootPreview.Views.Count);
        // A press on a card reports it through the callback and leaves the window open, so its
        // buttons can still be tried.
        Press((Element)window.LootPreview.Views[0]);
        Assert.Equal(["HardCurrency"], clicked);
        Assert.False(window.Buttons[0].Interactable);
        Press(window.Buttons[1]);
        RunFrames();

        Assert.Equal(1, pressed);
        Assert.Null(CardPreviewWindowHelper.GetRewardPreview(Hud));
    }

    [Fact]
    public void A_quest_chest_still_to_earn_shows_its_reward_with_a_claim_that_waits()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.Daily)!;
        RunFrames(2);
        // The New flag is masked out first, so a chest that is both New and Active still compares
        // equal to Active.
        var chest = profile.QuestManager.First(quest => quest.Category == QuestCategory.DailyActivity && (quest.Status & ~QuestStatus.New) == QuestStatus.Active);

        window.ShowActivityQuestInfo(chest);
        RunFrames(2);

        var preview = CardPreviewWindowHelper.GetRewardPreview(Hud)!;
        Assert.NotEmpty(preview.LootPreview.Views);
        // Assert.Single returns the one button it found, so this checks both the count and that it
        // cannot be pressed yet.
        Assert.False(Assert.Single(preview.Buttons).Interactable);
    }
}

public sealed class QuestsCurrencyTests : CityTest
{
    [Fact]
    public void Over_the_quests_the_crystals_show_once_in_the_top_bar_and_lead_to_the_shops_currency_page()
    {
        OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.Daily)!;
        RunFrames(2);
        // Searches the whole tree of the quests window, so a crystal counter nested at any depth
        // would fail the test.
        Assert.DoesNotContain(window.RectTransform.Tree().OfType<Element>(), part => part.Name == nameof(PlayerResourceType.HardCurrency));

        var bar = ResourcesWindowHelper.GetResourcesWindow(Hud)!;
        Press(bar.RectTransform.Tree().OfType<Button>().First(button => button.Name == nameof(PlayerResourceType.HardCurrency)));
        RunFrames(2);

        Assert.Equal(ShopWindow.CurrencyCategory, ShopWindowHelper.GetShop(Hud)!.CurrentPage?.Category);
    }
}
