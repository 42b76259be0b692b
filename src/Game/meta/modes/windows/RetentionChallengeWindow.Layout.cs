/*
 * Builds the dialog's elements and keeps the ones that the window's other methods fill in, so the
 * fields are unset until Layout has run. The day row starts empty; ShowDays adds a tile to it per
 * reward.
 */
namespace RirazOvuviru;

public sealed partial class RetentionChallengeWindow : ITemplate
{
    private Label _title = null!;
    private Label _description = null!;
    private Element _timer = null!;
    private Label _timerText = null!;
    private Element _days = null!;
    private Image _art = null!;

    public Element Layout()
    {
        _title = Kit.Title();
        _description = Kit.Paragraph();
        (_timer, _timerText) = ChallengeLayouts.Timer();
        _art = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(72, 72);
        _days = Kit.Row().Spaced(12);
        var head = Kit.Row(_art, Kit.Column(_title, _timer).Spaced(4)).Spaced(16);
        return Kit.ClosableDialog(760, Close, head, _description, _days);
    }
}
