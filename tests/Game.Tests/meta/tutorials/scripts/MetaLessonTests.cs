/*
 * Plays the lessons of the shop, talents, quests, trader, collection and grind missions on the
 * real menu scene. Player builds a profile with the shipped settings and the given levels won,
 * OpenMap loads the map and clears the level-up windows, and the test then opens the lesson's
 * screen. PlayThrough does the rest: it answers loot, stories and tutorial windows until the
 * lesson is recorded, and notes in _pressed what it pressed. Tests compare that list, the
 * profile's resources and the registry with what the lesson promises. A test that plays two
 * lessons closes the first screen and clears the list in between.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// The meta-game's lessons from the shipped tables, each met on its own screen by a player who clicks what the lesson
/// points at, taps through its words and stories, and takes what it gives.
/// </summary>
public sealed class MetaLessonTests : MetaTest
{
    /// <summary>
    /// The words of each window pressed, or "story", in order and without direct repeats. Tests
    /// that play a second lesson must clear it first.
    /// </summary>
    private readonly List<string> _pressed = [];
    /// <summary>
    /// Lesson texts seen while the forge was open, kept apart to show that words meant for the
    /// collection do not stay on over it.
    /// </summary>
    private readonly HashSet<string> _wordsOverTheForge = [];

    /// <summary>
    /// Loads the settings that the screens read and opens a new profile; the wins come last, when
    /// the profile's map exists. Localization is needed by the tests too, since they compare the
    /// texts on screen with localized lines.
    /// </summary>
    private PlayerProfile Player(params string[] won)
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        var profile = OpenNewPlayer();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        Core.AnalyticsManager = new DummyAnalyticsManager();
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        foreach (var level in won)
            profile.Map.WinLevel(Won(level));
        return profile;
    }

    /// <summary>The menu's map, the level-ups of the wins before it closed as a player would.</summary>
    private void OpenMap()
    {
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        // Earlier wins can bring level-up windows one after another, so one is closed at each
        // check, and the wait ends only when the map is ready and none is left.
        RunUntil(() =>
        {
            LevelUpWindowHelper.GetLevelUp(Hud)?.Close();
            return Chapter is { IsReady: true } && LevelUpWindowHelper.GetLevelUp(Hud) is null;
        });
    }

    /// <summary>Plays as a player would until the lesson is recorded, and says what was pressed on the way.</summary>
    private void PlayThrough(PlayerProfile profile, string lesson)
    {
        // The record alone does not end the loop: the window must be gone too, so the next step of
        // a test starts on a clear screen. Each turn runs ten frames, and time grows by the same
        // amount.
        for (var time = 0f; !profile.Registry.Contains(lesson) || TutorialWindowHelper.GetTutorial(Hud) is not null; time += FrameSeconds * 10)
        {
            Assert.True(time < 60, $"{lesson} waits; pressed {string.Join(" | ", _pressed)}");
            RunFrames(10);
            // At most one of loot, story and tutorial is answered per turn, in that order, so a
            // window lying over the lesson is dealt with before the lesson itself.
            LevelUpWindowHelper.GetLevelUp(Hud)?.Close();
            if (LootWindowHelper.GetLoot(Hud) is { } loot)
                loot.Close();
            else if (StoryWindowHelper.GetStory(Hud) is { Shown: true } story)
                Press(story.HasEnded ? story.ContinueButton : story.TapArea, "story");
            else if (TutorialWindowHelper.GetTutorial(Hud) is { } window)
            {
                if (ForgeWindowHelper.GetForge(Hud) is not null && window.IsTextShown)
                    _wordsOverTheForge.Add(window.Text);
                // The framed control is preferred to the text, since a window can show both and
                // the lesson then waits for the control.
                if (window.TargetButton.IsActiveInScene)
                    Press(window.TargetButton, window.Text);
                else if (window.IsTextShown)
                    Press(window.TextPanel, window.Text);
            }
        }
    }

    private void Press(Element target, string what)
    {
        // A window may need more than one press before it changes; pressing A, A, B is noted as A,
        // B, which keeps exact comparisons of the list possible.
        if (_pressed.Count == 0 || _pressed[^1] != what)
            _pressed.Add(what);
        Click(target.CanvasRect.Center);
    }

    [Fact]
    public void The_shop_lesson_leads_to_the_free_chest_and_takes_it()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3");
        OpenMap();
        ShopWindowHelper.ShowShop(Hud, Metagame);

        PlayThrough(profile, "TutorialShop");

        Assert.True(profile.Registry.Contains(TutorialShopOne.RegistryKey));
        Assert.Contains(_pressed, text => text.Contains("free chest"));
        // One purchase of the chest shows that it was really taken and not only pointed at.
        Assert.Equal(1, profile.Shop.First(item => item.Key == TutorialShopOne.TargetLootboxKey).PurchaseCount);
    }

    [Fact]
    public void Every_chest_the_shop_opens_before_the_player_is_named_in_the_player_s_words()
    {
        var profile = Player();

        // Only loot cards with a prefab name count as chests here. The free chest must be among
        // them, which keeps the check below from passing on an empty list.
        var chests = profile.Shop.Where(item => item.Card is { } card && CardTypeHelper.IsLoot(card.CardType) && !string.IsNullOrEmpty(item.PrefabName)).ToList();

        Assert.Contains(chests, item => item.Key == TutorialShopOne.TargetLootboxKey);
        // A text that is missing comes back as its own key.
        Assert.All(chests, item => Assert.NotEqual($"{item.Key}/Name", Localization.Localize(item.Key, "Name")));
    }

    [Fact]
    public void The_shop_lesson_waits_for_a_day_on_which_the_free_chest_is_there_to_take()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3");
        OpenMap();
        var lesson = Core.TutorialManager!.GetTutorialBlocks("TutorialShop").Single()!;
        Assert.True(lesson.CanStart(Core.TutorialManager, profile));

        // Taking the free chest uses it up, and the same lesson must then refuse to start.
        Assert.NotNull(profile.Shop.Buy(TutorialShopOne.TargetLootboxKey, false, 1, true, null));

        Assert.False(lesson.CanStart(Core.TutorialManager, profile));
    }

    /// <summary>
    /// Starts at rank 1 with no coins and ends at rank 2 with none, so the lesson must have paid
    /// exactly the price of the second rank.
    /// </summary>
    [Fact]
    public void The_talents_lesson_pays_for_the_rank_to_learn_when_one_was_learnt_without_it()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3");
        var talent = (Talent)profile.Talents.First(candidate => candidate.Key == TutorialTalentsOne.TalentKey);
        // A player who learnt the first rank while lessons were switched off.
        talent.Rank = 1;
        OpenMap();
        profile.Resources[PlayerResourceType.SoftCurrency] = 0;
        TalentsWindowHelper.ShowTalents(Hud, Metagame);

        PlayThrough(profile, "Tutorial_Talents_1");

        Assert.Equal(2, talent.Rank);
        Assert.Equal(0, profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Fact]
    public void The_talents_lesson_pays_for_the_first_rank_and_the_player_learns_it()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3");
        OpenMap();
        // Read after the map is open, so that nothing given on the way there is counted. The
        // lesson's gift and the rank's price must cancel out.
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        TalentsWindowHelper.ShowTalents(Hud, Metagame);

        PlayThrough(profile, "Tutorial_Talents_1");

        Assert.Equal(1, profile.Talents.First(talent => talent.Key == TutorialTalentsOne.TalentKey).Rank);
        Assert.Equal(coins, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.True(profile.Registry.Contains(TutorialTalentsOne.RegistryKey));
        Assert.False(TutorialTalentNotification.Show());
    }

    [Fact]
    public void The_quests_and_the_trader_open_with_their_stories()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        // The record is set before the conditions are reset, so that they are worked out again
        // with it in place.
        profile.Registry.Add("TutorialCity", true);
        profile.ConditionsManager.ResetConditions(true);
        OpenMap();
        QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.Daily);
        PlayThrough(profile, "TutorialQuests");
        Assert.Contains("story", _pressed);
        WindowHelper.Close(Hud, UIWindowsLayerType.Main, UIWindowType.Quests);
        // Gives the quests window time to close before the shop opens over the same HUD.
        RunFrames(30);

        _pressed.Clear();
        ShopWindowHelper.ShowShop(Hud, Metagame, profile.Shop.GetShop(ShopWindow.TraderShop));
        PlayThrough(profile, "TutorialTrader");
        // The trader's wares are priced in sun points and in hard mode tokens: the lesson speaks of each, in that order.
        Assert.Equal(["story", Localization.Localize("Tutorial/Trader_Shop/Line2"), Localization.Localize("Tutorial/Trader_Shop/Line3")], _pressed);
    }

    [Fact]
    public void A_level_ten_tower_is_explained_without_essence_and_evolved_with_it()
    {
        var profile = Player("Level1_1");
        var sentry = profile.Collection.GetCardsInTowerDeck().First(card => card.Key == "TowerSentry");
        sentry.Level = CardLessons.EvolutionLevel;
        // Without essence the first lesson can only explain; the second needs the resources that
        // are given further down.
        profile.Resources[PlayerResourceType.Essence] = 0;
        profile.Registry.Add("TutorialCardUpgrade", true);
        OpenMap();
        CollectionWindowHelper.ShowCollection(Hud, Metagame);
        PlayThrough(profile, "TutorialEvolution1");
        // Three different windows were pressed, as direct repeats are not counted.
        Assert.Equal(3, _pressed.Count);
        var evolution = sentry.EvolutionLevel;
        WindowHelper.Close(Hud, UIWindowsLayerType.Main, UIWindowType.Collection);
        RunFrames(30);

        _pressed.Clear();
        profile.Resources[PlayerResourceType.Essence] = 100;
        profile.Resources[PlayerResourceType.SoftCurrency] = 100000;
        CollectionWindowHelper.ShowCollection(Hud, Metagame);
        PlayThrough(profile, "TutorialEvolution2");

        // Compared with the level noted after the first lesson, so it is the second lesson that
        // evolves the tower, by one step.
        Assert.Equal(evolution + 1, sentry.EvolutionLevel);
        Assert.True(profile.Registry.Contains("TutorialEvolutionNotification"));
    }

    [Fact]
    public void Once_chapter_two_is_open_the_first_gem_is_given_and_set_into_the_sentry()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        // Past the collection's first lesson and the city's tour.
        foreach (var passed in new[] { "Tutorial_Card_Upgrade", "TutorialCardUpgrade", "TutorialCity" })
            profile.Registry.Add(passed, true);
        Assert.True(CardLessons.IsChapterTwoOpen(profile));
        OpenMap();
        // The gift lesson is started by hand instead of waiting for the map to trigger it.
        var notify = Core.TutorialManager!.TryPlayTutorial("TutorialGemNotification", profile, Hud, null, null, null);
        Metagame.StartRoutine(notify);
        RunFrames(3);
        // Exactly one gem of this kind must be there before the collection is opened, for the
        // setup lesson to place.
        Assert.Single(profile.GemCards.GemCards, gem => gem.Key == TutorialGemNotification.GEM_CARD_KEY);

        CollectionWindowHelper.ShowCollection(Hud, Metagame);
        PlayThrough(profile, "TutorialGemSetup");

        var sentry = profile.Collection.GetCardsInTowerDeck().First(card => card.Key == TutorialGemSetup.TARGET_CARD_KEY);
        Assert.True(sentry.GetGem(0)?.Key == TutorialGemNotification.GEM_CARD_KEY, "pressed " + string.Join(" | ", _pressed));
        // What was said about the collection's Gems button is not left standing over the forge.
        Assert.DoesNotContain(Localization.Localize("ContextTutorial/Gems/Line1"), _wordsOverTheForge);
        Assert.False(TutorialGemNotification.Show());
    }

    [Fact]
    public void After_the_fifth_level_the_map_points_at_the_medium_grind_and_tells_of_the_hard_one()
    {
        var profile = Player("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5");
        OpenMap();
        // The map shows the medium grind of the day; at this player's level there is no hard one yet.
        var spots = Chapter!.ChapterPoints!.GrindPoints!;
        // Single also demands that the map shows no more than one medium grind.
        var medium = spots.Single(spot => spot.MapLevel?.Type == MapLevelType.GrindMedium);
        Assert.DoesNotContain(spots, spot => spot.MapLevel?.Type == MapLevelType.GrindHard);
        var pointed = new List<Vector2>();
        var texts = new List<string>();
        // A loop of its own instead of PlayThrough, because the place of the frame has to be noted
        // before each tap, and the unlock message closed.
        for (var time = 0f; !profile.Registry.Contains("TutorialMetaFive"); time += FrameSeconds * 10)
        {
            Assert.True(time < 60, "the grind lesson waits");
            RunFrames(10);
            LevelUpWindowHelper.GetLevelUp(Hud)?.Close();
            MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(Hud)?.Close();
            if (TutorialWindowHelper.GetTutorial(Hud) is { IsTextShown: true } window)
            {
                // Noted only while the frame is visible; a window with text alone has no place to
                // compare.
                if (window.TargetButton.IsActiveInScene)
                    pointed.Add(window.TargetRect.Center);
                texts.Add(window.Text);
                Click(window.TextPanel.CanvasRect.Center);
            }
        }

        // The spot's world position is projected to the screen, and one of the noted frames must
        // have its centre within 40 units of it.
        var point = Chapter.CameraController!.Camera!.WorldToScreenPoint(medium.Owner.Position);
        Assert.Contains(pointed, at => Vector2.Distance(at, point) < 40);
        // A text is noted at each tap, so repeats are removed before the order is compared.
        Assert.Equal([Localization.Localize("Story/MetaLevel1_5/Line7"), Localization.Localize("Story/MetaLevel1_5/Line9")], texts.Distinct());
        // The words name what is ringed: the medium grind first, then the hard one.
        Assert.Contains(Localization.Localize("GrindMedium", "Name")!, texts[0]);
        Assert.Contains(Localization.Localize("GrindHard", "Name")!, texts[^1]);
        Assert.True(profile.Registry.Contains("TutorialOpenGrind"));
    }
}
