using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// A mine: what it digs a minute, what it has dug so far and the loot it has unlocked, the time it has mined, and the
/// button that collects early once enough has been dug.
/// </summary>
public sealed partial class MineWindow : UIWindow<MineWindowContext>
{
    // The counts move slowly, so they are read three times a second rather than every frame.
    private const int RefreshFrames = 20;

    private Mine? _mine;
    private int _frame;
    private string _shown = "";

    public Button CollectButton => _collectButton;

    public LootPreviewWidget Rewards => _rewards;

    public string TimerText => _timerLabel.Text;

    protected override void OnCreated() => _rewards.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void OnShow()
    {
        var profile = Core.PlayerProfile!;
        _mine = profile.Mines.GetMine(Context!.MineKey);
        (_frame, _shown) = (0, "");
        foreach (var child in _rates.Children.ToList())
            child.Destroy();
        if (_mine is null)
            return;
        foreach (var resource in _mine.Setting.ResourceSettings)
        {
            var icon = Cards.GetCardSetting(resource.ResourceType.ToString()) is { } setting ? GameArt.Cards[setting.Icon] : null;
            var perMinute = _mine.Setting.Lifetime > 0 ? resource.MaxLifetimeValue / _mine.Setting.Lifetime / 60 : 0;
            var text = "+ " + Localization.LocalizeFormat("UI/Label/MinuteRate", perMinute.ToString("0.00", CultureInfo.InvariantCulture));
            _rates.AddChild(Kit.Row(new Image(icon) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(36, 36), Kit.Text(text, Theme.BodySize, FontWeight.Bold)).Spaced(6));
        }

        // The player has looked: the badge waits for the next finished period.
        if (_mine.Status.Is(MineStatus.VisitNotification))
        {
            _mine.Status = _mine.Status.Remove(MineStatus.VisitNotification).Add(MineStatus.Seen);
            profile.VisualNotifications.TriggerNotification(NotificationTrigger.MineRewardsAvailable);
            profile.UpVersion();
        }

        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_mine is null || !Shown)
            return;
        if (++_frame % RefreshFrames == 0)
            Refresh();
    }

    private void Refresh()
    {
        var mine = _mine!;
        if (mine.Status.Is(MineStatus.Active))
            _timerLabel.Text = TimeSpan.FromHours(mine.HoursMined).ToTimerString(true);
        else if (mine.Status.Is(MineStatus.WaitCollection))
            _timerLabel.Text = Localization.Localize("UI/Label/CollectMine") ?? "";

        var progress = mine.Status.Is(MineStatus.Active) ? mine.GetMiningProgress() : 1;
        // What the mine digs and the loot it has unlocked are one stack per kind, as the collected loot shows them.
        var rows = mine.Setting.ResourceSettings
            .Select(resource => (Key: resource.ResourceType.ToString(), Amount: (int)MathF.Ceiling(progress * resource.MaxLifetimeValue)))
            .Concat(mine.PendingRewards.SelectMany(group => group).Select(card => (card.Key, card.Amount)))
            .GroupBy(row => row.Key)
            .Select(group => new CardLootPreview { Key = group.Key, AmountMin = group.Sum(row => row.Amount), AmountMax = group.Sum(row => row.Amount), Chance = 1 });
        // Tiles are made anew only when a count or the unlocked loot has changed.
        var list = rows.ToList();
        var shown = string.Join(",", list.Select(row => row.Key + "x" + row.AmountMax));
        if (shown != _shown)
        {
            _shown = shown;
            _rewards.Show(list, baseView: false, showChances: false);
        }

        _collectButton.Interactable = mine.CanCollectRewards();
    }

    public void CollectRewards()
    {
        if (_mine is null || Core.PlayerProfile is not { } profile)
            return;
        var cards = new List<ICard>();
        if (!profile.Mines.TryCollectMineReward(_mine, cards, addToCollection: true))
            return;
        LootWindowHelper.ShowLoot(Manager, [.. cards], Localization.Localize("UI/Mine/Title") ?? "");
        Close();
    }
}
