/*
 * Checks the windows that end a battle: defeat, victory and the boss result. Each test opens a
 * window through its show helper, on the HUD and host that the base class provides, then reads its
 * parts by name or clicks them. Restart and exit arrive in the host's request list, while playing
 * harder arrives as a command in the input context. The defeat and victory windows ignore early
 * clicks, so a test must let time pass before a click counts, or call the handler directly.
 */
using System.Globalization;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class EndWindowsTests : BattleWindowsTest
{
    /// <summary>
    /// The tip is drawn anew for each window, so 200 windows are opened and their tips gathered in
    /// a set. If ten tips are equally likely, the chance of missing one is about 10 × 0.9^200, or 7
    /// in a billion.
    /// </summary>
    private HashSet<string> DrawnTips()
    {
        var tips = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var defeat = GameDefeatWindowHelper.ShowGameDefeat(HUD, Host)!;
            tips.Add(defeat.Tip);
            defeat.Close();
        }
        return tips;
    }

    /// <summary>
    /// Builds the expected texts from tip numbers. As a set it ignores the order in which tips were
    /// drawn.
    /// </summary>
    private static HashSet<string> Tips(params int[] numbers) => [.. numbers.Select(n => Localization.Localize("TipText/Defeat/" + n))];

    [Fact]
    public void Defeat_draws_each_of_the_ten_tips_and_a_restart_closes_it()
    {
        // Set before the draws, because which tips may appear depends on what the player can
        // already use.
        Profile.CanSelectDeck = true;
        Assert.Equal(Tips([.. Enumerable.Range(1, 10)]), DrawnTips());

        var window = GameDefeatWindowHelper.ShowGameDefeat(HUD, Host)!;
        RunFrames(2);
        // A click in the window's first moment was meant for the field as the keep fell.
        Click(Part<Button>(window, "UI/Battle/Restart"));
        // The early click is dropped: nothing is requested and the window stays open.
        Assert.Empty(Requests);
        Assert.True(window.Shown);

        // Past the first moment, a player still clicking away as they were is not heard until the hand rests.
        RunSeconds(0.6f);
        Click(Part<Button>(window, "UI/Battle/Restart"));
        // Each click restarts the wait for the hand to rest, so this half second is too short and
        // the next click is dropped as well.
        RunSeconds(0.5f);
        Click(Part<Button>(window, "UI/Battle/Restart"));
        Assert.Empty(Requests);
        // The extra tenth of a second keeps the result from hanging on a single frame at the
        // limit.
        RunSeconds((float)FirstMomentGuard.RestSeconds + 0.1f);
        Click(Part<Button>(window, "UI/Battle/Restart"));
        // Exactly one request, so the dropped clicks were not stored up and delivered later.
        Assert.Equal(["restart"], Requests);
        Assert.False(window.Shown);
    }

    [Fact]
    public void Defeat_tips_never_send_the_player_to_a_deck_choice_or_a_city_not_open_yet()
    {
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        // A new profile with nothing opened yet. It carries the current format version, so it does
        // not pass for a save in an older format.
        Core.PlayerProfile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });
        Core.PlayerProfile.Init();

        // Tips 8 and 10 are held back. The sets must be equal, so the other eight also have to
        // turn up.
        Assert.Equal(Tips(1, 2, 3, 4, 5, 6, 7, 9), DrawnTips());
    }

    [Fact]
    public void Defeat_in_a_hard_mode_cannot_be_restarted_and_leaving_the_endless_tower_marks_it()
    {
        Contexts.sharedInstance.battleSession.ReplaceHardnessLevel(true, 1, false);
        Profile.MapLevelType = MapLevelType.EndlessTower;
        var window = GameDefeatWindowHelper.ShowGameDefeat(HUD, Host)!;
        Assert.False(window.RestartButton.Interactable);
        // The handler is called directly, so the wait that a click would need plays no part here.
        window.OnExit();
        // Leaving stores the window type as a number in the preferences, under the key that
        // overrides the start window.
        Assert.Equal((int)UIWindowType.EndlessTower, Prefs.GetInt(EndOfBattle.OverrideStartWindow));
        Assert.Equal(["exit"], Requests);
    }

    [Fact]
    public void Victory_shows_its_stars_and_loot_and_without_contexts_offers_no_hard_mode()
    {
        var loot = new[] { Cards.CreateCard(nameof(EntityKey.TowerSentry), 1)!, Cards.CreateCard(nameof(EntityKey.TowerFrost), 1)! };
        // Hard mode is asked for, but without contexts the window cannot offer it, so the button
        // stays hidden.
        var window = GameVictoryWindowHelper.ShowGameVictory(HUD, Host, new GameReward { CurrentStars = 2, Loot = loot }, null, isHardMode: true)!;
        RunFrames(2);
        // Two stars won out of three: indices 0 and 1 are lit and index 2 is grey.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => Part<Image>(window, "Star" + i).IsGrey));
        Assert.Equal(loot.Select(card => card.Key), window.LootContainer.Children.Select(tile => tile.Name));
        Assert.False(Part<Button>(window, "PlayHarder").Active);
        Assert.False(Part<Button>(window, "UI/Battle/Restart").Active);
    }

    [Fact]
    public void Victory_names_its_loot_and_says_what_assembling_a_card_from_its_shards_took()
    {
        // Two drops of the same card, with different amounts, to show that tiles are made per card
        // and not per drop.
        var loot = new[] { Cards.CreateCard(nameof(EntityKey.TowerFrost), 4)!, Cards.CreateCard(nameof(EntityKey.TowerFrost), 10)! };
        var reward = new GameReward { CurrentStars = 3, Loot = loot, Assembled = [(nameof(EntityKey.TowerFrost), 100)] };
        var window = GameVictoryWindowHelper.ShowGameVictory(HUD, Host, reward, null, isHardMode: false)!;
        RunFrames(2);

        var frost = Localization.Localize(nameof(EntityKey.TowerFrost), "Name")!;
        // The card that dropped twice is one tile.
        Assert.Single(window.LootContainer.Children);
        Assert.All(window.LootContainer.Children, tile => Assert.Contains(tile.Tree().OfType<Label>(), label => label.IsActiveInScene && label.Text == frost));
        var assembled = Part<Label>(window, "Assembled");
        Assert.True(assembled.IsActiveInScene);
        // The pair in the reward supplies both values: the card's key becomes its localized name,
        // and 100 is the number of shards spent.
        Assert.Equal(Localization.LocalizeFormat(GameVictoryWindow.AssembledText, frost, "100"), assembled.Text);
    }

    [Fact]
    public void Victory_plays_the_fill_of_the_won_shards_on_its_title_clear_of_its_loot_and_its_buttons()
    {
        // The loop below adds cards to the collection of this profile, so it has to exist first.
        TestScenes.EnsureProfile();
        var loot = new[] { Cards.CreateCard(nameof(EntityKey.TowerFrost), 3)!, Cards.CreateCard(nameof(EntityKey.TowerSentry), 4)!, Cards.CreateCard("SoftCurrency", 100)! };
        foreach (var card in loot)
            Core.PlayerProfile!.Collection.AddCard(card);
        var reward = new GameReward { CurrentStars = 3, Loot = loot, Assembled = [(nameof(EntityKey.TowerAntiAir), 50)] };
        var window = GameVictoryWindowHelper.ShowGameVictory(HUD, Host, reward, null, isHardMode: false)!;
        // Places on the canvas are compared below, so the panel needs time to finish easing in.
        RunSeconds(1);

        // The fill is a window of its own on the modal layer, so it is looked up through the HUD
        // and not inside the victory window.
        var fill = WindowHelper.Get<CardFillWindow>(HUD, UIWindowsLayerType.Modal, UIWindowType.CardsFillMessage)!;
        var banner = fill.FillView.RectTransform;
        Assert.True(banner.IsActiveInScene);
        // Hidden buttons and those without width cover nothing the player sees, so they are left
        // out.
        var buttons = window.Owner.Tree().OfType<Button>().Where(button => button.IsActiveInScene && button.CanvasRect.Size.X > 0).ToList();
        // Assert.All passes on an empty list, so this makes sure that there was something to
        // check.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.False(button.CanvasRect.Overlaps(banner.CanvasRect), $"{button.Name} at {button.CanvasRect} lies under the fill at {banner.CanvasRect}"));
        Assert.False(window.LootScroll.CanvasRect.Overlaps(banner.CanvasRect), $"the loot at {window.LootScroll.CanvasRect} lies under the fill at {banner.CanvasRect}");
        // Y grows downwards, so a top edge below zero would be cut off by the screen.
        Assert.True(banner.CanvasRect.Min.Y >= 0);
    }

    [Fact]
    public void Victory_with_more_kinds_of_loot_than_fit_keeps_its_panel_on_screen_and_scrolls_the_row()
    {
        // Ten different keys, so no two drops merge and the row is too wide for the panel.
        string[] kinds = ["TowerSentry", "TowerFrost", "TowerMortar", "TowerAstral", "TowerChain", "TowerPoison", "MagicFireball", "SoftCurrency", "HardCurrency", "Essence"];
        var loot = kinds.Select(key => Cards.CreateCard(key, 2)!).ToArray();
        var window = GameVictoryWindowHelper.ShowGameVictory(HUD, Host, new GameReward { CurrentStars = 3, Loot = loot }, null, isHardMode: false)!;
        RunFrames(2);

        Assert.Equal(kinds, window.LootContainer.Children.Select(tile => tile.Name));
        // Sizes, not places on the canvas: the panel is still easing in.
        var panel = Part<Element>(window, "Panel").Size.X;
        Assert.True(panel <= Screen.Size.X, $"a panel {panel} wide leaves the screen");
        Assert.True(window.LootScroll.Size.X < panel);
        Assert.True(window.LootScroll.ScrollRange > 0);
        // The row is wider than the view it sits in, which is what gives the scroll its range.
        Assert.True(window.LootContainer.Size.X > window.LootScroll.Size.X);
    }

    [Fact]
    public void Victory_without_loot_and_a_hard_mode_victory_plays_harder()
    {
        Contexts.battleSession.ReplaceHardnessLevel(true, 0, true);
        // This time contexts are given along with the hard mode flag, and the window offers the
        // harder battle.
        var window = GameVictoryWindowHelper.ShowGameVictory(HUD, Host, new GameReward { CurrentStars = 3 }, Contexts, isHardMode: true)!;
        RunFrames(2);
        Assert.Empty(window.LootContainer.Children);
        Assert.True(window.HardModeAvailable);
        // One wait is enough, because no earlier click has restarted the wait for rest.
        RunSeconds((float)FirstMomentGuard.DeafSeconds);
        Click(Part<Button>(window, "PlayHarder"));
        var command = Assert.Single(Contexts.input.GetGroup(InputMatcher.CommandKey).GetEntities());
        Assert.Equal(CommandKey.StartHarder, command.commandKey.value);
        Assert.False(window.Shown);
    }

    [Fact]
    public void The_boss_result_shows_the_health_left_and_the_level()
    {
        var previous = CultureInfo.CurrentCulture;
        // The thousands separator depends on the culture, so it is fixed for the expected
        // "1,234/20,000". The health of 1234.4 loses its fraction.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var window = EternalBossSessionResultWindowHelper.ShowEternalBossSessionResult(HUD, Host, [], 0, 7, 1234.4f, 20000)!;
            Assert.Equal("1,234/20,000", Part<Label>(window, "Health").Text);
            Assert.Equal("7", Part<Label>(window, "Level").Text);
            Assert.Empty(window.CardsView.Children);
            window.OnRestart();
            Assert.False(window.Shown);
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests do not run under the
            // changed culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
