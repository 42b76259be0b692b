namespace RirazOvuviru;

/// <summary>A button that tells when it can and cannot be pressed, so that its look can follow.</summary>
public class CustomButton : Button
{
    public CustomButton() => StateChanged += state => OnActiveStateChanged?.Invoke(state != SelectionState.Disabled);

    public event Action<bool>? OnActiveStateChanged;
}

/// <summary>A toggle that tells when it can and cannot be switched.</summary>
public class CustomToggle : Toggle
{
    public CustomToggle() => StateChanged += state => OnActiveStateChanged?.Invoke(state != SelectionState.Disabled);

    public event Action<bool>? OnActiveStateChanged;
}
