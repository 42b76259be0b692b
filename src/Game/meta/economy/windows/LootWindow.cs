namespace RirazOvuviru;

/// <summary>
/// Shows the cards that the player has just received, in the view that suits the reward: a plain list, a new card's
/// bonus or a chest that opens. The main menu's pop-ups wait while it is open.
/// </summary>
public sealed partial class LootWindow : UIWindow<LootWindowContext>
{
    private RewardView? _rewardPanel;
    private IRewardView? _chestOpeningView;

    public IRewardView? View => _chestOpeningView;

    public RewardView? Summary => _rewardPanel;

    protected override void OnShow()
    {
        var context = Context!;
        if (BlockWindowHelper.GetBlock(Manager) is { } block)
            block.Close();
        Manager?.IsBusy = true;
        var type = (int)(context.Reward?.Type ?? RewardType.None);
        var view = ViewFor(type);
        _root.AddChild(view.Element);
        _chestOpeningView = view.View;
        var manager = Manager;
        view.View.OnClose += () =>
        {
            if (!context.ShowSummary)
            {
                Close();
                return;
            }

            _rewardPanel = RewardView.Create();
            _root.AddChild((Element)_rewardPanel.Owner);
            _rewardPanel.OnClose += Close;
            _rewardPanel.Show(manager, context);
        };
        view.View.Show(manager, context);
    }

    protected override void OnClose() => Manager?.IsBusy = false;
}
