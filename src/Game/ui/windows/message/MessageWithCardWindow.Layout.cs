/*
 * Builds the dialog of a message with cards: title, text, card previews and one confirm button
 * that answers both Enter and Escape.
 */
namespace RirazOvuviru;

public sealed partial class MessageWithCardWindow : ITemplate
{
    private Label _title = null!;
    private Label _message = null!;
    private Button _claimButton = null!;
    private LootPreviewWidget _viewsContainer = null!;

    public Element Layout()
    {
        _viewsContainer = LootPreviewWidget.Create(14);
        // The handler reads the field when clicked, by which time the button has been assigned.
        _claimButton = Kit.Button("UI/ButtonOk", () => OnButtonClick(_claimButton), Tone.Confirm, "Check").HotKey(Key.Enter).HotKey(Key.Escape);
        // Matches the index that MessageWindow gives its first button as a name.
        _claimButton.Name = "0";
        return Kit.Dialog(width: 680, onBackdrop: OnBackgroundClick,
            _title = Kit.Title(),
            _message = Kit.Paragraph().Margined(new Insets(10, 4, 10, 8)),
            (Element)_viewsContainer.Owner,
            Kit.Row(_claimButton));
    }
}
