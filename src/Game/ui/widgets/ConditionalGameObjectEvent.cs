namespace RirazOvuviru;

/// <summary>Raises whether all its unlock conditions hold, for templates that show the answer in a way of their own.</summary>
public sealed class ConditionalGameObjectEvent(params string[] conditions) : SceneComponent
{
    private PlayerConditionManager? _conditionManager;

    public BoolScenicEvent OnStateUpdated { get; } = new();

    public void Check()
    {
        _conditionManager ??= Core.PlayerProfile?.ConditionsManager;
        if (_conditionManager is not { } manager)
            return;
        OnStateUpdated.Invoke(conditions.All(manager.IsConditionFulfilled));
    }

    protected override void OnCreated() => Check();
}
