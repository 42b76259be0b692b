/*
 * Checks single lesson blocks at close range: which rows make a block, how a row's Param text is
 * read, and under which records and resources a lesson agrees to start. Most tests feed a few
 * handwritten CSV rows through Tutorials, which builds a manager and makes it the global one, and
 * then ask the blocks directly. The reward lesson alone is played, as a routine on the map scene.
 * The notification tests change the profile step by step and ask again after each change, so the
 * order of their lines matters.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>What the meta-game's lessons read from their rows, and when they agree to start.</summary>
public sealed class MetaLessonRulesTests : MetaTest
{
    /// <summary>
    /// Puts the header before the given rows, so each row needs seven columns and a line end, with
    /// quotes around a Param that contains commas. A row that does not parse fails here and not
    /// later in the test.
    /// </summary>
    private static TutorialManager Tutorials(string rows)
    {
        var settings = new TutorialSettings();
        Assert.True(settings.LoadFromCsv("Key,Type,Param,Anchor,TextKey,ActivationType,ActivationConditions\n" + rows));
        var manager = new TutorialManager();
        manager.Init(settings);
        Core.TutorialManager = manager;
        return manager;
    }

    [Fact]
    public void Every_row_of_the_shipped_table_makes_a_step_and_the_four_plain_types_make_none()
    {
        var shipped = Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!;
        var manager = new TutorialManager();
        manager.Init(shipped);

        // Walks through the shipped rows, so a row added with a type that has no block fails with
        // its key and type in the message.
        Assert.All(shipped.Settings, row => Assert.True(manager.CreateTutorialBlock(row) is not null, $"{row.Key} ({row.Type}) makes nothing"));
        TutorialType[] plain = [TutorialType.None, TutorialType.InfoText, TutorialType.TutorialGrindsOne, TutorialType.TalentsTutorial];
        Assert.All(plain, type => Assert.Null(manager.CreateTutorialBlock(new TutorialSetting { Key = "K", Type = type })));
    }

    [Fact]
    public void Lessons_read_their_parameters_and_a_missing_record_refuses_the_start()
    {
        var manager = Tutorials(
            "Grinds,OpenGrind,\"GrindHard,,Unknown , 5\",Center,,,\n" +
            "Gift,TutorialReward,\"SoftCurrency,300,CommonDust,5,Essence\",Center,,,\n" +
            "Hard,OpenHardMode,\"{\"\"MapLevelTypes\"\":[\"\"GrindMedium\"\"],\"\"CardKeys\"\":[\"\"HardModeCurrency\"\"]}\",Center,,,\n" +
            "Tab,OpenMenuTab,,Center,,,\n");

        var grinds = (TutorialOpenGrind)manager.GetTutorialBlocks("Grinds").Single()!;
        // From "GrindHard,,Unknown , 5" the empty and the unknown entries are dropped, and 5 is
        // read as the enum's number, which is GrindMedium.
        Assert.Equal([MapLevelType.GrindHard, MapLevelType.GrindMedium], grinds.MissionTypes);
        var gift = (TutorialReward)manager.GetTutorialBlocks("Gift").Single()!;
        // The list is read in pairs of name and amount; the last name, Essence, has no amount and
        // is left out.
        Assert.Equal([("SoftCurrency", 300), ("CommonDust", 5)], gift.Cards);

        // Two lessons are started but only one answer may arrive, and it must be false.
        var results = new List<bool>();
        manager.GetTutorialBlocks("Hard").Single()!.Start(manager, results.Add);
        manager.GetTutorialBlocks("Tab").Single()!.Start(manager, results.Add);
        Assert.Equal([false], results);
        // The lesson without a parameter logs this error, which the test has to claim as expected.
        ExpectError("No parameter provided for the open menu tab tutorial");
    }

    [Fact]
    public void The_reward_lesson_gives_its_cards_in_order_and_shows_them_together()
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        var manager = Tutorials("Gift,TutorialReward,\"SoftCurrency,300,CommonDust,5\",Center,,,\n");

        var play = manager.TryPlayTutorial("Gift", profile, Hud, null, null, null);
        // The lesson is a routine and moves on only as frames run, hence the wait for the loot
        // window.
        Metagame.StartRoutine(play);
        RunUntil(() => LootWindowHelper.GetLoot(Hud) is not null);

        // Checked while the window is still open: the coins are credited by the time they are
        // shown, not when the window closes.
        Assert.Equal(coins + 300, profile.Resources[PlayerResourceType.SoftCurrency]);
        LootWindowHelper.GetLoot(Hud)!.Close();
        RunUntil(() => LootWindowHelper.GetLoot(Hud) is null);
    }

    [Fact]
    public void The_badges_of_the_talents_and_the_evolution_light_only_while_there_is_something_to_do()
    {
        var profile = OpenNewPlayer();
        var talent = profile.Talents.First(candidate => candidate.Key == TutorialTalentsOne.TalentKey);
        profile.Resources[PlayerResourceType.SoftCurrency] = 0;
        Assert.False(TutorialTalentNotification.Show());
        profile.Resources[PlayerResourceType.SoftCurrency] = talent.GetPriceValue(1);
        // Compared with CanUpTalent rather than with true, because having the price may not be the
        // only condition for a rank.
        Assert.Equal(profile.Talents.CanUpTalent(talent.Key), TutorialTalentNotification.Show());
        profile.Registry.Add(TutorialTalentNotification.EXCLUDING_TUTORIAL, true);
        // The coins are still there, so only the excluding record can have turned the badge off.
        Assert.False(TutorialTalentNotification.Show());

        var manager = Tutorials("Evolve,TutorialEvolutionNotification,,None,,,\nFirst,TutorialEvolutionOne,,None,,,\n");
        Assert.False(manager.GetTutorialBlocks("Evolve").Single()!.CanStart(manager, profile));
        // Without a level-10 tower there is nothing to explain yet, and the lesson waits for one.
        Assert.False(manager.GetTutorialBlocks("First").Single()!.CanStart(manager, profile));
        // Raises one tower of the deck to the level at which evolution begins; nothing else
        // changes between the two answers.
        profile.Collection.GetCardsInTowerDeck().First().Level = CardLessons.EvolutionLevel;
        Assert.True(manager.GetTutorialBlocks("First").Single()!.CanStart(manager, profile));
    }

    [Fact]
    public void The_gem_lessons_wait_for_chapter_two_and_the_collection_lesson()
    {
        var profile = OpenNewPlayer();
        Assert.False(TutorialGemNotification.Show());
        Assert.False(TutorialGemSetup.Show());
        foreach (var level in new[] { "Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6" })
            profile.Map.WinLevel(Won(level));
        // Six wins open chapter two, but the required lesson's record is still missing, so the
        // answer stays false.
        Assert.False(TutorialGemSetup.Show());

        profile.Registry.Add(TutorialGemNotification.REQUIRED_TUTORIAL, true);
        Assert.True(TutorialGemNotification.Show() && TutorialGemSetup.Show());
        // The excluding record outweighs the conditions that were met a moment before.
        profile.Registry.Add(TutorialGemNotification.EXCLUDING_TUTORIAL, true);
        Assert.False(TutorialGemNotification.Show());
    }
}
