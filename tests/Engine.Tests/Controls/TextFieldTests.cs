/*
 * Feeds text and key events into the engine's input and checks what a focused text field makes of
 * them: the text it keeps, the keys it holds back from the rest of the scene, and where Tab takes
 * the focus. Input is reported first, then frames are run, and only then are results read. Focused
 * puts a single field on screen with the focus on it, and Press sends a key down and up within one
 * frame.
 */
namespace RirazOvuviru.Tests;

public sealed class TextFieldTests : EngineTest
{
    [Theory]
    [InlineData("ann", 0, "ann")]
    [InlineData("ann", 1, "an")]
    [InlineData("a\tb\nc", 0, "abc")]
    [InlineData("x\U0001F600", 1, "x")]
    [InlineData("abcdefgh", 0, "abcdef")]
    [InlineData("", 2, "")]
    public void Typed_text_is_added_at_the_end_and_Backspace_takes_off_one_letter(string typed, int erased, string kept)
    {
        // With a limit of 6, "abcdefgh" is cut to "abcdef". The tab and line break in "a\tb\nc"
        // are dropped, and one Backspace takes off the whole emoji, although it is two chars in a
        // string.
        var field = Focused(new TextField(new Label()) { MaxLength = 6 });

        Input.ReportText(typed);
        for (var i = 0; i < erased; i++)
        {
            Input.ReportKey(Key.Backspace, true);
            Input.ReportKey(Key.Backspace, false);
        }

        RunFrames();
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Letters_typed_into_a_field_are_no_shortcuts_while_other_keys_still_are()
    {
        Focused(new TextField(new Label()));
        var pressed = new List<Key>();
        Scenes.Spawn(new SceneObject("Listener").With(new KeyListener(pressed)));

        foreach (var key in new[] { Key.W, Key.Space, Key.Digit1, Key.Escape, Key.Enter })
        {
            Input.ReportKey(key, true);
            RunFrames();
            Input.ReportKey(key, false);
            RunFrames();
        }

        // W, Space and Digit1 would type a character, so the listener does not see them, while
        // Escape and Enter type nothing and get through.
        Assert.Equal([Key.Escape, Key.Enter], pressed);
        Assert.False(Input.IsHeld(Key.W));
    }

    [Fact]
    public void Tab_moves_the_focus_round_the_fields_on_screen_and_a_password_shows_dots()
    {
        var form = Scenes.Spawn(new Element("Form"));
        var name = form.AddChild(new TextField(new Label()));
        var hidden = form.AddChild(new TextField(new Label()) { Active = false });
        var password = form.AddChild(new TextField(new Label()) { IsPassword = true });
        Input.Focus(name);
        RunFrames();
        Assert.True(Input.WantsText);

        Press(Key.Tab);
        Input.ReportText("pw");
        Press(Key.Tab);

        // The inactive field is passed over: the first Tab goes from name to password, the second
        // wraps back to name.
        Assert.Equal(("", "pw"), (hidden.Text, password.Text));
        Assert.Same(name, Input.Focused);
        Assert.Equal("\u2022\u2022", password.Shown.Text);
        form.Destroy();
        RunFrames();
        Assert.False(Input.WantsText);
    }

    private T Focused<T>(T field) where T : TextField
    {
        Scenes.Spawn(field);
        Input.Focus(field);
        RunFrames();
        return field;
    }

    private void Press(Key key)
    {
        Input.ReportKey(key, true);
        Input.ReportKey(key, false);
        RunFrames();
    }

    private sealed class KeyListener(List<Key> pressed) : SceneComponent
    {
        protected override void OnUpdate() => pressed.AddRange(Enum.GetValues<Key>().Where(Input.WasPressed));
    }
}
