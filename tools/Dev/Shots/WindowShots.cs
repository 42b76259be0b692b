/*
 * Each shot opens its windows through the game's helpers or the window manager, and WindowShot
 * does the rest. Show runs frames itself only where one step must take effect before the next, as
 * the closing second and the saving come after it.
 */
namespace RirazOvuviru.Dev;

public sealed class MessageShot : WindowShot
{
    public override string Name => "message";

    protected override void Show(UIWindowsManager windows, Stage stage) =>
        MessageWindowHelper.ShowMessage(windows, "Chest unlocked!",
            "Your wooden chest is ready to open. Inside you will find coins, card shards and, with a little luck, a rare tower.");
}

public sealed class DialogShot : WindowShot
{
    public override string Name => "dialog";

    protected override void Show(UIWindowsManager windows, Stage stage) =>
        MessageWindowHelper.ShowDialog(windows, "UI/Label/Buy", "UI/NotEnoughCurrency/Message", null, null);
}

public sealed class StackedMessagesShot : WindowShot
{
    public override string Name => "message-stacked";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        // Nothing closes this message, so the dialog opens over it after half a second.
        MessageWindowHelper.ShowMessage(windows, "Welcome back!", "Your towers kept watch while you were away.");
        stage.RunSeconds(0.5f);
        MessageWindowHelper.ShowDialog(windows, "Leave the battle?", "The wave will be lost, but your cards stay with you.", null, null);
    }
}

public sealed class BlockShot : WindowShot
{
    public override string Name => "block";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        MainWindowHelper.ShowMain(windows, null);
        // Shown after the main window, so that there is something to cover; the fade has
        // WindowShot's closing second to play before the picture.
        BlockWindowHelper.ShowBlock(windows)!.FadeIn();
    }
}

public sealed class HubShot : WindowShot
{
    public override string Name => "hub";

    protected override void Show(UIWindowsManager windows, Stage stage) => MainWindowHelper.ShowMain(windows, null);
}

public sealed class ListShot : WindowShot
{
    public override string Name => "list";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        var list = (ListDemoWindow)windows.ShowWindow(new ListDemoWindowContext(UiShowcase.ListLength))!;
        // The list gets two frames before it is scrolled and a row is clicked. If Bootstrap were
        // still null, the exception would be logged as this shot's fault.
        stage.RunFrames(2);
        list.Bootstrap!.MoveTo(0.4f);
        list.OnRowClick("203");
    }
}
