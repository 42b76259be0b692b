namespace RirazOvuviru;

/// <summary>Tells the player something, or asks, and reports which button answered.</summary>
public sealed partial class MessageWindow : UIWindow<MessageWindowContext>
{
    /// <summary>The index of the button pressed; -1 for none, as after a click beside the panel.</summary>
    public int Result { get; private set; } = -1;

    /// <summary>Bound to each of the buttons, which are named after their index.</summary>
    public void OnButtonClick(Button source) => Close(int.TryParse(source.Name, out var index) ? index : -1);

    /// <summary>Bound to the backdrop: the window closes unanswered.</summary>
    public void OnBackgroundClick() => Close();

    public void Close(int resultButton)
    {
        if (!Shown)
            return;
        Result = resultButton;
        Close();
    }

    protected override void OnShow()
    {
        Result = -1;
        var context = Context!;
        _title.Text = Localization.Localize(context.Title);
        _message.Text = Localization.Localize(context.Message);
        for (var i = 0; i < context.Buttons.Length; i++)
            _buttonContainer.AddChild(ButtonPrefab(i, context.Buttons.Length, context.Buttons[i]));
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Result);
}
