/*
 * Passes reports from features to the manager that Core holds at the moment of the call, so
 * nothing is queued for a manager that arrives later. Plain reports go straight through as the
 * caller's payload. Loading progress is first cut into fixed steps, with the next threshold stored
 * on the manager, and one-time tutorial steps are checked against the profile's registry. Tutorial
 * and custom events take the player's level from the current profile here, while the other
 * payloads bring their own.
 */
namespace RirazOvuviru;

/// <summary>How features report analytics. Without a manager in <see cref="Core"/> every report is dropped.</summary>
public static class Analytics
{
    private const int LoadingStep = 20;

    /// <summary>
    /// Without a profile the level is 0, and that 0 is reported like any other level.
    /// </summary>
    private static int PlayerLevel => Core.PlayerProfile?.Progress.Level ?? 0;

    /// <param name="progress">The share done, 0 to 1.</param>
    public static void RecordLoadingProgress(float progress)
    {
        if (Core.AnalyticsManager is not { } manager)
            return;
        // The cast drops the fraction, so 0.399 counts as 39 and does not reach 40.
        var percent = (int)(progress * 100);
        // Reports each threshold passed since the last call, not the percentage itself. With the
        // threshold at 20, a progress of 0.45 reports 20 and 40 and leaves 60. A progress of 1
        // leaves 120, so repeating it reports nothing more.
        while (percent >= manager.LastLoadingProgressRecord)
        {
            manager.RecordLoadingProgress(manager.LastLoadingProgressRecord);
            manager.LastLoadingProgressRecord += LoadingStep;
        }
    }

    public static void RecordPlayerLevelUp(PlayerLevelUpStats data) => Core.AnalyticsManager?.RecordPlayerLevelUp(data);

    public static void RecordCardLevelUp(CardLevelUpStats data) => Core.AnalyticsManager?.RecordCardLevelUp(data);

    public static void RecordCardEvolution(CardEvolutionStats data) => Core.AnalyticsManager?.RecordCardEvolution(data);

    public static void RecordTalentUp(TalentPurchaseStats data) => Core.AnalyticsManager?.RecordTalentUp(data);

    public static void RecordQuestClaimed(QuestCompletionStats data) => Core.AnalyticsManager?.RecordQuestClaim(data);

    /// <summary>A shop purchase that went through.</summary>
    public static void RecordPurchase(PurchaseStats data) => Core.AnalyticsManager?.RecordPurchase(data);

    public static void RecordBattleStart(LevelStartAnalyticsData data) => Core.AnalyticsManager?.RecordBattleSessionStart(data);

    public static void RecordGrindStart(GrindStartAnalyticsData data) => Core.AnalyticsManager?.RecordGrindSessionStart(data);

    public static void RecordSessionSuccess(LevelCompleteAnalyticsData data) => Core.AnalyticsManager?.RecordSessionSuccess(data);

    public static void RecordGrindSessionSuccess(GrindCompleteAnalyticsData data) => Core.AnalyticsManager?.RecordGrindSessionSuccess(data);

    public static void RecordSessionFail(LevelCompleteAnalyticsData data) => Core.AnalyticsManager?.RecordSessionFail(data);

    public static void RecordGrindSessionFail(GrindCompleteAnalyticsData data) => Core.AnalyticsManager?.RecordGrindSessionFail(data);

    /// <summary>Reports a tutorial step once per profile, remembering it in the registry.</summary>
    public static void RecordTutorialStepAndWriteToRegistry(string key)
    {
        // Without a manager the key stays out of the registry, so the step can still be reported
        // on a later call.
        if (Core.AnalyticsManager is not { } manager || Core.PlayerProfile is not { } profile || profile.Registry.Contains(key))
            return;
        profile.Registry.Add(key, true);
        manager.RecordTutorialStep(key, PlayerLevel);
        profile.UpVersion();
    }

    /// <summary>
    /// Unlike the method above, this reports on every call and leaves the registry alone.
    /// </summary>
    public static void RecordTutorialStep(string key) => Core.AnalyticsManager?.RecordTutorialStep(key, PlayerLevel);

    public static void RecordCustomEvent(string key)
    {
        if (Core.AnalyticsManager is not { } manager)
            return;
        Log.Message("Custom analytics event: " + key);
        manager.RecordCustomEvent(key, PlayerLevel);
    }

    public static void RecordChapterWon(ChapterWinAnalyticsData data)
    {
        if (Core.AnalyticsManager is not { } manager)
            return;
        Log.Message("chapter_won: " + data.ChapterKey);
        manager.RecordChapterWon(data);
    }

    public static void RecordRandomBoxSpin(SpinAnalyticsData data) => Core.AnalyticsManager?.RecordRandomBoxSpin(data);
}
