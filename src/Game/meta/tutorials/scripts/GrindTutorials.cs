/*
 * Leads a player who can pay with a key to press the win button of the level briefing. Start
 * settles once whether the key is there, and PlayBlock relies on that answer, so Start has to run
 * first. PlayBlock then highlights the button, waits for the click and starts the briefing's own
 * win routine.
 */
namespace RirazOvuviru;

/// <summary>Shows the instant-win button of a grind level's briefing to a player who holds a key for it.</summary>
public sealed class TutorialGrindSkip : TutorialBlock
{
    private readonly string _buttonKey = LevelBriefingWindow.WinButtonKey;
    private bool _isConditionsFulfilled;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        _isConditionsFulfilled = CanPay(LevelBriefingWindowHelper.GetLevelBriefing(manager.Hud));
        callback?.Invoke(_isConditionsFulfilled);
    }

    /// <summary>
    /// A null anywhere in the chain, from the briefing to the key card, gives false; otherwise one
    /// unit of the card's resource is enough.
    /// </summary>
    private static bool CanPay(LevelBriefingWindow? briefing) =>
        briefing?.Context is { } context && Core.PlayerProfile is { } profile && profile.Map.GetLevel(context.Level.Key) is { } level
        && GrindsSetting.GetGrindSetting(level.Type) is { WinKeyType.Length: > 0 } category
        && Cards.GetCardSetting(category.WinKeyType) is { } keyCard
        && profile.Resources.IsEnough([new PlayerResource(keyCard.ResourceType, 1)]);

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (!_isConditionsFulfilled)
            yield break;
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.UpdateBlock(false);
        popup.UpdateContent("Story/TutorialGrindSkip/Line1", TutorialAnchor.Center, null);
        popup.UpdateBlock(true);
        popup.ShadowBackground(true);
        var button = Manager.GetElement(_buttonKey);
        Manager.HighlightUIElement(popup, button, true, TutorialManager.HighlightOrder);
        yield return null;
        yield return Manager.WaitTillTargetButtonClicked(popup, button, invisible: true);
        Manager.HighlightUIElement(popup, button, false, TutorialManager.HighlightOrder);
        popup.Close();
        // Looked up afresh, since the briefing may have gone during the wait. The routine runs on
        // that window, so this block ends without waiting for it.
        if (LevelBriefingWindowHelper.GetLevelBriefing(Manager.Hud) is { } briefing)
            briefing.StartRoutine(briefing.DelayedWinClick());
    }
}
