/*
 * Stands in as a manager where no events are wanted: the record methods do nothing, so callers
 * need no special case. Only the loading threshold holds state.
 */
namespace RirazOvuviru;

/// <summary>Swallows every event.</summary>
public sealed class DummyAnalyticsManager : SceneComponent, IAnalyticsManager
{
    /// <summary>
    /// Must really store what is set: the loop in Analytics.RecordLoadingProgress ends only when
    /// this value rises above the percentage reached.
    /// </summary>
    public int LastLoadingProgressRecord { get; set; }

    public void RecordBattleSessionStart(LevelStartAnalyticsData data) { }
    public void RecordGrindSessionStart(GrindStartAnalyticsData data) { }
    public void RecordDeckCardAtLevel(string levelKey, ICard? card, string cardType, GrindsStats grindsStats, DefaultStats dataDefaultStats) { }
    public void RecordSessionSuccess(LevelCompleteAnalyticsData data) { }
    public void RecordGrindSessionSuccess(GrindCompleteAnalyticsData data) { }
    public void RecordSessionFail(LevelCompleteAnalyticsData data) { }
    public void RecordGrindSessionFail(GrindCompleteAnalyticsData data) { }
    public void RecordPlayerLevelUp(PlayerLevelUpStats data) { }
    public void RecordTalentUp(TalentPurchaseStats data) { }
    public void RecordCardLevelUp(CardLevelUpStats data) { }
    public void RecordCardEvolution(CardEvolutionStats data) { }
    public void RecordQuestClaim(QuestCompletionStats data) { }
    public void RecordPurchase(PurchaseStats data) { }
    public void RecordTutorialStep(string key, int level) { }
    public void RecordLoadingProgress(int progress) { }
    public void RecordCustomEvent(string key, int level) { }
    public void RecordChapterWon(ChapterWinAnalyticsData data) { }
    /// <summary>
    /// A fixed answer whatever the date; a past registration date gives zero or more in
    /// TallyAnalyticsManager.
    /// </summary>
    public int GetRetentionDay(DateTime registrationDateTime) => -1;
    public void RecordRandomBoxSpin(SpinAnalyticsData data) { }
}
