/*
 * Builds the hero trial dialog and keeps the elements that the rest of the window fills in. Both
 * the step row and the reward row start empty: CreateDecorators adds the step views and
 * UpdateRewardView the reward tile. Layout has to run before OnShow, which writes to these fields
 * without a null check.
 */
namespace RirazOvuviru;

public sealed partial class HeroChallengeWindow : ITemplate
{
    private Label _title = null!;
    private Label _description = null!;
    private Element _conditions = null!;
    private Element _reward = null!;
    private Label _rewardName = null!;
    private Button _claimButton = null!;
    private Image _art = null!;

    public Element Layout()
    {
        _title = Kit.Title();
        _description = Kit.Paragraph();
        _art = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(72, 72);
        // The steps hang from their tops, so their pictures stay in line when one goal wraps onto a second line.
        _conditions = Kit.Row().Spaced(18).Aligned(Anchor.Top);
        _reward = Kit.Row();
        _rewardName = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        _claimButton = Kit.Button("UI/Button/Claim", OnClaimClicked, Tone.Confirm, "Chest").HotKey(Key.Enter);
        var reward = Kit.Row(_reward, Kit.Column(_rewardName, _claimButton).Spaced(8)).Spaced(16);
        return Kit.ClosableDialog(760, Close, Kit.Row(_art, _title).Spaced(16), _description, _conditions, reward);
    }
}
