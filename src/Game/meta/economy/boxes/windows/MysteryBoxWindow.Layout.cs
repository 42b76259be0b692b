namespace RirazOvuviru;

public sealed partial class MysteryBoxWindow : ITemplate
{
    private Label _titleLabel = null!;
    private LootPreviewWidget _lootPreviewWidget = null!;
    private Button _collectButton = null!;
    private Label _collectLabel = null!;
    private Element _timeLabel = null!;
    private Label _timeText = null!;

    public Element Layout()
    {
        _titleLabel = Kit.Title();
        // A box may hold a dozen kinds: they wrap into rows inside the dialog.
        _lootPreviewWidget = LootPreviewWidget.CreateWrapping();
        _collectLabel = Kit.Caption("UI/MysteryBox/Ready");
        _timeText = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        _timeLabel = Kit.Row(Kit.Icon("Clock", 28), Kit.Caption("UI/MysteryBox/Opens"), _timeText).Spaced(8);
        var art = new Image(GameArt.Cards["MysteryBox"]) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(120, 120);
        _collectButton = Kit.Button("UI/MysteryBox/Claim", OnClaimClick, Tone.Confirm, "Chest").HotKey(Key.Enter);
        // Leaving comes first in the row and opening last, where Enter and the eye go.
        var close = Kit.Button("UI/Button/Close", OnMissClick, Tone.Neutral, "Close").HotKey(Key.Escape);
        return Kit.Dialog(760, OnMissClick,
            _titleLabel, art, new Image(Theme.Well) { Padding = new Insets(16, 12) }.Holding((Element)_lootPreviewWidget.Owner), _timeLabel, _collectLabel, Kit.Row(close, _collectButton).Spaced(20));
    }
}
