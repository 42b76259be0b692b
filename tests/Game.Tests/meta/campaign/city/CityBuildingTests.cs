/*
 * Checks how the town's buildings answer a tap, show their lock and state, and lead to their
 * windows or battles. Open conditions come from the global Configuration, which a test sets before
 * it starts the town. Some tests click a point on the screen and so pass through the input, while
 * others call OnBuildingTap directly. Three tests need no player or town window: they drive a
 * building view, the mine's state rule and the spawned landscape on their own.
 */
namespace RirazOvuviru.Tests.Meta.Campaign.City;

public sealed class CityBuildingTests : CityTest
{
    /// <summary>
    /// Init replaces the whole configuration, so afterwards this condition is its only string. Call
    /// it before OpenCityPlayer and StartInCity.
    /// </summary>
    private static void OpenHeroesWith(string condition) =>
        Configuration.Init(new ConfigurationSetting { Strings = [new("City/Heroes/OpenCondition", condition)] });

    [Fact]
    public void A_closed_building_says_what_it_waits_for_naming_the_player_level_over_a_level_to_win()
    {
        OpenHeroesWith("UnlockChallenges");
        OpenCityPlayer("Level1_1");
        var city = StartInCity();
        var heroes = city.GetBuildingUI(CityBuildingKey.Heroes)!;
        Assert.True(heroes.Lock.Active);
        Assert.Equal(CityBuildingView.DisabledState, city.GetBuildingView(CityBuildingKey.Heroes)!.CurrentState);

        // A real click also proves that a locked building still takes the pointer. ScreenPointOf
        // first moves the camera to the building so that the point is on the screen.
        Click(ScreenPointOf(CityBuildingKey.Heroes));

        var message = MessageWindowHelper.GetMessage(Hud)!;
        // The message is put together from the requirement, here player level 3, followed by the
        // building's own description. Checking both ends leaves the text between them free.
        Assert.StartsWith(Localization.LocalizeFormat("UI/Label/RequireProfile", "3")!, message.Context!.Message);
        Assert.EndsWith(Localization.Localize("Heroes/Description")!, message.Context!.Message);
        Assert.Null(HeroChallengeWindowHelper.GetHeroChallenge(Hud));
    }

    [Fact]
    public void The_library_market_and_mage_tower_open_the_collection_the_trader_and_the_talents()
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        var city = StartInCity();

        Click(ScreenPointOf(CityBuildingKey.Collection));
        Assert.NotNull(Hud.GetWindow(UIWindowsLayerType.Main, UIWindowType.Collection));
        // Each window is closed and given two frames to go before the next building is tapped, so
        // that a window left open can't affect the next check.
        Hud.GetWindow(UIWindowsLayerType.Main, UIWindowType.Collection)!.Close();
        RunFrames(2);

        city.OnBuildingTap(CityBuildingKey.Trader);
        RunFrames();
        var shop = ShopWindowHelper.GetShop(Hud);
        Assert.Equal(CityWindow.TraderShop, shop?.Context?.Shop.Key);
        shop!.BackOrClose();
        RunFrames(2);

        city.OnBuildingTap(CityBuildingKey.Talents);
        RunFrames();
        Assert.NotNull(Hud.GetWindow(UIWindowsLayerType.Main, UIWindowType.Talents));
    }

    [Fact]
    public void A_building_s_label_answers_a_click_as_its_building_does_wherever_the_label_has_moved_to()
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        var city = StartInCity();
        var ribbon = (Element)city.GetBuildingUI(CityBuildingKey.Talents)!.Panel.Find("NameRibbon")!;

        // The label itself takes the pointer, not the ground or a building that happens to lie under it.
        Input.ReportMove(ribbon.CanvasRect.Center);
        // Hover is worked out during a frame, so one must run between moving the pointer and
        // reading IsHovered.
        RunFrames();
        Assert.True(ribbon.IsHovered);
        Click(ribbon.CanvasRect.Center);
        RunFrames();

        Assert.NotNull(Hud.GetWindow(UIWindowsLayerType.Main, UIWindowType.Talents));
    }

    [Fact]
    public void A_coming_building_answers_every_tap_with_coming_soon()
    {
        OpenCityPlayer("Level1_1");
        var city = StartInCity();

        // The message is there as soon as the tap returns, so no frame is run before reading it.
        city.OnBuildingTap(CityBuildingKey.Arena);

        Assert.StartsWith(Localization.Localize("UI/Label/ComingSoon")!, MessageWindowHelper.GetMessage(Hud)!.Context!.Message);
    }

    [Fact]
    public void The_dungeon_opens_behind_its_condition_and_a_tap_leaves_the_city_for_it()
    {
        Configuration.Init(new ConfigurationSetting { Strings = [new("City/Dungeon/OpenCondition", "UnlockChallenges")] });
        OpenCityPlayer("Level1_1");
        var city = StartInCity();
        Assert.True(city.GetBuildingUI(CityBuildingKey.Dungeon)!.Lock.Active);
        city.OnBuildingTap(CityBuildingKey.Dungeon);
        Assert.StartsWith(Localization.LocalizeFormat("UI/Label/RequireProfile", "3")!, MessageWindowHelper.GetMessage(Hud)!.Context!.Message);
        MessageWindowHelper.GetMessage(Hud)!.Close();
        RunFrames(2);

        // An empty configuration drops the condition. StartInCity loads the scene again, so the
        // window it returns must replace the old one in the variable.
        Configuration.Init(new ConfigurationSetting());
        city = StartInCity();
        Assert.False(city.GetBuildingUI(CityBuildingKey.Dungeon)!.Lock.Active);
        city.OnBuildingTap(CityBuildingKey.Dungeon);
        RunFrames(2);
        // No message and no town window together show that the tap was accepted and the player has
        // left the town.
        Assert.Null(MessageWindowHelper.GetMessage(Hud));
        Assert.Null(CityWindowHelper.GetCity(Hud));
    }

    [Fact]
    public void A_building_that_opens_while_a_dialog_is_up_loses_its_lock_at_once_and_fires_the_city_update_once_the_dialog_closes()
    {
        OpenHeroesWith("UnlockChallenges");
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        var city = StartInCity();
        var heroes = city.GetBuildingUI(CityBuildingKey.Heroes)!;
        Assert.True(heroes.Lock.Active);
        // The dialog opened here stays up while the level rises, which splits the two effects: the
        // lock goes at once, the town's update has to wait.
        var hero = profile.OneStageChallenge!.GetChallenges().First(challenge => challenge.Category == ChallengeCategory.Hero);
        var dialog = HeroChallengeWindowHelper.ShowHeroChallenge(Hud, Metagame, hero)!;

        // Level 3 is what the UnlockChallenges condition asks for. RaiseTo stores it as index 2
        // and tells the conditions, which unlocks the building.
        RaiseTo(profile, 3);
        RunFrames(3);

        Assert.False(heroes.Lock.Active);
        Assert.Equal(CityBuildingView.DefaultState, city.GetBuildingView(CityBuildingKey.Heroes)!.CurrentState);
        // The city's update waits behind the dialog, holding the pop-ups back meanwhile.
        Assert.True(Hud.IsBusy);

        dialog.Close();
        RunFrames(3);
        // The hold is gone: the next pop-up comes, the login streak that the same level has just unlocked.
        Assert.NotNull(RetentionChallengeWindowHelper.GetRetentionChallenge(Hud));
    }

    [Fact]
    public void A_building_state_runs_its_scene_actions_once_and_colours_the_building_by_the_states_the_game_knows()
    {
        var log = new List<string>();
        var renderer = new MeshRenderer(Meshes.Cube);
        var view = new CityBuildingView
        {
            MeshRenderers = [renderer],
            ViewStates =
            [
                new(CityBuildingView.DefaultState, () => log.Add("in default"), () => log.Add("out default")),
                new(CityBuildingView.DisabledState, () => log.Add("in disabled"), () => log.Add("out disabled")),
            ],
        };

        // Setting the same state twice must run its entry action only once, so the second line
        // adds nothing to the log.
        view.CurrentState = CityBuildingView.DefaultState;
        view.CurrentState = CityBuildingView.DefaultState;
        view.CurrentState = CityBuildingView.DisabledState;
        Assert.Equal(CityBuildingMaterial.Grey.Tint, renderer.Tint);
        // An unknown state name is accepted but has no colour of its own, so the grey of the
        // disabled state stays.
        view.CurrentState = "glowing";
        Assert.Equal(CityBuildingMaterial.Grey.Tint, renderer.Tint);
        view.CurrentState = CityBuildingView.SelectedState;

        // The way out of the old state runs before the way into the new one. The last two states
        // have no entry in ViewStates, so they add no lines of their own.
        Assert.Equal(["in default", "out default", "in disabled", "out disabled"], log);
        Assert.Equal(CityBuildingMaterial.Selection.Overlay, renderer.Overlay);
    }

    /// <summary>
    /// Only a digging mine is split by its haul: 1 without one and 2 with one. A mine waiting to be
    /// emptied gives 3 and an inactive one 0.
    /// </summary>
    [Theory]
    [InlineData(MineStatus.Active, true, 2)]
    [InlineData(MineStatus.Active, false, 1)]
    [InlineData(MineStatus.WaitCollection, true, 3)]
    [InlineData(MineStatus.InActive, false, 0)]
    public void The_mine_tells_its_animator_whether_it_digs_has_a_haul_or_waits_to_be_emptied(MineStatus status, bool haul, int expected)
    {
        var mine = new Mine(new MineSetting { Key = CityMineView.MainMine }, new MineState { Key = CityMineView.MainMine, Status = status });
        // One pending reward with a single card in it is enough to count as a haul.
        if (haul)
            mine.PendingRewards.Add([Cards.CreateCard("SoftCurrency", 1)!]);

        Assert.Equal(expected, CityMineView.StateOf(mine));
    }

    [Fact]
    public void The_towns_mine_shows_its_state_in_the_heap_of_crystals_by_the_shaft()
    {
        // The landscape is spawned alone, without the town window or a player, so the animator
        // starts in Idle and only the test changes its parameter.
        var town = Scenes.Spawn(CityLandscape.Build());
        RunFrames();
        var mine = (CityMineView)town.GetComponent<CitySceneController>()!.GetBuilding(CityBuildingKey.Mine)!;
        Assert.Equal("Idle", mine.Animator!.Current!.Name);

        // 3 is the number that StateOf gives for a mine waiting to be emptied. The animator needs
        // frames to change to Full, whose effect shows as a heap scaled above 1.
        mine.Animator.SetInteger(CityMineView.StateParameter, 3);
        RunFrames(2);

        Assert.Equal("Full", mine.Animator.Current!.Name);
        Assert.True(mine.Animator.Owner.LocalScale.X > 1);
    }

    [Fact]
    public void An_open_building_without_a_battle_on_offer_says_so_when_tapped()
    {
        Configuration.Init(new ConfigurationSetting());
        var profile = OpenCityPlayer("Level1_1");
        var city = StartInCity();
        // This is the precondition: the player has no enemy base battle on offer. The lock is then
        // up although the configuration holds no open condition, and the tap names the missing
        // battle instead of a level to reach.
        Assert.DoesNotContain(profile.Map.GetCurrentGrinds(), grind => grind.GrindCategorySetting.LevelType == MapLevelType.GrindEnemyBase);
        Assert.True(city.GetBuildingUI(CityBuildingKey.Obelisk)!.Lock.Active);

        city.OnBuildingTap(CityBuildingKey.Obelisk);

        Assert.StartsWith(Localization.Localize("UI/Label/NoGrindNow")!, MessageWindowHelper.GetMessage(Hud)!.Context!.Message);
    }

    [Fact]
    public void A_grinds_instant_win_spends_its_key_and_shows_the_victory_with_its_loot_in_the_town()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        var raid = profile.Map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindMedium);
        // Two keys are given so that one is left after the win, which tells a single key spent
        // from all of them taken.
        profile.Resources[PlayerResourceType.CommonKey] = 2;
        city.OnBuildingTap(CityBuildingKey.MediumGrind);
        RunFrames(2);
        var briefing = LevelBriefingWindowHelper.GetLevelBriefing(Hud)!;
        Assert.True(briefing.WinButton.Active && briefing.WinButton.Interactable);

        Press(briefing.WinButton);
        RunFrames(2);

        // The window is looked for through every root of the loaded scenes, and Single fails if
        // none or more than one is shown.
        var victory = Assert.Single(Scenes.Roots.SelectMany(root => root.Tree()).Select(node => node.GetComponent<GameVictoryWindow>()).OfType<GameVictoryWindow>(), window => window.Shown);
        var loot = victory.Context!.Reward!.Loot!;
        Assert.NotEmpty(loot);
        // One tile a kind, however many of its drops the win made.
        Assert.Equal(loot.Select(card => card.Key).Distinct(), victory.LootContainer.Children.Select(tile => tile.Name));
        // The win may pay a key back among its loot.
        Assert.Equal(1 + loot.Where(card => card.Key == "CommonKey").Sum(card => card.Amount), profile.Resources[PlayerResourceType.CommonKey]);
        // The won raid must leave the current grinds, or it could be won again from the same
        // offer.
        Assert.DoesNotContain(raid, profile.Map.GetCurrentGrinds());
    }
}
