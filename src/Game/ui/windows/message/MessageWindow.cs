/*
 * Fills the title, message and one button per key from the context when shown, and passes the
 * recorded Result to the context's callback when closed.
 */
namespace RirazOvuviru;

/// <summary>Tells the player something, or asks, and reports which button answered.</summary>
public sealed partial class MessageWindow : AnsweredWindow<MessageWindowContext>
{
    protected override void OnShow()
    {
        // Runs before the new buttons exist, so an earlier answer cannot be reported for this
        // showing.
        ClearAnswer();
        var context = Context!;
        _title.Text = Localization.Localize(context.Title);
        _message.Text = Localization.Localize(context.Message);
        for (var i = 0; i < context.Buttons.Length; i++)
            _buttonContainer.AddChild(ButtonPrefab(i, context.Buttons.Length, context.Buttons[i]));
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Result);
}
