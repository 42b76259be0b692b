/*
 * Passes an achieved task from the trigger system to the portal: IsRelevant picks actions by their
 * target type, and Process looks the target up in the table CrossPromoTasksSettings.Init fills,
 * then starts the portal's routine without waiting for it.
 */
namespace RirazOvuviru.Client;

/// <summary>Tells the portal that the player achieved a cross-promotion task named by a trigger action.</summary>
public sealed class CrossPromoTaskTriggerProcessor : ITriggerProcessor
{
    public const string TargetType = "CrossPromoTask";

    public bool IsAsync => false;

    public bool IsRelevant(TriggerAction triggerAction) => triggerAction.ActionTargetType == TargetType;

    public void Process(TriggerAction triggerAction, TriggerManager triggerManager)
    {
        Log.Message("Inform task achieved " + triggerAction.ActionTarget);
        // An unknown id, a null target or a row with an empty key ends here.
        if (CrossPromoTasksSettings.GetTaskSetting(triggerAction.ActionTarget) is not { Key.Length: > 0 } task)
            return;
        Log.Message("Inform task achieved " + task.Key);
        if (Core.NetworkManager is IQuarvoNetworkManager portal && Core.CoroutineStarter is { } host)
            host.StartRoutine(portal.TaskAchieved(task.Key));
    }

    public IEnumerator ProcessAsync(TriggerAction triggerAction, TriggerManager triggerManager)
    {
        yield break;
    }
}
