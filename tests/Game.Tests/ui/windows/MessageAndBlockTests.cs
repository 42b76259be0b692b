/*
 * Covers message dialogs, the full-screen block that fades, and the message that carries cards.
 * Tests open a window through its helper, run frames so that it can take input, then click or
 * press keys and check the answers given and whether the window is gone. Closing and fading take
 * frames as well, so these are run before the outcome is read.
 */
namespace RirazOvuviru.Tests;

public sealed class MessageAndBlockTests : WindowsTest
{
    private readonly List<string> _answers = [];

    /// <summary>
    /// The first callback is yes and the second no; each call opens another dialog on top of those
    /// already open.
    /// </summary>
    private MessageWindow Ask() =>
        MessageWindowHelper.ShowDialog(Windows, "Sell?", "Sell the tower?", () => _answers.Add("yes"), () => _answers.Add("no"))!;

    [Fact]
    public void A_click_beside_the_dialog_answers_no()
    {
        Ask();
        RunFrames();
        Click(new Vector2(20, 20));
        Assert.Equal(["no"], _answers);
        Assert.Null(MessageWindowHelper.GetMessage(Windows));
    }

    [Theory]
    [InlineData(Key.Enter, "yes")]
    [InlineData(Key.Escape, "no")]
    public void Keys_answer_the_dialog(Key key, string answer)
    {
        Ask();
        RunFrames();
        Press(key);
        Assert.Equal([answer], _answers);
    }

    [Fact]
    public void Two_keys_released_together_serve_only_the_one_registered_first()
    {
        Ask();
        var second = Ask();
        RunFrames();
        Input.ReportKey(Key.Escape, true);
        Input.ReportKey(Key.Enter, true);
        RunFrames();
        // Escape is let go first, yet the one answer is yes and comes from the top dialog. The key
        // left over must not reach the dialog below in the frames that follow.
        Input.ReportKey(Key.Escape, false);
        Input.ReportKey(Key.Enter, false);
        RunFrames(3);
        Assert.Equal(["yes"], _answers);
        Assert.False(second.Shown);
    }

    [Fact]
    public void Buttons_answer_by_their_place_and_the_top_message_answers_first()
    {
        var below = Ask();
        var top = Ask();
        RunFrames();
        // Buttons are named by their place: "0" answers yes and "1" answers no, and the place also
        // becomes the Result.
        Click(Part<Button>(top, "1"));
        Assert.Equal(["no"], _answers);
        Assert.Equal(1, top.Result);
        Assert.True(below.Shown);

        Click(Part<Button>(below, "0"));
        Assert.Equal(["no", "yes"], _answers);
    }

    [Fact]
    public void A_message_calls_back_once_whatever_closes_it()
    {
        var calls = 0;
        var message = MessageWindowHelper.ShowMessage(Windows, "Hi", "UI/NoSuchKey", () => calls++)!;
        RunFrames();
        Assert.Equal("UI/NoSuchKey", Part<Label>(message, "Paragraph").Text);
        Assert.Equal("UI/ButtonOk", Part<Label>(message, "Label").Text);
        Windows.Close();
        // The window is closed already, so this call neither runs the callback again nor replaces
        // the Result of -1.
        message.Close(1);
        Assert.Equal(1, calls);
        Assert.Equal(-1, message.Result);
    }

    [Fact]
    public void The_block_fades_in_and_out_then_closes()
    {
        var clicks = 0;
        var block = BlockWindowHelper.ShowBlock(Windows, clickCallback: () => clicks++)!;
        // Asking again returns the block that is already open and drops the new callback, so the
        // click below counts 1 and not 10.
        Assert.Same(block, BlockWindowHelper.ShowBlock(Windows, clickCallback: () => clicks += 10));
        Assert.Equal(BlockWindow.State.Transparent, block.BlockFadeState);

        var faded = 0;
        block.FadeIn(() => faded++);
        // A fade in asked for during a fade in is ignored along with its callback, so faded ends
        // at 1.
        block.FadeIn(() => faded++);
        RunSeconds(BlockWindow.FadeSeconds + 0.1f);
        Assert.Equal(BlockWindow.State.Faded, block.BlockFadeState);
        Assert.Equal(1, faded);

        Click(new Vector2(640, 360));
        Assert.Equal(1, clicks);

        block.FadeOut(autoClose: true);
        RunSeconds(BlockWindow.FadeSeconds + 0.1f);
        Assert.Null(BlockWindowHelper.GetBlock(Windows));
    }

    [Fact]
    public void A_blinking_block_closes_by_itself_and_one_without_animator_stays()
    {
        BlockWindowHelper.ShowBlock(Windows, fadeBlink: true);
        // A blink is a fade in followed by a fade out, hence twice the fade time and a little
        // over.
        RunSeconds(2 * BlockWindow.FadeSeconds + 0.2f);
        Assert.Null(BlockWindowHelper.GetBlock(Windows));

        var still = BlockWindowHelper.ShowBlock(Windows, noAnimator: true)!;
        still.FadeIn();
        RunSeconds(1);
        // With no animator nothing ever finishes the fade, so the state stays at FadingIn.
        Assert.Equal(BlockWindow.State.FadingIn, still.BlockFadeState);
        Assert.NotNull(BlockWindowHelper.GetBlock(Windows));
    }
}

public sealed class MessageWithCardsTests : WindowsTest
{
    [Fact]
    public void The_message_shows_its_cards_a_card_opens_its_information_and_OK_answers_once()
    {
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        // The cards must be registered before the window opens, since it looks them up by key;
        // "NoSuchCard" is not found and gets no view, which leaves two.
        Cards.Init(cards);
        var answered = 0;
        var window = MissionTypeUnlockMessageWindowHelper.ShowMessageWithCards(Windows, "A new building", "The market is open.",
            ["TowerFrost", "NoSuchCard", "MagicFireball"], () => answered++)!;
        RunFrames(2);

        Assert.Same(window, MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(Windows));
        Assert.Equal(2, window.Cards.Views.Count);
        Click((Element)window.Cards.Views[0]);
        RunFrames(2);
        Assert.Equal("TowerFrost", CardInfoWindowHelper.GetCardInfo(Windows)!.Context!.Card.Key);
        // The information window lies over the message, so it is closed before the claim button is
        // clicked.
        CardInfoWindowHelper.GetCardInfo(Windows)!.Close();
        RunFrames(2);

        Click(window.ClaimButton);
        Assert.Equal(1, answered);
        Assert.Null(MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(Windows));
    }
}
