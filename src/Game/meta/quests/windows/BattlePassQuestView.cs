/*
 * Builds a fixed 96 by 96 button once in Create, after which Show only changes the picture, the
 * amount and the marks, so one view can serve different quests in turn. The view is a component of
 * that button and passes its click on through RaiseClickEvent whatever the tier's status, leaving
 * the listener to decide what a click means. The status is read only in Show, so a change appears
 * at the next Show.
 */
namespace RirazOvuviru;

/// <summary>One tier's reward: its picture, greyed until it opens, with a glow once it can be claimed and a tick once it is.</summary>
public sealed class BattlePassQuestView : QuestView
{
    private Image _frame = null!;
    private Image _icon = null!;
    private Label _amount = null!;
    private Element _claimed = null!;
    private Element _ready = null!;

    public bool IsReady => _ready.Active;

    public bool IsClaimed => _claimed.Active;

    public static BattlePassQuestView Create()
    {
        var view = new BattlePassQuestView();
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(58, 58);
        view._amount = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        view._claimed = Kit.Icon("Check", 34).Straddling(Anchor.TopRight, -8, 8);
        view._ready = Kit.Badge("!").Straddling(Anchor.TopLeft, 8, 8);
        view._frame = new Image(Theme.Well) { IgnoresInput = true }.Sized(96, 96).Holding(view._icon.At(Anchor.Center, 0, -6), view._amount.At(Anchor.Bottom, 0, -4));
        var button = new Button { Name = "Tier" }.Holding(view._frame, view._claimed, view._ready).Sized(96, 96);
        button.Clicked += view.RaiseClickEvent;
        button.AddComponent(new ButtonFeel());
        button.AddComponent(view);
        return view;
    }

    public override void Show(IQuest item)
    {
        base.Show(item);
        var status = Plain(item.Status);
        var (icon, amount) = RewardOf(item);
        _icon.Sprite = icon;
        _amount.Text = amount ?? "";
        // The three tests exclude one another: a status brings at most one of grey, badge and
        // tick, and a status outside these three leaves the tier plain.
        _frame.IsGrey = status == QuestStatus.NotActive;
        _ready.Active = status == QuestStatus.Completed;
        _claimed.Active = status == QuestStatus.RewardClaimed;
    }
}
