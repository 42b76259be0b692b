namespace RirazOvuviru;

/// <summary>
/// A quest told by its reward alone: the reward's picture and amount in a small well, greyed while the quest is not
/// drawn, with a tick once claimed. Its claim button is whatever control the panel around it gives.
/// </summary>
public sealed class QuestMiniView : QuestView
{
    private Image _rewardIcon = null!;
    private Label _amountText = null!;
    private Element _completedIcon = null!;
    private MaterialChangeController _activityView = null!;

    public Image RewardIcon => _rewardIcon;

    public string AmountText => _amountText.Text;

    public bool IsGreyed => _activityView.Enabled;

    public bool ShowsClaimed => _completedIcon.Active;

    public static QuestMiniView Create(Button? collectButton, float size = 64)
    {
        var view = new QuestMiniView();
        view._rewardIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Reward" }.Sized(size * 0.75f, size * 0.75f);
        view._amountText = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        view._amountText.IgnoresInput = true;
        view._completedIcon = Kit.Icon("Check", size * 0.45f).Straddling(Anchor.TopRight, -4, 4);
        view._completedIcon.IgnoresInput = true;
        var well = new Image(Theme.Well) { IgnoresInput = true, Name = "QuestReward" }.Sized(size, size)
            .Holding(view._rewardIcon.At(Anchor.Center, 0, -4), view._amountText.At(Anchor.Bottom, 0, -2), view._completedIcon);
        view._activityView = well.AddComponent(new MaterialChangeController([well, view._rewardIcon], TalentUiEffect.Closed()));
        view._activityView.Enabled = false;
        collectButton?.Clicked += view.RaiseClickEvent;
        well.AddComponent(view);
        return view;
    }

    public override void Show(IQuest item)
    {
        base.Show(item);
        var status = Plain(item.Status);
        _completedIcon.Active = status >= QuestStatus.RewardClaimed;
        _activityView.Enabled = status == QuestStatus.NotActive;
        var (icon, amount) = RewardOf(item);
        _rewardIcon.Sprite = icon;
        _amountText.Active = amount is not null;
        _amountText.Text = amount ?? "";
    }
}
