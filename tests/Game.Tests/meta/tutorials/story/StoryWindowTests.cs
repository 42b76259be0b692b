/*
 * Plays stories in the real window over the main scene and steers them with clicks at the centres
 * of its own controls and with key presses. Most tests build frames with Frame and open them
 * through Play, which returns once the window accepts taps; they then run the game until a
 * condition holds and check the window's state. The test of early clicks opens its story by hand,
 * because Play would wait out the very moment it examines. Tests that check exact wording set up
 * Localization before the story opens.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The story player, driven by taps on its own controls.</summary>
public sealed class StoryWindowTests : MetaTest
{
    /// <summary>
    /// Thirty characters with spaces and punctuation, so typing over two seconds gives about 15 a
    /// second.
    /// </summary>
    private const string ThirtyLetters = "Welcome home, brave commander!";

    /// <summary>
    /// Builds a frame without curtain effects; a test that needs them sets EnterEffect and
    /// ExitEffect afterwards. An empty text, background or picture means the frame has none.
    /// </summary>
    private static StoryItem Frame(string text = "", string background = "", string picture = "", PictureSide side = PictureSide.Left) =>
        new() { TextKey = text, Background = background, Picture = picture, Side = side, TitleKey = "Story/City/Title" };

    private StoryWindow Play(params StoryItem[] frames) => Play(false, frames);

    private StoryWindow Play(bool replay, params StoryItem[] frames) => Play(replay, "Test", frames);

    /// <summary>
    /// Starts a new player and main scene for the story, so call it once per test and install texts
    /// before it. On return the first deaf moment is over, and the next tap counts as the player's
    /// own.
    /// </summary>
    private StoryWindow Play(bool replay, string key, params StoryItem[] frames)
    {
        OpenNewPlayer();
        StartMainScene();
        var window = StoryWindowHelper.ShowStory(Hud, new Story { Key = key, Items = [.. frames] }, replay)!;
        // Checked before a frame has run: the hud must be busy as soon as the story is shown.
        Assert.True(Hud.IsBusy);
        RunFrames(2);
        // A press in the story's first moment is taken as meant for what lay beneath.
        RunSeconds((float)StoryWindow.DeafSeconds);
        return window;
    }

    /// <summary>
    /// Holds the key down over a frame before letting go, so that the game gets to see it pressed.
    /// </summary>
    private void Press(Key key)
    {
        Input.ReportKey(key, true);
        RunFrames();
        Input.ReportKey(key, false);
        // The typing moves on at its own pace, a letter at a time.
        RunSeconds(0.2f);
    }

    /// <summary>
    /// Runs only two frames after the click, enough for the story to react but not for a new line
    /// to type out.
    /// </summary>
    private void Tap(StoryWindow window)
    {
        Click(window.TapArea.CanvasRect.Center);
        RunFrames(2);
    }

    [Fact]
    public void A_frame_without_text_or_background_shows_its_character_and_closes_by_itself()
    {
        var window = Play(Frame(picture: "Captain", side: PictureSide.Center));
        var seen = false;
        RunUntil(() =>
        {
            // The window closes by itself, so its picture can't be checked afterwards. Each poll
            // adds to the flag, which stays true once the character has been seen in the centre.
            seen |= window.CharacterSide == PictureSide.Center && window.CharacterImage?.Sprite is not null;
            return !window.Shown;
        });
        Assert.True(seen);
        Assert.False(Hud.IsBusy);
    }

    [Fact]
    public void The_text_types_out_over_two_seconds_a_tap_shows_it_whole_and_the_next_goes_on()
    {
        Localization.Init(new LocalizationSetting { Language = "English", Data = [new("Story/City/Text1", ThirtyLetters), new("Story/City/Text2", "Second")] });
        var window = Play(Frame(text: "Story/City/Text1", background: "CityGate"), Frame(text: "Story/City/Text2", background: "CityGate"));
        // Counts the time from the first letter, not from the opening of the window.
        RunUntil(() => window.Text.Length > 0);
        RunSeconds(1);
        // About 15 of the 30 letters are due after one second; the range leaves room for frame
        // timing.
        Assert.InRange(window.Text.Length, 10, 20);
        // Brings the total to 2.2 seconds, just past the two that the whole line takes.
        RunSeconds(1.2f);
        Assert.Equal(ThirtyLetters, window.Text);

        Tap(window);
        // Excluding both the empty and the old text makes sure the second line has begun to type.
        RunUntil(() => window.Text.Length > 0 && window.Text != ThirtyLetters);
        // Enter goes on as a tap does.
        Press(Key.Enter);
        Assert.Equal("Second", window.Text);
        // Enter only completed the line that was still typing; it takes the next tap to end the
        // story.
        Assert.False(window.HasEnded);
        Tap(window);

        // Ended on a picture: the window stays until the player goes on, by its one way out.
        Assert.True(window.HasEnded && window.Shown && !window.IsTextShown);
        Assert.True(window.ContinueButton.IsActiveInScene);
        Assert.False(window.SkipButton.IsActiveInScene);
        Click(window.ContinueButton.CanvasRect.Center);
        Assert.False(window.Shown);
    }

    [Theory]
    [InlineData(PictureSide.Left)]
    [InlineData(PictureSide.Right)]
    public void The_text_starts_beside_the_face_and_keeps_clear_of_it(PictureSide side)
    {
        Localization.Init(new LocalizationSetting { Language = "English", Data = [new("Story/City/Text1", ThirtyLetters)] });
        var window = Play(Frame(text: "Story/City/Text1", background: "CityGate", picture: "Captain", side: side));
        RunUntil(() => window.Text == ThirtyLetters);
        // Measures the element that holds the character image, not the image itself.
        var face = ((Element)window.CharacterImage!.Parent!).CanvasRect;
        var text = window.TextLabel.CanvasRect;
        var panel = ((Element)window.TextLabel.Parent!).CanvasRect;
        Assert.False(text.Overlaps(face));
        // Only the face's own side gives way to it: a speaker on the right leaves the text at the panel's left.
        var fromLeft = text.Min.X - panel.Min.X;
        if (side == PictureSide.Right)
            Assert.InRange(fromLeft, 0, 80);
        else
            Assert.True(text.Min.X > face.Max.X);
        // With the speaker on the left the text may run to within 80 of the panel's right edge;
        // with the speaker on the right up to 400 may stay free there for the face.
        Assert.InRange(panel.Max.X - text.Max.X, 0, side == PictureSide.Left ? 80 : 400);
    }

    [Fact]
    public void Skipping_asks_first_and_without_a_background_closes_the_story()
    {
        var window = Play(Frame(text: "Story/City/Text1"), Frame(text: "Story/City/Text2"));
        RunUntil(() => window.IsTextShown);

        Click(window.SkipButton.CanvasRect.Center);
        var dialog = MessageWindowHelper.GetMessage(Hud)!;
        // Closing the question without an answer must leave the story open.
        dialog.Close();
        RunFrames(2);
        Assert.True(window.Shown);

        Click(window.SkipButton.CanvasRect.Center);
        // Takes the first button in the dialog's tree as the one that confirms, so this relies on
        // the order of its buttons.
        var yes = MessageWindowHelper.GetMessage(Hud)!.RectTransform.Tree().OfType<Button>().First();
        Click(yes.CanvasRect.Center);
        RunFrames(2);
        Assert.False(window.Shown);
        Assert.False(Hud.IsBusy);
    }

    /// <summary>
    /// False is a first showing, where the skip must be confirmed; true is a replay, where the
    /// click alone closes the window.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_closes_a_story_that_ends_on_a_picture_at_once_and_a_replay_from_the_gallery_asks_nothing(bool replay)
    {
        var window = Play(replay, Frame(text: "Story/City/Text1", background: "CityGate"), Frame(text: "Story/City/Text2", background: "CityGate"));
        RunUntil(() => window.IsTextShown);

        Click(window.SkipButton.CanvasRect.Center);
        if (!replay)
        {
            var yes = MessageWindowHelper.GetMessage(Hud)!.RectTransform.Tree().OfType<Button>().First();
            Click(yes.CanvasRect.Center);
        }
        else
            Assert.Null(MessageWindowHelper.GetMessage(Hud));
        RunFrames(2);

        Assert.False(window.Shown);
    }

    [Theory]
    [InlineData(false, "Home at Last")]
    [InlineData(true, "Home at last")]
    public void A_scene_watched_again_goes_by_its_name_in_the_gallery(bool replay, string title)
    {
        // Loads the game's own English texts, since both expected titles come from there. They
        // differ only in the capital of "Last", which the comparison heeds.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var window = Play(replay, "EnteringTheCity", Frame(text: "Story/City/Text1"));
        RunUntil(() => window.IsTextShown);

        Assert.Equal(title, window.Title);
    }

    [Fact]
    public void A_confirmed_skip_closes_a_story_that_shows_a_picture_without_asking_for_Continue()
    {
        var window = Play(Frame(text: "Story/City/Text1", background: "CityGate"), Frame(text: "Story/City/Text2", background: "CityGate"));
        RunUntil(() => window.IsTextShown);

        // Skips from the first of two frames with a background; played to the end, such a story
        // would stay open until Continue.
        Click(window.SkipButton.CanvasRect.Center);
        var yes = MessageWindowHelper.GetMessage(Hud)!.RectTransform.Tree().OfType<Button>().First();
        Click(yes.CanvasRect.Center);
        RunFrames(2);
        Assert.False(window.Shown);
    }

    [Fact]
    public void A_click_pressed_as_the_story_opens_does_not_pass_its_first_line()
    {
        OpenNewPlayer();
        StartMainScene();
        var window = StoryWindowHelper.ShowStory(Hud, new Story { Key = "Test", Items = [Frame(text: "Story/City/Text1"), Frame(text: "Story/City/Text2")] })!;
        RunFrames(2);
        // Two clicks, because one could merely show the line whole while the second would go on
        // from it.
        Click(window.TapArea.CanvasRect.Center);
        Click(window.TapArea.CanvasRect.Center);
        // Outlasts the typing, so the next click meets a complete line and moves on instead of
        // finishing it.
        RunSeconds(3);
        var first = window.Text;
        Assert.NotEmpty(first);

        // A moment later the same click reads as the player's own and goes on.
        Click(window.TapArea.CanvasRect.Center);
        RunSeconds(3);
        Assert.NotEqual(first, window.Text);
    }

    [Fact]
    public void A_picture_used_by_several_frames_is_loaded_once_and_let_go_on_close()
    {
        var window = Play(Frame(text: "Story/City/Text1", background: "CityGate", picture: "Captain"), Frame(background: "CityGate", picture: "Captain"));
        RunUntil(() => window.Text.Length > 0);
        var during = Catalogue.LoadedCount;
        // The first tap completes the text and the second goes on to the last frame, which has no
        // text, so the story has ended without a third.
        Tap(window);
        Tap(window);
        Assert.True(window.HasEnded);
        window.Close();
        // Two assets go on closing, the CityGate background and the Captain picture, although both
        // frames name both.
        Assert.Equal(during - 2, Catalogue.LoadedCount);
    }

    [Fact]
    public void A_curtain_effect_plays_on_every_frame_that_names_it_and_none_is_left_over_the_end()
    {
        Localization.Init(new LocalizationSetting { Language = "English", Data = [new("Story/City/Text1", "One"), new("Story/City/Text2", "Two")] });
        var first = Frame(text: "Story/City/Text1", background: "CityGate");
        first.EnterEffect = StoryWindow.FadeInEffect;
        first.ExitEffect = StoryWindow.DimEffect;
        var second = Frame(text: "Story/City/Text2", background: "CityGate");
        second.EnterEffect = StoryWindow.FadeInEffect;
        var window = Play(first, second);
        // Single also requires that the window has exactly one image for the effect, though two
        // frames name it.
        var fadeIn = window.RectTransform.Tree().OfType<Image>().Single(image => image.Name == StoryWindow.FadeInEffect);
        var dim = window.RectTransform.Tree().OfType<Image>().Single(image => image.Name == StoryWindow.DimEffect);

        // The text waits for the curtain to lift.
        RunUntil(() => fadeIn.IsActiveInScene && fadeIn.Alpha > 0.5f);
        Assert.Equal("", window.Text);
        RunUntil(() => window.Text == "One");
        Assert.False(fadeIn.IsActiveInScene);
        RunSeconds(0.2f);

        Tap(window);
        // The first frame's exit curtain must be nearly opaque before the second frame's entry
        // curtain starts, and the text follows last.
        RunUntil(() => dim.IsActiveInScene && dim.Alpha > 0.9f);
        RunUntil(() => fadeIn.IsActiveInScene);
        RunUntil(() => window.Text == "Two");
        Assert.False(dim.IsActiveInScene || fadeIn.IsActiveInScene);
        RunSeconds(0.2f);
        // The second frame names no exit effect, so this tap ends the story with no curtain to
        // wait for.
        Tap(window);
        Assert.True(window.HasEnded);
    }
}
