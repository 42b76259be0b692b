/*
 * Shows one mystery box, taken from the context when the window opens, and follows it while it
 * stays open. OnShow fills the title and loot preview once, then ShowStatus runs there and on each
 * update, so the claim button unlocks without reopening. The claim itself goes through the
 * player's PlayerRewardsManager.
 */
namespace RirazOvuviru;

/// <summary>
/// The mystery box at the head of the queue: what it may hold, the time until it opens, and the button that opens it
/// once it is ready.
/// </summary>
public sealed partial class MysteryBoxWindow : UIWindow<MysteryBoxWindowContext>
{
    private IMysteryBoxReward? _mysteryBox;
    private RewardStatus _lastStatus = RewardStatus.None;
    private IGameTimer? _timer;

    public Button CollectButton => _collectButton;

    public LootPreviewWidget LootPreview => _lootPreviewWidget;

    protected override void OnCreated() => _lootPreviewWidget.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void OnShow()
    {
        var profile = Core.PlayerProfile!;
        _mysteryBox = Context!.MysteryBox;
        _timer = profile.Timers.GetTimerById(_mysteryBox.TimerId);
        // Forgets the previous showing's status, so ShowStatus sets the controls again even if
        // this box has the same one.
        _lastStatus = RewardStatus.None;
        var rows = new List<CardLootPreview>();
        profile.LootManager.GenerateLootPreview(profile.Progress.DifficultyLevel, _mysteryBox.RewardKey, rows, 1);
        _titleLabel.Text = Localization.Localize("MysteryBox/" + _mysteryBox.Key + "/Name") ?? "";
        _lootPreviewWidget.Show(rows, baseView: false, showChances: true);
        ShowStatus();
    }

    protected override void OnUpdate()
    {
        if (_mysteryBox is null || !Shown)
            return;
        ShowStatus();
    }

    private void ShowStatus()
    {
        var status = _mysteryBox!.Status;
        if (status != _lastStatus)
        {
            _lastStatus = status;
            _timeLabel.Active = status == RewardStatus.Preparing;
            _collectLabel.Active = status == RewardStatus.Ready;
            _collectButton.Interactable = status == RewardStatus.Ready;
        }

        // The box can still be Preparing after its deadline, until the manager marks it Ready, so
        // the countdown stops at zero.
        if (status == RewardStatus.Preparing && _timer is not null)
            _timeText.Text = TimeSpan.FromTicks(Math.Max(0, _timer.Deadline - GameTime.UtcNow.Ticks)).ToTimerString(true);
    }

    public void OnClaimClick()
    {
        // The manager claims the head of its queue; on null no loot is shown, yet the window
        // closes.
        if (Core.PlayerProfile?.RewardsManager.ClaimCurrentMysteryBox() is { } box)
            LootWindowHelper.ShowLoot(Manager, box, PlayerRewardsManager.Chest);
        Close();
    }

    public void OnMissClick() => Close();
}
