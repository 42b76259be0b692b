/*
 * Drives the deck-choice window with simulated pointer input and checks two things side by side:
 * the deck saved in the profile and what the window shows. The constructor begins a battle over a
 * two-wave scenario, makes a windows manager the host's HUD and opens the window, so a test starts
 * with the tower page ready. Tests that change something the window reads on opening, such as the
 * level key or the scenario's start entities, close it and open it again. Clicks and card lookups
 * go through two small helpers, and both depend on which page is current.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>The deck choice over a prepared battle, with a player who owns three towers and two in the deck.</summary>
public sealed class DeckChoiceTests : SessionFixture
{
    // The spell deck of one slot that the lesson before the eagle pass leaves: the fan of blades cannot reach fliers.
    private static readonly string[] ForTheFlock = ["MagicThunderstrike"];

    private readonly UIWindowsManager _windows;
    /// <summary>
    /// The window opened by the constructor. A test that reopens the deck choice works with the
    /// value returned by the helper instead.
    /// </summary>
    private readonly GameStartWindow _window;

    public DeckChoiceTests()
    {
        // Several tests compare labels with localized text, so the English table is loaded before
        // the window is built.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        // The third tower: owned, but outside the deck, so the tests have a card to move into a
        // slot. Setting the level by hand keeps this independent of how many shards a card needs.
        Profile.Collection.AddShards("TowerMortar", 1)!.Level = 1;
        // The goblin comes in both waves, so a list that merely repeated the waves would show
        // three icons instead of two.
        var scenario = new GameScenario
        {
            DifficultyCoef = 1.25f,
            Waves = [Wave(0, (EntityKey.CreepWolf, 1), (EntityKey.CreepGoblin, 1)), Wave(5, (EntityKey.CreepGoblin, 1))],
        };
        Begin(scenario);
        Battle.DifficultyLevel = 10;
        _windows = Scenes.Spawn(BattleWindows.CreateManager().Root).GetComponent<UIWindowsManager>()!;
        Host.HUD = _windows;
        _window = GameStartWindowHelper.ShowGameStart(_windows, Host)!;
        // Clicks aim at the centre of an element's rectangle, so the window gets two frames to lay
        // itself out first.
        RunFrames(2);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the input sees both. The click goes by
    /// position and not by element: the element must be laid out and uncovered at its centre.
    /// </summary>
    private void Click(Element element)
    {
        Input.ReportMove(element.CanvasRect.Center);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }

    /// <summary>
    /// Searches the current page alone, so a spell is found only while the spell page is open. A
    /// key that the page does not list makes First throw.
    /// </summary>
    private Element Tile(string key) => _window.CurrentPage!.Collection.First(entry => entry.Card.Key == key).View;

    [Fact]
    public void Each_enemy_is_listed_once_in_key_order_at_its_level_and_opens_its_card()
    {
        var icons = _window.EnemyViewsContainer.Children.Select(icon => icon.Name).ToList();
        // The sort runs on the keys before they become names, so the order is that of EntityKey
        // and not of the spelling.
        Assert.Equal(new[] { EntityKey.CreepGoblin, EntityKey.CreepWolf }.OrderBy(key => key).Select(key => key.ToString()), icons);
        Click((Element)_window.EnemyViewsContainer.Children[0]);
        Assert.NotNull(_window.EnemyInfo);
        // 1 × 10: the campaign's battle spawns it so, and leaves the scenario's 1.25 to the older engine (which would
        // spawn it at 12.5, the even 12).
        var info = _window.EnemyInfo!.RectTransform.Tree().OfType<Label>().ToList();
        // The leading space is part of the label's text.
        Assert.Equal(" 10", info.First(label => label.Name == "Level").Text);
        Assert.NotNull(_windows.GetGraphicElement("EnemyPanel"));
        // The goblin wears no armour, so its row is left out; the icons carry no names with the debug texts off.
        var armour = info.First(label => label.Name == "Armour");
        // The row is what gets hidden, so the check asks whether the label is active in the scene,
        // parents included. Its text is still filled in, as the next line checks.
        Assert.False(armour.IsActiveInScene);
        Assert.Equal(Localization.Localize("UI/Label/None"), armour.Text);
        var icon = _window.EnemyViewsContainer.Children[0].GetComponent<EnemyCardView>()!;
        Assert.True(icon.Icon.Active);
        Assert.False(icon.NameText.Active);
    }

    // A dungeon tile's grind is kept on no map: its deck screen still says what it is, as its briefing did.
    [Theory]
    [InlineData(MapLevelType.GrindHard, "DungeonTileGrind", "Siege")]
    [InlineData(MapLevelType.StoryNormal, "TestLevel", "")]
    [InlineData(MapLevelType.GrindHard, "", "")]
    public void A_grind_kept_on_no_map_goes_by_its_kinds_name(MapLevelType type, string key, string name)
    {
        (Battle.MapLevelType, Battle.LevelKey) = (type, key);
        // The open window was built before the type and key changed, so it is closed and shown
        // anew to read them.
        _window.Close();
        RunFrames();

        var window = GameStartWindowHelper.ShowGameStart(_windows, Host)!;
        RunFrames(2);

        // The three cases show that both conditions are needed: a grind with a key gives "Siege",
        // while a story level with a key and a grind with an empty key both give an empty name.
        Assert.Equal(name, window.RectTransform.Tree().OfType<Label>().First(label => label.Name == "LevelName").Text);
    }

    [Fact]
    public void A_card_chosen_below_goes_into_the_slot_clicked_and_the_selection_clears()
    {
        var page = _window.CurrentPage!;
        Assert.Equal(GameStartWindow.TowersCategory, page.Category);
        Assert.Equal(Profile.Collection.TowerDeckSize, page.DeckSlots.Length);
        Click(Tile("TowerMortar"));
        // Choosing a card below marks all the slots as possible places; the click on one of them
        // then completes the move.
        Assert.All(page.DeckSlots, slot => Assert.True(slot.Selected));
        Click(page.DeckSlots[0].Slot);
        // The saved deck and the slot on screen are checked apart, since either could change
        // without the other.
        Assert.Equal("TowerMortar", Profile.Collection.GetTowerDeck()[0]!.Key);
        Assert.Equal("TowerMortar", page.DeckSlots[0].Card!.Key);
        Assert.All(page.DeckSlots, slot => Assert.False(slot.Selected));

        // With no card waiting to be placed, a click on a filled slot selects the card in it
        // instead of moving anything.
        Click(page.DeckSlots[1].Slot);
        Assert.Same(page.DeckSlots[1].Card, page.Selected);
    }

    [Fact]
    public void A_chosen_card_below_shows_its_info_button_which_opens_the_card()
    {
        var tile = Tile("TowerMortar").GetComponent<CardView>()!;
        Assert.False(tile.InfoButton!.Active);
        Click(Tile("TowerMortar"));
        Assert.True(tile.InfoButton.Active);
        // The button can be clicked only now, because it is inactive until its tile is chosen.
        Click(tile.InfoButton);
        Assert.Equal("TowerMortar", CardInfoWindowHelper.GetCardInfo(_windows)!.View.Card!.Key);
    }

    [Fact]
    public void A_fixed_card_keeps_its_slot_and_the_start_button_starts_the_battle()
    {
        _window.FixCardInDeck(DeckType.Towers, "TowerSentry");
        var page = _window.CurrentPage!;
        Click(Tile("TowerMortar"));
        // The move is refused: the sentry stays in the first slot and a message window opens.
        Click(page.DeckSlots[0].Slot);
        Assert.Equal("TowerSentry", Profile.Collection.GetTowerDeck()[0]!.Key);
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
        // Later clicks go by position and could land on the message, so it is closed first.
        MessageWindowHelper.GetMessage(_windows)!.Close();

        Click(_window.RectTransform.Tree().OfType<Toggle>().First(tab => tab.Name == "UI/Battle/Magic"));
        // Changing the tab changes the current page, so it is read again here; the local variable
        // above still holds the tower page.
        Assert.Equal(DeckType.Magic, _window.CurrentPage!.DeckType);
        Assert.NotNull(_windows.GetGraphicElement("MagicButton"));

        Click(_window.RectTransform.Tree().OfType<Button>().First(button => button.Name == "UI/Battle/Start"));
        Assert.False(_window.Shown);
        // The button closes the window and leaves a Start command in the input context, which is
        // how the battle learns of it.
        Assert.Contains(Contexts.input.GetGroup(InputMatcher.CommandKey).GetEntities(), command => command.commandKey.value == CommandKey.Start);
    }

    [Fact]
    public void The_marsh_lesson_shows_the_frost_tower_first_in_the_open_deck_and_fixes_it_there()
    {
        Profile.Collection.AddShards("TowerFrost", 1)!.Level = 1;
        // Adding a card may put it into a free slot, so it is taken out again. The lesson must be
        // what places it.
        Profile.Collection.ClearDeckSlot("TowerFrost", DeckType.Towers);
        // The window was already open when the profile changed, so its page has to be refreshed.
        _window.UpdateCurrentDeck();
        Assert.DoesNotContain(Profile.Collection.GetTowerDeck(), card => card?.Key == "TowerFrost");
        // Remembered so that the test can later try to put this card back over the frost tower.
        var first = Profile.Collection.GetTowerDeck()[0]!.Key;
        var manager = new TutorialManager();
        manager.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);

        Run(manager.TryPlayTutorial("TutorialDeckLevel2_1", Profile, _windows, null, Host, null));

        // The deck on screen, not only the saved one: the player sees the frost tower placed and cannot take it out.
        var page = _window.CurrentPage!;
        Assert.Equal("TowerFrost", Profile.Collection.GetTowerDeck()[0]!.Key);
        Assert.Equal("TowerFrost", page.DeckSlots[0].Card!.Key);
        Assert.True(page.DeckSlots[0].Fixed);
        Assert.Equal(1, page.FixedCardsCount);
        Click(Tile(first));
        Click(page.DeckSlots[0].Slot);
        Assert.Equal("TowerFrost", Profile.Collection.GetTowerDeck()[0]!.Key);
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
    }

    [Fact]
    public void Before_the_eagle_pass_the_fan_of_blades_leaves_the_spell_deck_and_the_thunderstrike_takes_its_place()
    {
        // The one spell slot holds the fan; the thunderstrike and the fireball are owned.
        foreach (var key in new[] { "MagicFanOfKnifes", "MagicThunderstrike", "MagicFireball" })
            Profile.Collection.AddShards(key, 1)!.Level = 1;
        // Placed by hand, so the starting deck does not depend on the order in which the spells
        // were added.
        Profile.Collection.SetCardToDeckSlot(Profile.Collection.GetCardsForDeck(DeckType.Magic).First(card => card.Key == "MagicFanOfKnifes"), DeckType.Magic, 0);
        var manager = new TutorialManager();
        manager.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);

        Run(manager.TryPlayTutorial("TutorialDeckLevel4_1", Profile, _windows, null, Host, null));

        // A fireball listed for a second slot waits for a player who has one.
        Assert.Equal(ForTheFlock, Profile.Collection.GetDeck(DeckType.Magic)!.Take(Profile.Collection.MagicDeckSize).Select(card => card?.Key));
        // The spell page, opened after the lesson, shows the deck as it now stands.
        var page = _window.Pages.First(candidate => candidate.DeckType == DeckType.Magic);
        // The window opened on the towers, so the spell page has to be switched on before its
        // slots are read.
        page.Tab.IsOn = true;
        RunFrames();
        // The whole row is compared, so the page must also show exactly one slot.
        Assert.Equal(ForTheFlock, page.DeckSlots.Select(slot => slot.Card?.Key));
    }

    [Fact]
    public void A_card_that_the_level_buffs_shows_its_factor_and_stays_fixed_in_its_slot()
    {
        // The two entries share one component key and work together: this one names the card, the
        // next gives the modifier. A bonus of 50 percent makes the factor 1 + 50 / 100 = 1.5,
        // shown as "x1.5".
        var sentry = new ComponentCustomData { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = CustomDataKey.CardKey, StringParam = "TowerSentry" };
        var damage = new ComponentCustomData
        {
            ComponentKey = CustomizableComponentKey.GameOnSpawnBuff,
            DataKey = CustomDataKey.ModifierType,
            StringParam = "AttackDamagePercentBonus",
            FloatParam = 50,
        };
        // The buff is read when the window opens, hence the close and the second opening.
        Battle.Scenario!.StartEntities = [new SpawnEntitySetting { EntityKey = EntityKey.GameCardBuff, ComponentsCustomData = [sentry, damage] }];
        _window.Close();
        RunFrames();
        var window = GameStartWindowHelper.ShowGameStart(_windows, Host)!;
        RunFrames(2);

        var page = window.CurrentPage!;
        var slot = page.DeckSlots.Single(slot => slot.Card?.Key == "TowerSentry");
        Assert.True(slot.Fixed);
        Assert.Contains(slot.Slot.Tree().OfType<Label>(), label => label.Active && label.Text == "x1.5");
        Assert.Contains(page.Collection.First(entry => entry.Card.Key == "TowerSentry").View.Tree().OfType<Label>(), label => label.Text == "x1.5");
        // Only active labels count here, so a hidden label in another slot does not fail the
        // check.
        Assert.DoesNotContain(page.DeckSlots.Where(other => other != slot).SelectMany(other => other.Slot.Tree().OfType<Label>()), label => label.Active && label.Text == "x1.5");

        // The fixed card wears its seal over the card, and pointing at it says why it will not move.
        Assert.True(slot.FixedMark.IsActiveInScene);
        // A later sibling is drawn over an earlier one.
        Assert.True(slot.FixedMark.SiblingIndex > slot.Tile!.RectTransform.SiblingIndex);
        Assert.All(page.DeckSlots.Where(other => other != slot), other => Assert.False(other.FixedMark.Active));
        Assert.False(slot.FixedTip.Active);
        // The pointer only moves and no button is pressed: hovering is enough to bring up the tip,
        // and leaving for another slot hides it.
        Input.ReportMove(slot.Slot.CanvasRect.Center);
        RunFrames(2);
        Assert.True(slot.FixedTip.IsActiveInScene);
        // Keys are written with slashes, so the second condition fails if the label shows a raw
        // key in place of a translation.
        Assert.Contains(slot.FixedTip.Tree().OfType<Label>(), label => label.Text == Localization.Localize(DeckSlotView.FixedTipKey) && !label.Text.Contains('/'));
        Input.ReportMove(page.DeckSlots.First(other => other != slot).Slot.CanvasRect.Center);
        RunFrames(2);
        Assert.False(slot.FixedTip.Active);
    }
}
