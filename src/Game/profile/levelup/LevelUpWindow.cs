using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// Raises the player one level as it opens and shows what the new level brought: its number, a higher top for card
/// levels and the reward cards. The main menu's pop-ups wait while it is open, and a further level-up comes in a
/// window of its own.
/// </summary>
public sealed partial class LevelUpWindow : UIWindow<LevelUpWindowContext>
{
    public ICard[] Reward { get; private set; } = [];

    public Label LevelLabel => _levelLabel;

    public Element CardLevelPanel => _cardLevelPanel;

    public Element RewardPanel => _rewardPanel;

    public Button CloseButton => _closeButton;

    protected override void OnShow()
    {
        Manager?.IsBusy = true;
        var progress = Core.PlayerProfile!.Progress;
        var maxCardLevel = progress.MaxCardLevel;
        if (!progress.LevelUp(out var reward))
        {
            Close();
            return;
        }

        Reward = reward ?? [];
        _levelLabel.Text = progress.Level.ToString(CultureInfo.InvariantCulture);
        _cardLevelPanel.Active = progress.MaxCardLevel != maxCardLevel;
        if (_cardLevelPanel.Active)
            _cardLevelLabel.Text = Localization.LocalizeFormat("LevelUp/ChangeMaxCardLevel", progress.MaxCardLevel);
        ShowReward();
        _opensPanel.Active = false;
        Audio.Play(SoundKeys.CardLevelUp);
    }

    private void ShowReward()
    {
        _rewardPanel.Active = Reward.Length > 0;
        // One row across the page for a usual reward; a long one wraps under it.
        _rewardCards.Columns = Math.Clamp(Reward.Length, 1, 5);
        foreach (var card in Reward)
        {
            var tile = CardView.Create();
            tile.InfoClickEvent += _ => CardInfoWindowHelper.ShowCardInfo(Manager, card);
            tile.ClickEvent += _ => CardInfoWindowHelper.ShowCardInfo(Manager, card);
            _rewardCards.AddChild(tile.Owner);
            tile.Show(card);
        }
    }

    protected override void OnClose() => Manager?.IsBusy = false;
}
