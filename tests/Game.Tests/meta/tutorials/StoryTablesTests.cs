/*
 * Checks the readers of the talent, trigger, tutorial, story and card bio tables, and the player's
 * story and bio progress built on them. The tables share one shape: a row with a key starts an
 * entry and rows without one continue it. The tests therefore feed small texts with short,
 * keyless, repeated or unreadable rows and compare what is left. For the progress tests a table
 * must be published with its static Init before the profile is made, since the profile works out
 * its stories and bios from it.
 */
using System.Globalization;
using System.Numerics;

namespace RirazOvuviru.Tests.Meta;

public sealed class StoryTablesTests : QuestsTest
{
    private const string StoryHeader = "Key,Title,Back,Picture,Size,Text,Side,Voice,Offset,Category,Return,Enter,Exit";

    [Fact]
    public void A_short_row_is_skipped_and_a_short_head_row_takes_the_rows_that_continue_it()
    {
        var talents = new TalentsSettings();
        // A row of six cells is too short for a rank and is skipped, while one of eight passes
        // without its Rarity. That leaves A the ranks 5 and 15. B is too short as a head, so the
        // rank below it is dropped too and doesn't slip under A.
        Assert.True(talents.LoadFromCsv("Key,Type,Name,Param,Description,Currency,Price,Opens,Rarity\n" +
            "A,TowerDamage,,5,D,SoftCurrency,500,,Ordinary\n,,,10,D,SoftCurrency\n,,,15,D,SoftCurrency,900,\n" +
            "B,TowerDamage\n,,,1,D,SoftCurrency,1,\nC,TowerDamage,,1,D,SoftCurrency,1,,Ordinary\n"));
        Assert.Equal([("A", 2), ("C", 1)], talents.Talents.Select(talent => (talent.Key, talent.Ranks.Length)));

        var triggers = new TriggerSettings();
        Assert.True(triggers.LoadFromCsv("Type,Param,Conditions,ActionType,ActionTarget,ActionTargetType\n" +
            "StartGame,,,Start,a,Analytics\nWinLevel,Level1_1\n,,,Start,b,Analytics\nStartGame,,,Start,c,Analytics\n,,,Start\n"));
        // The action "b" goes with its short WinLevel head. Attached to the StartGame above it, it
        // would fire on the wrong trigger.
        Assert.Equal(["a", "c"], triggers.Actions.Select(action => action.ActionTarget));

        var tutorials = new TutorialSettings();
        Assert.True(tutorials.LoadFromCsv("Key,Type,Param,Anchor,TextKey,ActivationType,ActivationConditions\n" +
            "T1,TutorialLevelOne,,Bottom,a,,\nT2,TutorialLevelTwo\n,,,,b,,\nT3,TutorialLevelTwo,,Top,c,,\n"));
        Assert.Equal([("T1", "a"), ("T3", "c")], tutorials.Rows.Select(row => (row.Key, row.TextKey)));

        var stories = new StoriesSetting();
        Assert.True(stories.LoadCardStoriesFromCsv("Key,CardKey,Conditions,Art,Offset\nA,TowerSentry,,Art,\"0,0\"\n,,X\nB,TowerFrost\n,,Y\n"));
        // The head row's empty condition counts as one, so A has "" and "X". "Y" is lost with B.
        Assert.Equal([("A", 2)], stories.CardStories.Select(story => (story.Key, story.Conditions.Count)));
        var bios = new CardBioSettings();
        Assert.True(bios.LoadStoriesPlayFromCsv("BioKey,CardKey,TextKey,Evolution,Level\nA,TowerSentry,a,0,1\nB,TowerFrost\n,,b,0,5\n"));
        Assert.Equal([("A", 1)], bios.Bios.Select(bio => (bio.BioKey, bio.Elements.Count)));
        // Two rows from talents, two from triggers and one each from tutorials, card stories and
        // bios make 7. Rows dropped along with a short head aren't reported themselves.
        Assert.Equal(7, Logged.Count(text => text.StartsWith("Skipped the row at line", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tutorial_continues_in_rows_without_a_key_and_inherits_all_but_the_activation()
    {
        var table = new TutorialSettings();

        // Columns are read by position, so the odd header names and an eighth column do no harm.
        // The second row takes type and anchor from Intro. In the third, "9" is read as the enum's
        // number and "Nonsense" becomes None.
        Assert.True(table.LoadFromCsv("K,T,P,A,X,Act,C,Extra\nIntro,InfoText,p1,Top,Text1,Soft,\" A , B\"\n,,p2,,Text2,,\nNext,9,,Nonsense,,Nonsense,"));

        var rows = table.Settings;
        Assert.Equal([("Intro", TutorialType.InfoText, TutorialAnchor.Top, ActivationType.Soft), ("Intro", TutorialType.InfoText, TutorialAnchor.Top, ActivationType.None),
            ("Next", TutorialType.UseCardAtNode, TutorialAnchor.None, ActivationType.None)], rows.Select(row => (row.Key, row.Type, row.Anchor, row.ActivationType)));
        Assert.Equal(["A", "B"], rows[0].ActivationConditions!);
        Assert.Null(rows[1].ActivationConditions);
        // Six columns are too few. The next text has enough, but its first row has no key and
        // nothing above to continue. Both refusals keep the three rows loaded before.
        Assert.False(table.LoadFromCsv("K,T,P,A,X,Act\nIntro,InfoText,,Top,,,"));
        Assert.False(table.LoadFromCsv("K,T,P,A,X,Act,C\n,InfoText,,Top,,,"));
        Assert.Equal(3, table.Settings.Count);
        ExpectError("Wrong format!!! columns count = 6");
        ExpectError("no key, type or anchor");
    }

    [Fact]
    public void Stories_read_their_frames_and_points_the_same_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // Sizes and offsets are written with a decimal point, so their reading must not follow the
        // culture of the machine. The finally block puts the old culture back even if a check
        // fails, or later tests on this thread would run under this one.
        CultureInfo.CurrentCulture = GameEventTests.DayFirstCulture();
        try
        {
            var table = new StoriesSetting();
            // The blank first line of the literal supplies the line break that ends StoryHeader.
            // Without it the first row would run on into the header.
            Assert.True(table.LoadStoriesPlayFromCsv(StoryHeader + """

                ,Lost,,,,,,,,,,,
                Intro,T1,Back,Hero,"1280.5,720",X1,Left,,"10,20",Main,,,
                ,T2,,,1280,X2,Sideways,,,,Ignored,,
                ,T3,,,,X3,Right,,,,,,
                Intro,Again,,,,,,,,Cards,Back,,
                """));
            StoriesSetting.Init(table);

            Assert.Equal(2, table.Stories.Length);
            var first = table.Stories[0];
            // Label and category come from the story's first row. Its Return cell is empty and
            // gives the default label, and "Ignored" in the same column of the second row has no
            // effect.
            Assert.Equal((3, "UI/Label/Return", "Main"), (first.Items.Count, first.ReturnLabelKey, first.Category));
            Assert.Equal(new Vector2(1280.5f, 720), first.Items[0].PictureSize);
            Assert.Equal(new Vector2(10, 20), first.Items[0].Offset);
            // A size with a single number, like 1280, falls back to 1920 by 1080, and an unknown
            // side becomes None. A pair with an unreadable half, "1,x" below, refuses the whole
            // text instead.
            Assert.Equal((new Vector2(1920, 1080), PictureSide.None), (first.Items[1].PictureSize, first.Items[1].Side));
            // A repeated key starts a second story, and the lookup returns the later one.
            Assert.Equal("Again", StoriesSetting.GetStory("Intro")!.Items[0].TitleKey);
            Assert.Null(StoriesSetting.GetStory(""));
            Assert.False(table.LoadStoriesPlayFromCsv(StoryHeader + "\nBad,T,,,\"1,x\",,,,,,,,"));
            Assert.Equal(2, table.Stories.Length);
            ExpectError("is not \"x,y\"");
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_card_story_becomes_active_once_its_conditions_hold_and_stays_new_until_seen()
    {
        LoadConditions("Won,HasRecordedTrigger,WonOnce,0,Won,false");
        var table = new StoriesSetting();
        Assert.True(table.LoadCardStoriesFromCsv("Key,Card,Condition,Art,Offset\nSentryScene,TowerSentry,,Art,\"0,0\"\n,,,,\nFrostScene,TowerFrost,Won,Art,\n"));
        StoriesSetting.Init(table);
        // Empty conditions hold at once, which is why SentryScene is active in a new profile while
        // FrostScene waits for "Won".
        Assert.Equal(["", ""], table.CardStories[0].Conditions);

        // The saved state of a story that is no longer in the table is dropped when the profile is
        // built.
        var profile = NewProfile(data => data.Stories = [new() { Key = "Removed", Status = StoryStatus.Active }]);
        Assert.Equal([("SentryScene", StoryStatus.Active)], profile.Data.Stories!.Select(state => (state.Key, state.Status)));

        profile.ConditionsManager.SetRuntimeCustomCondition("Won", true);
        // The version is raised after the value is set and before Update, to signal that
        // conditions have changed.
        profile.ConditionsManager.Version++;
        profile.PlayerStories.Update();
        var version = profile.PlayerStories.Version;
        profile.PlayerStories.MarkAllStoriesAsSeen();
        profile.PlayerStories.MarkStoryAsSeen("SentryScene");

        Assert.Equal([("SentryScene", (StoryStatus)6), ("FrostScene", (StoryStatus)6)], profile.Data.Stories!.Select(state => (state.Key, state.Status)));
        // The two marking calls together raise the version by exactly 2, although SentryScene is
        // marked in both.
        Assert.Equal(version + 2, profile.PlayerStories.Version);
    }

    [Fact]
    public void A_bio_opens_its_leading_pages_and_flags_each_new_one()
    {
        var table = new CardBioSettings();
        Assert.True(table.LoadStoriesPlayFromCsv("""
            Bio,Card,Text,Evolution,Level
            ,,Lost,0,0
            BioSentry,TowerSentry,P1,0,1
            ,,P2,0,3
            ,,P3,2,4
            BioFrost,TowerFrost,F1,0,1
            ,,F2,2,1
            ,,F3,0,2
            """));
        CardBioSettings.Init(table);
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 3), Owned("TowerFrost", 3)]);
        var bios = profile.PlayerCardBios;
        // CurProgress is the index of the last open page. At level 3 the sentry has P1 and P2
        // open, so it is 1, and the page after the first counts as news.
        Assert.Equal((1, true), (bios.GetBio("BioSentry")!.CurProgress, bios.DoesShowNotification("BioSentry")));
        // F3 asks only for level 2, but F2 before it needs evolution 2. Pages open in order, so
        // progress stops at 0.
        Assert.Equal((0, false), (bios.GetBio("BioFrost")!.CurProgress, bios.DoesShowNotification("BioFrost")));

        bios.ClearAllNotifications();
        var version = bios.Version;
        bios.ClearAllNotifications();
        // Neither a second clearing nor an event that opens no page may move the version.
        bios.OnCardLevelUppedOrEvolved(Find(profile, "TowerFrost"));
        Assert.Equal(version, bios.Version);

        // P3 needs both evolution 2 and level 4. The bio changes only when the event is raised, so
        // both values are set first.
        Find(profile, "TowerSentry").EvolutionLevel = 2;
        Find(profile, "TowerSentry").Level = 4;
        bios.OnCardLevelUppedOrEvolved(Find(profile, "TowerSentry"));
        Assert.Equal((2, true), (bios.GetBio("BioSentry")!.CurProgress, bios.DoesShowNotification("BioSentry")));
        Assert.Equal(["BioSentry"], Reload(profile).Data.CardBios!.Where(state => state.RequireNotification).Select(state => state.BioKey));
    }
}
