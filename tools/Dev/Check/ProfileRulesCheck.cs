namespace RirazOvuviru.Dev;

/// <summary>
/// The game counts a condition it cannot find as fulfilled, so a misspelt key would unlock silently: every key the
/// trigger table names must have a condition row, and every test must be of a kind the game knows.
/// </summary>
public sealed class ProfileRulesCheck : IContentCheck
{
    private const string Conditions = ConditionsSettings.DefaultPath + ".csv";
    private const string Triggers = TriggerSettings.DefaultPath + ".csv";

    public void Run(CheckReport report)
    {
        var conditions = report.Load<ConditionsSettings>(ConditionsSettings.DefaultPath);
        var triggers = report.Load<TriggerSettings>(TriggerSettings.DefaultPath);
        if (conditions is null || triggers is null)
            return;

        foreach (var condition in conditions.Conditions)
        {
            if (condition.Items?.Exists(item => item.Type is ConditionItemType.None or ConditionItemType.ActiveCondition) == true)
                report.Fault(Conditions, condition.Key, $"'{condition.Key}' has a test of no known kind, so it is never met");
        }

        foreach (var action in triggers.Actions)
        {
            foreach (var key in action.Conditions ?? [])
            {
                if (conditions.GetCondition(key) is null)
                    report.Fault(Triggers, action.ActionTarget, $"'{action.ActionTarget}' names the condition '{key}', which has no row");
            }
        }
    }
}
