namespace RirazOvuviru.Engine;

public class Toggle : Button
{
    public Toggle() => Clicked += () =>
    {
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
    };

    /// <summary>Also raised when code sets <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed?.Invoke(value);
        }
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; init; }

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var other in Members.Where(member => member != chosen).ToList())
            other.IsOn = false;
    }
}
