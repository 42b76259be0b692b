namespace RirazOvuviru;

/// <summary>A button that steps through a list of states, each with its icon and action: the battle's speed button.</summary>
public sealed class MultiStateToggleWidget(Image icon, params MultiStateToggleWidget.State[] states) : SceneComponent
{
    public sealed class State(string key, Sprite? sprite)
    {
        public string Key { get; } = key;

        public Sprite? Sprite { get; } = sprite;

        /// <summary>Set by the window that owns the toggle.</summary>
        public Action? Action { get; set; }
    }

    public State[] States { get; } = states;

    /// <summary>-1 until a state has been entered.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public void NextState() => EnterState(CurrentIndex + 1 >= States.Length ? 0 : CurrentIndex + 1);

    public void PreviousState() => EnterState(CurrentIndex - 1 < 0 ? States.Length - 1 : CurrentIndex - 1);

    public void EnterState(int index)
    {
        if (index < 0 || index >= States.Length)
            return;
        CurrentIndex = index;
        icon.Sprite = States[index].Sprite;
        States[index].Action?.Invoke();
    }

    public void EnterState(State state)
    {
        var index = Array.LastIndexOf(States, state);
        if (index < 0)
            index = CurrentIndex;
        if (index != CurrentIndex)
            EnterState(index);
    }
}
