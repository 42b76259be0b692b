/*
 * Drives the collection window through its pages, card buttons and upgrades, and checks both what
 * it shows and what the profile holds afterwards. The first class shares one profile and window
 * manager per test; Open shows the window, lets it settle and may select a card. Upgrades come as
 * a Start and a Complete call: close together they are a tap, while time beyond
 * DelayBeforeHoldAction between them makes a hold. A tap on level up goes through the confirmation
 * panel, a hold skips it. The second class uses up boosters and boxes against the shipped
 * settings.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru.Tests.Meta;

/// <summary>A player with three towers (one still in shards), a spell, a rune and some coins and dust.</summary>
public sealed class CollectionWindowTests : CardsTest
{
    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public CollectionWindowTests()
    {
        // Level 0 marks the astral tower as still in shards. The sentry's 25 shards are enough for
        // two level-ups, which the hold and repeat tests rely on.
        Core.PlayerProfile = _profile = NewProfile(data => data.Cards =
        [
            Owned("TowerSentry", 1, progress: 25), Owned("TowerAstral", 0, progress: 5), Owned("TowerFrost", 2),
            Owned("MagicFireball", 1), new CardState { Key = "RuneDamage", Amount = 2 }, new CardState { Key = "CreepGoblin", Amount = 1 },
        ]);
        _profile.Init();
        // Level-ups of the sentry cost 100 coins each in these tests, so later balances read 900
        // after one and 800 after two.
        Give(_profile, PlayerResourceType.SoftCurrency, 1000);
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    /// <summary>
    /// Frames run after showing and again after selecting, so that assertions see a settled window.
    /// With select left null the window's own first choice stands.
    /// </summary>
    private CollectionWindow Open(string? category = null, string? select = null)
    {
        var window = CollectionWindowHelper.ShowCollection(_windows, null, category)!;
        RunFrames(2);
        if (select is not null)
            window.SelectCard(null, select);
        RunFrames();
        return window;
    }

    /// <summary>
    /// Keys in the order of the views on the current page, so comparisons also check sorting. It
    /// throws if the page has no list.
    /// </summary>
    private static string[] Listed(CollectionWindow window) => [.. window.CurrentPage!.List!.Views.Select(view => view.Item!.Key)];

    [Fact]
    public void The_towers_come_first_assembled_by_priority_then_those_still_in_shards_and_the_first_is_chosen()
    {
        var window = Open();
        Assert.Same(window, CollectionWindowHelper.GetCollection(_windows));
        Assert.Equal(CollectionWindow.TowersCategory, window.CurrentPage!.Category);
        // Frost at level 2 precedes the sentry at level 1, and the unassembled astral tower comes
        // last under its own parent.
        Assert.Equal(["TowerFrost", "TowerSentry", "TowerAstral"], Listed(window));
        Assert.Equal("NotOwned", window.CurrentPage.List!.Views[2].Owner.Parent!.Name);
        Assert.Equal("TowerFrost", window.CurrentCard!.Key);
        Assert.Same(window.CurrentCard, window.CardInfo.Card);
    }

    [Fact]
    public void A_page_holding_a_card_not_yet_seen_shows_its_count_on_its_tab_until_the_page_is_opened()
    {
        var window = Open(CollectionWindow.MagicCategory);
        // The astral tower's last shards come in: a new tower, not yet seen.
        _profile.Collection.AddShards("TowerAstral", 1000);
        RunFrames(2);
        // Looks the tab up by name at each call, so the badge is read as it stands at that moment.
        NotificationWidget Badge(string category) =>
            window.RectTransform.Tree().OfType<Toggle>().First(tab => tab.Name == "Collection/" + category).GetComponentInChildren<NotificationWidget>()!;

        Assert.True(Badge(CollectionWindow.TowersCategory).Icon.Active);
        Assert.Equal("1", Badge(CollectionWindow.TowersCategory).CountLabel.Text);
        Assert.False(Badge(CollectionWindow.MagicCategory).Icon.Active);

        // Naming the category switches from the magic page to the towers page, and that opening
        // clears the badge.
        window.SelectCard(CollectionWindow.TowersCategory, "TowerAstral");
        RunFrames(2);
        Assert.False(Badge(CollectionWindow.TowersCategory).Icon.Active);
    }

    [Fact]
    public void The_storage_lists_the_resources_held_before_the_other_cards_and_leaves_out_hidden_ones()
    {
        var window = Open(CollectionWindow.StorageCategory);
        // The goblin is held by the profile yet must stay hidden, while the sentry is missing
        // because towers have their own page.
        var listed = Listed(window);
        Assert.Equal("SoftCurrency", listed[0]);
        Assert.Contains("RuneDamage", listed);
        Assert.DoesNotContain("CreepGoblin", listed);
        Assert.DoesNotContain("TowerSentry", listed);

        window.SelectCard(CollectionWindow.MagicCategory, "MagicFireball");
        Assert.Equal(["MagicFireball"], Listed(window));
        Assert.Equal(CollectionWindow.MagicCategory, window.Context!.Category);
    }

    [Fact]
    public void At_the_players_top_level_the_level_up_shows_the_top_and_cannot_be_pressed()
    {
        // Caps cards at level 2 for the player's level, so frost at 2 is at the top and the sentry
        // at 1 is not.
        PlayerProgressSetting.Init(new PlayerProgressSetting { PlayerLevels = [new PlayerLevelSetting { MaxExp = 100, MaxCardLevel = 2 }] });
        var profile = NewProfile(data => data.Cards = [Owned("TowerFrost", 2, progress: 10), Owned("TowerSentry", 1, progress: 10)]);
        profile.Init();
        Give(profile, PlayerResourceType.SoftCurrency, 1000);
        // The window must read this profile and not the one from the constructor, so it is swapped
        // in before Open.
        Core.PlayerProfile = profile;
        var window = Open(select: "TowerFrost");
        Assert.True(window.LevelUpButton.Active);
        // The button stays visible but disabled, with the top-level label in place of the price.
        Assert.False(window.LevelUpButton.Interactable);
        Assert.True(window.MaxLevelLabel.Active);
        Assert.False(window.LevelUpPrice1.Owner.Active);

        window.SelectCard(null, "TowerSentry");
        Assert.Equal("TowerSentry", window.CurrentCard!.Key);
        Assert.True(window.LevelUpButton.Interactable);
        Assert.False(window.MaxLevelLabel.Active);
        Assert.True(window.LevelUpPrice1.Owner.Active);
    }

    [Fact]
    public void A_card_at_the_top_of_its_evolution_offers_to_evolve_and_not_to_level_up()
    {
        // Level 3 is the last level of the first evolution, so evolving replaces levelling, while
        // fusing stays on offer.
        Find(_profile, "TowerFrost").Level = 3;
        var window = Open(select: "TowerFrost");
        Assert.True(window.EvolveButton.Active);
        Assert.False(window.LevelUpButton.Active);
        Assert.True(window.FuseButton.Active);
        Assert.False(window.AssembleButton.Active);
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, false)]
    public void The_fuse_notice_shows_with_dust_to_spare_and_a_shard_or_two_missing(int dust, int missing, bool shown)
    {
        // Ten shards count as the full bar here, so 2 missing means a progress of 8.
        Find(_profile, "TowerFrost").Progress = 10 - missing;
        Give(_profile, PlayerResourceType.CommonDust, dust);
        var window = Open(select: "TowerFrost");
        Assert.Equal(shown, window.FuseNotice.Active);
    }

    [Fact]
    public void The_next_level_button_shows_what_the_level_brings_and_its_upgrade_asks_as_a_tap_on_level_up_does()
    {
        // The title is compared with literal English text, so the English strings have to be
        // loaded before the window opens.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var sentry = Find(_profile, "TowerSentry");
        var window = Open(select: "TowerSentry");
        var next = window.Owner.Tree().OfType<Button>().Single(button => button.Name == "NextLevel");
        Assert.True(next.IsActiveInScene);

        window.ShowNextLevel();
        RunFrames(2);
        var info = CardUpdateInfoWindowHelper.GetLevelUpSugestion(_windows)!;
        Assert.Equal("Sentry: next level", info.Title.Text);
        // Opening the information window must not upgrade anything.
        Assert.Equal(1, sentry.Level);

        info.Accept();
        RunFrames(2);
        Assert.False(info.Shown);
        // Accepting there leads to the confirmation panel, which still waits for an answer, so the
        // level stays at 1.
        Assert.Equal(UpgradeSuggestionStatus.Waiting, window.ConfirmationPanel!.Status);
        Assert.Equal(1, sentry.Level);
    }

    [Fact]
    public void A_tap_on_level_up_asks_first_an_accept_levels_up_and_a_reject_changes_nothing()
    {
        var sentry = Find(_profile, "TowerSentry");
        var window = Open(select: "TowerSentry");
        // No time passes between the two calls, so this is a tap and the panel asks before
        // anything is spent.
        window.StartLevelUp();
        window.CompleteLevelUp();
        RunFrames(2);
        var panel = window.ConfirmationPanel!;
        Assert.Equal(UpgradeSuggestionStatus.Waiting, panel.Status);
        Assert.False(window.ListPart.Active);
        Assert.Equal(1, sentry.Level);

        panel.Accept();
        // The upgrade needs time to play out before the level and the balance are checked.
        RunSeconds(1);
        Assert.Equal(2, sentry.Level);
        // One level-up at 100 coins leaves 900 of the 1000.
        Assert.Equal(900, _profile.Resources[PlayerResourceType.SoftCurrency]);
        // Shards for another level remain, so the panel asks again.
        Assert.Same(panel, window.ConfirmationPanel);
        Assert.Equal(UpgradeSuggestionStatus.Waiting, panel.Status);

        panel.Reject();
        RunFrames(2);
        Assert.Null(window.ConfirmationPanel);
        Assert.True(window.ListPart.Active);
        Assert.Equal(2, sentry.Level);
    }

    [Fact]
    public void Enter_confirms_a_level_up_and_escape_turns_the_next_one_down()
    {
        var sentry = Find(_profile, "TowerSentry");
        var window = Open(select: "TowerSentry");
        window.StartLevelUp();
        window.CompleteLevelUp();
        RunFrames(2);
        var panel = window.ConfirmationPanel!;
        // The order matters: Enter accepts the first question, and Escape must then meet the
        // second one, which the panel asks because shards remain.
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            Input.ReportKey(key, true);
            RunFrames();
            Input.ReportKey(key, false);
            // Gives the upgrade time to finish, so that the panel is waiting again when the next
            // key arrives.
            RunSeconds(1);
        }

        Assert.Equal(2, sentry.Level);
        Assert.Null(window.ConfirmationPanel);
    }

    [Fact]
    public void Holding_level_up_repeats_without_asking_until_the_card_can_go_no_further()
    {
        var sentry = Find(_profile, "TowerSentry");
        var window = Open(select: "TowerSentry");
        window.StartLevelUp();
        // Two seconds past the hold delay are enough for both level-ups, from 1 to 3, where the
        // card stops.
        RunSeconds(window.DelayBeforeHoldAction + 2);
        Assert.Null(window.ConfirmationPanel);
        Assert.Equal(3, sentry.Level);
        // Releasing after a hold must neither open the panel nor add a level; the 800 coins below
        // confirm two payments.
        window.CompleteLevelUp();
        RunSeconds(0.5f);
        Assert.False(window.IsUpgrading);
        Assert.Equal(800, _profile.Resources[PlayerResourceType.SoftCurrency]);
        // The grid stays put under the pointer while the window is open, and sorts again when it next opens.
        Assert.Equal(["TowerFrost", "TowerSentry", "TowerAstral"], Listed(window));
        window.Close();
        RunFrames(2);
        // Reopening sorts the sentry, now level 3, ahead of frost at level 2.
        Assert.Equal(["TowerSentry", "TowerFrost", "TowerAstral"], Listed(Open()));
    }

    [Fact]
    public void A_tap_on_fuse_turns_one_dust_holding_turns_one_every_fifth_of_a_second_and_the_release_adds_none()
    {
        var frost = Find(_profile, "TowerFrost");
        Give(_profile, PlayerResourceType.CommonDust, 10);
        var window = Open(select: "TowerFrost");
        window.StartFuse();
        RunFrames(3);
        // Three frames are shorter than the hold delay, so this release counts as a tap and turns
        // one dust.
        window.CompleteFuse();
        Assert.Equal(1, frost.Progress);

        window.StartFuse();
        // A hold turns one dust when the delay ends and another 0.2 seconds later; the next would
        // be due at 0.4, after the release at 0.3. With the earlier tap that makes 3 shards and
        // leaves 7 dust.
        RunSeconds(window.DelayBeforeHoldAction + 0.3f);
        window.CompleteFuse();
        // Waits on to show that nothing more is turned after the release.
        RunSeconds(1);
        Assert.Equal(3, frost.Progress);
        Assert.Equal(7, _profile.Resources[PlayerResourceType.CommonDust]);
    }

    [Fact]
    public void A_fuse_at_the_card_s_cap_keeps_the_shards_and_says_what_they_wait_for()
    {
        var sentry = Find(_profile, "TowerSentry");
        // At its highest level the card cannot use more shards, yet the fuse still adds one and a
        // message explains the wait.
        sentry.Level = Cards.MaxLevel(sentry);
        Give(_profile, PlayerResourceType.CommonDust, 10);
        var window = Open(select: "TowerSentry");
        var before = sentry.Progress;

        window.StartFuse();
        RunFrames(3);
        window.CompleteFuse();
        RunFrames(2);

        Assert.Equal(before + 1, sentry.Progress);
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
    }

    [Fact]
    public void A_held_accept_on_an_evolution_waits_for_a_plain_one_and_then_evolves_and_the_card_s_buttons_come_back()
    {
        var sentry = Find(_profile, "TowerSentry");
        // Level 3 ends the first evolution, which makes the card ready to evolve; the essence and
        // coins cover the price.
        sentry.Level = 3;
        Give(_profile, PlayerResourceType.Essence, 50);
        var window = Open(select: "TowerSentry");
        Assert.True(window.GemsButton.Active);
        window.Evolve();
        RunFrames(2);
        var panel = window.ConfirmationPanel!;
        Assert.Equal(UpgradeType.Evolution, panel.Upgrade);

        panel.StartAccept();
        // Holding is longer than the delay, which would repeat a level-up, but an evolution must
        // not start from a hold.
        RunSeconds(window.DelayBeforeHoldAction + 0.5f);
        Assert.Equal(1, sentry.EvolutionLevel);
        Assert.Equal(UpgradeSuggestionStatus.Waiting, panel.Status);

        panel.Accept();
        RunSeconds(1.5f);
        Assert.Equal(2, sentry.EvolutionLevel);
        // The evolution takes 500 of the 1000 coins.
        Assert.Equal(500, _profile.Resources[PlayerResourceType.SoftCurrency]);

        // The panel stays open after the evolution, so it has to be turned down before the card's
        // own buttons return.
        panel.Reject();
        RunFrames(3);
        Assert.Null(window.ConfirmationPanel);
        Assert.True(window.GemsButton.Active);
        Assert.True(window.LevelUpButton.Active);
    }

    [Fact]
    public void Refused_actions_say_why_and_change_nothing()
    {
        // Has to leave the player without coins despite the 1000 from the constructor, since the
        // refused level-up depends on it.
        Give(_profile, PlayerResourceType.SoftCurrency, 0);
        var sentry = Find(_profile, "TowerSentry");
        var window = Open(select: "TowerSentry");
        window.StartLevelUp();
        window.CompleteLevelUp();
        RunFrames(2);
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
        Assert.Null(window.ConfirmationPanel);
        // Closed so that the next check finds the message from the fuse and not this one.
        MessageWindowHelper.GetMessage(_windows)!.Close();

        window.StartFuse();
        window.CompleteFuse();
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
        // Level 1 and 25 shards are the constructor's values, so neither refusal touched the card.
        Assert.Equal((1, 25), (sentry.Level, sentry.Progress));
    }

    [Fact]
    public void Shards_enough_to_assemble_a_tower_offer_the_assembly()
    {
        Find(_profile, "TowerAstral").Progress = 25;
        var window = Open(select: "TowerAstral");
        Assert.True(window.AssembleButton.Active);
        // Assembly happens at once, without the confirmation panel, and takes the tower from level
        // 0 to 1.
        window.Assemble();
        Assert.Equal(1, Find(_profile, "TowerAstral").Level);
        Assert.False(window.AssembleButton.Active);
    }

    [Fact]
    public void A_locked_collection_says_so_and_closes_when_the_message_is_dismissed()
    {
        // Loading the shipped conditions is what locks the collection for this profile; the other
        // tests run without this step.
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        var window = Open();
        var message = MessageWindowHelper.GetMessage(_windows)!;
        Assert.Equal(Localization.Localize(CollectionWindow.LockMessageKey), message.Context!.Message);
        message.Close();
        RunFrames(2);
        Assert.False(window.Shown);
    }
}

/// <summary>
/// Tests here build their own profile after loading the settings they need, so no profile or window
/// is shared between them.
/// </summary>
public sealed class CollectionUseTests : CardsTest
{
    /// <summary>The shipped boosters and boxes, with the shipped catalogue they are in.</summary>
    public CollectionUseTests()
    {
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        // Cards and Gems are initialised from the same settings object, before a test creates
        // cards by key.
        Cards.Init(cards);
        Gems.Init(cards);
    }

    [Fact]
    public void Use_switches_a_booster_on_once_per_kind_and_takes_the_card_used()
    {
        BoostersSettings.Init(Content.Load<BoostersSettings>(BoostersSettings.DefaultPath)!);
        var profile = NewProfile(data => data.Cards = [new CardState { Key = "BoosterXp", Amount = 2 }, new CardState { Key = "BoosterXpLasting", Amount = 1 }]);
        profile.Init();
        Core.PlayerProfile = profile;
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        windows.Init(GameWindows.Menu());
        RunFrames();
        var window = CollectionWindowHelper.ShowCollection(windows, null, CollectionWindow.StorageCategory)!;
        RunFrames(2);
        window.SelectCard(null, "BoosterXp");
        RunFrames();
        Assert.True(window.UseButton.Active);

        window.Use();
        RunFrames();
        Assert.True(profile.BoostersManager.IsAnyActive(BoosterType.XP));
        // One of the two boosters is spent, so the entry stays with an amount of 1.
        Assert.Equal(1, profile.Collection.First(card => card.Key == "BoosterXp").Amount);

        // A second experience booster waits until the first has ended, and its card is kept.
        window.SelectCard(null, "BoosterXpLasting");
        RunFrames();
        window.Use();
        RunFrames();
        Assert.Equal(Localization.Localize("UI/Message/SingleBoosterRequirement"), MessageWindowHelper.GetMessage(windows)!.Context!.Message);
        // The refusal must come before the card is taken, so the amount is still 1.
        Assert.Equal(1, profile.Collection.First(card => card.Key == "BoosterXpLasting").Amount);
    }

    [Fact]
    public void A_used_box_fills_the_collection_with_its_loot_and_leaves_it()
    {
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        var profile = NewProfile(data => data.Cards = [new CardState { Key = "ChestOrdeal", Amount = 1 }]);
        profile.Init();
        var box = profile.Collection.Single(card => card.Key == "ChestOrdeal");
        // This is the hard currency balance, not gem cards; the box must raise it.
        var gems = profile.Resources[PlayerResourceType.HardCurrency];

        // Asking for 2 when one is held must fail and leave the box in place, or the next call
        // would have nothing to open.
        Assert.False(profile.UseCard(box, 2).Success);
        var result = profile.UseCard(box, 1);

        Assert.True(result.Success);
        Assert.NotEmpty(result.Cards!);
        Assert.True(profile.Resources[PlayerResourceType.HardCurrency] > gems);
        // Using the last one removes the entry altogether instead of leaving it at zero.
        Assert.DoesNotContain(profile.Collection, card => card.Key == "ChestOrdeal");
    }
}
