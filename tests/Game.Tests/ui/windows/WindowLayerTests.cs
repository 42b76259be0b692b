/*
 * Checks how the window manager's layers show, replace, stack and close windows. Most tests show
 * ProbeWindow through a ProbeContext, which names the layer and window type; the window notes its
 * showing and closing in Events, so the order can be compared exactly. Main keeps a history that
 * Back walks, OverMain holds one window at a time, and message windows stack. The remaining tests
 * cover template lookup, closing from within a callback, finding controls by key, the vault and
 * the Escape key.
 */
namespace RirazOvuviru.Tests;

/// <summary>
/// Setting has two templates on purpose, so that the context has to decide between them. Shop is
/// left out because one test needs a type without a template.
/// </summary>
public sealed class WindowLayerTests() : WindowsTest(
    WindowPrefab.Of<OtherWindow>(UIWindowType.Setting),
    WindowPrefab.Of<ProbeWindow>(UIWindowType.Setting),
    WindowPrefab.Of<ProbeWindow>(UIWindowType.Collection))
{
    /// <summary>
    /// Relies on the defaults of ProbeContext, which are the Main layer and the Collection type.
    /// </summary>
    private static ProbeContext OnMain(string name) => new(name);

    [Fact]
    public void Main_layer_steps_back_to_a_new_window_with_the_old_context()
    {
        var first = OnMain("A");
        var a = (ProbeWindow)Windows.ShowWindow(first)!;
        var b = (ProbeWindow)Windows.ShowWindow(OnMain("B"))!;
        Assert.Equal(["show A", "close A"], a.Events);
        Assert.False(a.Shown);

        // Back builds a new window from the kept context instead of showing the old one again, so
        // a differs from again while the context is the same object.
        var again = (ProbeWindow)((UIStackLayer)Windows.GetLayer(UIWindowsLayerType.Main)).Back()!;
        Assert.NotSame(a, again);
        Assert.Same(first, again.Context);
        Assert.Equal(["show B", "close B"], b.Events);

        again.BackOrClose();
        Assert.Null(Windows.GetLayer(UIWindowsLayerType.Main).Current);
        // The layer is empty as soon as the window closes, but destruction is checked only after a
        // frame has run.
        RunFrames();
        Assert.True(a.IsDestroyed && b.IsDestroyed && again.IsDestroyed);
    }

    [Fact]
    public void A_main_window_that_closes_itself_forgets_the_history()
    {
        Windows.ShowWindow(OnMain("A"));
        // Close, unlike Back, drops the entry for A as well, so nothing is left to return to.
        Windows.ShowWindow(OnMain("B"))!.Close();
        var main = (UIStackLayer)Windows.GetLayer(UIWindowsLayerType.Main);
        Assert.Equal(0, main.HistoryCount);
        Assert.Null(main.Back());
    }

    [Fact]
    public void Modal_windows_stack_and_any_of_them_may_close()
    {
        var first = MessageWindowHelper.ShowMessage(Windows, "One", "First")!;
        var second = MessageWindowHelper.ShowMessage(Windows, "Two", "Second")!;
        Assert.True(first.Shown && second.Shown);
        Assert.Same(second, MessageWindowHelper.GetMessage(Windows));

        // Closes the lower message first, to show that the one above it stays current.
        first.Close();
        Assert.Same(second, MessageWindowHelper.GetMessage(Windows));
        second.Close();
        Assert.Null(MessageWindowHelper.GetMessage(Windows));
    }

    [Fact]
    public void A_single_layer_replaces_its_window()
    {
        var first = (ProbeWindow)Windows.ShowWindow(OnMain("A"))!;
        var context = new ProbeContext("Briefing", UIWindowsLayerType.OverMain);
        var one = (ProbeWindow)Windows.ShowWindow(context)!;
        var two = (ProbeWindow)Windows.ShowWindow(new ProbeContext("Briefing 2", UIWindowsLayerType.OverMain))!;
        Assert.Equal(["show Briefing", "close Briefing"], one.Events);
        Assert.True(two.Shown && first.Shown);
        // The layer holds a Collection window, so asking for Shop returns false and leaves it open
        // for the next line to close.
        Assert.False(Windows.CloseWindow(UIWindowsLayerType.OverMain, UIWindowType.Shop));
        Assert.True(Windows.CloseWindow(UIWindowsLayerType.OverMain, UIWindowType.Collection));
    }

    [Fact]
    public void Windows_of_a_shared_type_are_told_apart_by_their_context()
    {
        var probe = Windows.ShowWindow(new ProbeContext("Settings", UIWindowsLayerType.ServiceModal, UIWindowType.Setting));
        Assert.IsType<ProbeWindow>(probe);
        Assert.Equal("Settings", ((ProbeWindow)probe!).Context!.Name);
        Assert.IsType<OtherWindow>(Windows.ShowWindow(new OtherContext()));
    }

    [Fact]
    public void A_type_without_a_template_leaves_the_layer_as_it_was()
    {
        var a = (ProbeWindow)Windows.ShowWindow(OnMain("A"))!;
        Assert.Null(Windows.ShowWindow(new ProbeContext("Nowhere", type: UIWindowType.Shop)));
        // Claims the logged error, which would otherwise fail the test when it is disposed. The
        // checks below show that A was neither closed nor moved into the history.
        ExpectError("no window template of type Shop");
        Assert.True(a.Shown);
        Assert.Same(a, Windows.GetLayer(UIWindowsLayerType.Main).Current);
        Assert.Equal(0, ((UIStackLayer)Windows.GetLayer(UIWindowsLayerType.Main)).HistoryCount);
    }

    [Fact]
    public void A_close_callback_that_closes_everything_runs_once()
    {
        var calls = 0;
        // The callback closes its own window again and then the whole manager, all while that
        // manager is already closing. The count stays at 1 only if a window that is closing
        // ignores further requests.
        var closing = new ProbeContext("Loop", UIWindowsLayerType.ServiceModal)
        {
            OnClose = window =>
            {
                calls++;
                window.Close();
                window.Manager?.Close();
            },
        };
        var looping = (ProbeWindow)Windows.ShowWindow(closing)!;
        var other = MessageWindowHelper.ShowMessage(Windows, "Above", "It closes too")!;
        Windows.Close();

        Assert.Equal(1, calls);
        Assert.False(looping.Shown || other.Shown);
        Assert.Null(Windows.GetLayer(UIWindowsLayerType.ServiceModal).Current);
    }

    [Fact]
    public void Controls_are_known_by_key_only_while_their_window_is_shown()
    {
        var window = Windows.ShowWindow(OnMain("A"))!;
        RunFrames();
        Assert.NotNull(Windows.GetGraphicElement("ProbeBack"));
        window.Close();
        // No frame runs between Close and this check, so the key must be forgotten immediately.
        Assert.Null(Windows.GetGraphicElement("ProbeBack"));
    }

    [Fact]
    public void The_vault_hands_back_only_what_was_asked_for()
    {
        Windows.SaveToVault("List", "cards", null, false);
        // Asking for the wrong type gives null, yet clear still removes the entry, which is why
        // the next line finds no string either. After the second save, clear: false leaves the
        // value in place for the last line.
        Assert.Null(Windows.RecoverFromVault<List<int>>("List", clear: true));
        Assert.Null(Windows.RecoverFromVault<string>("List", clear: false));
        Windows.SaveToVault("List", "cards", null, false);
        Assert.Equal("cards", Windows.RecoverFromVault<string>("List", clear: false));
        Assert.Equal("cards", Windows.RecoverFromVault<string>("List", clear: true));
    }

    [Fact]
    public void Escape_presses_the_back_button_of_the_top_window_only()
    {
        var below = (ProbeWindow)Windows.ShowWindow(OnMain("A"))!;
        var message = MessageWindowHelper.ShowMessage(Windows, "Hello", "There")!;
        RunFrames();

        // The first Escape reaches only the message. The main window gets the second one, once
        // nothing lies above it.
        Press(Key.Escape);
        Assert.False(message.Shown);
        Assert.True(below.Shown);
        Press(Key.Escape);
        Assert.False(below.Shown);
    }
}
