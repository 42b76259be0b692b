/*
 * Builds a quest row once in Create and redraws it from a quest in Show, so the same row can serve
 * one quest after another. Two settings fixed at creation change what Show does: one hides the row
 * after its reward is taken, the other turns it into a row without a claim. The claim button only
 * raises the view's click; QuestListController answers it by running the row's Animator to its end
 * before it passes the click on.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>A quest row of the quests window: reward, name, what to do, a progress bar and the claim button.</summary>
public sealed class QuestDetailedView : QuestView
{
    private static readonly Box ActiveBack = new(Color.Hex(0x22396E), Color.Hex(0x172A55)) { Radius = 14, BorderWidth = 2, BorderTop = Color.Hex(0x4A6BB0) };
    private static readonly Box CompletedBack = new(Color.Hex(0x1A2A48), Color.Hex(0x121D36)) { Radius = 14 };

    private Image _back = null!;
    private Element _completedIcon = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Label _progressText = null!;
    private Slider _progressSlider = null!;
    private Image _progressFill = null!;
    private Image _rewardIcon = null!;
    private Label _amountText = null!;
    private Button _collectBtn = null!;
    private readonly Color _fillColor = Color.White;
    private readonly Color _fillFullColor = Color.Hex(0xFFE27A);

    /// <summary>Hides the row once its reward is taken.</summary>
    public bool HideIfRewardTaken { get; init; }

    /// <summary>
    /// False where the quest only counts towards something else, a challenge: the row then never offers a claim, and
    /// its tick shows once the quest is done.
    /// </summary>
    public bool Claimable { get; init; } = true;

    public Button CollectButton => _collectBtn;

    public static QuestDetailedView Create(bool hideIfRewardTaken = false, bool claimable = true)
    {
        var view = new QuestDetailedView { HideIfRewardTaken = hideIfRewardTaken, Claimable = claimable };
        view._rewardIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(58, 58);
        view._amountText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        var reward = new Image(Theme.Well) { IgnoresInput = true }.Sized(84, 84).Holding(view._rewardIcon.At(Anchor.Center, 0, -6), view._amountText.At(Anchor.Bottom, 0, -4));
        view._name = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._name.Alignment = Anchor.Left;
        view._description = Kit.Text("", Theme.SmallSize + 2, Theme.BodyWeight);
        (view._description.Alignment, view._description.Color) = (Anchor.Left, Theme.Muted);
        view._progressSlider = Kit.Bar(Tone.Gold, 24).Sized(null, 24);
        view._progressFill = (Image)view._progressSlider.FillImage!;
        view._progressText = Kit.BarText(Theme.SmallSize + 1);
        var bar = new Element("Progress").Sized(null, 24).Holding(view._progressSlider.Fill(), view._progressText.Fill()).Wide();
        var texts = Kit.Column(view._name.Wide(), view._description.Wide(), bar).Spaced(4).Growing();
        view._collectBtn = Kit.Button("UI/Button/Claim", view.RaiseClickEvent, Tone.Confirm);
        view._completedIcon = Kit.Icon("Check", 44);
        view._back = new Image(ActiveBack) { Padding = new Insets(14, 10) };
        var row = Kit.Row(reward, texts, view._collectBtn, view._completedIcon).Spaced(18);
        view._back.Holding(row.Wide()).Wide().Sized(null, 108);
        view._back.Name = "Quest";
        // QuestListController plays a claim animation only for views whose Animator is set. It is
        // left disabled here, and the controller enables it for the length of one claim.
        view.Animator = view._back.AddComponent(ClaimAnimator(view._back));
        view.Animator.Enabled = false;
        view._back.AddComponent(view);
        return view;
    }

    /// <summary>The row swells and glows gold once, then rests in the "Reward" state that the list waits for.</summary>
    private static Animator ClaimAnimator(Image back)
    {
        var gold = Theme.Gold;
        var claim = new Clip("Claim", 0.45f, t =>
        {
            // SinPi is 0 at t = 0 and t = 1 and peaks at t = 0.5, where the scale is 1.05 and the
            // gold's alpha 0.55, so both effects start and end at nothing.
            var swell = 1 + 0.05f * float.SinPi(t);
            back.LocalScale = new Vector3(swell, swell, 1);
            back.Overlay = gold.WithAlpha(0.55f * float.SinPi(t));
        });
        // Sets scale and overlay back exactly, so that a reused row starts plain. The clip has to
        // bear the name RewardState, since the controller's wait ends only when the current state
        // has that name.
        var rest = new Clip(QuestListController.RewardState, 0.01f, _ =>
        {
            back.LocalScale = Vector3.One;
            back.Overlay = default;
        });
        var animator = new Animator(new Clip("Idle", 0.01f), claim, rest) { RealTime = true };
        // The trigger and the final state share one name: the trigger starts "Claim", and only
        // after that clip does the state called RewardState follow.
        animator.OnTrigger(QuestListController.RewardState, "Claim").After("Claim", QuestListController.RewardState);
        return animator;
    }

    public override void Show(IQuest item)
    {
        base.Show(item);
        var status = Plain(item.Status);
        // Set at each Show, so a row hidden for a claimed quest comes back when it is given
        // another one.
        _back.Active = !(HideIfRewardTaken && status == QuestStatus.RewardClaimed);
        _name.Text = NameOf(item);
        _description.Text = DescriptionOf(item, item.MaxProgress);
        // The text gives the progress as it stands while the bar stops at its maximum: 12 of 10
        // reads "12/10" over a bar at 10. The bar's maximum is at least 1, even for a quest with a
        // MaxProgress of zero.
        _progressText.Text = item.Progress.ToString(CultureInfo.InvariantCulture) + "/" + item.MaxProgress.ToString(CultureInfo.InvariantCulture);
        (_progressSlider.Max, _progressSlider.Value) = (Math.Max(1, item.MaxProgress), Math.Min(item.Progress, item.MaxProgress));
        // This and the next two comparisons rely on the order of the QuestStatus values, so
        // reordering them would change how rows look.
        _back.Sprite = status >= QuestStatus.RewardClaimed ? CompletedBack : ActiveBack;
        // A claimable row shows its button at Completed and its tick from RewardClaimed on; one
        // that is not claimable has no button and gets its tick from Completed on.
        _completedIcon.Active = status >= (Claimable ? QuestStatus.RewardClaimed : QuestStatus.Completed);
        _progressFill.Tint = status >= QuestStatus.Completed ? _fillFullColor : _fillColor;
        _collectBtn.Active = Claimable && status == QuestStatus.Completed;
        var (icon, amount) = RewardOf(item);
        _rewardIcon.Sprite = icon;
        // A reward without an amount hides the label, and the text is emptied so that a reused row
        // does not keep the old one.
        _amountText.Active = amount is not null;
        _amountText.Text = amount ?? "";
        // The icon's parent is the well built in Create, so picture, amount and background go
        // together on a row that offers no claim.
        _rewardIcon.Parent!.Active = Claimable;
    }
}
