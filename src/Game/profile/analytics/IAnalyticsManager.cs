/*
 * Lets Analytics report without knowing which manager is in place. The record methods return
 * nothing, so a caller cannot learn whether an event was sent. Analytics reads and advances the
 * loading threshold, and an implementation has to keep it between calls.
 */
namespace RirazOvuviru;

/// <summary>Where analytics events go. Features do not call it: they call <see cref="Analytics"/>.</summary>
public interface IAnalyticsManager
{
    /// <summary>The next loading-progress threshold, in percent.</summary>
    int LastLoadingProgressRecord { get; set; }

    void RecordBattleSessionStart(LevelStartAnalyticsData data);
    void RecordGrindSessionStart(GrindStartAnalyticsData data);
    /// <summary>
    /// TallyAnalyticsManager calls this itself for the cards of a deck when a battle starts.
    /// </summary>
    void RecordDeckCardAtLevel(string levelKey, ICard? card, string cardType, GrindsStats grindsStats, DefaultStats dataDefaultStats);
    void RecordSessionSuccess(LevelCompleteAnalyticsData data);
    void RecordGrindSessionSuccess(GrindCompleteAnalyticsData data);
    void RecordSessionFail(LevelCompleteAnalyticsData data);
    void RecordGrindSessionFail(GrindCompleteAnalyticsData data);
    void RecordPlayerLevelUp(PlayerLevelUpStats data);
    void RecordTalentUp(TalentPurchaseStats data);
    void RecordCardLevelUp(CardLevelUpStats data);
    void RecordCardEvolution(CardEvolutionStats data);
    void RecordQuestClaim(QuestCompletionStats data);
    void RecordPurchase(PurchaseStats data);
    void RecordTutorialStep(string key, int level);
    /// <summary>
    /// Analytics passes the threshold that was reached, such as 40, not the exact percentage.
    /// </summary>
    void RecordLoadingProgress(int progress);
    void RecordCustomEvent(string key, int level);
    void RecordChapterWon(ChapterWinAnalyticsData data);
    int GetRetentionDay(DateTime registrationDateTime);
    void RecordRandomBoxSpin(SpinAnalyticsData data);
}
