namespace RirazOvuviru;

/// <summary>The end of a battle against the eternal boss: how far its health fell, the level reached and the cards won.</summary>
public sealed partial class EternalBossResultWindow : UIWindow<EternalBossResultWindowContext>
{
    public IReadOnlyList<ICard> rewards => Context?.rewardedCards ?? [];

    public Element CardsView => _cardsView;

    public void OnRestart()
    {
        Context?.Session?.RestartGame();
        Close();
    }

    public void OnExit() => Context?.Session?.Exit();

    protected override void OnShow()
    {
        var context = Context!;
        _progressSlider.Max = context.bossHpMax;
        _progressSlider.Value = context.bossHpCur;
        _sliderLevelLabel.Text = context.currentLevel.ToString();
        _sliderLabel.Text = $"{context.bossHpCur:N0}/{context.bossHpMax:N0}";
        _rewardsDescriptionLabel.Text = Localization.LocalizeFormat("UI/Label/EternalBossWin", context.currentLevel.ToString());
        EndOfBattle.ShowCards(_cardsView, rewards, Manager);
        _cardsRow.Active = rewards.Count > 0;
    }
}
