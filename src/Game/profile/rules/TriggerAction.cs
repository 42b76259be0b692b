namespace RirazOvuviru;

/// <summary>One row of the trigger table: on this event with this parameter, under these conditions, do this.</summary>
public sealed class TriggerAction
{
    public TriggerType Type;

    /// <summary>Matched exactly; for Date rows, the date range.</summary>
    public string Param = "";

    /// <summary>Condition keys that must all be fulfilled.</summary>
    public string[]? Conditions;

    public TriggerActionType ActionType;

    /// <summary>What to show, play, activate or send; also the key recorded on completion.</summary>
    public string ActionTarget = "";

    /// <summary>The kind of target, such as "Story", "Tutorial", "Analytics" or "Offer".</summary>
    public string ActionTargetType = "";
}

/// <summary>Handles trigger actions of kinds the trigger manager does not know itself.</summary>
public interface ITriggerProcessor
{
    bool IsRelevant(TriggerAction triggerAction);

    bool IsAsync { get; }

    void Process(TriggerAction triggerAction, TriggerManager triggerManager);

    IEnumerator ProcessAsync(TriggerAction triggerAction, TriggerManager triggerManager);
}
