using System.Globalization;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Runs the trigger table for a game-flow event: every matching row in order, each waiting for the one before.
/// A row whose target is in the registry has been completed and never runs again.
/// </summary>
public sealed class TriggerManager
{
    public const string AnalyticsTarget = "Analytics";
    public const string TutorialAnalyticsTarget = "TutorialAnalytics";
    public const string OfferTarget = "Offer";
    public const string MysteryBoxTarget = "MysteryBox";
    public const string TutorialTarget = "Tutorial";
    public const string StoryTarget = "Story";

    private readonly PlayerProfile _playerProfile;

    public TriggerManager(PlayerProfile playerProfile) => _playerProfile = playerProfile;

    /// <summary>Where <see cref="InvokeTrigger"/> runs; the start-up sets it to the game's routine host.</summary>
    public SceneComponent? CoroutineStarter { get; set; }

    /// <summary>Absent unless a build adds processors for kinds of its own.</summary>
    public List<ITriggerProcessor>? TriggerProcessors { get; set; }

    public static TriggerAction[] GetTriggers() => TriggerSettings.TriggerActions;

    /// <summary>Runs the event's actions in the background; the caller does not wait.</summary>
    public void InvokeTrigger(TriggerType triggerType, string? triggerParam)
    {
        if (CoroutineStarter.IfExists() is { } starter)
            starter.StartRoutine(ProcessTrigger(triggerType, triggerParam));
        else
            Log.Warning($"No routine host for the trigger {triggerType} {triggerParam}");
    }

    /// <summary>Ends when every matching action has finished.</summary>
    public IEnumerator ProcessTrigger(TriggerType triggerType, string? param) => ProcessTrigger(triggerType, param, null, null);

    /// <summary>A battle's events hand over its camera and host, for the tutorials that play in it.</summary>
    public IEnumerator ProcessTrigger(TriggerType triggerType, string? param, CameraController? worldCamera, BattleSessionManager? session)
    {
        foreach (var action in GetTriggers())
        {
            if (action.Type == triggerType && action.Param == (param ?? ""))
                yield return InvokeAction(action, worldCamera, session);
        }
    }

    /// <summary>
    /// Runs the Date actions whose range holds <paramref name="time"/>. The hub passes its window manager along with the
    /// other callers' arguments, though a story finds the current one itself.
    /// </summary>
    public IEnumerator ProcessDateTrigger(DateTime time, UIWindowsManager? hud, CameraController? worldCamera, BattleSessionManager? session)
    {
        Log.Message("ProcessTrigger Date " + time.ToString(CultureInfo.InvariantCulture));
        foreach (var action in GetTriggers())
        {
            if (action.Type != TriggerType.Date || string.IsNullOrEmpty(action.Param))
                continue;
            var parts = action.Param.Split(',');
            var start = ParseDate(parts[0], DateTime.MaxValue);
            var end = parts.Length > 1 ? ParseDate(parts[1], DateTime.MinValue) : DateTime.MaxValue;
            // The clock values alone, whatever the kinds of the dates.
            if (start.Ticks <= time.Ticks && time.Ticks <= end.Ticks)
                yield return InvokeAction(action, worldCamera, session);
        }
    }

    private static DateTime ParseDate(string text, DateTime fallback)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;
        Log.Error("wrong date format: " + text);
        return fallback;
    }

    private IEnumerator InvokeAction(TriggerAction ta, CameraController? worldCamera, BattleSessionManager? session)
    {
        if (_playerProfile.Registry.Contains(ta.ActionTarget) || !CanTrigger(ta))
            yield break;
        if (ta.ActionType == TriggerActionType.Complete)
        {
            CompleteTriggerActionIfRequired(ta);
            yield break;
        }

        if (!ta.ActionType.HasFlag(TriggerActionType.Start))
            yield break;

        var success = true;
        switch (ta.ActionTargetType)
        {
            case AnalyticsTarget:
                Analytics.RecordCustomEvent(ta.ActionTarget);
                break;
            case TutorialAnalyticsTarget:
                Analytics.RecordTutorialStep(ta.ActionTarget);
                break;
            case OfferTarget:
                _playerProfile.Offers?.Activate(ta.ActionTarget);
                break;
            case MysteryBoxTarget:
                _playerProfile.RewardsManager.CreateMysteryBoxReward(ta.ActionTarget);
                break;
            case StoryTarget:
                yield return InvokeStory(ta, session?.HUD ?? Core.ActiveWindowsManager);
                break;
            // Switched off, a tutorial counts as seen without playing.
            case TutorialTarget when !TutorialManager.UseTutorials:
                break;
            case TutorialTarget when Core.TutorialManager is { } tutorials:
                var hud = session?.HUD ?? Core.ActiveWindowsManager;
                yield return tutorials.TryPlayTutorial(ta.ActionTarget, _playerProfile, hud, worldCamera ?? session?.CameraRig, session, result => success = result);
                break;
        }

        yield return RunProcessor(ta);
        if (success)
            CompleteTriggerActionIfRequired(ta);
    }

    /// <summary>Waits for any other story or busy window first, then until the story's window has closed.</summary>
    private static IEnumerator InvokeStory(TriggerAction ta, UIWindowsManager? hud)
    {
        if (StoriesSetting.GetStory(ta.ActionTarget) is not { } story)
            yield break;
        while (hud is { IsBusy: true })
            yield return null;
        yield return PlayersHand.Resting(Contexts.sharedInstance);
        var window = StoryWindowHelper.ShowStory(hud, story);
        while (window is { Shown: true })
            yield return null;
    }

    // The first relevant processor handles the action; at most one does.
    private IEnumerator RunProcessor(TriggerAction ta)
    {
        var processor = TriggerProcessors?.FirstOrDefault(candidate => candidate.IsRelevant(ta));
        if (processor is { IsAsync: true })
            yield return processor.ProcessAsync(ta, this);
        else
            processor?.Process(ta, this);
    }

    private bool CanTrigger(TriggerAction ta) =>
        ta.Conditions is null || ta.Conditions.All(key => key.Length == 0 || _playerProfile.ConditionsManager.IsConditionFulfilled(key));

    private void CompleteTriggerActionIfRequired(TriggerAction ta)
    {
        if (!ta.ActionType.HasFlag(TriggerActionType.Complete))
            return;
        _playerProfile.Registry.Add(ta.ActionTarget, true);
        _playerProfile.ConditionsManager.OnTriggerCompleted();
    }
}
