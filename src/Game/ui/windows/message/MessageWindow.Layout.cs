namespace RirazOvuviru;

public sealed partial class MessageWindow : ITemplate
{
    private Label _title = null!;
    private Label _message = null!;
    private StackLayout _buttonContainer = null!;

    public Element Layout() =>
        Kit.Dialog(width: 620, onBackdrop: OnBackgroundClick,
            _title = Kit.Title(),
            _message = Kit.Paragraph().Margined(new Insets(10, 4, 10, 12)),
            _buttonContainer = Kit.Row().Spaced(24));

    // The first button goes ahead and answers Enter; the last answers Escape, as a click beside the panel would.
    private Button ButtonPrefab(int index, int count, string key)
    {
        var first = index == 0;
        Button button = null!;
        button = Kit.Button(key, () => OnButtonClick(button), first ? Tone.Confirm : Tone.Neutral, first ? "Check" : "Close");
        button.Name = index.ToString();
        if (first)
            button.HotKey(Key.Enter);
        if (index == count - 1)
            button.HotKey(Key.Escape);
        return button;
    }
}
