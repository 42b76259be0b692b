namespace RirazOvuviru;

/// <summary>Switches a map scene's decoration between named looks: what belongs to the chosen look is on, the rest off.</summary>
public sealed class MapVisual(params MapVisual.VisualMode[] modes) : SceneComponent
{
    private string _currentMode = "";

    public sealed record VisualMode(string Name, params SceneObject?[] ActiveTargets);

    public string CurrentMode
    {
        get => _currentMode;
        set
        {
            _currentMode = value;
            if (modes.Length == 0)
                return;
            foreach (var mode in modes.Where(mode => mode.Name != value))
            {
                foreach (var target in mode.ActiveTargets)
                {
                    if (target is { Active: true })
                        target.Active = false;
                }
            }

            // An object of both an old and the new look ends up on.
            if (modes.LastOrDefault(mode => mode.Name == value) is { } chosen)
            {
                foreach (var target in chosen.ActiveTargets)
                {
                    if (target is { Active: false })
                        target.Active = true;
                }
            }
        }
    }

    public IEnumerable<string> GetAllModes()
    {
        foreach (var mode in modes)
            yield return mode.Name;
    }
}
