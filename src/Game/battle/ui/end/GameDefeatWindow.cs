namespace RirazOvuviru;

/// <summary>The base has fallen: a tip for the next attempt, a restart, or the way out.</summary>
public sealed partial class GameDefeatWindow : UIWindow<GameDefeatWindowContext>
{
    public const string TipKey = "TipText/Defeat/";
    public const int TipCount = 10;

    // Tips that send the player somewhere: the deck choice before a battle and the collection in the city.
    private const int DeckTip = 8;
    private const int CollectionTip = 10;

    public string Tip => _tipsText.Text;

    public Button RestartButton => _restartButton;

    public void OnRestart()
    {
        Context?.Session?.RestartGame();
        // The restart brings the battle back under this window, so it goes first.
        Close();
    }

    public void OnExit()
    {
        if (Context?.Session is { } session)
            EndOfBattle.Exit(session);
    }

    protected override void OnShow()
    {
        Audio.Play(SoundKeys.Defeat);
        // The keep falls while the player is still building: that click is not meant for the way out.
        FirstMomentGuard.Over(RectTransform);
        var tips = OpenTips();
        _tipsText.Text = Localization.Localize(TipKey + tips[SharedRandom.Range(0, tips.Count)]);
        // Battles with hard modes cannot be tried again from here.
        _restartButton.Interactable = !Contexts.sharedInstance.battleSession.hasHardnessLevel;
    }

    /// <summary>A tip never points at a screen the player cannot reach yet.</summary>
    private List<int> OpenTips()
    {
        var deckChoice = Context?.Session?.BattleSessionProfile?.CanSelectDeck ?? true;
        var city = Core.PlayerProfile?.ConditionsManager.IsConditionFulfilled(MetagameManager.CityTutorialPassed) ?? true;
        return [.. Enumerable.Range(1, TipCount).Where(tip => tip switch
        {
            DeckTip => deckChoice,
            CollectionTip => city,
            _ => true,
        })];
    }
}
