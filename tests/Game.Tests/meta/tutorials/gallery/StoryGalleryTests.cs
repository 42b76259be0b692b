/*
 * Checks stories from the trigger that starts them to the gallery that replays them, using the
 * shipped story, bio and text tables. Player fills those shared tables and opens a new profile,
 * after which a test starts the main scene and drives windows through clicks and frames. The
 * registry records which stories were seen, and the gallery opens its tiles accordingly. Place
 * keys are tested on their own through StoryStage, with no scene running.
 */
using RirazOvuviru.Tests.App.Metagame;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.Meta;

/// <summary>Stories from the trigger table, their places, and the gallery that replays them.</summary>
public sealed class StoryGalleryTests : MetaTest
{
    /// <summary>
    /// The tables are filled before the profile is opened. English is loaded because the tests
    /// compare speaker names, titles and conditions word for word.
    /// </summary>
    private PlayerProfile Player()
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        CardBioSettings.Init(Content.Load<CardBioSettings>(CardBioSettings.DefaultPath)!);
        return OpenNewPlayer();
    }

    [Fact]
    public void A_story_row_plays_its_scene_and_is_recorded_once_the_window_closes_while_the_refused_kind_is_dropped()
    {
        // One accepted row and two refused ones: the log must hold a single message counting both,
        // and a single action must remain.
        ConditionTests.UseTriggers(
            "FulfilledCondition,Told,,StartAndComplete,Chapter2Start,Story\n" +
            ",,,StartAndComplete,Chapter3Start,SexScene\n" +
            ",,,StartAndComplete,Chapter4Start,SexScene\n");
        Assert.Single(Logged, text => text.Contains("Trigger rows of the kind SexScene are refused, 2 in all"));
        Assert.Single(TriggerSettings.TriggerActions);
        var profile = Player();
        StartMainScene();

        // The routine only starts here; the frames run by the next line carry it on until the
        // window has text.
        Metagame.StartRoutine(profile.TriggerManager.ProcessTrigger(TriggerType.FulfilledCondition, "Told"));
        RunUntil(() => StoryWindowHelper.GetStory(Hud) is { Text.Length: > 0 });
        var story = StoryWindowHelper.GetStory(Hud)!;
        // Recording waits for the window to close, so the key must still be missing while the
        // story plays.
        Assert.False(profile.Registry.Contains("Chapter2Start"));
        Assert.NotNull(story.Stage);
        Assert.Equal("Scout Lira", story.SpeakerName);

        RunUntil(() =>
        {
            // The tap area moves the text on until the story has ended; from then on only the
            // continue button is clicked. Three frames let each click take effect before the
            // window is checked.
            Click((story.HasEnded ? story.ContinueButton : story.TapArea).CanvasRect.Center);
            RunFrames(3);
            return !story.Shown;
        });
        RunFrames(2);
        Assert.True(profile.Registry.Contains("Chapter2Start"));
        // The stage's view must be gone from the main camera after the story; having no main
        // camera passes too.
        Assert.Null(Camera.Main?.Owner.GetComponent<StoryStageView>());
        Assert.False(profile.Registry.Contains("Chapter3Start"));
    }

    /// <summary>
    /// A key needs three known parts, and a fourth for weather is optional. "Keep/Meadow" lacks the
    /// hour, while "Castle", "Noon" and "Hail" each put an unknown word in one position.
    /// </summary>
    [Theory]
    [InlineData("Keep/Meadow/Dawn", true)]
    [InlineData("Camp/Volcanic/Night/Embers", true)]
    [InlineData("Keep/Meadow", false)]
    [InlineData("Castle/Meadow/Day", false)]
    [InlineData("Keep/Meadow/Noon", false)]
    [InlineData("Keep/Meadow/Day/Hail", false)]
    [InlineData("CityGate", false)]
    public void A_place_is_named_by_its_set_piece_country_hour_and_weather(string key, bool isPlace) =>
        Assert.Equal(isPlace, StoryStage.IsStage(key));

    // Pinned: a place is scattered from its key alone, so it looks the same on every start of the game (a per-process
    // string hash would move its trees and rocks each time).
    [Theory]
    [InlineData("Keep/Meadow/Dawn", 29711)]
    [InlineData("Camp/Volcanic/Night/Embers", 56810)]
    public void A_place_is_scattered_the_same_on_every_start(string key, int seed) =>
        Assert.Equal(seed, StoryStage.SeedOf(key));

    [Fact]
    public void Every_speaker_stands_in_the_place_and_the_one_who_speaks_leans_in()
    {
        Player();
        StartMainScene();
        var story = StoryWindowHelper.ShowStory(Hud, "TraderTutorialStory1")!;
        // Waiting for more than five characters makes sure the speaker has begun to talk before
        // the figures are examined.
        RunUntil(() => story.IsTextShown && story.Text.Length > 5);

        var view = story.StageView!;
        Assert.Equal(["Trader", "Captain"], view.Figures.Keys);
        Assert.Equal(("Trader", "Trader Pim"), (view.Speaker, story.SpeakerName));
        var trader = view.Figures["Trader"];
        var home = trader.LocalPosition;
        // The position was read just before, so only movement within this second counts; a smaller
        // Z is nearer the camera.
        RunSeconds(1);
        Assert.True(trader.LocalPosition.Z < home.Z, "the speaker steps toward the camera");
        Assert.Equal(Camera.Main, story.Stage!.Find("StoryCamera")!.GetComponent<Camera>());
    }

    [Fact]
    public void The_gallery_replays_seen_scenes_shows_what_opens_the_others_and_reads_a_bio_page_by_page()
    {
        var profile = Player();
        // Marks one story as seen before the menu starts, so the gallery has both an open tile and
        // locked ones to compare.
        profile.Registry.Add("TutorialLevel1_1_2", true);
        StartMainScene();
        // Leaves a bio notification pending, so that opening the cards tab has something to clear.
        profile.PlayerCardBios.ShowCardBioNotification("TowerSentry");
        Assert.NotEmpty(profile.PlayerStories.States);

        var gallery = StoryGalleryWindowHelper.ShowStoryGallery(Hud, Metagame)!;
        RunSeconds(1);
        var seen = gallery.StoryButtons.Single(button => button.Story!.Key == "TutorialLevel1_1_2");
        Assert.True(seen.IsOpen && seen.NameText == "More on the Mill Road" && seen.ConditionText == "");
        // A locked tile hides its title and shows what opens it, the reverse of the seen tile
        // above.
        var locked = gallery.StoryButtons.First(button => button.Story!.Key == "TutorialLevel1_3_2");
        Assert.True(!locked.IsOpen && locked.NameText == "" && locked.ConditionText == "Play the battle at the stone circle.");
        Assert.All(gallery.StoryButtons, button => Assert.NotNull(button.Picture));
        // The watch button stands inside its tile's frame.
        var tile = ((Element)seen.Owner.Find("Background")!).CanvasRect;
        Assert.True(seen.WatchButton.CanvasRect.Max.Y <= tile.Max.Y, $"The watch button at {seen.WatchButton.CanvasRect} leaves its tile at {tile}.");
        Click(seen.WatchButton.CanvasRect.Center);
        RunUntil(() => StoryWindowHelper.GetStory(Hud) is { IsTextShown: true });
        StoryWindowHelper.GetStory(Hud)!.Close();
        RunUntil(() => StoryWindowHelper.GetStory(Hud) is null);
        Assert.False(profile.Registry.Contains("TutorialLevel1_1_8"));

        Click(gallery.TabOf(StoryGalleryWindowContext.CardsCategory).CanvasRect.Center);
        RunSeconds(0.5f);
        // The comparison covers the whole flag value, so a story with either flag missing, or with
        // another one added, fails.
        Assert.All(profile.PlayerStories.States, state => Assert.Equal(StoryStatus.Active | StoryStatus.Seen, state.Status));
        Assert.DoesNotContain(profile.PlayerCardBios, bio => bio.RequireNotification);
        Assert.Equal("TowerSentry", gallery.CurrentCard!.Key);
        Assert.Equal(StoryCardListController.State.Opened, gallery.Cards.StateOf(gallery.Cards.Views[0]));
        Assert.Equal(StoryCardListController.State.Closed, gallery.Cards.StateOf(gallery.Cards.Views[^1]));
        // Each card stands as its story's picture, without an empty shard bar under it.
        Assert.All(gallery.Cards.Views, view => Assert.False(view.ProgressPanel?.Active ?? false));

        // The bio has three pages and the button wraps round: 1/3, 2/3, the third page, then 1/3
        // again. Pages two and three show what unlocks them, since this card has reached neither
        // level 5 nor a star.
        var bio = gallery.CardInfo.BioPanel;
        Assert.Equal("1/3", bio.Counter);
        Click(gallery.BioButton.CanvasRect.Center);
        Assert.Equal(("2/3", "Level this card up to 5, and it will tell you more."), (bio.Counter, bio.Text));
        Click(gallery.BioButton.CanvasRect.Center);
        Assert.Equal("Evolve this card to 1 star, and it will tell you more.", bio.Text);
        Click(gallery.BioButton.CanvasRect.Center);
        Assert.Equal("1/3", bio.Counter);

        // Raises the click on the view itself, so the last card need not be within the visible
        // part of the list.
        gallery.Cards.Views[^1].RaiseClickEvent();
        RunFrames(2);
        Assert.NotEmpty(gallery.CardInfo.ConditionTexts);
        // A new player has neither the player level nor the won level that open the last card's story.
        Assert.All(gallery.CardInfo.ConditionsMet, Assert.False);
        Assert.False(gallery.WatchButton.Interactable);

        // The locked story's conditions stand on a well of their size; the gold rule glides to the new name's width.
        RunSeconds(1.5f);
        // Takes the first node of that name within the card panel and throws if there is none, so
        // a renamed part fails here.
        Element Part(string name) => (Element)gallery.CardInfo.Owner.Tree().First(node => node.Name == name);
        var (well, conditions) = (Part("ConditionsWell").CanvasRect, Part("Conditions").CanvasRect);
        Assert.True(well.Min.X < conditions.Min.X && well.Max.X > conditions.Max.X && well.Min.Y < conditions.Min.Y && well.Max.Y > conditions.Max.Y,
            $"The well at {well} does not hold the conditions at {conditions}.");
        Assert.InRange(well.Size.X, 360, 440);
        var (rule, name) = (Part("NameRule").CanvasRect, Part("CardStoryName").Size.X);
        // The rule is 24 wider than the name but never under 120: a name 80 wide gives 120, one
        // 200 wide gives 224. The last argument allows a difference of 1.
        Assert.Equal(MathF.Max(name + 24, 120), rule.Size.X, 1f);
    }
}
