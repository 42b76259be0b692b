namespace RirazOvuviru;

/// <summary>
/// Shows its own object exactly while all its unlock conditions hold. It checks when it wakes; a window that outlives a
/// change of the conditions calls <see cref="Check"/> again when it is shown.
/// </summary>
public sealed class ConditionalGameObjectActivity(params string[] conditions) : SceneComponent
{
    private PlayerConditionManager? _conditionManager;

    public IReadOnlyList<string> Conditions => conditions;

    public void Check()
    {
        _conditionManager ??= Core.PlayerProfile?.ConditionsManager;
        if (_conditionManager is not { } manager)
            return;
        var fulfilled = conditions.All(manager.IsConditionFulfilled);
        if (fulfilled != Owner.Active)
            Owner.Active = fulfilled;
    }

    protected override void OnCreated() => Check();
}
