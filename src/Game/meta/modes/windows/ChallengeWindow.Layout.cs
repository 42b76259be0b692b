/*
 * Builds the challenge dialog's element tree and keeps the parts whose content changes. The fields
 * are null until Layout has run, so it must come before OnShow, which fills them. Titles, timer,
 * quests and reward start out empty here.
 */
namespace RirazOvuviru;

public sealed partial class ChallengeWindow : ITemplate
{
    private Label _title = null!;
    private Label _description = null!;
    private Element _timer = null!;
    private Label _timerText = null!;
    private Element _quests = null!;
    private Element _reward = null!;
    private Label _rewardName = null!;
    private Slider _progress = null!;
    private Label _progressCounter = null!;
    private Button _claimButton = null!;
    private Image _art = null!;

    public Element Layout()
    {
        _title = Kit.Title();
        _description = Kit.Paragraph();
        (_timer, _timerText) = ChallengeLayouts.Timer();
        _art = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(72, 72);
        // Stays empty until ShowQuests adds one row per quest; OnClose destroys those rows, not
        // this column.
        _quests = Kit.Column().Spaced(8).Wide();
        _progress = Kit.Bar(Tone.Gold, 26).Sized(300, 26);
        _progressCounter = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _reward = Kit.Row();
        _rewardName = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        // Shown or hidden by ShowReward, according to whether the reward can be claimed.
        _claimButton = Kit.Button("UI/Button/Claim", OnClaimClicked, Tone.Confirm, "Chest").HotKey(Key.Enter);
        var head = Kit.Row(_art, Kit.Column(_title, _timer).Spaced(4)).Spaced(16);
        var progress = Kit.Row(_progress, _progressCounter).Spaced(12);
        var reward = Kit.Row(_reward, Kit.Column(_rewardName, _claimButton).Spaced(8)).Spaced(16);
        return Kit.ClosableDialog(820, Close, head, _description, _quests, progress, reward);
    }
}
