/*
 * Checks the badge counts that a profile's VisualNotifications keeps for each holder, such as a
 * menu button or a tab. The constructor fills the static tables, builds and starts a new profile
 * on them and shares it through Core. The tests then change the profile's data, trigger a
 * notification and read the holder's state. That order matters: counts are kept between reads, so
 * a change written straight into the data shows up after a trigger that the holder depends on has
 * been made invalid.
 */
namespace RirazOvuviru.Tests.Ui;

/// <summary>Badge counts over a new player's profile on the shipped tables.</summary>
public sealed class BadgesTests : EngineTest
{
    private readonly PlayerProfile _profile;

    public BadgesTests()
    {
        // The tables are static and are filled before the profile is made and started below. One
        // loaded CardsSettings serves both Cards and Gems.
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        Assert.True(TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!));
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        _profile = new PlayerProfile(PlayerProfileSetting.CreateNewData()!);
        _profile.Init();
        _profile.Start();
        // For code that reaches the profile through Core instead of being handed it.
        Core.PlayerProfile = _profile;
    }

    private VisualNotificationsManager Badges => _profile.VisualNotifications;

    [Fact]
    public void Bios_and_stories_add_up_on_their_shared_holders_whichever_changed()
    {
        // Bio A asks for a notification and B does not, and neither story is seen: 1 + 2 = 3.
        _profile.Data.CardBios = [new CardBioState { BioKey = "A", RequireNotification = true }, new CardBioState { BioKey = "B" }];
        _profile.Data.Stories = [new StoryState { Key = "S1", Status = StoryStatus.Active }, new StoryState { Key = "S2", Status = StoryStatus.Active }];
        Assert.Equal(3, Badges.GetState(NotificationHolderTag.MainStoriesButton).Count);

        // Seen is added beside Active, not in its place. One bio and one unseen story remain, so
        // the count is 2, read here on another holder that shares the same sum.
        _profile.Data.Stories[0].Status |= StoryStatus.Seen;
        Badges.TriggerNotification(NotificationTrigger.StoriesUpdate);
        Assert.Equal(2, Badges.GetState(NotificationHolderTag.StoriesCardTabTab).Count);

        // Now 2 bios + 1 story = 3. The story part must survive a trigger that concerns the bios
        // alone.
        _profile.Data.CardBios[1].RequireNotification = true;
        Badges.TriggerNotification(NotificationTrigger.BioUpdate);
        Assert.Equal(3, Badges.GetState(NotificationHolderTag.MainStoriesButton).Count);
    }

    [Fact]
    public void Counts_are_kept_until_a_trigger_of_the_holder_asked_about_is_invalid()
    {
        _profile.Data.Mines = [new MineState { Status = MineStatus.VisitNotification }];
        Assert.Equal(1, Badges.GetState(NotificationHolderTag.Mine).Count);

        // The stories' trigger is not one of the mine holder's, so the kept count of 1 stands
        // although there are two mines now. The second mine carries Active as well, which must not
        // stop it from counting once the mines' own trigger comes.
        _profile.Data.Mines.Add(new MineState { Status = MineStatus.VisitNotification | MineStatus.Active });
        Badges.TriggerNotification(NotificationTrigger.StoriesUpdate);
        Assert.Equal(1, Badges.GetState(NotificationHolderTag.Mine).Count);

        Badges.TriggerNotification(NotificationTrigger.MineRewardsAvailable);
        Assert.Equal(2, Badges.GetState(NotificationHolderTag.Mine).Count);
    }

    [Fact]
    public void A_change_of_resources_keeps_the_unseen_shop_items_badges()
    {
        var before = Badges.GetState(NotificationHolderTag.MainShopButton);

        _profile.Resources[PlayerResourceType.SoftCurrency] += 5;
        Badges.TriggerNotification(NotificationTrigger.ResourceUpdate);
        // Another holder is read between the change and the check, so that a recount made for it
        // would be caught if it cost the shop button its count.
        Badges.GetState(NotificationHolderTag.MainTraderPanel);

        Assert.Equal(before, Badges.GetState(NotificationHolderTag.MainShopButton));
    }

    [Fact]
    public void A_shop_tab_counts_only_the_unseen_items_its_page_shows()
    {
        // Items that the page does not show are marked unseen too; otherwise a count that included
        // them could go unnoticed.
        foreach (var item in _profile.Shop.OfType<ShopItem>())
            item.Status |= ShopItemStatus.NotSeen;
        // NotSeen has just been added to the status, so the clean status is what can be compared
        // with Active. First throws if the shipped shop has no such item.
        var hidden = _profile.Shop.First(item => item.ShopKey == "Standard" && !item.IsChild && ShopItemStatusHelper.GetCleanStatus(item.Status) != ShopItemStatus.Active);
        var tab = hidden.Category switch
        {
            "DailyShop" => NotificationHolderTag.ShopDailyTab,
            "LootboxShop" => NotificationHolderTag.ShopLootboxTab,
            "Featured" => NotificationHolderTag.ShopFeaturedTab,
            _ => NotificationHolderTag.ShopCurrencyTab,
        };
        // The expected number applies the page's conditions: same shop, same category, no child
        // items, active.
        var shown = _profile.Shop.Count(item => item.ShopKey == "Standard" && item.Category == hidden.Category && !item.IsChild
            && ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Active);

        Badges.TriggerNotification(NotificationTrigger.ShopUpdate);

        Assert.Equal(shown, Badges.GetState(tab).Count);
    }

    [Fact]
    public void Custom_notifications_count_and_stand_out_and_invalidate_every_trigger_of_their_holder()
    {
        var version = Badges.Version;
        Badges.AddCustomNotification(NotificationHolderTag.MainCollectionButton, "GemTutorial");
        // The same key is added twice on purpose: the holder's custom count must still be 1.
        Badges.AddCustomNotification(NotificationHolderTag.MainCollectionButton, "GemTutorial");

        Assert.Equal(version + 3, Badges.Version);
        Assert.False(Badges.IsValidTrigger(NotificationTrigger.CollectionGeneralNotification));
        var state = Badges.GetState(NotificationHolderTag.MainCollectionButton);
        Assert.True(state.IsImportant);
        Assert.Equal(1, Badges.GetCustomNotificationsCount(NotificationHolderTag.MainCollectionButton));

        Badges.RemoveCustomNotification(NotificationHolderTag.MainCollectionButton, "GemTutorial");
        // Compared with the total taken while the custom notification stood, so it does not matter
        // what else the button counts for a new player.
        Assert.Equal(state.Count - 1, Badges.GetState(NotificationHolderTag.MainCollectionButton).Count);
    }

    [Fact]
    public void The_features_changes_mark_their_badges_for_a_recount()
    {
        var changes = new (Action Change, NotificationTrigger Trigger)[]
        {
            (() => _profile.Resources[PlayerResourceType.SoftCurrency] += 5, NotificationTrigger.ResourceUpdate),
            (() => _profile.Collection.AddCard(Cards.CreateCard("TowerSentry", 3)!), NotificationTrigger.NewCard),
            (() => _profile.Shop.UpdateShopItems(), NotificationTrigger.ShopUpdate),
        };
        foreach (var (change, trigger) in changes)
        {
            // The trigger has to be valid before the change. If it were invalid already, the check
            // after the change would pass without proving anything.
            Badges.GetState(NotificationHolderTag.MainCollectionButton);
            Assert.True(Badges.IsValidTrigger(trigger));
            change();
            Assert.False(Badges.IsValidTrigger(trigger), $"{trigger} stayed valid");
        }
    }

    /// <summary>
    /// Five is still written out and six becomes "5+". At zero the label holds "0", but the icon is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "0", false)]
    [InlineData(5, "5", true)]
    [InlineData(6, "5+", true)]
    public void The_widget_shows_the_count_up_to_five_and_hides_without_one(int mines, string text, bool shown)
    {
        _profile.Data.Mines = [.. Enumerable.Range(0, mines).Select(_ => new MineState { Status = MineStatus.VisitNotification })];
        Badges.TriggerNotification(NotificationTrigger.MineRewardsAvailable);
        var badge = Scenes.Spawn(NotificationWidget.Build(NotificationHolderTag.Mine));
        var available = 0;
        // Subscribed before the first frames run, so that an event raised in them is counted.
        badge.GetComponent<NotificationWidget>()!.NotificationsAvailable += () => available++;
        RunFrames(2);

        var widget = badge.GetComponent<NotificationWidget>()!;
        Assert.Equal(text, widget.CountLabel.Text);
        Assert.Equal(shown, widget.Icon.Active);

        // Without a trigger the widget keeps its old text. After the trigger a single frame must
        // be enough, and even the row that began with no mines then has one and shows its icon.
        _profile.Data.Mines.Add(new MineState { Status = MineStatus.VisitNotification });
        RunFrames(2);
        Assert.Equal(text, widget.CountLabel.Text);
        Badges.TriggerNotification(NotificationTrigger.MineRewardsAvailable);
        RunFrames(1);
        Assert.True(widget.Icon.Active);
        Assert.True(available > 0);
    }
}
