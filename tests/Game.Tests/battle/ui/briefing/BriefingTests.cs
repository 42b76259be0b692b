/*
 * Checks the level briefing window: what it shows for story, endless, timed, recharging and buffed
 * levels, and what its buttons set off. The constructor loads the tables, puts a fresh player with
 * two tower cards into the shared Core.PlayerProfile, and then creates the menu's windows. Open
 * shows a briefing for a level and runs half a second before the test reads it. Levels come from
 * the campaign profile, or from ScenarioLevel when a test needs start entities or a title of its
 * own. Dungeon use differs in that the window is given a Contexts and the id of a waiting request
 * to answer.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta.Campaign;

namespace RirazOvuviru.Tests;

public sealed class BriefingTests : CampaignTest
{
    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public BriefingTests()
    {
        LoadEconomyTables();
        TimersSettings.Init(CampaignTimers());
        // Sets the shared profile and the field to the same object, so a change a test makes
        // through _profile is seen by code that reads Core.PlayerProfile.
        Core.PlayerProfile = _profile = NewPlayer(data => data.Cards = [Owned("TowerSentry", 1), Owned("TowerFrost", 1)]);
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    /// <summary>
    /// Asserting the load makes a broken timers table fail here and not as a strange countdown
    /// later.
    /// </summary>
    private static TimersStorage CampaignTimers()
    {
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(CampaignTimersCsv));
        return timers;
    }

    /// <summary>
    /// Without contexts the briefing opens as it does from the menu, and request is ignored. With
    /// them it answers the input entity of that id. The metagame is null either way, so a test that
    /// enters a battle has to show the window itself.
    /// </summary>
    private LevelBriefingWindow Open(IMapLevel level, Contexts? contexts = null, int request = -1)
    {
        var window = contexts is null
            ? LevelBriefingWindowHelper.ShowLevelBriefing(_windows, null, level)!
            : LevelBriefingWindowHelper.ShowLevelBriefing(_windows, null, level, contexts, request)!;
        RunSeconds(0.5f);
        return window;
    }

    [Fact]
    public void A_story_level_shows_the_stars_won_and_what_it_may_give_and_no_win_button()
    {
        // Set before the window is shown, so that the two stars are there when it fills its row.
        _profile.Map.GetStoryLevel("L1")!.State.Stars = 2;
        var window = LevelBriefingWindowHelper.ShowLevelBriefing(_windows, null, "L1")!;
        RunSeconds(0.5f);

        Assert.Equal([true, true, false], window.Stars.Select(star => star.Active));
        Assert.True(window.StarsContainer.Active);
        Assert.False(window.WinButton.Active);
        Assert.True(window.EnterButton.Interactable && window.EnterLabel.Active);
        Assert.False(window.RechargeTimerLabel.Active);
        Assert.Equal(["HardCurrency"], window.LootTiles.Select(tile => tile.Name));
        Assert.False(window.BuffsPanel.Active);
        Assert.Same(window, LevelBriefingWindowHelper.GetLevelBriefing(_windows));
    }

    [Fact]
    public void The_endless_road_keeps_no_stars_so_its_briefing_shows_no_empty_row_of_them()
    {
        var window = Open(_profile.Map.GetStoryLevel("E1")!);

        Assert.False(window.StarsContainer.Active);
        Assert.False(window.WinButton.Active);
        Assert.True(window.EnterButton.Active);
    }

    [Fact]
    public void A_chest_among_the_loot_shows_what_it_holds_and_any_other_card_its_information()
    {
        var window = Open(_profile.Map.GetStoryLevel("L1")!);

        window.LootPreview(Cards.CreateCard("ChestSmall", 1)!);
        RunFrames();
        var chest = BuyChestWindowHelper.GetBuyChest(_windows)!;
        // A chest among the loot is a preview, so the panel for buying it has to be hidden.
        Assert.False(chest.BuyPanel.Active);
        // Closed before the next preview, because the check below that no chest window exists
        // would otherwise find this one.
        chest.Close();

        window.LootPreview(Cards.CreateCard("TowerFrost", 1)!);
        RunFrames();
        Assert.Null(BuyChestWindowHelper.GetBuyChest(_windows));
        Assert.NotNull(CardInfoWindowHelper.GetCardInfo(_windows));
    }

    [Fact]
    public void The_chapter_maps_level_flags_open_the_briefing_once_the_game_is_installed()
    {
        // Installing fills the LevelOpeners.ShowBriefing hook, which is then called as a level
        // flag would call it.
        GameApp.Install();
        LevelOpeners.ShowBriefing!(_windows, null!, "L1");
        Assert.Equal("L1", LevelBriefingWindowHelper.GetLevelBriefing(_windows)?.Level?.Key);
    }

    [Fact]
    public void The_battle_button_enters_the_level_with_the_deck_to_be_chosen()
    {
        BattleSessionProfile? entered = null;
        // Replaces the shared battle loader with one that just records the session, so no battle
        // is loaded and the profile passed on can be examined.
        MetagameManager.BattleLoader = (_, session) => entered = session;
        // A real metagame manager is needed here, as the enter button has to get as far as the
        // loader.
        var metagame = new MetagameManager(_windows);
        var window = LevelBriefingWindowHelper.ShowLevelBriefing(_windows, metagame, "L1")!;
        RunSeconds(0.5f);
        Input.ReportMove(window.EnterButton.CanvasRect.Center);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();

        // If the loader was never called, the pair becomes null and false, so the test fails on a
        // readable comparison and not on a null reference.
        Assert.Equal(("L1", true), (entered?.LevelKey, entered?.CanSelectDeck == true));
        Assert.True(window.Shown);
    }

    [Fact]
    public void A_timed_story_level_cannot_be_entered_and_counts_down_to_its_opening()
    {
        var level = _profile.Map.GetStoryLevel("L1")!;
        level.IsTimed = true;
        // The opening is 30 minutes away when set and slightly less when the label is read, so the
        // text begins with 29. The seconds are left unchecked.
        _profile.Data.NextLevelOpenTicks = GameTime.UtcNow.AddMinutes(30).Ticks;
        var window = Open(level);
        Assert.False(window.EnterButton.Interactable || window.EnterLabel.Active);
        Assert.True(window.RechargeTimerLabel.Active);
        Assert.StartsWith("29:", window.RechargeTimerLabel.Text);
        // Moves a minute past the opening; the label must then fall back to dashes and not count
        // into negative time.
        Clock.Advance(TimeSpan.FromMinutes(31));
        RunFrames();
        Assert.Equal("--:--", window.RechargeTimerLabel.Text);
    }

    [Fact]
    public void Buffs_show_their_cards_and_a_repeated_or_broken_buff_is_logged_and_left_out()
    {
        // Two of the six buffs survive. The second one for TowerSentry repeats a card, the two for
        // TowerFrost name no modifier or an unknown one, and TowerGone has no card settings.
        var level = new ScenarioLevel(Buff("TowerSentry", "AttackDamagePercentBonus", 50), Buff("TowerSentry", "RangePercentBonus", 20),
            Buff("TowerFrost", null, 0), Buff("TowerFrost", "NoSuchModifier", 10), Buff("TowerGone", "AttackDamagePercentBonus", 10),
            Buff("TowerAstral", "AttackDamagePercentBonus", 100));
        var window = Open(level);
        ExpectError("buffed twice");
        ExpectError("names no modifier");
        ExpectError("unknown modifier NoSuchModifier");
        ExpectError("No card settings for card TowerGone");

        Assert.Equal(["TowerSentry", "TowerAstral"], window.ModifiersData.Keys);
        var views = window.BuffedCards.Views;
        Assert.Equal(2, views.Count);
        // The multiplier is one plus the percentage over a hundred: 50 gives x1.5 and 100 gives
        // x2.0.
        Assert.EndsWith(" x1.5", views[0].ParamNameTitle.Text);
        Assert.EndsWith(" x2.0", views[1].ParamNameTitle.Text);

        // The player owns a sentry, which opens with the buff on top; there is no astral tower to show.
        views[1].RaiseClickEvent();
        Assert.Null(CardInfoWindowHelper.GetCardInfo(_windows));
        views[0].RaiseClickEvent();
        var info = CardInfoWindowHelper.GetCardInfo(_windows)!;
        // Compares by reference, since the card shown must be the player's own and not a fresh
        // copy made for display.
        Assert.Same(Find(_profile, "TowerSentry"), info.View.Card);
    }

    /// <summary>
    /// Adds a block 300 high to the details, so the content outgrows the background, and then
    /// checks the layout. Y grows downwards here, so the description is clear of the ribbon when
    /// its top is at or beyond the ribbon's bottom.
    /// </summary>
    [Fact]
    public void A_briefing_taller_than_its_art_starts_its_text_below_the_title_ribbon()
    {
        var level = new ScenarioLevel(Buff("TowerSentry", "AttackDamagePercentBonus", 50));
        var window = Open(level);
        // As a trial's is, with its strengthened cards and a row of loot below the text.
        window.RectTransform.Tree().OfType<Element>().First(part => part.Name == "Details").AddChild(new Element("Loot rows").Sized(10, 300));
        RunSeconds(1);

        // Finds the ribbon as the parent of the first label whose font is at least title size, so
        // a change to that size or nesting affects this lookup.
        var ribbon = window.RectTransform.Tree().OfType<Label>().First(label => label.FontSize >= Theme.TitleSize).Parent is Element parent ? parent.CanvasRect : default;
        var description = window.RectTransform.Tree().OfType<Label>().First(label => label.Name == "Description").CanvasRect;
        Assert.True(description.Min.Y >= ribbon.Max.Y, $"the description at {description.Min.Y} starts under the ribbon ending at {ribbon.Max.Y}");
    }

    [Fact]
    public void A_long_title_keeps_its_ribbon_off_the_picture()
    {
        // The longest name a shipped level has.
        var window = Open(new ScenarioLevel { Name = "The Fireheart Caldera" });

        var ribbon = ((Element)window.NameLabel.Parent!).CanvasRect;
        var picture = window.RectTransform.Tree().OfType<Element>().First(part => part.Name == "Picture").CanvasRect;
        // The rectangles are apart if the picture starts below the ribbon or the ribbon ends to
        // its left or right; one of the three is enough.
        Assert.True(picture.Min.Y >= ribbon.Max.Y || ribbon.Max.X <= picture.Min.X || ribbon.Min.X >= picture.Max.X,
            $"the ribbon {ribbon} reaches over the picture {picture}");
    }

    [Fact]
    public void In_the_dungeon_entering_confirms_the_waiting_move_and_closing_only_releases_it()
    {
        var contexts = new Contexts();
        // Comes before the request is created, because the window finds the request by the id it
        // carries.
        contexts.SubscribeId();
        var request = contexts.input.CreateEntity();
        request.isWaiting = true;
        var window = Open(_profile.Map.GetStoryLevel("L1")!, contexts, request.id.value);

        window.OnEnterClick();
        // Entering turns the waiting flag into a confirmation and keeps the window open.
        Assert.True(request.isConfirm);
        Assert.False(request.isWaiting);
        Assert.True(window.Shown);

        // Puts the request back to waiting so that closing can be tested on the same window; that
        // must clear the wait without confirming.
        request.isConfirm = false;
        request.isWaiting = true;
        window.OnCloseClick();
        Assert.False(request.isWaiting || request.isConfirm);
    }

    [Fact]
    public void A_recharging_grind_counts_down_and_its_countdown_goes_once_the_recharge_ends()
    {
        // This player replaces the one from the constructor, so the test works with the local
        // profile and leaves _profile alone.
        var profile = NewPlayer(data => data.Levels![0].WinsCount = 1);
        Core.PlayerProfile = profile;
        Frame(profile, TimeSpan.Zero);
        var hard = profile.Map.GetCurrentGrinds().Single(grind => grind.Type == MapLevelType.GrindHard);
        // Winning the hard grind is what starts its recharge. It is then looked up again, so the
        // test holds the level as the map lists it after the win.
        profile.Map.WinLevel(Result(hard.Key));
        var recharging = profile.Map.GetCurrentGrinds().Single(grind => grind.Type == MapLevelType.GrindHard);
        Assert.True(recharging.IsRecharging);

        var window = Open(recharging);
        Assert.False(window.StarsContainer.Active);
        Assert.True(window.LockedState.Active);
        Assert.False(window.EnterButton.Interactable || window.EnterLabel.Active);
        Assert.True(window.RechargeTimerLabel.Active);
        Assert.NotEqual("", window.RechargeTimerLabel.Text);
        // No shop item sells this recharge off, so there is no price and the button does nothing.
        Assert.False(window.RechargePrice.Owner.Active);
        window.OnEnterClick();
        Assert.Null(BuyTimerWindowHelper.GetBuyTimer(_windows));
        // Without a key card for its category the grind offers no win.
        Assert.False(window.WinButton.Active);

        // Three hours end the recharge while the window stays open, so it has to notice the change
        // by itself in the frames that follow.
        Frame(profile, TimeSpan.FromHours(3));
        RunFrames(2);
        Assert.False(recharging.IsRecharging);
        Assert.False(window.RechargeTimerLabel.Active);
        Assert.False(window.LockedState.Active);
        Assert.True(window.EnterButton.Interactable && window.EnterLabel.Active);
    }

    /// <summary>
    /// A null modifier leaves out the whole modifier row, which makes the buff that names none; the
    /// value is then unused.
    /// </summary>
    private static SpawnEntitySetting Buff(string card, string? modifier, float value) => new()
    {
        EntityKey = EntityKey.GameCardBuff,
        ComponentsCustomData = modifier is null
            ? [Row(CustomDataKey.CardKey, card, 0)]
            : [Row(CustomDataKey.CardKey, card, 0), Row(CustomDataKey.ModifierType, modifier, value)],
    };

    private static ComponentCustomData Row(CustomDataKey key, string text, float value) =>
        new() { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = key, StringParam = text, FloatParam = value };

    /// <summary>A story level over a scenario made in the test.</summary>
    private sealed class ScenarioLevel(params SpawnEntitySetting[] start) : IMapLevel
    {
        public string Key => "Trial";
        public string? Name { get; init; } = "Trial";
        public string? Description => "Towers are stronger here.";
        public string ChapterKey => "C1";
        public string ChapterPoint => "P1";
        public int Difficulty => 1;
        public MapLevelType Type => MapLevelType.StoryNormal;
        public int StartLives => 20;
        public int StartCoins => 300;
        public TileMap? Map => null;
        public bool Accessible => true;
        public bool Completed => false;
        public bool New => true;
        public int Stars => 0;
        public int WinsCount => 0;
        public string Art => "";
        public bool IsTimed { get; set; }

        /// <summary>
        /// Builds a new scenario at each call from the same start entities, so a change to the
        /// returned object does not carry over to the next call.
        /// </summary>
        public GameScenario? GetScenario() => new() { StartEntities = start };

        public string GetScenarionWavesText() => "";
    }
}
